/*
 * Turns the brush's palette and key into a title and a line of help, which the main menu shows
 * above the tabs. NameOf looks the key up in the palette tables, while UsageOf chooses by palette
 * first and then hands the key to OfFloor, OfFlow or OfObstacle. The arms of each switch are tried
 * from the top, so a special case has to stand above the general one that would also match it.
 */
using Kessa.Editor.Painting;

namespace Kessa.Editor.Palettes;

/// <summary>Names the selected item, and says what it does and how it is placed.</summary>
internal static class ItemHints
{
    /// <summary>
    /// Ribbons and knots get this text, as no arm of OfFlow names them.
    /// </summary>
    private const string Unplayed = "Stored with the level, but not used in play.";

    /// <summary>
    /// Each MenuType needs a palette in Palette.All, or First throws. An item inside a family is
    /// titled by the family, another by its palette: "KNOT.2" gives "Ribbons: Knot 2", and "G"
    /// gives "Flow: Ordered". An empty key matches no brush and gives "Nothing selected".
    /// </summary>
    public static string NameOf(Brush brush)
    {
        var palette = Palette.All.First(palette => palette.Menu == brush.Menu);
        var family = palette.Items.FirstOrDefault(item => item.Variants.Any(variant => variant.Key == brush.Key));
        return palette.Brushes.FirstOrDefault(item => item.Key == brush.Key) is { } selected
            ? $"{family?.Label.TrimEnd('…') ?? palette.Title}: {selected.Label}"
            : "Nothing selected";
    }

    /// <summary>
    /// The empty key comes first because opening a family selects it in any palette. The rail that
    /// waits for its next cell must precede the general flow arm. Obstacles are cut at the first
    /// dot, so "O8.H2.C1" is explained as "O8". The last two arms serve the rescue palette, the
    /// only one left by then.
    /// </summary>
    public static string UsageOf(Brush brush) => (brush.Menu, brush.Key) switch
    {
        (_, "") => "Choose an item, then press or drag on the board. The right button erases.",
        (MenuType.Slot, var key) => OfFloor(key),
        (MenuType.Direction, ItemKeys.Rail) when brush.PendingRail is { } cell => $"Now press where {cell} leads.",
        (MenuType.Direction, var key) => OfFlow(key),
        (MenuType.Block, ItemKeys.Eraser) => "Makes the piece random again.",
        (MenuType.Block, _) => "What the cell holds when the level starts. Unpainted cells get a random piece.",
        (MenuType.Obstacle, var key) => OfObstacle(key.Split('.')[0]),
        (_, ItemKeys.Eraser) => "Press a gingerbread's top-left cell to remove it.",
        _ => "Press its top-left cell, and cover it with rock candy for the player to clear.",
    };

    /// <summary>
    /// Rock candy has a number in its key and is therefore the fallback; a new item in the cells
    /// palette needs an arm of its own, or it gets this text.
    /// </summary>
    private static string OfFloor(string key) => key switch
    {
        ItemKeys.Slot => "Removes a cell, or brings it back.",
        ItemKeys.Jelly => "Where the jelly starts in a Jelly level. The player spreads it.",
        ItemKeys.Milk => "The milk of a CollectCracker level.",
        ItemKeys.MovingArea or ItemKeys.RotatingArea => "A white dot adds an area, a red dot removes it.",
        _ => "Rock candy: each piece removed from the cell takes one layer off.",
    };

    /// <summary>
    /// Fixed keys are matched first, then those that must be parsed. "TN3" is no direction, button
    /// or rail picture, and so reaches the tunnel arm.
    /// </summary>
    private static string OfFlow(string key) => key switch
    {
        ItemKeys.Eraser => "Removes ribbons and yarn.",
        ItemKeys.Generator => "Refills the board, starting with the pieces in its list.",
        ItemKeys.WeightedGenerator => "Refills the board by weights of its own.",
        ItemKeys.BringDownStart => "Where the things to bring down come in.",
        ItemKeys.BringDownEnd => "Where the things to bring down leave.",
        ItemKeys.GateEnter or ItemKeys.GateExit => "One end of a Mirelane level's milk road.",
        ItemKeys.Tutorial => "Press the two cells of the first hint's swap.",
        ItemKeys.Safe => "A jar never recolours the piece in this cell.",
        ItemKeys.Rail => "Press a cell, then the cell it leads to. A loop carries its pieces one step each turn.",
        ItemKeys.Yarn => "Blocks its cells. It runs straight from one button to another.",
        _ when Falls.DirectionOf(key) is not null => "The way that pieces fall out of the cell.",
        _ when key.NumberAfter(ItemKeys.Button) is not null => "Goes on yarn. Breaking it pulls its threads out.",
        _ when key.NumberAfter(ItemKeys.RailPicture) is not null => "The picture of a cell that has a rail link.",
        _ when key.NumberAfter(ItemKeys.Tunnel) is not null => "Press a cell to add or remove a tunnel.",
        _ => Unplayed,
    };

    /// <summary>
    /// Expects the key without its dotted part. The whole string is compared, so "O1" does not
    /// catch "O10" or "O11", which both end at the fallback.
    /// </summary>
    private static string OfObstacle(string family) => family switch
    {
        ItemKeys.Eraser => "Removes the obstacle.",
        ItemKeys.WallH or ItemKeys.WallV => "Nothing is swapped or falls through it. Press again to remove it.",
        "O1" => "Locks the cell's piece in until it is hit.",
        "O2" => "Blocks its cell for as many hits as it has layers.",
        "O3" => "Fills with jam when hit, then turns pieces into its colour.",
        "O4" => "Changes places with a piece beside it every turn.",
        "O5" => "Blocks its cell. Stored with the level, but play has no rule that rescues it.",
        "O6" => "Throws a jail over a piece every few turns. A hit stuns it.",
        "O7" => "A crow that destroys the special pieces beside it.",
        "O8" => "The ground of a Digging level, and what is buried in it.",
        "O9" => "Spreads over the pieces beside it every turn. A hit stuns it.",
        "O12" => "Blocks its cell. Stored with the level, but play has no rule that fills it.",
        "O13" => "Numbered in the order of placing, and cleared in that order.",
        _ => "Press or drag. On another obstacle, the first press only clears the cell.",
    };
}
