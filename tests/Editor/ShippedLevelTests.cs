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
        Assert.Equal((level.Gid, null), (level.Gid, GoalCheck.FirstMismatch(level)));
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

        level.Swap(level.Game.Board.Data.Tutorial1!.Value, level.Game.Board.Data.Tutorial2!.Value);

        Assert.Equal(bomb, level.SpecialsMade[0].Item1);
    }

    private static List<MapData> Levels()
    {
        using var world = new World();
        return [.. LevelTable.Instance.Gids.Select(LevelTable.Instance.Build)];
    }
}
