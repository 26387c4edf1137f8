/*
 * Builds the controls for the brush's settings, once for each palette, and lets conditions on the
 * brush's current key decide which of them show. The controls hold no values of their own: each
 * reads and writes the brush, or one of its two area objects, through the functions it is given.
 * The two generator menus are built here too, but they work on the board's generators instead of
 * the brush.
 */
using Kessa.Core.Level;
using Kessa.Editor.Areas;
using Kessa.Editor.Controls;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;

namespace Kessa.Editor.Palettes;

/// <summary>The settings that open below a palette while the item they belong to is selected.</summary>
internal static class BrushSettings
{
    private const float CaptionWidth = 70;
    private const float WideCaptionWidth = 200;
    private const float CountWidth = 96;
    /// <summary>
    /// Sets the length of Turns, the choices of the turn count's drop-down.
    /// </summary>
    private const int MostTurns = 10;

    private static readonly string[] Turns = [.. Enumerable.Range(1, MostTurns).Select(turns => $"{turns}")];

    public static void Build(Column column, MapToolManager editor, MenuType menu)
    {
        var brush = editor.Brush;
        // The palettes for pieces and rescue have no settings, so they match no case and add
        // nothing.
        switch (menu)
        {
            case MenuType.Slot:
                AddMoving(For(ItemKeys.MovingArea), brush.Moving);
                AddRotating(For(ItemKeys.RotatingArea), brush.Rotating);
                break;
            case MenuType.Direction:
                // One check box serves all the fall directions, because any key that Falls knows
                // opens it.
                column.When(() => Falls.DirectionOf(brush.Key) is not null).Row().Rest()
                    .Check("Lock the fall", () => brush.LocksFall, isOn => brush.LocksFall = isOn);
                new MapToolGeneratorMenu(editor).Build(Folding(ItemKeys.Generator));
                new MapToolGeneratorSpecialMenu(editor).Build(Folding(ItemKeys.WeightedGenerator));
                break;
            case MenuType.Obstacle:
                AddPastryBag(Folding(BlockCodes.CodeOf(IBlockType.PastryBag)), brush);
                break;
        }

        // The conditions are functions, so they follow the brush as it changes after Build has
        // returned. Folding adds a second one: its section also closes while the brush is folded,
        // which the area settings ignore.
        Column For(string key) => column.When(() => brush.Key == key);

        Column Folding(string key) => column.When(() => brush.Key == key && !brush.IsFolded);
    }

    private static void AddMoving(Column column, MovingAreas area)
    {
        column.Heading("Moving area");
        column.Row().Caption("Direction", CaptionWidth)
            .Options(MovingAreas.Directions, () => area.Direction, direction => area.Direction = direction);
        // The upper limit is one less than for the width, since a one-cell area can shift at most
        // MaxWidth - 1 columns across the widest board.
        column.Row().Caption("Distance", CaptionWidth)
            .Range(1, MapData.MaxWidth - 1, () => area.Distance, cells => area.Distance = cells);
        column.Row().Caption("Width", CaptionWidth)
            .Range(1, MapData.MaxWidth, () => area.Width, cells => area.Width = cells);
        column.Row().Caption("Height", CaptionWidth)
            .Range(1, MapData.MaxHeight, () => area.Height, cells => area.Height = cells);
        // The drop-down selects by index, which starts at 0, while Turns starts at "1": a count of
        // 3 selects entry 2. Changes go to the area's own handler.
        column.Row().Caption("Turns", CaptionWidth).Take(CountWidth)
            .DropDown("Turn count", () => Turns, () => area.TurnCount - 1, area.OnChangedDropdownTurnCount);
        column.Note("Areas are stored with the level but do not move in play.");
        column.Note("The turn count is not stored: a level has no place for it.");
    }

    private static void AddRotating(Column column, RotatingAreas area)
    {
        column.Heading("Rotating area");
        // A single size stands for both sides, unlike the moving area's separate width and height.
        column.Row().Caption("Size", CaptionWidth)
            .Range(RotatingAreas.MinSize, MapData.MaxWidth, () => area.Size, cells => area.Size = cells);
        column.Row().Rest().Check("Clockwise", () => area.IsClockwise, isOn => area.IsClockwise = isOn);
        column.Note("Areas are stored with the level but do not turn in play.");
    }

    /// <summary>
    /// These steppers change only the brush; a bag gets the numbers when it is pressed on the
    /// board.
    /// </summary>
    private static void AddPastryBag(Column column, Brush brush)
    {
        column.Heading("Pastry bag");
        column.Row().Caption("Turn Count", WideCaptionWidth).Rest()
            .Stepper("Turn Count", () => brush.BagTurnCount, count => brush.BagTurnCount = count);
        column.Row().Caption("Num Count", WideCaptionWidth).Rest()
            .Stepper("Num Count", () => brush.BagNumCount, count => brush.BagNumCount = count);
        column.Note("Press a bag on the board to give it these numbers.");
    }
}
