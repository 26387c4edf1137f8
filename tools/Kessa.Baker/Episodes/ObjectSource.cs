/*
 * Makes two rows of each section: the object itself and the prices of its three variants. ReadAll
 * first collects and checks the numbers of all sections and then reads their contents, because an
 * object may refer to one that stands below it. A section's position becomes its build order. Read
 * fills both rows, leaving references to Others and prices to ReadPrices.
 */
using Kessa.Baker.Tables;
using Kessa.Core.Tables.Rows;

namespace Kessa.Baker.Episodes;

/// <summary>One section of an episode's objects.txt: a row for the bundle, and one for the table of premium variants.</summary>
public sealed record ObjectSource(EpisodeObjectData Row, PacketDataSpecPremiumProb Prices)
{
    /// <summary>Objects are offered for building in the order of their sections.</summary>
    internal static IReadOnlyList<ObjectSource> ReadAll(PacketDataSpecEpisode episode, IReadOnlyList<SourceSection> sections)
    {
        var indexes = new List<int>();
        foreach (var heading in sections.Select(section => section.Heading))
        {
            var index = heading.Number();

            // The next number up is the closing dialog's.
            indexes.Add(index is >= EpisodeObjectData.CleanUp and < PacketDataSpecDialog.Closing && !indexes.Contains(index)
                ? index
                : throw heading.Error($"Each object has a number of its own, from 0 to {PacketDataSpecDialog.Closing - 1}."));
        }

        return [.. sections.Select((section, order) => Read(episode, section, order, indexes))];
    }

    private static ObjectSource Read(PacketDataSpecEpisode episode, SourceSection source, int order, List<int> indexes)
    {
        var index = indexes[order];
        // An object without a layer is drawn by its place in the file, and one without a motion
        // gets 1, the position of "pop" in the choices. Enum.GetNames lists names by value, so the
        // cast to Pivot holds while the enum's values run 0, 1, 2 without a gap. "with" may name
        // any object of the episode, "after" just those above: with sections 0, 3, 1, the last may
        // come after 0 or 3.
        var row = new EpisodeObjectData
        {
            Episode = episode.Episode,
            Index = index,
            BuildOrder = order,
            En = NameIn(source.Require("name")),
            Ko = NameIn(source.Require("name.ko")),
            Ja = NameIn(source.Require("name.ja")),
            De = NameIn(source.Require("name.de")),
            IconType = source.Find("icon")?.Number() ?? 1,
            SortingOrder = source.Find("layer")?.Number() ?? order,
            EffectType = source.Find("motion") is { } motion ? motion.Choice(motion.Value, "none", "pop", "punch") : 1,
            EffectSize = source.Find("effect")?.Value ?? (index == EpisodeObjectData.CleanUp ? "clean" : "M"),
            Pivot = source.Find("pivot") is { } pivot ? (Pivot)pivot.Choice(pivot.Value, Enum.GetNames<Pivot>()) : Pivot.Bottom,
            BundleProbIndex = Others(source.Find("with"), indexes, "is not an object of this episode"),
            PrecedeBuildIndex = Others(source.Find("after"), indexes[..order], "does not stand above this one"),
        };
        var prices = ReadPrices(source.Find("variants"));
        source.RefuseUnknownKeys();
        // Prices are keyed by the bundle's id, which differs from the episode's number when the
        // main file sets another.
        return new(row, new PacketDataSpecPremiumProb(episode.EpisodeBundleId, index, prices[0], prices[1], prices[2]));
    }

    private static string NameIn(SourceEntry entry) => entry.Value is "" ? throw entry.Error("The name is empty.") : entry.Value;

    private static int[] Others(SourceEntry? entry, List<int> allowed, string complaint) => entry is null
        ? []
        : [.. entry.Pieces().Select(entry.NumberOf)
            .Select(other => allowed.Contains(other) ? other : throw entry.Error($"Object {other} {complaint}."))];

    /// <summary>
    /// No entry means coins for all three variants; otherwise exactly three prices are needed, in
    /// the variants' order.
    /// </summary>
    private static int[] ReadPrices(SourceEntry? entry) => entry?.Pieces() switch
    {
        null => [PacketDataSpecPremiumProb.Coins, PacketDataSpecPremiumProb.Coins, PacketDataSpecPremiumProb.Coins],
        { Length: 3 } variants => [.. variants.Select(variant => ReadPrice(entry, variant))],
        _ => throw entry.Error("An object has three variants."),
    };

    /// <summary>
    /// A jewel price is stored as its count: "30 jewels" gives 30, while "0 jewels" falls through
    /// to the error.
    /// </summary>
    private static int ReadPrice(SourceEntry entry, string variant) => variant.Split(' ') switch
    {
        ["coins"] => PacketDataSpecPremiumProb.Coins,
        ["ad"] => PacketDataSpecPremiumProb.RewardedAd,
        [var count, "jewels"] when entry.NumberOf(count) is > 0 and var jewels => jewels,
        _ => throw entry.Error($"'{variant}' is not 'coins', 'ad' or a price such as '30 jewels'."),
    };
}
