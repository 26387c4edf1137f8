/*
 * Checks the levels of the level table, first as data and then by playing a few. Levels builds
 * them afresh for each call; the played tests pick one by Gid, wrap it in a TestLevel and make the
 * swap that the level stages in Tutorial1 and Tutorial2.
 */
using Kessa.Core.Level;
using Kessa.Editor.Session;
using Kessa.Engine;
using Kessa.Tests.Support;

namespace Kessa.Tests.Editor;

public sealed class ShippedLevelTests
{
    [Fact]
    public void Every_level_passes_the_goal_check_and_has_rising_stars_and_fair_moves() => Assert.All(Levels(), level =>
    {
        // The Gid stands on both sides so that a failure shows which level the findings belong to.
        Assert.Equal((level.Gid, ""), (level.Gid, string.Join('\n', GoalCheck.Findings(level))));
        Assert.InRange(level.MoveCount, 12, 40);
        Assert.True(level.ScorePoint[0] < level.ScorePoint[1] && level.ScorePoint[1] < level.ScorePoint[2], $"Level {level.Gid}");
    });

    [Theory]
    [InlineData(2, ChipType.VBomb)]
    [InlineData(3, ChipType.SimpleBomb)]
    [InlineData(4, ChipType.RainbowBomb)]
    public void The_staged_swap_makes_the_bomb_that_the_tip_teaches(int gid, ChipType bomb)
    {
        using var level = new TestLevel(Levels().Single(shipped => shipped.Gid == gid));
        var staged = level.Game.Board.Data;

        // Both cells must be set in the level's data; a level without a staged swap throws here.
        level.Swap(staged.Tutorial1!.Value, staged.Tutorial2!.Value);
        Assert.Equal(bomb, level.SpecialsMade.First().Type);
    }

    [Fact]
    public void The_first_level_s_generators_answer_the_staged_match_with_a_row_of_reds_that_matches_again()
    {
        using var level = new TestLevel(Levels().Single(shipped => shipped.Gid == 1));
        var redsAtStart = level.Game.Goals.Remaining(CollectBlockType.NormalRed);

        level.Swap(level.Game.Board.Data.Tutorial1!.Value, level.Game.Board.Data.Tutorial2!.Value);

        // The collected reds fly to the goal after the turn, so wait for the second three to land.
        level.RunUntil(() => level.Game.Goals.Remaining(CollectBlockType.NormalRed) <= redsAtStart - 6);
    }

    /// <summary>
    /// The spread builds every level before the method returns, so none is built after the world is
    /// disposed.
    /// </summary>
    private static List<MapData> Levels()
    {
        using var world = new World();
        return [.. LevelTable.Instance.Gids.Select(LevelTable.Instance.Build)];
    }
}
