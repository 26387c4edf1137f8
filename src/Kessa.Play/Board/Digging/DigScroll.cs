using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board.Falling;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;

namespace Kessa.Play.Board.Digging;

/// <summary>Brings in more ground, a line at a time, whenever the far part of a digging board has been dug clear.</summary>
public sealed class DigScroll(BoardManager board)
{
    private const float MovingSlotTime = 1;

    /// <summary>For the lines before the last of a scroll.</summary>
    private const float HurriedTime = 0.3f * MovingSlotTime;

    /// <summary>The board scrolls until ground lies further than this many lines from the edge where it enters.</summary>
    private const int LastLine = 2;

    /// <summary>Whether the board is due to scroll.</summary>
    public bool CheckDiggingCondition() =>
        board.Game.Level.Dig is { HasMoreLines: true } field && SearchHighestDigBlock(field) <= LastLine;

    /// <summary>
    /// Scrolls for as long as it is due. The caller keeps play and gravity off meanwhile. The HUD covers the screen
    /// around the board for each line.
    /// </summary>
    internal IEnumerator<Wait> ProcessDigMoveNextLine()
    {
        while (CheckDiggingCondition())
        {
            board.Game.Hud.MaskDiggingBoard(true);
            yield return Wait.For(ProcessDigBoard(board.Game.Level.Dig!));
        }
    }

    /// <summary>A generator travels with its cell, but never off the board.</summary>
    private static void PassOnGenerator(Slot leaving, Slot follower) =>
        follower.Generator ??= leaving.Generator?.MovedTo(follower);

    private static void Discard(Slot slot)
    {
        slot.Chip?.Node.Despawn();
        slot.Block?.Discard();
        slot.Node.Destroy();
    }

    private IEnumerable<Slot> Generators() => board.Slots.Where(slot => slot.Generator is not null);

    private int SearchHighestDigBlock(DigField field) =>
        board.Blocks<Dig>().Select(block => field.LinesFromEntry(block.Slot.Place)).DefaultIfEmpty().Max();

    private IEnumerator<Wait> ProcessDigBoard(DigField field)
    {
        var (seconds, ease) =
            SearchHighestDigBlock(field) < LastLine ? (HurriedTime, Ease.Linear) : (MovingSlotTime, Ease.OutBounce);
        SoundSFX.Play(SFXIndex.DigLine);
        var marked = Generators().ToList();
        var (leaving, entering) = Advance(field);

        // The lines that leave and enter are cut off at the edge of the cells, inside the mask's opening, so that they
        // never cross the frame.
        var window = board.SlotGroup.AddChild("Window");
        (window.Size, window.Clips) = (new Vector2(BoardManager.Width, BoardManager.Height) * BoardManager.SlotOffset, true);
        leaving.Concat(entering).ToList().ForEach(slot => window.AddChild(slot.Node));

        List<Slot> cells = [.. board.Slots, .. leaving];
        var step = field.ScrollSide.Vector() * BoardManager.SlotOffset;
        Lag(1);
        yield return window.Animate(1, 0, seconds, Lag, ease);
        Lag(0);
        leaving.ForEach(Discard);
        entering.ForEach(slot => board.SlotGroup.AddChild(slot.Node));
        window.Destroy();
        Generators().Except(marked).ToList().ForEach(Markers.Draw);
        board.Game.Hud.MaskDiggingBoard(false);

        void Lag(float share) =>
            cells.ForEach(slot => slot.Node.Position = BoardManager.LocalPosition(slot.Place) - (step * share));
    }

    /// <summary>Gives every cell its next place, and builds the line that enters.</summary>
    private (List<Slot> Leaving, List<Slot> Entering) Advance(DigField field)
    {
        List<Slot> cells = [.. board.Slots];
        var leaving = cells.FindAll(slot => !slot.Place.Step(field.ScrollSide).IsOnBoard);
        leaving.ForEach(slot => PassOnGenerator(slot, board.GetSlot(slot.Place.Step(field.ScrollSide.Mirror()))!));
        cells.ForEach(slot => slot.Place = slot.Place.Step(field.ScrollSide));
        field.ScrollInto(board.Data);

        var builder = new CellBuilder(board);
        var entering = BoardPosition.All.Where(place => field.DigCheckLastLine(place.X, place.Y)).Select(builder.NewSlot).ToList();
        entering.ForEach(slot => FillNewCell(builder, slot, field));
        board.SetSlots([.. cells.Except(leaving), .. entering]);
        return (leaving, entering);
    }

    private void FillNewCell(CellBuilder builder, Slot slot, DigField field)
    {
        builder.AddBlock(slot);
        var value = board.Data.Chips[slot.Place.X, slot.Place.Y];
        var hasPiece = value == ChipValue.Empty ? slot.Block is ChocolateJail : !ChipValue.IsReserved(value);
        builder.AddChip(slot, hasPiece ? board.Chips.RandomColour() : null);

        // Where pieces fall across the scroll, every line needs the generators that the first board had.
        if ((slot.DropDirection.Downstream().OffsetX() != 0) == field.IsVertical)
        {
            slot.Generator = SlotGenerator.Of(slot);
        }
    }
}
