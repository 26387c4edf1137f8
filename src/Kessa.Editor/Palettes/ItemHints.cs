using Kessa.Editor.Painting;

namespace Kessa.Editor.Palettes;

/// <summary>Names the selected item, and says how it is used.</summary>
internal static class ItemHints
{
    public static string For(Brush brush)
    {
        var palette = Palette.All.First(palette => palette.Menu == brush.Menu);
        return palette.Brushes.FirstOrDefault(item => item.Key == brush.Key) is { } selected
            ? $"{palette.Title}: {selected.Label}\n{Usage(brush)}"
            : "Choose an item, then press or drag on the board. The right button erases.";
    }

    private static string Usage(Brush brush) => brush.Key switch
    {
        ItemKeys.Slot => "Removes a cell, or brings it back.",
        ItemKeys.MovingArea or ItemKeys.RotatingArea => "A white dot adds one, a red dot removes it.",
        ItemKeys.Generator or ItemKeys.WeightedGenerator => "Adds or removes a generator.",
        ItemKeys.Rail => brush.PendingRail is { } cell ? $"Now press the cell that {cell} leads to." : "Press a cell, then the cell it leads to.",
        ItemKeys.Tutorial => "Press the two cells of the first swap.",
        ItemKeys.BringDownStart or ItemKeys.BringDownEnd => "For what is brought down.",
        ItemKeys.Eraser => brush.Menu switch
        {
            MenuType.Direction => "Removes ribbons and yarn.",
            MenuType.Block => "Makes the piece random again.",
            MenuType.Obstacle => "Removes the obstacle.",
            _ => "Press a gingerbread's top-left cell.",
        },
        _ when brush.Menu == MenuType.Collect => "Press the gingerbread's top-left cell.",
        _ => "Press or drag. The right button erases.",
    };
}
