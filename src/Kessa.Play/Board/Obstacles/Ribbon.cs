using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Obstacles;

/// <summary>
/// One cell of a ribbon, with up to three knots. Once the whole ribbon is without knots, a blow at any of its cells
/// unrolls it. The editor stores ribbons, but no level builds them yet.
/// </summary>
public sealed class Ribbon(Side one, Side other, int knotLevel) : BlockInterface(IBlockType.Ribbon)
{
    private const float CellSeconds = 0.1f;

    private SpriteRenderer knot = null!;

    public int KnotLevel { get; private set; } = knotLevel;

    public override bool EnableBoosterHammer => KnotLevel > 0;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot => KnotLevel > 0;

    protected override string SpriteName =>
        other == Side.Null ? "board/obstacles/ribbon-end"
        : other == one.Mirror() ? "board/obstacles/ribbon-straight"
        : "board/obstacles/ribbon-corner";

    /// <summary>The sides that it runs to. An end has only the first.</summary>
    private Side[] Ends => other == Side.Null ? [one] : [one, other];

    private IEnumerable<Ribbon> Neighbours => Ends
        .Select(side => RibbonAt(side) is { } next && next.Ends.Contains(side.Mirror()) ? next : null)
        .OfType<Ribbon>();

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (KnotLevel > 0)
        {
            BoardEffects.Play(SpawnStringEffectType.RemoveYarn, Node.WorldPosition);
            SetKnot(KnotLevel - 1);
        }
        else if (!Destroying && Chain() is var chain && chain.TrueForAll(ribbon => ribbon.KnotLevel == 0))
        {
            chain.ForEach(ribbon => ribbon.Destroying = true);
            Slot.Board.SlotGroup.StartRoutine(Unroll(chain));
        }
    }

    protected override void Awake()
    {
        base.Awake();

        // The end and the straight piece are drawn running to the right, and the corner from the left to the bottom.
        var isCorner = other != Side.Null && other != one.Mirror();
        var first = isCorner && (other.Degrees() + 90) % 360 == one.Degrees() ? other : one;
        Picture.Node.Rotation = first.Degrees() - (isCorner ? Side.Left : Side.Right).Degrees();
        knot = Node.AddChild("Knot").Add(new SpriteRenderer(null));
        SetKnot(KnotLevel);
    }

    private Ribbon? RibbonAt(Side side) => Slot.Board.GetSlot(Slot.Place.Step(side))?.Block as Ribbon;

    private void SetKnot(int level)
    {
        KnotLevel = level;
        knot.Sprite = level > 0 ? World.Content.Sprites[$"board/obstacles/knot-{level}"] : null;
    }

    /// <summary>All cells of this ribbon, the nearest first.</summary>
    private List<Ribbon> Chain()
    {
        List<Ribbon> chain = [this];
        for (var i = 0; i < chain.Count; i++)
        {
            chain.AddRange([.. chain[i].Neighbours.Except(chain)]);
        }

        return chain;
    }

    private IEnumerator<Wait> Unroll(List<Ribbon> chain)
    {
        using var busy = Game.Gates.Hold(Busy.Matching);
        foreach (var ribbon in chain)
        {
            BoardEffects.Play(SpawnStringEffectType.RemoveYarn, ribbon.Node.WorldPosition);
            ribbon.Remove();
            yield return Wait.Seconds(CellSeconds);
        }
    }
}
