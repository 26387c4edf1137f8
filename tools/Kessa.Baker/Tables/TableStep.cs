/*
 * Plans a single job that gathers the settings, options, versions, levels and episodes into one
 * set of rows, encrypts them and writes the resulting texts. Bake leads the work, and ReadLevel,
 * ReadOptions and ReadVersions each turn one kind of source into rows. All rows are built before
 * the first table is written, so a refused source leaves no table half replaced.
 */
using System.Globalization;
using Kessa.Baker.Baking;
using Kessa.Baker.Episodes;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Core.Settings;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;

namespace Kessa.Baker.Tables;

/// <summary>Turns the options, levels and episodes into the encrypted tables that ship with the game.</summary>
public sealed class TableStep : IBakeStep
{
    public IEnumerable<BakeJob> Plan(SourceTree sources)
    {
        string[] inputs = [.. sources.Files("tables"), .. sources.Files("levels"), .. sources.Files("episodes", "*.txt")];
        yield return new BakeJob("tables", [sources.Content(SettingsFile.Name), .. inputs], context => Bake(sources, context));
    }

    private static void Bake(SourceTree sources, BakeContext context)
    {
        var episodes = EpisodeSource.ReadAll(sources, context);
        // Levels are read on several threads and arrive in no fixed order. Sorting by Gid keeps
        // the rows in the same order from run to run.
        var levels = sources.Files("levels", $"*{LevelSource.Extension}").AsParallel().Select(file => ReadLevel(file, context))
            .OrderBy(level => level.Level.Gid).ToList();
        // Dialog lines are numbered from 1 straight through all episodes: after an episode of 3
        // lines, the next one starts at 4. A line added early on therefore shifts the Id of each
        // line after it.
        var rows = new PacketDataSpecDataList
        {
            Option = ReadOptions(Read("tables/options.txt")),
            Game = [.. levels.Select(level => level.Level)],
            GameMap = [.. levels.SelectMany(level => level.Maps)],
            Episode = [.. episodes.Select(episode => episode.Row)],
            Dialog = [.. episodes.SelectMany(episode => episode.Dialogs).Select((line, index) => line with { Id = index + 1 })],
            PremiumProb = [.. episodes.SelectMany(episode => episode.Objects, (_, item) => item.Prices)
                .Where(prices => prices.HasPremiumVariant)],
        };
        var key = SettingsFile.Parse(context.ReadText(sources.Content(SettingsFile.Name))).TableCacheKey;
        var tables = new ShippedTables(rows, ReadVersions(Read("tables/versions.txt")));
        foreach (var (resource, text) in tables.Encrypt(new DataEncryption(key)))
        {
            context.Write(resource, text);
        }

        SourceSection Read(string name) => SourceSection.ReadFlat(sources.Content(name), context.ReadText(sources.Content(name)));
    }

    private static LevelRows ReadLevel(string file, BakeContext context)
    {
        // Signs and spaces do not parse, and the comparison with FileName leaves one spelling for
        // each number. Both 7 and 007 parse as 7, but at most one of them is the name that
        // FileName gives.
        if (!int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out var gid)
            || gid < 1 || Path.GetFileName(file) != LevelSource.FileName(gid))
        {
            throw new BakeException(file, $"A level's file is named by its number, as in {LevelSource.FileName(1)}.");
        }

        try
        {
            return LevelSource.Read(gid, context.ReadText(file));
        }
        catch (LevelFormatException refusal)
        {
            // The format error is passed on as a BakeException so that the report names the
            // level's file.
            throw new BakeException(file, refusal.Message);
        }
    }

    /// <summary>
    /// Going through Require, and not straight to the entry's value, refuses an option that is
    /// given twice.
    /// </summary>
    private static PacketDataOption[] ReadOptions(SourceSection source) =>
        [.. source.Entries.Select(entry => new PacketDataOption(entry.Key, source.Require(entry.Key).Value))];

    /// <summary>
    /// A table's id is its place in Table.All, counted from 1, so reordering that list renumbers
    /// the tables. A table without a version line is an error.
    /// </summary>
    private static PacketDataSpecDataVersion ReadVersions(SourceSection source) => new([.. Table.All.Select(
        (table, index) => new PacketDataTableVersion(index + 1, table.Name, source.Require(table.Name).Number()))]);
}
