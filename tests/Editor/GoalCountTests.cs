using Kessa.Core.Level;
using Kessa.Editor.Painting;
using Kessa.Editor.Session;

namespace Kessa.Tests.Editor;

/// <summary>What the goal check and the goals' automatic count find on a board, one goal kind at a time.</summary>
public sealed class GoalCountTests : IDisposable
{
    private readonly EditorBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>Each painting is "palette key" and the cells it goes on, as x then y.</summary>
    [Theory]
    [InlineData("O2", "Obstacle O2.1 00 10, Obstacle O2.3 20, Obstacle O1 30", 3)]
    [InlineData("O2.2", "Obstacle O2.2 00, Obstacle O3.1 10", 1)]
    [InlineData("O1", "Obstacle O1 00 11 22, Obstacle O2.1 33", 3)]
    [InlineData("B", "Slot B1 00 10, Slot B2 20", 3)]
    [InlineData("J", "Slot J 00 10 20 30 40 50 60 70 80", 71)]
    [InlineData("RB", "Collect RB12 01, Collect RB21 40", 2)]
    [InlineData("O8", "Obstacle O8.H1.C1 00, Obstacle O8.H3.C1 10, Obstacle O8.H2 20, Obstacle O8.H1.B1 30", 2)]
    [InlineData("N1", "Block N1 00 10", 0)]
    [InlineData("O2", "", 0)]
    public void Only_the_kinds_placed_by_hand_are_counted_and_only_on_cells(string code, string paintings, int count)
    {
        foreach (var painting in paintings.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = painting.Split(' ');
            bench.Paint(
                Enum.Parse<MenuType>(parts[0]),
                parts[1],
                [.. parts[2..].Select(cell => new BoardPosition(cell[0] - '0', cell[1] - '0'))]);
        }

        // A cell that is taken off the board counts for nothing, whatever was painted on it before.
        bench.Paint(MenuType.Slot, "SLOT", (8, 8));
        var level = bench.Editor.Level;
        level.CollectBlocks[1] = new(code, 7);

        GoalCheck.SetFromBoard(level, 1);
        bench.Editor.CheckCollectCount(successPopup: true);

        Assert.Equal(count > 0 ? count : 7, level.CollectBlocks[1].Count);
        Assert.Equal("OK: OK", bench.Said.Single());
    }

    [Fact]
    public void The_check_names_the_goal_s_kind_its_place_from_0_and_the_count_on_the_board()
    {
        var level = bench.Editor.Level;
        bench.Paint(MenuType.Obstacle, "O1", (0, 0), (1, 0));
        bench.Paint(MenuType.Obstacle, "O2.1", (2, 0));
        (level.CollectBlocks[0], level.CollectBlocks[1], level.CollectBlocks[2], level.CollectBlocks[3]) =
            (MapDataCollectBlock.None, new("O1", 2), new("O2.1", 4), new("O1", 5));

        bench.Editor.CheckCollectCount(successPopup: false);

        Assert.Equal("FixME: Plintz/2 mismatch - 1 in board.", bench.Said.Single());
    }
}
