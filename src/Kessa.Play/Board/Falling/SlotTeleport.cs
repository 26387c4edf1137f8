/*
 * Moves a resting piece from one cell to a distant one without a fall. Send checks both cells and
 * the interval, then starts TeleportChip on the piece, which shrinks it, hands it to the target
 * and lets it grow again.
 */
using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Art;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Falling;

/// <summary>Sends the piece that rests in its cell to another cell, whenever that one is empty.</summary>
public sealed class SlotTeleport(Slot entry, Slot target)
{
    /// <summary>Exit cells are numbered from 1, row by row, on a grid of this width.</summary>
    private const int NumberingWidth = 12;

    private const float IntervalSeconds = 0.15f;
    private const float ShrinkSeconds = 0.1f;
    private const float ArrivalScale = 0.2f;

    /// <summary>
    /// Negative infinity lets the first piece go whatever the clock says.
    /// </summary>
    private double lastTime = double.NegativeInfinity;

    /// <summary>Null when the number names no cell.</summary>
    public static SlotTeleport? Of(Slot entry, int targetId) =>
        targetId > 0 && entry.Board.GetSlot(ConvertIdToPosition(targetId)) is { } target ? new(entry, target) : null;

    internal void Send()
    {
        var now = entry.Board.World.Time.Elapsed;
        if (entry is { Block: null, Chip: { CanMove: true, IsInPlace: true } chip }
            && target is { Chip: null, LetsPiecesIn: true }
            && now - lastTime >= IntervalSeconds)
        {
            lastTime = now;
            chip.StartRoutine(TeleportChip(chip));
        }
    }

    /// <summary>
    /// Id 1 is (0, 0), 12 is (11, 0) and 14 is (1, 1).
    /// </summary>
    private static BoardPosition ConvertIdToPosition(int id) => ((id - 1) % NumberingWidth, (id - 1) / NumberingWidth);

    private IEnumerator<Wait> TeleportChip(Chip chip)
    {
        // Held until the piece has grown back, while the pin below ends as soon as the move is
        // decided.
        using var busy = chip.Game.Gates.Hold(Busy.Falling);
        using (chip.Pin())
        {
            yield return chip.Node.ScaleTo(0, ShrinkSeconds, Ease.Linear);
            // The target may have been filled or the piece destroyed during the shrinking, so both
            // are checked again. If the move is off, the piece stays in its entry cell and grows
            // back there.
            if (target is { Chip: null, LetsPiecesIn: true } && !chip.Destroying)
            {
                Lightning.Strike(entry, target, PieceColours.Of(chip.Id));
                target.SetChip(chip);
                // Puts the piece on its new cell at once, where a falling piece would still have
                // to travel.
                chip.Node.Position = Vector2.Zero;
            }
        }

        chip.Node.Scale = new Vector2(ArrivalScale);
        yield return chip.Node.ScaleTo(Chip.BaseScale, ShrinkSeconds, Ease.Linear);
    }
}
