/*
 * Checks how server rows become options, limits, prices and story texts, and also covers the
 * difficulty sheet and the cipher for stored files. Parsing rules are tested directly on
 * ServerOptions, whose With lays new rows over the values it already has. Lookups go through
 * ServerDataTable.Instance, for which each test creates a World and, unless it wants the shipped
 * data, calls SetTable first. Rows builds the option rows for both kinds of test from KEY=VALUE
 * strings.
 */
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
        // Spaces and a plus sign are accepted, and the first of two MAX_LEVEL rows wins. A word
        // for a number reads as 0, and "true" does not switch an option on.
        Assert.Equal((90, 0, false), (first.MaxLevel, first.SessionTimeMinute, first.WinningStreakEvent.Enabled));

        var second = first.With(Rows("UPDATE_ALARM_MIN_VERSION=1.10"));
        // 1.10 lacks its third number, so the earlier 1.10.2 stays, as 1 * 100000 + 10 * 100 + 2 =
        // 101002. MAX_LEVEL and the balancing switch are kept because the second table has no row
        // for them.
        Assert.Equal((90, true, 101002), (second.MaxLevel, second.DynamicBalancingOnOff, second.StoreUpdateAlarmVersion));
        // Tutorial keys count from 1 and the list from 0, so TUTORIAL_LV_7 lands at index 6.
        Assert.Equal((31, 2), (second.TutorialOpenLevel[6], second.ZephCrossPromotion.TrackingType));
    }

    [Fact]
    public void The_local_notification_list_reads_a_piece_that_is_no_number_as_0_and_is_emptied_by_a_table_without_it()
    {
        using var world = new World();
        var table = ServerDataTable.Instance;
        table.SetTable(new PacketDataSpecDataList { Option = Rows("LOCAL_PUSH_ENABLE_INDEX=100,x, 102") });
        // The piece "x" puts 0 in the list, which is why index 0 is enabled although no row names
        // it.
        Assert.Equal([true, false, true, true], new[] { 100, 101, 102, 0 }.Select(table.IsEnableLocalPush));

        // Unlike the other options, which outlast a table that omits them, this list must become
        // empty, including the 0 that came from "x".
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
        // The limit itself is still playable: with 40, level 40 is open and 41 is locked.
        Assert.Equal((false, true), (table.IsLockedLevel(firstLocked - 1), table.IsLockedLevel(firstLocked)));
    }

    /// <summary>
    /// Holds a key, the text sent for it, the field to look at and the value expected there. A new
    /// option needs a row here to be covered. The version 0.0.17 reads as 17 because only its last
    /// number counts single units.
    /// </summary>
    public static TheoryData<string, string, Func<ServerOptions, object?>, object> OptionKeys => new()
    {
        { "MAX_LEVEL", "17", options => options.MaxLevel, 17 },
        { "MAX_EPISODE", "17", options => options.MaxEpisode, 17 },
        { "MAX_EPISODE_ANDROID", "17", options => options.MaxEpisode, 17 },
        { "SESSION_TIME_MINUTE", "17", options => options.SessionTimeMinute, 17 },
        { "TUTORIAL_LV_1", "17", options => options.TutorialOpenLevel[0], 17 },
        { "TUTORIAL_LV_4", "17", options => options.TutorialOpenLevel[3], 17 },
        { "DYNAMIC_BALANCING_ON_OFF", "1", options => options.DynamicBalancingOnOff, true },
        { "ENABLE_FACEBOOK_LIKE_BUTTON", "1", options => options.EnableFacebookLikeButton, true },
        { "UPDATE_ALARM_MIN_VERSION", "0.0.17", options => options.StoreUpdateAlarmVersion, 17 },
        { "BUNDLE_PATH", "b/17", options => options.EpisodeBundleFilePath, "b/17" },
        { "FILE_PATH", "f/17", options => options.EpisodeImageFilePath, "f/17" },
        { "AD_REWARD_GAME_LEVEL", "17", options => options.Ads.RewardedAdGameLevel, 17 },
        { "STEP1_INT_GAME_LEVEL", "17", options => options.Ads.InterstitialAdGameLevelStep1, 17 },
        { "STEP1_INT_COUNT_ALL", "17", options => options.Ads.InterstitialAdGameClearCountStep1, 17 },
        { "STEP2_INT_GAME_LEVEL", "17", options => options.Ads.InterstitialAdGameLevelStep2, 17 },
        { "STEP2_INT_COUNT_ALL", "17", options => options.Ads.InterstitialAdGameClearCountStep2, 17 },
        { "STEP3_INT_GAME_LEVEL", "17", options => options.Ads.InterstitialAdGameLevelStep3, 17 },
        { "STEP3_INT_COUNT_ALL", "17", options => options.Ads.InterstitialAdGameClearCountStep3, 17 },
        { "STEP3_INT_TIME_INTERVAL_SEC", "17", options => options.Ads.InterstitialAdTimeIntervalSec, 17 },
        { "LOW_TIER_COUNTRY_CODE_LIST", "IN,ID", options => options.Ads.LowTierCountryList, "IN,ID" },
        { "LOW_TIER_REWARD_GAME_LEVEL", "17", options => options.Ads.LowTierCountryRewardedAdGameLevel, 17 },
        { "LOW_TIER_INT_GAME_LEVEL", "17", options => options.Ads.LowTierCountryInterstitialAdGameLevel, 17 },
        { "LOW_TIER_INT_COUNT", "17", options => options.Ads.LowTierCountryInterstitialAdGameClearCount, 17 },
        { "LOW_TIER_INT_TIME_INTERVAL_SEC", "17", options => options.Ads.LowTierCountryInterstitialAdTimeIntervalSec, 17 },
        { "WINNING_STREAK_EVENT_ON_OFF", "1", options => options.WinningStreakEvent.Enabled, true },
        { "WINNING_STREAK_EVENT_START_LEVEL", "17", options => options.WinningStreakEvent.StartLevel, 17 },
        { "WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_1", "17", options => options.WinningStreakEvent.DecreaseMoveCount1, 17 },
        { "WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_2", "17", options => options.WinningStreakEvent.DecreaseMoveCount2, 17 },
        { "WINNING_STREAK_EVENT_MOVE_DECREASE_COUNT_3", "17", options => options.WinningStreakEvent.DecreaseMoveCount3, 17 },
        { "CROSS_PROMOTION_START_EPISODE", "17", options => options.ZephCrossPromotion.StartEpisode, 17 },
        { "CROSS_PROMOTION_END_EPISODE", "17", options => options.ZephCrossPromotion.EndEpisode, 17 },
        { "CROSS_PROMOTION_EXCEPT_COUNTRY", "KR,JP", options => options.ZephCrossPromotion.ExceptionCountryList, "KR,JP" },
        { "CROSSPRMOTION_TRACKING_TYPE", "17", options => options.ZephCrossPromotion.TrackingType, 17 },
    };

    /// <summary>
    /// Each case starts from fresh options and sends a single row, so a value that lands in another
    /// key's field is not masked by other rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(OptionKeys))]
    public void Each_option_is_read_from_its_own_key(string key, string value, Func<ServerOptions, object?> field, object read) =>
        Assert.Equal(read, field(new ServerOptions().With(Rows($"{key}={value}"))));

    /// <summary>
    /// 7 beats 5 when it is positive, 0 falls back to 5, and without rows the default of 3 remains.
    /// </summary>
    [Theory]
    [InlineData(7, "MAX_EPISODE=5", "MAX_EPISODE_ANDROID=7")]
    [InlineData(5, "MAX_EPISODE=5", "MAX_EPISODE_ANDROID=0")]
    [InlineData(3)]
    public void The_platform_episode_limit_wins_when_it_is_positive(int expected, params string[] rows) =>
        Assert.Equal(expected, new ServerOptions().With(Rows(rows)).MaxEpisode);

    /// <summary>
    /// The row is (level - 1) / 20, held between 0 and 10: level 20 is in row 0, 21 in row 1, and
    /// both 201 and 5000 in row 10. A column outside the three cells gives 0 moves.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(20, 2, 3)]
    [InlineData(21, 0, 11)]
    [InlineData(0, 1, 2)]
    [InlineData(201, 1, 102)]
    [InlineData(5000, 1, 102)]
    [InlineData(21, 3, 0)]
    [InlineData(21, -1, 0)]
    public void A_sheet_has_a_row_for_each_twenty_levels_up_to_the_eleventh_and_no_moves_beyond_its_cells(
        int level, int column, int moves)
    {
        // Each cell spells its own place, row * 10 + column + 1, so 102 can come only from row 10,
        // column 1. The twelfth row is there to show that it is never reached.
        var rows = Enumerable.Range(0, 12).Select(row => string.Join(' ', Enumerable.Range(1, 3).Select(cell => (row * 10) + cell)));
        // Comment lines, indented or not, and blank lines must not count as rows, and both kinds
        // of line ending have to work.
        var sheet = new DifficultySheet($"# moves by run\n\n  # a band of twenty levels a row\n{string.Join("\r\n", rows)}\n");

        Assert.Equal(moves, sheet.Moves(level, column));
    }

    /// <summary>
    /// Both ends are inclusive, and a start and end of 0 mean no limit at all. With an end of 4,
    /// episode 4 is in and 5 is out.
    /// </summary>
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
        // Episode 1 has two rows, and the first one, with bundle 26, decides. The 9s of bundle 1
        // would show up in the prices if the second row won.
        table.SetTable(new PacketDataSpecDataList
        {
            Episode = [new() { Episode = 1, EpisodeBundleId = 26 }, new() { Episode = 1, EpisodeBundleId = 1 }],
            PremiumProb = [new(1, 4, 9, 9, 9), new(26, 4, 0, -1, 30), new(26, 5, 0, 0, 0), new(26, 7, 0, -1, 0)],
        });

        Assert.Equal([0, -1, 30, 0], Enumerable.Range(0, 4).Select(variant => table.GetPremiumProbValue(1, 4, variant)));
        // Item 5 has only zero prices and item 6 has no row, so neither exists. Item 7 does,
        // through its single -1, so any price other than 0 is enough.
        Assert.Equal([true, false, false, true], Enumerable.Range(4, 4).Select(item => table.IsExistPremiumProb(1, item)));
        // Items 4 and 7 make the total of 2. The argument is an episode, not a bundle, so 26 finds
        // no episode row and gives 0.
        Assert.Equal((2, 0), (table.GetPremiumProbTotalCountByEpisode(1), table.GetPremiumProbTotalCountByEpisode(26)));
        Assert.Equal(0, table.GetPremiumProbValue(26, 4, 2));
    }

    [Fact]
    public void Story_texts_take_the_players_language_and_names_and_fall_back_to_english()
    {
        using var world = new World();
        PlayerDataManager.Instance.UserName = "Ada";
        LocalizingStringManager.Instance.Language = Language.German;
        var episode = new PacketDataSpecEpisode { Title = "Home", CityDe = "Wien", DescDe = "{CLIENT} und {MAIN_1} in {CITY}" };

        // The city put into the description is itself the localized one, Wien. The title has no
        // German text and so falls back to Title.
        Assert.Equal($"Ada und {Texts.Get("MAIN_CHAR_NAME_1")} in Wien", episode.GetLocalizedDesc());
        Assert.Equal("Home", episode.GetLocalizedTitle());
        Assert.Equal(("", ""), (new PacketDataSpecEpisode().GetLocalizedCity(), new PacketDataSpecDialog().GetLocalizedText()));
    }

    [Fact]
    public void The_shipped_options_offer_rewarded_ads_and_keep_interstitials_out_of_the_first_twenty_levels()
    {
        // No SetTable here: the options under test are those the game ships with.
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

        // The exact output is pinned, so the same key and text must always encrypt alike. A change
        // of algorithm, mode, padding or text encoding would leave stored files unreadable; the
        // accented letter covers the encoding.
        Assert.Equal("p4bF2Nc9SfOYcOOKz+uqCw==", cipher.EncryptString("[\"é\"]"));
        Assert.Equal("[\"é\"]", cipher.DecryptString("p4bF2Nc9SfOYcOOKz+uqCw=="));
        // Five Base64 characters cannot be decoded, and the answer to that is null rather than an
        // exception.
        Assert.Equal(("", "", null), (cipher.DecryptString(""), cipher.DecryptString(null), cipher.DecryptString("AAAAA")));
    }

    /// <summary>
    /// Splits at each equals sign and keeps the first two parts, so a value cannot contain one, and
    /// a row without any throws. Spaces are kept, which the lenient parsing test relies on.
    /// </summary>
    private static PacketDataOption[] Rows(params string[] rows) =>
        [.. rows.Select(row => row.Split('=')).Select(parts => new PacketDataOption(parts[0], parts[1]))];
}
