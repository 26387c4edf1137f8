using Kessa.Baker.Baking;
using Kessa.Baker.Episodes;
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
        var rows = new PacketDataSpecDataList
        {
            Option = ReadOptions(Read("tables/options.txt")),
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

    private static PacketDataOption[] ReadOptions(SourceSection source) =>
        [.. source.Entries.Select(entry => new PacketDataOption(entry.Key, source.Require(entry.Key).Value))];

    private static PacketDataSpecDataVersion ReadVersions(SourceSection source) => new(
        [.. Table.All.Select((table, index) => new PacketDataTableVersion(index + 1, table.Name, source.Require(table.Name).Number()))]);
}
