using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;

namespace Kessa.Play.Board.Layers;

/// <summary>A crust on a cell, under its piece. Each removal in the cell takes one layer off.</summary>
public sealed class RockCandy
{
    private const float ShrinkSeconds = 0.5f;

    private static readonly string[] Pictures =
        ["board/layers/rock-candy-1", "board/layers/rock-candy-2", "board/layers/rock-candy-3"];

    private readonly Slot slot;
    private Node? picture;

    public RockCandy(Slot slot, int level)
    {
        this.slot = slot;
        Show(Math.Min(level, Pictures.Length));
    }

    /// <summary>The layers that are left.</summary>
    public int Level { get; private set; }

    public void Crush()
    {
        if (Level == 0)
        {
            return;
        }

        BoardEffects.Play(SpawnStringEffectType.RockCandyCrush, slot.WorldPosition);
        Show(Level - 1);
        if (Level == 0)
        {
            slot.Board.Game.Goals.DecreaseCollect(CollectBlockType.RockCandy);
            slot.Board.Pictures.CheckRescueGingerMan(slot);
        }
    }

    /// <summary>Takes all layers away, without counting for a goal.</summary>
    public void Remove() => Show(0);

    private void Show(int level)
    {
        if (picture is { } old)
        {
            old.Order = 1;
            old.ScaleTo(0, ShrinkSeconds, Ease.InQuad).OnComplete(old.Destroy);
        }

        Level = level;
        picture = level > 0 ? slot.Node.AddSprite(Pictures[level - 1]).Node : null;
        picture?.Layer = BoardLayers.Covers;
    }
}
