using Kessa.Core.Level;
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

    [Theory]
    [InlineData("mode CollectCracker; goal cracker 1", "%", "_\n_\n_")]
    [InlineData("mode BringDown; goal bring-down 1", "!", "_\n_\n!")]
    public void A_cracker_leaves_at_an_exit_that_it_falls_through_and_a_bring_down_piece_only_at_one_it_rests_on(
        string lines, string piece, string settled)
    {
        using var level = TestLevel.From($"{piece}\n_+BDE\n_", lines);

        Assert.Equal(settled, level.Picture());
        Assert.Equal(piece == "%", level.Game.Goals.AreAllReached);
    }
}
