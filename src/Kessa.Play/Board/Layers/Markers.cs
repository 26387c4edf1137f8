using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Play.Board.Falling;
using Kessa.Play.Effects.Idle;

namespace Kessa.Play.Board.Layers;

/// <summary>The signs for where bring-down pieces enter and leave, and for which way an unusual board falls.</summary>
internal static class Markers
{
    /// <summary>On the frame, beside a cell at the edge. Any further, and the tallest board's would leave the screen.</summary>
    private const float Distance = 42;

    public static void Draw(Slot slot)
    {
        var level = slot.Board.Game.Level;
        var downstream = slot.DropDirection.Downstream();
        if (level.BringsDown && slot.Board.Data.BringDownGenerator[slot.Place.X, slot.Place.Y])
        {
            Add(slot, "board/cells/bring-down-start", downstream.Mirror());
        }
        else if (slot.Generator is not null && slot.Board.Slots.Any(cell => cell.DropDirection != DropDirection.Down))
        {
            Add(slot, "board/cells/arrow", downstream.Mirror());
        }

        if (level.Target == GoalTarget.BringDown && slot.IsBringDownEnd)
        {
            Add(slot, "board/cells/bring-down-end", downstream);
        }
    }

    private static void Add(Slot slot, string sprite, Side side)
    {
        var marker = slot.Node.AddChild("Marker", side.Vector() * Distance);
        (marker.Layer, marker.Rotation) = (BoardLayers.Walls, slot.DropDirection.Downstream().Mirror().Degrees());
        marker.AddSprite(sprite).Node.Add(new IdleMotion(IdleAnimationType.BringdownEntryExit));
    }
}
