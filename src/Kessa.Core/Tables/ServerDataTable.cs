using Kessa.Core.Player;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;

namespace Kessa.Core.Tables;

/// <summary>
/// What the server decides about the running game: options, episodes, dialogs and premium variants. It starts with the cached
/// or shipped rows, and the table check replaces them. A question about a missing row gets a neutral answer.
/// </summary>
public sealed class ServerDataTable : IPlayerRules
{
    /// <summary>The jewels that going on with a lost level costs.</summary>
    public const int PriceCoinContinueGame = 50;

    /// <summary>How many episodes ship with the game. Later ones are downloaded.</summary>
    public const int MaxLocalEpisode = 3;

    private PacketDataSpecPremiumProb[] premiumProbs = [];

    public ServerDataTable() => SetTable(LocalDataManager.Instance.RowsAtStart);

    public static ServerDataTable Instance => World.Current.Get<ServerDataTable>();

    public ServerOptions Options { get; set; } = new();

    /// <summary>By episode number, in the table's order.</summary>
    public IReadOnlyDictionary<int, PacketDataSpecEpisode> Episodes { get; private set; } =
        new Dictionary<int, PacketDataSpecEpisode>();

    public IReadOnlyList<PacketDataSpecDialog> EpisodeDialogs { get; private set; } = [];

    public int MaxLevel => Options.MaxLevel;

    public int MaxEpisode => Options.MaxEpisode;

    bool IPlayerRules.WinningStreakEventEnabled => Options.WinningStreakEvent.Enabled;

    int IPlayerRules.WinningStreakEventStartLevel => Options.WinningStreakEvent.StartLevel;

    /// <summary>Takes over the tables that have rows in a set, and leaves the others as they are.</summary>
    public void SetTable(PacketDataSpecDataList rows)
    {
        if (rows.Option is [_, ..] options)
        {
            Options = Options.With(options);
        }

        if (rows.Episode is [_, ..] episodes)
        {
            Episodes = episodes.DistinctBy(row => row.Episode).ToDictionary(row => row.Episode);
        }

        EpisodeDialogs = rows.Dialog is [_, ..] dialogs ? dialogs : EpisodeDialogs;
        premiumProbs = rows.PremiumProb is [_, ..] premium ? [.. premium] : premiumProbs;
    }

    /// <summary>The tip that opens on a level, from 0; -1 for none.</summary>
    public int GetTutorialIndex(int level) => Options.TutorialOpenLevel.ToList().IndexOf(level);

    /// <summary>Whether a level lies beyond the last one that the server lets the player reach.</summary>
    public bool IsLockedLevel(int gid) => gid > MaxLevel;

    public int GetLimitLevel() => MaxLevel;

    /// <summary>Whether the option table enables the local notification of an index.</summary>
    public bool IsEnableLocalPush(int index) => Options.EnabledLocalPushIndex.Contains(index);

    public bool IsEnableZephCrossPromotion() =>
        Options.ZephCrossPromotion.IsEnabledIn(PlayerDataManager.Instance.Episodes.CurrentEpisodeNo);

    /// <summary>The lines of one dialog, in the order in which they are spoken.</summary>
    public IReadOnlyList<PacketDataSpecDialog> GetDialog(int episodeNo, int objectIndex) =>
        [.. EpisodeDialogs.Where(row => row.Episode == episodeNo && row.ObjectIdx == objectIndex).OrderBy(row => row.Sequence)];

    public int GetPremiumProbValue(int episodeNo, int probIndex, int probSubIndex) =>
        PremiumRow(episodeNo, probIndex)?.ValueOf(probSubIndex) ?? PacketDataSpecPremiumProb.Coins;

    public bool IsExistPremiumProb(int episodeNo, int probIndex) => PremiumRow(episodeNo, probIndex)?.HasPremiumVariant ?? false;

    public int GetPremiumProbTotalCountByEpisode(int episodeNo)
    {
        var (bundleId, count) = (BundleIdOf(episodeNo), 0);
        foreach (var row in premiumProbs)
        {
            count += row.BundleId == bundleId && row.HasPremiumVariant ? 1 : 0;
        }

        return count;
    }

    int IPlayerRules.GetWinningStreakDecreaseMoveCount(int streak) => streak switch
    {
        1 => Options.WinningStreakEvent.DecreaseMoveCount1,
        2 => Options.WinningStreakEvent.DecreaseMoveCount2,
        3 => Options.WinningStreakEvent.DecreaseMoveCount3,
        _ => 0,
    };

    // A plain loop, because the lobby asks in every frame.
    private PacketDataSpecPremiumProb? PremiumRow(int episodeNo, int probIndex)
    {
        var bundleId = BundleIdOf(episodeNo);
        foreach (var row in premiumProbs)
        {
            if (row.BundleId == bundleId && row.ProbId == probIndex)
            {
                return row;
            }
        }

        return null;
    }

    private int? BundleIdOf(int episodeNo) => Episodes.GetValueOrDefault(episodeNo)?.EpisodeBundleId;
}
