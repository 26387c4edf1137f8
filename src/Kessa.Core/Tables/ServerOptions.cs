using Kessa.Core.Tables.Rows;

namespace Kessa.Core.Tables;

/// <summary>The tunables that the server sets through the option table.</summary>
public sealed record ServerOptions
{
    private const int TutorialCount = 7;

    public int MaxLevel { get; init; } = 40;
    public int MaxEpisode { get; init; } = ServerDataTable.MaxLocalEpisode;

    /// <summary>A pause at least this long starts a new analytics session.</summary>
    public int SessionTimeMinute { get; init; } = 10;

    /// <summary>The level on which each tip is shown.</summary>
    public IReadOnlyList<int> TutorialOpenLevel { get; init; } = new int[TutorialCount];

    /// <summary>The local notifications that may be scheduled. Every table sets it afresh: one without it enables none.</summary>
    public IReadOnlyList<int> EnabledLocalPushIndex { get; init; } = [];

    public bool DynamicBalancingOnOff { get; init; }
    public bool EnableFacebookLikeButton { get; init; }

    /// <summary>Applications below this version number look for an update.</summary>
    public int StoreUpdateAlarmVersion { get; init; }

    // Where downloads come from: a full address, or a path on the game server.
    public string? EpisodeBundleFilePath { get; init; }
    public string? EpisodeImageFilePath { get; init; }

    public AdOptions Ads { get; init; } = new();
    public WinningStreakOptions WinningStreakEvent { get; init; } = new();
    public CrossPromotionOptions ZephCrossPromotion { get; init; } = new();

    /// <summary>These options overlaid by a newer table: what it omits keeps its value.</summary>
    public ServerOptions With(IEnumerable<PacketDataOption> rows)
    {
        var values = new OptionValues(rows);
        var platformEpisodes = values.Number("MAX_EPISODE_ANDROID", 0);
        return new ServerOptions
        {
            MaxLevel = values.Number("MAX_LEVEL", MaxLevel),
            MaxEpisode = platformEpisodes > 0 ? platformEpisodes : values.Number("MAX_EPISODE", MaxEpisode),
            SessionTimeMinute = values.Number("SESSION_TIME_MINUTE", SessionTimeMinute),
            TutorialOpenLevel = [.. TutorialOpenLevel.Select((level, tip) => values.Number($"TUTORIAL_LV_{tip + 1}", level))],
            EnabledLocalPushIndex = values.Numbers("LOCAL_PUSH_ENABLE_INDEX"),
            DynamicBalancingOnOff = values.Flag("DYNAMIC_BALANCING_ON_OFF", DynamicBalancingOnOff),
            EnableFacebookLikeButton = values.Flag("ENABLE_FACEBOOK_LIKE_BUTTON", EnableFacebookLikeButton),
            StoreUpdateAlarmVersion = values.Version("UPDATE_ALARM_MIN_VERSION", StoreUpdateAlarmVersion),
            EpisodeBundleFilePath = values.Text("BUNDLE_PATH", EpisodeBundleFilePath),
            EpisodeImageFilePath = values.Text("FILE_PATH", EpisodeImageFilePath),
            Ads = Ads.With(values),
            WinningStreakEvent = WinningStreakEvent.With(values),
            ZephCrossPromotion = ZephCrossPromotion.With(values),
        };
    }
}
