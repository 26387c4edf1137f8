/*
 * Opens the server's database through a LocalServer and writes each saved level to its source file
 * under the content folder's levels. Run checks both folders, then calls Export per level. A level
 * that breaks the format is skipped and the rest go on, while a database or disk failure ends the
 * run, leaving the files already written. The exit code is 0 only when every saved level was
 * exported.
 */
using System.CommandLine;
using System.Data.Common;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Engine.Storage;
using Kessa.Server;
using Kessa.Server.Storage;

namespace Kessa.Tools.Serving;

/// <summary>The <c>export</c> verb: from the server's database back to the level sources.</summary>
public static class ExportCommand
{
    public static Command Create()
    {
        var dataDirectory = DataDirectoryOption.Create();
        var content = new Option<string>("--content")
        {
            Description = "The repository's content folder.",
            DefaultValueFactory = _ => "content",
        };
        var command = new Command("export", "Write the editor's saved levels into content/levels.") { dataDirectory, content };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(dataDirectory), parsed.GetRequiredValue(content), parsed.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(string dataDirectory, string content, TextWriter error)
    {
        if (!File.Exists(Path.Combine(dataDirectory, Database.FileName)))
        {
            error.WriteLine($"There is no {Database.FileName} in {dataDirectory}.");
            return 1;
        }

        if (!Directory.Exists(content))
        {
            error.WriteLine($"There is no folder {content}. Run this from the repository's root, or give --content.");
            return 1;
        }

        try
        {
            using var server = new LocalServer(new LocalServerOptions { DataDirectory = dataDirectory });
            var folder = DataFolder.OnDisk(Path.Combine(content, "levels"));
            var saved = server.Levels.Saved();
            // Counting is what runs the export: Export is called once for each level and returns
            // false for a skipped one.
            var exported = saved.Count(rows => Export(rows, folder, error));
            error.WriteLine($"Exported {exported} of {saved.Count} saved levels.");
            return exported == saved.Count ? 0 : 1;
        }
        catch (Exception failure) when (failure is DbException || DataFolder.IsDiskFailure(failure))
        {
            error.WriteLine($"Cannot export: {failure.Message}");
            return 1;
        }
    }

    private static bool Export(LevelRows rows, DataFolder folder, TextWriter error)
    {
        var (gid, count) = (rows.Level.Gid, rows.Level.MapCount);
        var file = LevelSource.FileName(gid);
        try
        {
            // Too few sub-maps throws to the catch below, which skips the level; surplus ones are
            // cut off. With a count of 2, one saved map is refused, and of three the first two are
            // written.
            if (rows.Maps.Count < count)
            {
                throw new LevelFormatException($"only {rows.Maps.Count} of its {count} sub-maps were saved");
            }

            var text = LevelSource.Write(rows with { Maps = [.. rows.Maps.Take(count)] });

            // What the build would refuse must not get into the sources.
            LevelSource.Read(gid, text);

            // A file that already says the same stays as its author laid it out.
            var old = folder.ReadText(file) ?? "";
            // Both sides are in the form that LevelSource.Write gives, so differences of layout
            // alone do not count. An old file that cannot be read normalises to null, which never
            // equals the text, and so is replaced.
            if (Normalised(gid, old) != text)
            {
                // Write starts from the rows alone, so the old file's opening comment is put back
                // by hand; comments further down are not carried over.
                folder.ReplaceAtomically(file, OpeningComment(old) + text);
                error.WriteLine($"Wrote {folder.PathOf(file)}");
            }

            return true;
        }
        catch (LevelFormatException refusal)
        {
            error.WriteLine($"Skipped {file}: {refusal.Message}");
            return false;
        }
    }

    /// <summary>
    /// Stops at the first line that does not start with two slashes, be it blank or indented. Each
    /// line kept regains the newline that Split took away.
    /// </summary>
    private static string OpeningComment(string source) => string.Concat(
        source.Split('\n').TakeWhile(line => line.StartsWith("//", StringComparison.Ordinal)).Select(line => line + '\n'));

    private static string? Normalised(int gid, string source)
    {
        try
        {
            return LevelSource.Write(LevelSource.Read(gid, source));
        }
        catch (LevelFormatException)
        {
            return null;
        }
    }
}
