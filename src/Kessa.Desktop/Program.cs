/*
 * Passes the arguments to the game's command and returns its exit code.
 */
namespace Kessa.Desktop;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(GameCommand.Create(), args);
}
