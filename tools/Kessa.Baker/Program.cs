using System.CommandLine;
using Kessa.Baker.Art;
using Kessa.Baker.Episodes.Rooms;

namespace Kessa.Baker;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Turns the sources in content/ into what the game loads. Run it from the repository's root.")
        {
            BakeCommand.Create(),
            SheetCommand.Create(),
            RoomCommand.Create(),
        };

        // The build tells a crash from a reported error by the exit code.
        return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
