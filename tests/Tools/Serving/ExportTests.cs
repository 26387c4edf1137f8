/*
 * Saves levels through a test server as a designer would, then runs the export command on the same
 * folder and compares the level files. A changed level is rewritten, an unchanged one keeps its
 * file as it was, and an incomplete one is skipped with a message and exit code 1.
 */
using System.CommandLine;
using Kessa.Core.Level.Source;
using Kessa.Core.Net;
using Kessa.Tests.Support;
using Kessa.Tools.Serving;

namespace Kessa.Tests.Tools.Serving;

public sealed class ExportTests
{
    [Fact]
    public void Only_whole_levels_that_a_designer_changed_are_written()
    {
        using var folder = new ScratchFolder();
        // The remark at the end is not part of what LevelSource writes, so a needless rewrite of
        // this file would lose it and show up below.
        var untouched = LevelSource.Write(SmallTables.Level(2)) + "// A remark\n";
        folder.Write("levels/001.level", "// The idea\n" + LevelSource.Write(SmallTables.Level(1)));
        folder.Write("levels/002.level", untouched);
        // The block disposes the server before the export opens its data folder.
        using (var server = new TestServer(new() { DataDirectory = folder.Path, Seed = SmallTables.Make(levels: 3) }))
        {
            server.Post(Endpoints.SaveGame, LevelForms.Level(SmallTables.Level(1, moves: 33), "UP"));
            server.Post(Endpoints.SaveGame, LevelForms.Level(SmallTables.Level(2), "UP"));
            // The seed ends at level 3, so level 4 is new and has no sub-map to go with it, which
            // makes it incomplete.
            server.Post(Endpoints.SaveGame, LevelForms.Level(SmallTables.Level(4), "IN"));
        }

        var error = new StringWriter();
        var code = ExportCommand.Create().Parse(["--data-dir", folder.Path, "--content", folder.Path])
            .Invoke(new InvocationConfiguration { Error = error });

        Assert.Equal(1, code);
        Assert.Contains("Skipped 004.level: only 0 of its 1 sub-maps", error.ToString());
        Assert.Equal(["001.level", "002.level"], Directory.GetFiles(folder.PathOf("levels")).Select(Path.GetFileName).Order());
        // The remark above the level outlives the export, while the level below it now has 33
        // moves.
        Assert.Equal(
            "// The idea\n" + LevelSource.Write(SmallTables.Level(1, moves: 33)),
            File.ReadAllText(folder.PathOf("levels/001.level")));
        Assert.Equal(untouched, File.ReadAllText(folder.PathOf("levels/002.level")));
    }
}
