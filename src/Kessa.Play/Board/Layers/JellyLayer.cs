/*
 * Keeps one cell's jelly state, which goes from unpainted to painted and never back. Paint serves
 * blows during play and counts towards the goal, while GenerateJellyFirst covers the level's
 * starting cells without counting them. Both set IsPainted before any effect runs and leave the
 * lasting sprite to Show.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Layers;

/// <summary>The jelly that a cell can be painted with, once.</summary>
public sealed class JellyLayer(Slot slot)
{
    private const float SpreadSeconds = 1.4f;
    private const float FirstDelaySeconds = 1;

    public bool IsPainted { get; private set; }

    public void Paint()
    {
        if (IsPainted)
        {
            return;
        }

        // Set before the spread has finished, so a second blow within those 1.4 seconds neither
        // counts nor plays again.
        IsPainted = true;
        slot.Board.Game.Goals.DecreaseCollect(CollectBlockType.Jelly);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        var spreading = BoardEffects.Spawn(SpawnStringEffectType.JellyLayerMake, slot.Node);
        spreading.Layer = BoardLayers.Pictures;
        spreading.DespawnAfter(SpreadSeconds);
        // The same time as the effect's life, so the lasting sprite appears as the effect goes.
        slot.Node.After(SpreadSeconds, Show);
    }

    /// <summary>Throws the level's starting jelly from the goal's icon onto its cells. It counts for nothing.</summary>
    internal static IEnumerator<Wait> GenerateJellyFirst(BoardManager board)
    {
        var first = board.Slots
            .Where(slot => slot.Jelly is not null && board.Data.JellyTile[slot.Place.X, slot.Place.Y])
            .ToList();
        // Without starting jelly there is no delay and no sound.
        if (first.Count == 0)
        {
            yield break;
        }

        // Marked before the first wait, so that a blow landing while the jelly is still in the air
        // cannot count these cells towards the goal.
        first.ForEach(slot => slot.Jelly!.IsPainted = true);
        yield return Wait.Seconds(FirstDelaySeconds);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        var icon = board.Game.Hud.GetCollectObjectPosition(CollectBlockType.Jelly);
        first.ForEach(slot => Lob.Throw(SpawnStringEffectType.JamShootPurple, icon, slot.WorldPosition));
        // Waits out the flight, so that the splash and the sprite come when the jelly lands.
        yield return Wait.Seconds(Lob.Seconds);
        SoundSFX.PlayCap(SFXIndex.JamDrop);
        foreach (var slot in first)
        {
            BoardEffects.Play(SpawnStringEffectType.JamSpreadPurple, slot.WorldPosition);
            slot.Jelly!.Show();
        }
    }

    /// <summary>
    /// Adds a new sprite at each call; IsPainted is what keeps Paint from leading here twice.
    /// </summary>
    private void Show() => slot.Node.AddSprite("board/layers/jelly").Node.Layer = BoardLayers.Pictures;
}
