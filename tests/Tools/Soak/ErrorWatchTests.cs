/*
 * Runs the game on its title screen against a local server and asks an error watch whether
 * anything went wrong. Start gives the server and the game a log each from the same watch, and
 * Check throws if an error was logged. Faults made on the wire must pass, while an exception
 * inside the server must fail the run.
 */
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Server;
using Kessa.Server.Http;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Tools.Soak;

public class ErrorWatchTests
{
    /// <summary>
    /// Takes the values from the enum, so a fault added there is tested without a change here.
    /// </summary>
    public static TheoryData<ServerFault> Faults => [.. Enum.GetValues<ServerFault>()];

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_faults_that_the_soak_makes_on_the_wire_log_no_error(ServerFault fault)
    {
        var watch = new ErrorWatch();

        Start(watch, new LocalServerOptions(), fault);

        watch.Check();
    }

    [Fact]
    public void A_server_that_throws_fails_the_run_by_name()
    {
        using var folder = new ScratchFolder();
        // A file stands where the data folder should be, so the server cannot use it and fails to
        // answer.
        var notAFolder = Path.Combine(folder.Path, "database");
        File.WriteAllText(notAFolder, "");
        var watch = new ErrorWatch();

        Start(watch, new LocalServerOptions { DataDirectory = notAFolder }, ServerFault.None);

        var failure = Assert.Throws<InvalidOperationException>(watch.Check);
        // The line must begin with "server", which shows that the error came through the server's
        // log and not the game's.
        Assert.Contains("\nserver: The local server could not answer", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>Starts the game and leaves it on its title for a while, as a soak would.</summary>
    private static void Start(ErrorWatch watch, LocalServerOptions options, ServerFault fault)
    {
        using var server = new LocalServer(options with { Log = watch.Server });
        // The wire sits between game and server, so a fault on it reaches the game while the
        // server itself stays sound.
        using var wire = new FaultyWire { Fault = fault, InnerHandler = new InProcessHandler(server) };
        // Declared last and so disposed first, while the wire and the server it calls still exist.
        using var world = new World(new WorldOptions { Log = watch.Game });
        KessaApp.Compose(world, wire);
        KessaApp.Start(world);
        world.Run(10);
    }
}
