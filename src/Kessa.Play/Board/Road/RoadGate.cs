using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;

namespace Kessa.Play.Board.Road;

/// <summary>One end of the road: a straw that stands just outside the board, beside its cell.</summary>
public sealed class RoadGate
{
    private const float FadeSeconds = 0.42f;

    private readonly Node node;
    private readonly Node? arrow;

    internal RoadGate(Slot cell, bool isExit)
    {
        Cell = cell;
        Outward = GetGateDirection(cell.Place);
        Place = IsAtEdge ? cell.Place.Step(Outward) : cell.Place;
        node = cell.Board.SlotGroup.AddChild("Gate", BoardManager.LocalPosition(Place));
        (node.Layer, node.Rotation, node.Alpha) = (BoardLayers.Walls, IsAtEdge ? Outward.Degrees() : 0, 0);
        node.AddSprite("board/cells/tile-0").Node.Layer = BoardLayers.Frame;
        node.AddSprite("board/layers/gate");
        if (isExit)
        {
            arrow = node.AddChild("Arrow");
            arrow.Rotation = 180;
            arrow.AddSprite("board/cells/arrow").Node.Add(new IdleMotion(IdleAnimationType.MirelaneExit));
        }
    }

    public Slot Cell { get; }

    /// <summary>The side of its cell that faces out of the board.</summary>
    public Side Outward { get; }

    /// <summary>Where the gate itself stands.</summary>
    public BoardPosition Place { get; }

    public bool IsAtEdge => !Cell.Place.Step(Outward).IsOnBoard;

    internal void Show() => node.FadeTo(1, FadeSeconds);

    /// <summary>Milk drips from the entrance into the board, and from the exit away from it.</summary>
    internal void StartFillMilk()
    {
        BoardEffects.Spawn(SpawnStringEffectType.GateFill, node).Rotation = arrow is null ? 0 : 180;
        arrow?.Destroy();
    }

    private static Side GetGateDirection(BoardPosition gate) => gate switch
    {
        { Y: 0 } => Side.Bottom,
        { Y: BoardManager.Height - 1 } => Side.Top,
        { X: 0 } => Side.Left,
        _ => Side.Right,
    };
}
