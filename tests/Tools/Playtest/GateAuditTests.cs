/*
 * Checks that a gate still held on a settled board is reported by name, as an
 * InvalidOperationException. StartLevel gives both tests a bot's play of a sample level, stopped
 * at its first move, in a world whose requests go to an in-process server. One test lets
 * BotPlay.Finish run into the held gate; the other steps the world itself and calls
 * GateAudit.Check after each step.
 */
using Kessa.Core.Level;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Play.Session;
using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tools.Playtest;
using Kessa.Tools.Samples;

namespace Kessa.Tests.Tools.Playtest;

public sealed class GateAuditTests : IDisposable
{
    private readonly LocalServer server = new(new LocalServerOptions());
    private readonly World world = new(new WorldOptions { Seed = 1 });

    /// <summary>
    /// Each name does two jobs: Raise picks the gate by it, and the failure message must contain it
    /// word for word.
    /// </summary>
    public static TheoryData<string> Gates =>
        [.. Enum.GetNames<Busy>().Select(busy => $"Busy.{busy}"), "the drop lock", "an open turn", "the suspension of play"];

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_gate_left_raised_on_a_settled_board_is_named_instead_of_passing_for_a_stall(string gate)
    {
        var (play, game) = StartLevel();

        // Held until the test ends, so nothing releases it while the bot plays on.
        using var leaked = Raise(game.Gates, gate);
        var startedAt = world.Time.Elapsed;

        var failure = Assert.Throws<InvalidOperationException>(() => play.Finish());
        Assert.Contains($"{gate} is still held", failure.Message, StringComparison.Ordinal);
        Assert.InRange(world.Time.Elapsed - startedAt, 0, 2 * GateAudit.SettledSeconds);
    }

    [Fact]
    public void A_gate_raised_on_a_board_that_has_long_stood_still_is_given_the_settled_time_from_its_raising()
    {
        var (_, game) = StartLevel();

        // Nobody plays: the board stands still with nothing held, as it does while a booster waits to be aimed.
        var audit = new GateAudit();
        // Three times the limit goes by with nothing held. An audit that counted from when the
        // board came to rest would throw at the first hold below.
        Watch(3 * GateAudit.SettledSeconds);

        // A booster's swing holds the board still for a moment; that is no leak.
        using (game.Gates.SuspendPlay())
        {
            Watch(1);
        }

        // A second with nothing held separates the two holds, so the time of the first must not
        // count towards the second.
        Watch(1);
        using var leaked = game.Gates.SuspendPlay();
        var raisedAt = world.Time.Elapsed;
        var failure = Assert.Throws<InvalidOperationException>(() => Watch(2 * GateAudit.SettledSeconds));
        Assert.Contains("the suspension of play is still held", failure.Message, StringComparison.Ordinal);
        // The lower bound proves that the count starts at the raising; the extra second leaves
        // room for the length of a step.
        Assert.InRange(world.Time.Elapsed - raisedAt, GateAudit.SettledSeconds, GateAudit.SettledSeconds + 1);

        void Watch(double seconds)
        {
            for (var end = world.Time.Elapsed + seconds; world.Time.Elapsed < end;)
            {
                world.Step(1f / 30);
                audit.Check(game);
            }
        }
    }

    /// <summary>
    /// The world goes first, because its requests are answered by the server.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    /// <summary>A bot's play of a sample level, brought to its first move.</summary>
    private (BotPlay Play, GameMain Game) StartLevel()
    {
        var level = SampleLevels.Read(SampleLevels.Names.First());
        world.Set(LevelTable.Of([level.Level], level.Maps));
        KessaApp.Compose(world, new InProcessHandler(server));
        var play = new BotPlay(world, level.Level.Gid, seed: 1);
        while (play.Game is not { AcceptsMove: true })
        {
            play.Step();
        }

        return (play, play.Game);
    }

    /// <summary>
    /// The three gates outside the Busy enum are matched by their full names. Anything else loses
    /// its "Busy." prefix and is parsed as a Busy value, which throws if there is no such value.
    /// </summary>
    private static Hold Raise(Gates gates, string gate) => gate switch
    {
        "the drop lock" => gates.LockDrops(),
        "an open turn" => gates.OpenTurn(),
        "the suspension of play" => gates.SuspendPlay(),
        _ => gates.Hold(Enum.Parse<Busy>(gate["Busy.".Length..])),
    };
}
