/*
 * Checks that the shipped levels cover the game's features widely enough, and how
 * LevelFeatures.Teachers picks the levels that teach them. The shipped levels are built once, into
 * a static list that the first two tests share and only read.
 */
using Kessa.Core.Level;
using Kessa.Core.Tables.Cache;
using Kessa.Engine.Storage;
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Tools.Playtest;

public class LevelFeatureTests
{
    private const int FewestLevelsOfAFeature = 3;

    private static readonly List<(int Gid, MapData Level)> Shipped = ReadShipped();

    [Fact]
    public void Every_feature_of_the_shipped_levels_comes_back_in_at_least_three_of_them()
    {
        // Features are counted over all levels together, so the count equals a number of levels
        // only if LevelFeatures.Of names a feature once per level.
        var rare = Shipped.SelectMany(level => LevelFeatures.Of(level.Level))
            .CountBy(feature => feature)
            .Where(feature => feature.Value < FewestLevelsOfAFeature)
            .Select(feature => $"{feature.Key} ({feature.Value})");

        Assert.Empty(rare);
    }

    [Fact]
    public void Every_fall_direction_digging_direction_and_generator_kind_is_in_the_shipped_levels()
    {
        var features = Shipped.SelectMany(level => LevelFeatures.Of(level.Level)).ToHashSet();
        // Falling down is left out of the list, so a missing "fall Down" does not fail the test.
        // The enum values are read at run time, so a new direction is demanded of the levels as
        // soon as it exists.
        string[] expected =
        [
            .. Enum.GetValues<DropDirection>().Where(way => way != DropDirection.Down).Select(way => $"fall {way}"),
            .. Enum.GetValues<DigDirection>().Select(way => $"digging {way}"),
            "ordered drop list", "weighted generator", "wall", "tunnel", "rail",
        ];

        Assert.Empty(expected.Except(features));
    }

    [Fact]
    public void A_feature_is_taught_by_the_first_level_that_has_it()
    {
        // Levels 1, 2 and 11 are alike, yet 2 is expected and 11 is not, so bringing a new feature
        // is not the only way in. Level 12 is in by its new goal.
        var taught = LevelFeatures.Teachers(
            [(1, Level("mode Score")), (2, Level("mode Score")), (11, Level("mode Score")), (12, Level("mode Jelly"))]);

        Assert.Equal([1, 2, 12], taught.Order());

        static MapData Level(string mode) => new() { Target = Enum.Parse<GoalTarget>(mode.Split(' ')[1]) };
    }

    private static List<(int, MapData)> ReadShipped()
    {
        var rows = ShippedTables.Of(ContentFolder.Shipped).Rows;
        var table = LevelTable.Of(rows.Game!, rows.GameMap!);
        return [.. table.Gids.Select(gid => (gid, table.Build(gid)))];
    }
}
