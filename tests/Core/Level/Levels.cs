/*
 * Makes random levels for property tests and damages level text for tests of the reader. A level
 * follows wholly from one integer seed, so a failing case can be built again from it. Make sets
 * the level's own values, sometimes resets it to gain a sub-map, and hands each board to Decorate,
 * which applies randomly picked edits. Mutate and AssertSame stand apart and serve the tests that
 * read damaged text or compare rows.
 */
using CsCheck;
using Kessa.Core.Level;

namespace Kessa.Tests.Core.Level;

/// <summary>Generates levels that use everything a row can hold, and damages text.</summary>
internal static class Levels
{
    private const string Noise = "0123456789,:.-|=/+ \nNOREGSBDHLTJ#r";

    /// <summary>The obstacles that have a code, and so can be written in a level.</summary>
    private static readonly IBlockType[] Storable =
        [.. Enum.GetValues<IBlockType>().Where(type => Record.Exception(() => BlockCodes.CodeOf(type)) is null)];

    /// <summary>
    /// CsCheck varies only the seed, so a smaller seed gives a different level, not a simpler one.
    /// </summary>
    public static Gen<MapData> Any { get; } = Gen.Int.Select(seed => Make(new Random(seed)));

    public static string Mutate(string text, Random random)
    {
        // One to three edits, each made on the result of the one before.
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // The extra 1 lets an edit fall after the last character, and keeps the call valid for
            // empty text.
            var at = random.Next(text.Length + 1);
            // One time in ten a number goes in that fits an int by itself but overflows once
            // another digit touches it; otherwise zero to two noise characters.
            var inserted = random.Next(10) == 0 ? "2000000000" : new string(random.GetItems(Noise.AsSpan(), random.Next(3)));
            // Up to three characters after the spot are dropped. Math.Min keeps the slice inside
            // the text when the spot is near its end.
            text = text[..at] + inserted + text[Math.Min(text.Length, at + random.Next(4))..];
        }

        return text;
    }

    /// <summary>
    /// The two are compared apart so that a failure shows whether the level row or its sub-map rows
    /// differ; the maps must also match in order.
    /// </summary>
    public static void AssertSame(LevelRows expected, LevelRows actual)
    {
        Assert.Equal(expected.Level, actual.Level);
        Assert.Equal(expected.Maps, actual.Maps);
    }

    private static MapData Make(Random random)
    {
        // The braces with an index write single entries into collections the level already has, so
        // their other entries keep their defaults.
        var level = new MapData
        {
            Gid = random.Next(1, 200),
            Target = random.Pick(Enum.GetValues<GoalTarget>()),
            MoveCount = random.Next(99),
            ReducingMoveCount = random.Next(3),
            BonusOpenConditionStarCount = random.Next(2),
            KeepShowBringDownObjectCount = random.Next(5),
            DiggingScrollDirection = random.Pick(Enum.GetValues<DigDirection>()),
            ScorePoint = { [1] = random.Next() },
            DropBringDownProb = { [2] = random.Next(33, 36) },
            BossThrowObsProbs = { [5] = random.Next(9) },
            CollectBlocks = { [0] = new(random.Pick(GoalCodes.All), random.Next(9)), [3] = new(random.Pick(GoalCodes.All), 7) },
        };
        if (random.Next(2) == 0)
        {
            level.MapToolReset();
            level.AddNewSubMap();
        }

        level.BoardData.ForEach(board => Decorate(board, random));
        return level;
    }

    private static void Decorate(MapBoardData board, Random random)
    {
        // Both arguments are digits from 0 to 8, so they index the nine-by-nine grids directly.
        // Where a range is narrower the edit folds them: x % 6 stays within the six colour
        // weights, and x / 2 with 8 - (y / 2) gives 0 to 4 and 4 to 8.
        Action<int, int>[] edits =
        [
            (x, y) => board.Slots[x, y] = false,
            (x, y) => board.SetChip(x, y, random.Pick(Enum.GetValues<ChipType>()), random.Next(7)),
            (x, y) => board.Blocks[x, y] = random.Pick(Storable),
            (x, y) => board.Blocks[x, y] = random.Pick([IBlockType.ChocolateJail, IBlockType.PastryBag]),
            (x, y) => (board.InOrder[x, y], board.Param1[x, y], board.Param2[x, y]) = (Digit(), Digit(), Digit()),
            (x, y) => (board.DropDirection[x, y], board.DropLock[x, y]) = ((DropDirection)random.Next(4), Digit() > 4),
            (x, y) => random.Pick([board.WallsH, board.WallsV, board.JellyTile, board.MilkTile, board.Yarn])[x, y] = true,
            (x, y) => random.Pick([board.SafeObsSlot, board.BringDownGenerator, board.BringDownGoal])[x, y] = true,
            (x, y) => random.Pick([board.Tunnel, board.Knot, board.ClothButton])[x, y] = Digit(),
            (x, y) => random.Pick([board.Ribbon, board.RailImage])[x, y] = random.Next(100),
            (x, y) => board.RockCandyTile[x, y] = random.Next(3),
            (x, y) => board.SetRailNextPosition(x, y, Digit(), Digit()),
            (x, y) => board.SetRescueBear(x / 2, 8 - (y / 2), random.Next(5), random.Next(5)),
            (x, y) => board.SetGeneratorDropBlock((x, y), random.Next(7), random.Pick([.. ChipCodes.Weighted, "0", "N0D", "E"])),
            (x, y) => board.SetGeneratorSpecialDropBlock((x, y), random.Pick(ChipCodes.Weighted), Digit()),
            (x, y) => board.MovingSlots.Add(new((x, y), (Digit(), Digit()), Digit(), Digit())),
            (x, y) => board.AddRotationSlot((x, y), Digit(), Digit() > 4),
            (x, y) => (board.GateEnter, board.GateExit) = ((x, y), Digit() > 4 ? new BoardPosition(y, x) : null),
            (x, y) => (board.Tutorial1, board.Tutorial2) = ((x, y), (y, x)),
            (x, y) => board.DropBlockProb[x % 6] = y,
        ];
        // Up to 399 edits, or none, so boards range from untouched to crowded; a later edit may
        // overwrite an earlier one on the same cell.
        for (var count = random.Next(400); count > 0; count--)
        {
            random.Pick(edits)(Digit(), Digit());
        }

        int Digit() => random.Next(9);
    }

    /// <summary>
    /// An empty list throws here, since Next(0) gives 0 and there is no item 0.
    /// </summary>
    private static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
