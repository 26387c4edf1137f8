/*
 * Spoils a board, a goal or a goal counter by hand while a bot plays a nine by nine level, and
 * expects a failure that names the level and the move. The constructor joins a world to an
 * in-process server and steps the bot until the game takes its first move, so a test begins at
 * move 0. One test calls the board check itself; the other plays on to move 3 and lets the play
 * run into the check.
 */
using Kessa.Core.Level;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Tools.Playtest;

public sealed class SettledBoardAuditTests : IDisposable
{
    private readonly LocalServer server = new(new LocalServerOptions());
    private readonly World world = new(new WorldOptions { Seed = 3 });
    private readonly BotPlay play;

    public SettledBoardAuditTests()
    {
        var level = TestLevel.Parse(
            string.Join('\n', Enumerable.Repeat(". . . . . . . . .", 9)), "moves 20; goal red 30; generators top");
        var rows = LevelRows.From(level);
        world.Set(LevelTable.Of([rows.Level], rows.Maps));
        KessaApp.Compose(world, new InProcessHandler(server));
        play = new BotPlay(world, rows.Level.Gid, seed: 3);
        while (play.Game is not { AcceptsMove: true })
        {
            play.Step();
        }
    }

    [Theory]
    [InlineData(4, 8, "a cell that the generator at (4, 8) feeds stands empty at (4, 8)")]
    [InlineData(7, 0, "the piece at (7, 1) floats above the empty cell at (7, 0)")]
    public void A_cell_left_empty_where_a_piece_should_have_fallen_is_named_with_the_level_and_the_move(int x, int y, string complaint)
    {
        // The untouched board has to pass first, so that the failure below can come only from the
        // piece taken out.
        BoardAudit.Check(play.Game!);
        play.Game!.Board.GetSlot((x, y))!.RemoveChip();

        var failure = Assert.Throws<InvalidOperationException>(() => BoardAudit.Check(play.Game));

        Assert.Equal($"Level 1, after move 0: on a settled board, {complaint}.", failure.Message);
    }

    [Theory]
    [InlineData("claim", @"^Level 1, after move 3: the NormalRed goal has claimed (\d+) of 30, but (\d+) were taken from the board\.$")]
    [InlineData("counter", @"^Level 1, after move 3: the NormalRed counter shows 0 left, but \d+ are still to be taken\.$")]
    public void A_goal_or_counter_ahead_of_what_the_board_gave_up_fails_the_play_at_the_next_settled_turn(string fault, string complaint)
    {
        var game = play.Game!;
        // Steps until three moves are used and the board has settled again, since the expected
        // messages speak of move 3.
        while (game is not { UsedMoveCount: 3, AcceptsMove: true })
        {
            play.Step();
        }

        // With none remaining, a counter showing 0 would be right and the fault would be no fault.
        Assert.InRange(game.Goals.Remaining(CollectBlockType.NormalRed), 1, 29);
        if (fault == "claim")
        {
            game.Goals.PrevThrowCollectItem(CollectBlockType.NormalRed);
        }
        else
        {
            game.Hud.UpdateCollect(CollectBlockType.NormalRed, 0);
        }

        var failure = Assert.Throws<InvalidOperationException>(() => play.Finish());

        Assert.Matches(complaint, failure.Message);
    }

    public void Dispose()
    {
        // The world goes first, because its requests are answered by the server.
        world.Dispose();
        server.Dispose();
    }
}
