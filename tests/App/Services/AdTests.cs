/*
 * Checks when ads are offered, shown, reloaded, reported and paid for. InterstitialRule is tested
 * alone with the numbers in Steps, while the other tests go through AdNetworkManager with a fake
 * SDK that records loads and showings. A test plays the ad network's part by calling OnDisplayed,
 * OnRewardReceived or OnClosed on a showing, then runs the game so that the manager can act on it.
 * Reward callbacks write to the paid list, which shows whose reward arrived. Without a fake SDK
 * the game shows its own house card instead.
 */
using Kessa.App.Hub;
using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.StandIns;
using Kessa.Core.Tables;
using Kessa.Core.Text;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

public sealed class AdTests : IDisposable
{
    private static readonly AdOptions Steps = new()
    {
        InterstitialAdGameLevelStep1 = 10,
        InterstitialAdGameClearCountStep1 = 5,
        InterstitialAdGameLevelStep2 = 20,
        InterstitialAdGameClearCountStep2 = 4,
        InterstitialAdGameLevelStep3 = 30,
        InterstitialAdGameClearCountStep3 = 3,
        InterstitialAdTimeIntervalSec = 100,
        LowTierCountryInterstitialAdGameLevel = 15,
        LowTierCountryInterstitialAdGameClearCount = 2,
        LowTierCountryInterstitialAdTimeIntervalSec = 50,
    };

    private readonly TestGame game = new();
    private readonly List<string> paid = [];

    /// <summary>
    /// Looked up at each use, so no manager is held over from an earlier test.
    /// </summary>
    private static AdNetworkManager Ads => AdNetworkManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10, 999, false, false, 0)]
    [InlineData(11, 0, false, false, 5)]
    [InlineData(20, 0, false, false, 5)]
    [InlineData(30, 999, false, false, 4)]
    [InlineData(31, 99, false, false, 3)]
    [InlineData(31, 100, false, false, 1)]
    [InlineData(31, 999, false, true, 0)]
    [InlineData(15, 0, true, false, 5)]
    [InlineData(16, 0, true, true, 2)]
    [InlineData(16, 50, true, true, 1)]
    public void An_interstitial_is_due_by_step_time_tier_and_purchases(
        int level, int seconds, bool lowTier, bool payer, int dueAt)
    {
        var rule = new InterstitialRule();
        rule.AddPlayTime(seconds);

        // Gives the number of the first exit that is due, or 0 if none of 20 is. A step starts
        // above its level: 20 still needs the 5 exits of step 1, and 30 the 4 of step 2. At level
        // 31, 99 seconds leave the count of 3 in force, but 100 make the first exit due. Payers
        // are spared except under the low tier rule, which starts above level 15.
        Assert.Equal(dueAt, Enumerable.Range(1, 20).FirstOrDefault(_ => rule.CountExit(Steps, level, lowTier, payer)));
    }

    /// <summary>
    /// The level itself is enough here, unlike for interstitials: 10 passes where 9 does not, and 5
    /// passes in the low tier. A rewarded level of 0 turns offers off for the low tier too. A
    /// missing ad blocks only the offer that must start at once.
    /// </summary>
    [Theory]
    [InlineData(10, 9, false, true, false, false)]
    [InlineData(10, 10, false, true, true, true)]
    [InlineData(10, 5, true, true, true, true)]
    [InlineData(10, 4, true, true, false, false)]
    [InlineData(10, 10, false, false, true, false)]
    [InlineData(0, 50, true, true, false, false)]
    public void A_rewarded_offer_needs_the_level_of_its_tier_and_a_loaded_ad_where_it_starts_at_once(
        int rewardedLevel, int level, bool lowTier, bool loaded, bool offered, bool offeredAtOnce)
    {
        var sdk = StartWithFake();
        var options = ServerDataTable.Instance.Options;
        ServerDataTable.Instance.Options = options with
        {
            Ads = options.Ads with { RewardedAdGameLevel = rewardedLevel, LowTierCountryRewardedAdGameLevel = 5 },
        };
        (Ads.IsLowTierCountry, game.Player.Levels.CurrentLevelNo) = (lowTier, level);
        if (!loaded)
        {
            sdk.RunDry();
        }

        Assert.Equal((offered, offeredAtOnce), (Ads.CanViewRewardedAd(false), Ads.CanViewRewardedAd(true)));
    }

    [Fact]
    public void Exits_at_the_level_of_the_first_step_are_not_counted_toward_the_steps_above()
    {
        var rule = new InterstitialRule();
        for (var exit = 0; exit < 4; exit++)
        {
            Assert.False(rule.CountExit(Steps, 10, false, false));
        }

        // Had the four exits at level 10 counted, the first exit at level 11 would be due instead
        // of the fifth.
        Assert.Equal(5, Enumerable.Range(1, 20).FirstOrDefault(_ => rule.CountExit(Steps, 11, false, false)));
    }

    [Fact]
    public void The_play_timer_runs_only_while_a_level_is_on_screen()
    {
        var sdk = StartWithFake();
        var options = ServerDataTable.Instance.Options;
        // A count of 99 is out of reach, so only the 100 seconds of play time can make an exit
        // due.
        ServerDataTable.Instance.Options = options with { Ads = Steps with { InterstitialAdGameClearCountStep3 = 99 } };
        game.Player.Levels.CurrentLevelNo = 31;
        // These 150 seconds exceed the interval but pass outside the game scene, so they must not
        // count.
        game.Run(150);
        ExitLevels(1);
        Assert.Empty(sdk.Showings);

        game.Scenes.CurrentSceneType = SceneType.Game;
        game.Run(101);
        ExitLevels(1);

        Assert.Single(sdk.Showings);
    }

    [Fact]
    public void An_interstitial_due_with_none_loaded_asks_for_one_and_counts_as_shown()
    {
        var sdk = StartWithFake();
        game.Player.Levels.CurrentLevelNo = 22;
        sdk.RunDry();
        game.Run(1);
        // Taken after the ads have run out, so that the one extra load below can only come from
        // the exit that falls due.
        var loads = sdk.Loads.Count;

        ExitLevels(12);
        Assert.Equal((loads + 1, AdType.Interstitial), (sdk.Loads.Count, sdk.Loads[^1].Type));
        sdk.HasFill = true;
        // Longer than the longest retry delay of 64 seconds, so an ad is loaded by now. The next
        // 11 exits still show nothing because the due exit without an ad has restarted the count
        // of 12.
        game.Run(65);
        ExitLevels(11);
        Assert.Empty(sdk.Showings);
        ExitLevels(1);

        Assert.Single(sdk.Showings);
    }

    [Fact]
    public void The_shipped_options_offer_rewards_at_once_and_no_interstitial_in_the_first_twenty_levels()
    {
        Assert.False(Ads.CanViewRewardedAd(false));
        var sdk = StartWithFake();

        Assert.True(Ads.CanViewRewardedAd(true));
        // Level 21 is still below the start; at level 22 the neighbouring tests get an ad on the
        // twelfth exit.
        game.Player.Levels.CurrentLevelNo = 21;
        ExitLevels(100);
        Assert.Empty(sdk.Showings);
    }

    [Fact]
    public void An_interstitial_is_reported_only_once_it_is_on_screen()
    {
        var sdk = StartWithFake();
        game.Player.Levels.CurrentLevelNo = 22;
        ExitLevels(12);
        // Closed without having been displayed, so this showing must leave neither an event nor a
        // record.
        sdk.Showings.Single().OnClosed();
        game.Run();
        ExitLevels(12);
        game.Run(3);
        Assert.Empty(game.Events());

        ExitLevels(12);
        // The second showing has been open without a display until now, and only this call may
        // produce the report.
        sdk.Showings[1].OnDisplayed();
        game.Run();

        Assert.Equal("Game Fail", game.Events().Single().Read("ACCESSED_BY"));
        Assert.Equal(1, game.Player.History.AdsCount);
        Assert.Equal(["user_engagement \"\"", """ad_impression {"type":"interstitial"}"""], game.Records());
    }

    [Fact]
    public void A_purchase_starts_the_count_to_the_next_interstitial_again()
    {
        var sdk = StartWithFake();
        var exitsBetweenAds = ServerDataTable.Instance.Options.Ads.LowTierCountryInterstitialAdGameClearCount;
        (Ads.IsLowTierCountry, game.Player.Levels.CurrentLevelNo) = (true, 22);
        ExitLevels(exitsBetweenAds - 1);
        Checkout.Instance.Buy(Catalogue.HeartCharge, () => { });
        game.Click("STORE_CONFIRM");

        // Without a restart at the purchase, the first of these exits would complete the old count
        // and show an ad.
        ExitLevels(exitsBetweenAds - 1);
        Assert.Empty(sdk.Showings);
        ExitLevels(1);
        Assert.Single(sdk.Showings);
    }

    [Fact]
    public void A_late_reward_goes_to_its_own_showing_and_only_once()
    {
        var sdk = StartWithFake();
        foreach (var name in (string[])["first", "second"])
        {
            Ads.ShowRewardAviAd(() => paid.Add(name));
            sdk.Showings[^1].OnDisplayed();
            sdk.Showings[^1].OnClosed();
            game.Run();
        }

        // The first showing is long closed and the second has come and gone, yet the reward must
        // reach the first callback, and the repeated call must not pay twice.
        sdk.Showings[0].OnRewardReceived();
        sdk.Showings[0].OnRewardReceived();
        sdk.Showings[0].OnClosed();
        game.Run();

        Assert.Equal(["first"], paid);
        // Both showings were displayed but only one was rewarded, and exactly one such record is
        // expected.
        Assert.Single(game.Records(), """ad_impression {"type":"rewarded"}""");
    }

    [Fact]
    public void An_ad_that_never_answers_gives_the_game_back()
    {
        StartWithFake();
        Ads.ShowRewardAviAd(() => paid.Add("never"));
        Assert.True(UIManager.Instance.IsModalLoading);

        game.RunUntil(() => !UIManager.Instance.IsModalLoading);

        Assert.Empty(paid);
    }

    [Fact]
    public void Failed_loads_are_retried_one_at_a_time_up_to_a_longest_delay()
    {
        var sdk = new FakeAdSdk(game.World) { HasFill = false };
        // The eight gaps add up to 254 seconds and the next load would come 64 later, so 260
        // catches nine loads of each type.
        game.Run(260);

        foreach (var type in Enum.GetValues<AdType>())
        {
            var times = sdk.Loads.Where(load => load.Type == type).Select(load => load.Time).ToList();
            Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], times.Zip(times.Skip(1), (a, b) => (int)Math.Round(b - a)));
        }
    }

    [Fact]
    public void A_load_that_comes_shortens_the_next_delay_again_and_a_watched_rewarded_ad_is_replaced_at_once()
    {
        var sdk = new FakeAdSdk(game.World) { HasFill = false };
        // Loads at 0, 2 and 6 seconds fail, and the one at 14 finds an ad because fill returns at
        // 7. The ads are watched at about 15: the rewarded one is reloaded at once, the
        // interstitial after the shortest delay of 2, at 17.
        game.Run(7);
        sdk.HasFill = true;
        game.Run(8);
        game.Player.Levels.CurrentLevelNo = 22;
        ExitLevels(12);
        // Asked for while the interstitial is open, so it must neither open a showing nor pay
        // later.
        Ads.ShowRewardAviAd(() => paid.Add("over the interstitial"));
        WatchToTheEnd(sdk.Showings[0]);
        Ads.ShowRewardAviAd(() => { });
        WatchToTheEnd(sdk.Showings[1]);
        game.Run(5);

        var start = sdk.Loads[0].Time;
        foreach (var (type, seconds) in (ValueTuple<AdType, int[]>[])[
            (AdType.Interstitial, [0, 2, 6, 14, 17]), (AdType.Rewarded, [0, 2, 6, 14, 15])])
        {
            var times = sdk.Loads.Where(load => load.Type == type).Select(load => (int)Math.Round(load.Time - start));
            Assert.Equal(seconds, times);
        }

        Assert.Equal(2, sdk.Showings.Count);
        Assert.Empty(paid);

        void WatchToTheEnd(AdShowing showing)
        {
            showing.OnDisplayed();
            showing.OnClosed();
            game.Run();
        }
    }

    [Fact]
    public void The_waiting_popup_shows_the_ad_when_it_comes_unless_the_player_gave_up()
    {
        var sdk = StartWithFake();
        sdk.RunDry();
        Ads.ShowRewardAviAd(() => paid.Add("abandoned"));
        // Giving up must cancel the first request, or the ad that comes later would pay
        // "abandoned" as well.
        game.PressBack();
        game.RunUntil(() => game.Popups.CurrentPopup is null);
        Ads.ShowRewardAviAd(() => paid.Add("awaited"));
        Assert.Equal(PopupType.PopupAdLoading, game.Popups.CurrentPopupType);
        game.Run(1);
        Assert.Contains(Texts.Get("PopupAdLoading_Message"), game.Texts);

        sdk.HasFill = true;
        game.RunUntil(() => sdk.Showings.Count > 0);
        sdk.Showings.Single().OnDisplayed();
        sdk.Showings.Single().OnRewardReceived();
        sdk.Showings.Single().OnClosed();
        game.Run();

        Assert.Equal(["awaited"], paid);
    }

    [Fact]
    public void The_house_card_stops_the_game_and_pays_unless_it_is_skipped()
    {
        game.Run(0.5f);
        // Lies open beneath the cards. The click on BUTTON_OK at the end relies on it still being
        // there after the back key was pressed over it.
        game.Popups.Open(PopupType.PopupConnectionLost);
        (string, Action)[] viewings =
            [("button", () => game.Click("HouseAd_Skip")), ("key", game.PressBack), ("watched", () => { })];
        foreach (var (name, act) in viewings)
        {
            Ads.ShowRewardAviAd(() => paid.Add(name));
            // Stops one second short of the end: the countdown goes on although game time stands
            // still, and a skip even now forfeits the reward.
            game.Run(HouseAdCard.CountdownSeconds - 1);
            Assert.Equal(0, game.World.Time.Scale);
            act();
            game.RunUntil(() => !Ads.IsShowingAd);
            game.Run(0.1f);
        }

        Assert.Equal(["watched"], paid);
        Assert.Equal(1, game.World.Time.Scale);
        game.Click("BUTTON_OK");
    }

    private static void ExitLevels(int count)
    {
        // No game time passes between the exits, so tests can count them without moving the play
        // timer or the load delays.
        for (var i = 0; i < count; i++)
        {
            Ads.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Fail);
        }
    }

    private FakeAdSdk StartWithFake()
    {
        var sdk = new FakeAdSdk(game.World);
        // Gives the first loads time to arrive, so a test starts with ads ready unless it runs the
        // SDK dry.
        game.Run(0.5f);
        return sdk;
    }
}
