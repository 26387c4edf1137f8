using Kessa.Core.Level;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Swapping;

/// <summary>Turns the pointer into taps and swaps: by dragging a piece, or by tapping it and then its neighbour.</summary>
public sealed class ControlAssistant(GameMain game) : Component, IUpdate
{
    /// <summary>A shorter drag is a tap.</summary>
    private const float SwapDistance = 30;

    /// <summary>How long a press stays good for a swap.</summary>
    private const float WaitingLimitTime = 1;

    private Slot? pressed;
    private Vector2 pressPoint;
    private float sincePress;

    /// <summary>While anyone holds this, as an aimed booster does, the pointer is not for swapping.</summary>
    public HoldCounter Borrowed { get; } = new();

    /// <summary>The cell under the pointer, unless the interface covers it.</summary>
    public Slot? GetSlotFromTouch() =>
        World.Input.Pointer.IsOverUi || World.Input.Lock.IsHeld ? null : game.Board.SlotAt(World.Input.Pointer.Position);

    public void Update()
    {
        sincePress += World.Time.Delta;
        if (!game.IsPlaying || Borrowed.IsHeld || sincePress > WaitingLimitTime)
        {
            pressed = null;
        }

        var pointer = World.Input.Pointer;
        if (World.Time.Scale == 0 || !game.IsPlaying || Borrowed.IsHeld || !pointer.IsDown)
        {
            return;
        }

        if (pointer.WasPressed)
        {
            Press(pointer.Position);
        }

        if (pressed is not null)
        {
            Follow(pressed, pointer.Position);
        }
    }

    private static Side SideOf(Vector2 drag) =>
        Math.Abs(drag.Y) >= Math.Abs(drag.X) ? (drag.Y > 0 ? Side.Top : Side.Bottom) : (drag.X > 0 ? Side.Right : Side.Left);

    private void Press(Vector2 point)
    {
        var slot = GetSlotFromTouch();
        if (pressed is { } first && slot?.Chip is not null && SideOf(slot.Node.Position - first.Node.Position) is var side
            && first[side] == slot)
        {
            Swap(first, side);
        }
        else
        {
            (pressed, pressPoint, sincePress) = (slot?.Chip is null ? null : slot, point, 0);
        }
    }

    private void Follow(Slot slot, Vector2 point)
    {
        var drag = point - pressPoint;
        if (!game.AcceptsMove || slot is not { CanBeControl: true, Chip: { } chip })
        {
            pressed = null;
        }
        else if (drag.Length() >= SwapDistance)
        {
            Swap(slot, SideOf(drag));
        }
        else if (slot.Block is not null)
        {
            chip.Look.Shake();
        }
        else
        {
            chip.OnClick();
        }
    }

    private void Swap(Slot slot, Side side)
    {
        pressed = null;
        if (game.AcceptsMove && !game.Swapper.SwapTwoItem(slot, slot[side]))
        {
            slot.Chip?.Look.Shake();
        }
    }
}
