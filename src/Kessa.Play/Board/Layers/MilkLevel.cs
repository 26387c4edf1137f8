/*
 * Tracks how high the milk stands and unlocks crackers when it reaches the highest exit.
 * GenerateMilkTileFirst has to run before Rise, since it finds the starting height, the target row
 * and the bells that Rise works with. Both draw through FillMilkTile, which remembers the cells it
 * has filled.
 */
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Layers;

/// <summary>The milk of the cracker mode. It rises row by row, and crackers come once it has reached their exits.</summary>
public sealed class MilkLevel(BoardManager board)
{
    private const float RiseSeconds = 0.35f;
    private const float BellSeconds = 0.3f;

    private static readonly Vector2 BellAt = new(0, 23);

    private readonly HashSet<Slot> filled = [];
    private readonly List<Node> cowBells = [];
    private int targetHeight;

    /// <summary>The highest row with milk.</summary>
    public int Height { get; private set; }

    internal void GenerateMilkTileFirst()
    {
        foreach (var slot in board.Slots)
        {
            if (board.Data.MilkTile[slot.Place.X, slot.Place.Y])
            {
                Height = Math.Max(Height, slot.Place.Y);
                FillMilkTile(slot);
            }

            if (slot.IsBringDownEnd)
            {
                // The highest exit decides: with exits in rows 4 and 6, Rise returns false until
                // Height is 6.
                targetHeight = Math.Max(targetHeight, slot.Place.Y);
                cowBells.Add(slot.Node.AddSprite("board/cells/cow-bell", BellAt).Node);
                cowBells[^1].Layer = BoardLayers.Walls;
            }
        }
    }

    /// <summary>Adds a row. Says whether the milk is now high enough.</summary>
    internal bool Rise()
    {
        // The height counts up whatever the level's target is; only the drawing below depends on
        // it.
        Height++;
        foreach (var slot in board.Slots)
        {
            if (slot.Place.Y == Height && board.Game.Level.Target == GoalTarget.CollectCracker)
            {
                FillMilkTile(slot);
            }
        }

        if (Height < targetHeight)
        {
            return false;
        }

        board.Game.BringDown.CanMakeBriselCracker = true;
        foreach (var bell in cowBells)
        {
            BoardEffects.Play(SpawnStringEffectType.Twinkle, bell.WorldPosition);
            bell.ScaleTo(0, BellSeconds, Ease.InBack).OnComplete(bell.Destroy);
        }

        // Emptied at once, though the bells are still shrinking, so that a later Rise does not
        // animate them again. Each bell destroys itself when its tween ends.
        cowBells.Clear();
        return true;
    }

    private void FillMilkTile(Slot slot)
    {
        // A cell gets one milk sprite at most, even if it is asked for again.
        if (!filled.Add(slot))
        {
            return;
        }

        // Starts flat and half a cell low, then rises and stretches over the same time. Halfway
        // through both, a cell-high sprite is half as tall and a quarter cell low, so its bottom
        // edge stays put and the milk seems to well up.
        var milk = slot.Node.AddSprite("board/layers/milk", new Vector2(0, -BoardManager.SlotOffset / 2)).Node;
        (milk.Layer, milk.Order, milk.Scale) = (BoardLayers.Tiles, 1, Vector2.UnitX);
        milk.MoveTo(Vector2.Zero, RiseSeconds);
        milk.ScaleTo(1, RiseSeconds);
    }
}
