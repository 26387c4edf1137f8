using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Cache;
using Kessa.Core.Tables.Rows;
using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.Tests.Core.Tables;

public sealed class ServerDataTableTests
{
    [Fact]
    public void Options_are_read_leniently_and_keep_their_value_when_a_newer_table_omits_them()
    {
        var first = new ServerOptions().With(Rows(
            "MAX_LEVEL= +90 ", "MAX_LEVEL=1", "SESSION_TIME_MINUTE=ten", "WINNING_STREAK_EVENT_ON_OFF=true", "TUTORIAL_LV_7=31",
            "DYNAMIC_BALANCING_ON_OFF=1", "UPDATE_ALARM_MIN_VERSION=1.10.2", "CROSSPRMOTION_TRACKING_TYPE=2"));
        Assert.Equal((90, 0, false), (first.MaxLevel, first.SessionTimeMinute, first.WinningStreakEvent.Enabled));

        var second = first.With(Rows("UPDATE_ALARM_MIN_VERSION=1.10"));
        Assert.Equal((90, true, 101002), (second.MaxLevel, second.DynamicBalancingOnOff, second.StoreUpdateAlarmVersion));
        Assert.Equal((31, 2), (second.TutorialOpenLevel[6], second.ZephCrossPromotion.TrackingType));
    }

    [Fact]
    public void The_local_notification_list_reads_a_piece_that_is_no_number_as_0_and_is_emptied_by_a_table_without_it()
    {
        using var world = new World();
        var table = ServerDataTable.Instance;
        table.SetTable(new PacketDataSpecDataList { Option = Rows("LOCAL_PUSH_ENABLE_INDEX=100,x, 102") });
        Assert.Equal([true, false, true, true], new[] { 100, 101, 102, 0 }.Select(table.IsEnableLocalPush));

        table.SetTable(new PacketDataSpecDataList { Option = Rows("MAX_LEVEL=90") });
        Assert.False(table.IsEnableLocalPush(100) || table.IsEnableLocalPush(0));
    }

    [Theory]
    [InlineData(40, 41)]
    [InlineData(90, 91)]
    public void Only_levels_above_the_limit_are_locked(int limit, int firstLocked)
    {
        using var world = new World();
        var table = ServerDataTable.Instance;
        table.SetTable(new PacketDataSpecDataList { Option = Rows($"MAX_LEVEL={limit}") });

        Assert.Equal(limit, table.GetLimitLevel());
        Assert.Equal((false, true), (table.IsLockedLevel(firstLocked - 1), table.IsLockedLevel(firstLocked)));
    }

    [Theory]
    [InlineData(7, "MAX_EPISODE=5", "MAX_EPISODE_ANDROID=7")]
    [InlineData(5, "MAX_EPISODE=5", "MAX_EPISODE_ANDROID=0")]
    [InlineData(3)]
    public void The_platform_episode_limit_wins_when_it_is_positive(int expected, params string[] rows) =>
        Assert.Equal(expected, new ServerOptions().With(Rows(rows)).MaxEpisode);

    [Theory]
    [InlineData(0, 0, 9, true)]
    [InlineData(0, 4, 4, true)]
    [InlineData(0, 4, 5, false)]
    [InlineData(2, 4, 1, false)]
    public void Cross_promotion_runs_within_its_episodes_or_everywhere(int start, int end, int episode, bool expected) =>
        Assert.Equal(expected, new CrossPromotionOptions { StartEpisode = start, EndEpisode = end }.IsEnabledIn(episode));

    [Fact]
    public void Premium_prices_follow_the_bundle_of_the_first_episode_row_and_missing_rows_cost_nothing()
    {
        using var world = new World();
        var table = ServerDataTable.Instance;
        table.SetTable(new PacketDataSpecDataList
        {
            Episode = [new() { Episode = 1, EpisodeBundleId = 26 }, new() { Episode = 1, EpisodeBundleId = 1 }],
            PremiumProb = [new(1, 4, 9, 9, 9), new(26, 4, 0, -1, 30), new(26, 5, 0, 0, 0)],
        });

        Assert.Equal([0, -1, 30, 0], Enumerable.Range(0, 4).Select(variant => table.GetPremiumProbValue(1, 4, variant)));
        Assert.Equal([true, false, false], Enumerable.Range(4, 3).Select(item => table.IsExistPremiumProb(1, item)));
        Assert.Equal((1, 0), (table.GetPremiumProbTotalCountByEpisode(1), table.GetPremiumProbTotalCountByEpisode(26)));
        Assert.Equal(0, table.GetPremiumProbValue(26, 4, 2));
    }

    [Fact]
    public void Story_texts_take_the_players_language_and_names_and_fall_back_to_english()
    {
        using var world = new World();
        PlayerDataManager.Instance.UserName = "Ada";
        LocalizingStringManager.Instance.Language = Language.German;
        var episode = new PacketDataSpecEpisode { Title = "Home", CityDe = "Wien", DescDe = "{CLIENT} und {MAIN_1} in {CITY}" };

        Assert.Equal($"Ada und {Texts.Get("MAIN_CHAR_NAME_1")} in Wien", episode.GetLocalizedDesc());
        Assert.Equal("Home", episode.GetLocalizedTitle());
    }

    [Fact]
    public void The_shipped_options_offer_rewarded_ads_and_keep_interstitials_out_of_the_first_twenty_levels()
    {
        using var world = new World();
        var ads = ServerDataTable.Instance.Options.Ads;

        Assert.Equal(1, ads.RewardedAdGameLevel);
        Assert.All(
            [ads.InterstitialAdGameLevelStep1, ads.InterstitialAdGameLevelStep2, ads.InterstitialAdGameLevelStep3,
             ads.LowTierCountryInterstitialAdGameLevel],
            level => Assert.True(level > 20));
    }

    [Fact]
    public void The_cipher_is_the_one_that_stored_files_were_written_with()
    {
        var cipher = new DataEncryption("0123456789abcdef0123456789abcdef");

        Assert.Equal("p4bF2Nc9SfOYcOOKz+uqCw==", cipher.EncryptString("[\"é\"]"));
        Assert.Equal("[\"é\"]", cipher.DecryptString("p4bF2Nc9SfOYcOOKz+uqCw=="));
    }

    private static PacketDataOption[] Rows(params string[] rows) =>
        [.. rows.Select(row => row.Split('=')).Select(parts => new PacketDataOption(parts[0], parts[1]))];
}
