using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Play.Art;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Obstacles;

/// <summary>A jar that three blows fill with jam. At the end of that turn it gives a few plain pieces its colour.</summary>
public sealed class CandyFactory(IBlockType type) : BlockInterface(type)
{
    private const int CreateCount = 3;
    private const int SpewCandyCount = 3;
    private const float IntervalSeconds = 0.1f;

    private int fill;
    private BoosterType? burstBy;

    public int SpewCandyId => BlockType - IBlockType.CandyFactory1;

    public bool IsFull => fill == CreateCount;

    public override bool EnableBoosterCandyPack => false;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit() && !Game.IsGameResult && !IsFull)
        {
            SoundSFX.PlayCap(SFXIndex.JamDrop);
            Fill(fill + 1);
        }
    }

    /// <summary>The hammer and the candy pack fill it at once, for twice as many drops.</summary>
    public override void CrushByBooster(BoosterType booster)
    {
        if (booster is BoosterType.Hammer or BoosterType.CandyPack)
        {
            burstBy = booster;
            Fill(CreateCount);
        }
    }

    /// <summary>Gives its colour to a few plain pieces, and empties. The hint's move may be gone with their colours.</summary>
    public IEnumerator<Wait> SpreadJam()
    {
        var targets = Slot.Board.AllChips.Where(IsTarget).Select(chip => chip.Slot!).ToList();
        World.Random.Shuffle(targets);
        Routine? lastThrow = null;
        foreach (var target in targets.Take(burstBy is null ? SpewCandyCount : 2 * SpewCandyCount))
        {
            lastThrow = StartRoutine(ThrowJamDrop(target));
            if (burstBy == BoosterType.Hammer)
            {
                yield return Wait.Seconds(IntervalSeconds);
            }
        }

        Flinch();
        yield return lastThrow ?? Wait.NextFrame;
        burstBy = null;
        Fill(0);
        Game.Hints.SetBestMovesNull();
    }

    private bool IsTarget(Chip? chip) =>
        chip is SimpleChip { Destroying: false, Slot: { Block: null, Place: var (x, y) } }
        && chip.Id != SpewCandyId
        && !Slot.Board.Data.SafeObsSlot[x, y];

    private void Fill(int level)
    {
        fill = level;
        Picture.Sprite = World.Content.Sprites[BoardSprites.JamJar(SpewCandyId, fill)];
        Flinch();
    }

    private IEnumerator<Wait> ThrowJamDrop(Slot target)
    {
        Lob.Throw(SpawnStringEffectType.JamShootRed.Coloured(SpewCandyId), Node.WorldPosition, target.WorldPosition);
        yield return Wait.Seconds(Lob.Seconds);

        BoardEffects.Play(SpawnStringEffectType.JamSpreadRed.Coloured(SpewCandyId), target.WorldPosition);
        SoundSFX.PlayCap(SFXIndex.JamDrop);

        // An earlier drop may have set off a match, so that something else is here by now.
        if (IsTarget(target.Chip))
        {
            target.Chip!.Node.Despawn();
            Slot.Board.Chips.GetNewSimpleChip(target, SpewCandyId);
        }
    }
}
