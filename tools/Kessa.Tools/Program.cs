/*
 * Gathers the tools' commands under one root and hands them, with the arguments, to
 * CommandLine.Run, whose result becomes the exit code. A new tool can be called once its Create()
 * is added to the list in Commands.
 */
using System.CommandLine;
using Kessa.Desktop;
using Kessa.Tools.Bench;
using Kessa.Tools.Gallery;
using Kessa.Tools.Playtest;
using Kessa.Tools.SaveChecks;
using Kessa.Tools.Serving;
using Kessa.Tools.Soak;

namespace Kessa.Tools;

/// <summary>The team's tools, one command each.</summary>
public static class Program
{
    public static RootCommand Commands() => new("The Kessa team's tools.")
    {
            GalleryCommand.Create(),
            ServeCommand.Create(),
            ExportCommand.Create(),
            PlaytestCommand.Create(),
            SoakCommand.Create(),
            BenchCommand.Create(),
            CheckSavesCommand.Create(),
        };

    private static int Main(string[] args) => CommandLine.Run(Commands(), args);
}
