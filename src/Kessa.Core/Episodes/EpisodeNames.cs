using System.Globalization;
using Kessa.Core.Tables;

namespace Kessa.Core.Episodes;

/// <summary>What an episode's keys, bundle and title image are called, and where the baked ones lie.</summary>
public static class EpisodeNames
{
    public const string BundleFolder = "bundles";
    public const string ImageFolder = "images";

    /// <summary>Holds the two folders again, for the episodes that only the server hands out.</summary>
    public const string HostedFolder = "hosted";

    private const int FirstLongNumber = 10001;

    public static bool IsShipped(int episodeNo) => episodeNo <= ServerDataTable.MaxLocalEpisode;

    public static string GetEpisodeFormatStringName(int episode) =>
        episode.ToString(episode < FirstLongNumber ? "000" : "00000", CultureInfo.InvariantCulture);

    public static string GetEpisodeBundleName(int episodeNo) =>
        BundleNameOf(ServerDataTable.Instance.Episodes.GetValueOrDefault(episodeNo)?.EpisodeBundleId ?? episodeNo);

    public static string BundleNameOf(int bundleId) => $"ep-{GetEpisodeFormatStringName(bundleId)}";

    public static string GetTitleImageFileName(int episodeNo) => $"ep_{GetEpisodeFormatStringName(episodeNo)}_title.png";

    /// <summary>Whether a name from outside can stand in a path or an address without leading anywhere else.</summary>
    public static bool IsPlain(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.');
}
