using System.CommandLine;
using Kessa.Desktop;
using Kessa.Tools.Bench;
using Kessa.Tools.Gallery;
using Kessa.Tools.Playtest;
using Kessa.Tools.SaveChecks;
using Kessa.Tools.Serving;
using Kessa.Tools.Soak;

namespace Kessa.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("The Kessa team's tools.")
        {
            GalleryCommand.Create(),
            ServeCommand.Create(),
            ExportCommand.Create(),
            PlaytestCommand.Create(),
            SoakCommand.Create(),
            BenchCommand.Create(),
            CheckSavesCommand.Create(),
        };
        return CommandLine.Run(root, args);
    }
}
