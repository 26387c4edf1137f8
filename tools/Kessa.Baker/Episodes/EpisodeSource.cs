/*
 * Reads an episode's folder into its table row, its objects and its dialogs. Read takes the number
 * from the folder's name, then goes through the main file, the objects and the dialogs in that
 * order, because the objects need the episode's row and the dialogs need the objects' numbers.
 * ReadAll does this for each folder that holds a main file and sorts the result. The text is read
 * through the BakeContext of the job that asks.
 */
using System.Globalization;
using Kessa.Baker.Baking;
using Kessa.Baker.Tables;
using Kessa.Core.Tables.Rows;

namespace Kessa.Baker.Episodes;

/// <summary>The text files of one folder of content/episodes, as docs/making-episodes.md describes them.</summary>
public sealed record EpisodeSource(
    PacketDataSpecEpisode Row, IReadOnlyList<ObjectSource> Objects, IReadOnlyList<PacketDataSpecDialog> Dialogs)
{
    internal const string MainFile = "episode.txt";

    /// <summary>Every episode, in order.</summary>
    public static IReadOnlyList<EpisodeSource> ReadAll(SourceTree sources, BakeContext context)
    {
        var episodes = new List<EpisodeSource>();
        foreach (var file in sources.Files("episodes", MainFile))
        {
            var episode = Read(Path.GetDirectoryName(file)!, context);
            // Bundles are named by this id, so two episodes that shared it could write to the same
            // file.
            if (episodes.Find(other => other.Row.EpisodeBundleId == episode.Row.EpisodeBundleId) is { } rival)
            {
                throw new BakeException(file, $"Episode {rival.Row.Episode} has the same bundle.");
            }

            episodes.Add(episode);
        }

        // The files come sorted as text, where folder 10 stands before folder 2, so the episodes
        // are put in order by number here.
        return [.. episodes.OrderBy(episode => episode.Row.Episode)];
    }

    /// <param name="folder">A full path, whose last part is the episode's number.</param>
    /// <param name="context">The job that reads.</param>
    public static EpisodeSource Read(string folder, BakeContext context)
    {
        var main = Path.Combine(folder, MainFile);
        // NumberStyles.None lets through digits alone: "12" gives 12, while "-3" and " 3" are
        // refused, and "0" fails the lower bound.
        if (!int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number < 1)
        {
            throw new BakeException(main, "An episode's folder is named by its number, from 1.");
        }

        var row = ReadRow(number, SourceSection.ReadFlat(main, context.ReadText(main)));
        var objects = ObjectSource.ReadAll(row, Sections("objects.txt"));
        return new(row, objects, DialogSource.Read(number, Sections("dialogs.txt"), [.. objects.Select(item => item.Row.Index)]));

        IReadOnlyList<SourceSection> Sections(string name) =>
            SourceSection.ReadAll(Path.Combine(folder, name), context.ReadText(Path.Combine(folder, name)));
    }

    private static PacketDataSpecEpisode ReadRow(int number, SourceSection source)
    {
        var title = Translations.Of(source, "title");
        var city = Translations.Of(source, "city");
        var description = Translations.Of(source, "description", [.. Translations.Names, "{CITY}"]);
        // The bundle id falls back to the episode's number, but price and rent must be given.
        // English goes into the columns without a language suffix.
        var row = new PacketDataSpecEpisode
        {
            Episode = number,
            EpisodeBundleId = source.Find("bundle")?.Number() ?? number,
            Value = source.Require("price").Number(),
            ExpectedValue = source.Require("rent").Number(),
            Title = title.En,
            TitleKo = title.Ko,
            TitleJa = title.Ja,
            TitleDe = title.De,
            TitleEs = title.Es,
            TitleIt = title.It,
            TitlePt = title.Pt,
            TitleFr = title.Fr,
            City = city.En,
            CityKo = city.Ko,
            CityJa = city.Ja,
            CityDe = city.De,
            CityEs = city.Es,
            CityIt = city.It,
            CityPt = city.Pt,
            CityFr = city.Fr,
            Description = description.En,
            DescKo = description.Ko,
            DescJa = description.Ja,
            DescDe = description.De,
            DescEs = description.Es,
            DescIt = description.It,
            DescPt = description.Pt,
            DescFr = description.Fr,
        };
        // Left until the keys above have been looked up, since the check is given no list of known
        // keys.
        source.RefuseUnknownKeys();
        return row;
    }
}
