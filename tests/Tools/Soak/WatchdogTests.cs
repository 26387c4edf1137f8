/*
 * Runs a game frame by frame next to a watchdog, first with regular moves and then with none, and
 * checks that the watchdog throws about a minute after the last move.
 */
using Kessa.Engine;
using Kessa.Tests.App.Meta.Shop;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Tools.Soak;

public class WatchdogTests
{
    [Fact]
    public void A_level_that_would_take_a_move_but_gets_none_for_a_minute_is_a_stall()
    {
        using var game = Shopper.NewGame();
        var level = game.PlayLevel(
            5, "g y b g r y\nr b y r g b\nb r r g y g\ny g b y b r\ng b y r g y\nr y g b r b", "moves 20; goal red 99");
        var bot = new Bot(seed: 1);
        var watchdog = new Watchdog(game.World, new Monkey(new RandomSource(1)));

        // A move every 20 seconds keeps it quiet; after the last, the board takes moves that never come.
        var lastMoveAt = 0.0;
        for (var moves = 0; moves < 4; moves++)
        {
            game.RunUntil(() => level.AcceptsMove);
            lastMoveAt = game.World.Time.UnscaledElapsed;
            Assert.True(bot.Act(level));
            Watch(20);
        }

        Assert.True(level.AcceptsMove);
        var failure = Assert.Throws<InvalidOperationException>(() => Watch(90));
        Assert.StartsWith("Input never came back in Game/", failure.Message, StringComparison.Ordinal);
        // The count starts at the last move, so the 20 quiet seconds that followed it are
        // included, and the throw comes some 40 seconds into the 90.
        Assert.InRange(game.World.Time.UnscaledElapsed - lastMoveAt, 60, 65);

        void Watch(float seconds)
        {
            // Counted at 60 frames a second, so 20 seconds are 1200 runs with a check after each.
            for (var frames = (int)(seconds * 60); frames > 0; frames--)
            {
                game.Run();
                watchdog.Check();
            }
        }
    }
}
