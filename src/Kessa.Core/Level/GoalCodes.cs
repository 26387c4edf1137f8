/*
 * Maps each goal code to its collect type through one table, built once from rows that pair a type
 * with its codes and read-only afterwards. Several codes may share a type, so a type alone does
 * not give back the code it came from.
 */
using System.Collections.Frozen;

namespace Kessa.Core.Level;

/// <summary>The codes by which a level row names its goals.</summary>
public static class GoalCodes
{
    /// <summary>
    /// Splitting on the space gives each code its own entry: "B B1 B2" becomes three keys for
    /// RockCandy. A code repeated in a later row would replace the earlier one without an error.
    /// </summary>
    private static readonly FrozenDictionary<string, CollectBlockType> Types = new (CollectBlockType Type, string Codes)[]
    {
        (CollectBlockType.NormalRed, "N1"),
        (CollectBlockType.NormalOrange, "N2"),
        (CollectBlockType.NormalYellow, "N3"),
        (CollectBlockType.NormalGreen, "N4"),
        (CollectBlockType.NormalBlue, "N5"),
        (CollectBlockType.NormalPurple, "N6"),
        (CollectBlockType.RescueGingerMan, "RB"),
        (CollectBlockType.BringDown, "N0D"),
        (CollectBlockType.RockCandy, "B B1 B2"),
        (CollectBlockType.Crow, "O4"),
        (CollectBlockType.RescueFriend, "O5"),
        (CollectBlockType.Plintz, "O2 O2.1 O2.2 O2.3"),
        (CollectBlockType.ChocolateJail, "O1"),
        (CollectBlockType.Jelly, "J"),
        (CollectBlockType.Chameleon, "N0R"),
        (CollectBlockType.PastryBag, "O6"),
        (CollectBlockType.MagicalCrow, "O7"),
        (CollectBlockType.MakeSimpleBomb, "N0B"),
        (CollectBlockType.MakeHBomb, "N0H"),
        (CollectBlockType.MakeVBomb, "N0V"),
        (CollectBlockType.MakeCandyChip, "N0L"),
        (CollectBlockType.MakeRainbowChip, "N0W"),
        (CollectBlockType.DiggingCandy, "O8"),
        (CollectBlockType.DiggingTreasureG1, "O8.1"),
        (CollectBlockType.DiggingTreasureG2, "O8.2"),
        (CollectBlockType.DiggingTreasureG3, "O8.3"),
        (CollectBlockType.BriselCracker, "N0O"),
        (CollectBlockType.CarbonatedDrink, "O11 O11.1 O11.2 O11.3 O11.4 O11.5 O11.6"),
        (CollectBlockType.PocketCandy, "N0P"),
        (CollectBlockType.NumberChocolate, "O13 O13.0 O13.1 O13.2 O13.3 O13.4 O13.5 O13.6"),
    }
    .SelectMany(goal => goal.Codes.Split(' '), (goal, code) => KeyValuePair.Create(code, goal.Type))
    .ToFrozenDictionary();

    /// <summary>
    /// The order is the frozen dictionary's own, not that of the rows above.
    /// </summary>
    public static IReadOnlyList<string> All => Types.Keys;

    /// <summary>
    /// Matches the whole code, case included: "O8.1" gives DiggingTreasureG1, not the DiggingCandy
    /// of "O8", and an unlisted "O2.4" gives Null, not an exception.
    /// </summary>
    public static CollectBlockType TypeOf(string code) => Types.GetValueOrDefault(code, CollectBlockType.Null);
}
