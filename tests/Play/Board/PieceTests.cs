using Kessa.Core.Level;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class PieceTests
{
    [Theory]
    [InlineData("b r g\nr g r", 0, 0, 13)]
    [InlineData("b r g y\nr g r r", 0, 0, 8)]
    [InlineData("b r g y\nr g r r", 1, 1, 13)]
    public void A_plus_move_piece_gives_five_moves_when_it_bursts_and_none_when_it_flies_into_a_special(
        string board, int x, int y, int moves)
    {
        var map = TestLevel.Parse(board, "moves 9");
        map.CurrentMapBoardData.PowerUps[x, y] = Powerup.Plus5Move;
        using var level = new TestLevel(map);

        level.Swap((1, 1), (1, 0));

        Assert.Equal(moves, level.Game.MoveCount);
    }

    [Fact]
    public void A_plus_move_piece_looks_unlike_a_plain_piece_of_its_colour()
    {
        using var level = TestLevel.From("r o");

        var plus = level.Game.Board.Chips.AddPowerup(level[1, 0], Powerup.Plus5Move, 0)!;

        Assert.NotSame(level[0, 0].Chip!.Look.Picture.Sprite, plus.Look.Picture.Sprite);
    }

    [Fact]
    public void The_pieces_of_a_match_that_makes_a_special_count_for_the_goal_of_their_colour()
    {
        using var level = TestLevel.From("b g r y\ng r g g", "goal green 9");

        level.Swap((1, 1), (1, 0));
        level.Run(2);

        Assert.Equal("gV", level.Picture().Split('\n')[^1].Split(' ')[1]);
        Assert.Equal(5, level.Game.Goals.Remaining(CollectBlockType.NormalGreen));
    }

    [Fact]
    public void A_new_special_piece_is_safe_while_the_board_is_busy_for_its_time_and_no_longer_once_matching_may_go_on()
    {
        using var level = TestLevel.From("r g y b o p r g y");
        var busy = level.Game.Gates.Hold(Busy.Animating);
        var early = level.Game.Board.Chips.AddPowerup(level[0, 0], Powerup.SimpleBomb)!;
        early.SetMutekiTime(0.4f);

        level.Run(0.3f);
        level.Strike((0, 0), settles: false);
        Assert.False(early.Destroying);
        level.Run(0.2f);
        level.Strike((0, 0), settles: false);
        Assert.True(early.Destroying);

        busy.Dispose();
        var late = level.Game.Board.Chips.AddPowerup(level[8, 0], Powerup.SimpleBomb)!;
        late.SetMutekiTime(0.4f);
        level.Run(0.1f);
        level.Strike((8, 0), settles: false);
        Assert.True(late.Destroying);
    }

    [Theory]
    [InlineData(Powerup.SimpleBomb, 1, ChipType.SimpleBomb)]
    [InlineData(Powerup.ColorHBomb, 2, ChipType.HBomb)]
    [InlineData(Powerup.ColorVBomb, 4, ChipType.VBomb)]
    [InlineData(Powerup.Plus5Move, 5, ChipType.SimpleChip)]
    [InlineData(Powerup.Chameleon, 3, ChipType.SimpleChip)]
    public void A_special_piece_takes_the_colour_that_it_is_made_with(Powerup powerup, int colour, ChipType type)
    {
        using var level = TestLevel.From("r");

        var chip = level.Game.Board.Chips.AddPowerup(level[0, 0], powerup, colour)!;

        Assert.Equal((type, colour), (chip.ChipType, chip.Id));
    }

    [Theory]
    [InlineData("mode CollectCracker; goal cracker 1", "%\n_+BDE\n_", "_\n_\n_", true)]
    [InlineData("mode BringDown; goal bring-down 1", "!\n_+BDE\n_", "_\n_\n!", false)]
    [InlineData("mode BringDown; goal bring-down 1", "!\n_+BDE", "_\n_", true)]
    [InlineData("mode BringDown; goal bring-down 1", "!+BDE", "_", true)]
    public void A_cracker_leaves_at_an_exit_that_it_falls_through_and_a_bring_down_piece_only_at_one_it_rests_on(
        string lines, string board, string settled, bool reached)
    {
        using var level = TestLevel.From(board, lines);

        Assert.Equal(settled, level.Picture());
        Assert.Equal(reached, level.Game.Goals.AreAllReached);
    }
}
