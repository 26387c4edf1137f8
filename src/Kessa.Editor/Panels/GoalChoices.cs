/*
 * Holds the fixed table of goal kinds that the goal list shows, and turns a goal's code into its
 * picture and its name. The table's keys are the codes that a choice stores in the level, while
 * lookups go through the goal type, so a stored code needs only the same type as a key to find its
 * name.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Palettes;
using Kessa.Play.Art;

namespace Kessa.Editor.Panels;

/// <summary>The goals on offer: one code for each kind.</summary>
internal static class GoalChoices
{
    /// <summary>
    /// Starts with the first MaxBlockColor drops of the palette.
    /// </summary>
    public static IReadOnlyList<PaletteItem> All { get; } =
    [
        .. Palette.Drops.Take(MapData.MaxBlockColor),
        new("N0H", "Row"), new("N0V", "Column"), new("N0B", "Bomb"),
        new("N0W", "Rainbow"), new("N0L", "Candy"), new("N0R", "Chameleon"),
        new("O2.1", "Wafer"), new("O1", "Jail"), new("B1", "Rock"),
        new("J", "Jelly"), new("RB", "Rescue"), new("O5", "Friend"),
        new("O4", "Crow"), new("O7", "Magic"), new("O6", "Bag"),
        new("O11", "Drink"), new("N0P", "Pocket"), new("O13.0", "Number"),
        new("N0D", "Bring"), new("N0O", "Cracker"), new("O8", "Dig"),
        new("O8.1", "Coin"), new("O8.2", "Gem"), new("O8.3", "Crown"),
    ];

    /// <summary>
    /// An empty code, as an unpicked goal may have, yields no picture and never reaches the sprite
    /// lookup.
    /// </summary>
    public static Picture[] PicturesOf(string code) =>
        code.Length == 0 ? [] : [new(BoardSprites.Goal(GoalCodes.TypeOf(code)))];

    /// <summary>
    /// The first choice of the same type wins; a goal whose type is not on offer shows its raw
    /// code.
    /// </summary>
    public static string NameOf(MapDataCollectBlock goal) =>
        All.FirstOrDefault(choice => GoalCodes.TypeOf(choice.Key) == goal.GetCollectBlockType())?.Label
        ?? goal.BlockType;
}
