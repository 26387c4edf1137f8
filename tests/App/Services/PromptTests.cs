/*
 * Tests the prompts that lead a player out of the game or sign them in: web links, the store
 * update banner, the fan page popup, the rating popup and the Facebook login. A test builds a
 * TestGame, puts fakes such as FakeBrowser or ScriptedSocial into its world, opens a prompt, and
 * then presses its buttons and runs game time by seconds. Fakes and config values have to be set
 * before the step that uses them. Results are read from visible texts, the popup on top, recorded
 * addresses and server requests, while the layout tests compare node areas in world space through
 * Named and AreaOf.
 */
using Kessa.App.Characters;
using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Services;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Links;
using Kessa.App.Services.Platform;
using Kessa.App.Services.Social;
using Kessa.Core.Net.Requests;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Server;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

public sealed class PromptTests
{
    /// <summary>
    /// A point the rating test taps to show that a tap outside the panel does not close it.
    /// </summary>
    private static readonly Vector2 BesideThePopup = new(-560, 250);

    [Theory]
    [InlineData("https://fans.test/page?a=1", true)]
    [InlineData("http://fans.test/", true)]
    [InlineData("", false)]
    [InlineData("/usr/bin/true", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:help@fans.test", false)]
    [InlineData("http://local.invalid/store", false)]
    public void Only_web_addresses_reach_the_browser(string address, bool opens)
    {
        using var game = new TestGame();
        var browser = new FakeBrowser(game.World);

        LinkOpener.Open(address);

        Assert.Equal(opens ? [address] : [], browser.Opened);
        Assert.Equal(!opens, game.Texts.Contains("Sorry, this page is not available."));
    }

    [Theory]
    [InlineData("1.2.10", true)]
    [InlineData("1 .3. 0", true)]
    [InlineData("1.2.3.4", false)]
    [InlineData("1.1.9", false)]
    [InlineData("1.x.9", false)]
    [InlineData("2.0", false)]
    public void A_newer_version_in_the_store_brings_a_banner_for_a_moment(string published, bool isNewer)
    {
        using var game = new TestGame(new LocalServerOptions { StoreVersion = published });
        var speaker = new FakeSpeaker();
        // The speaker has to be in place before the check, since the banner's sounds are compared
        // at the end.
        game.World.Sound.Output = speaker;
        game.World.Set(new ConfigJson(1, 2, 3));

        AppServices.UpdateStoreVersionCheck();
        game.Run(1);
        Assert.Equal(isNewer ? [new Vector2(0, -65)] : [], game.All<Banner>().Select(banner => banner.Node.Position));
        Assert.Equal(isNewer, game.Texts.Contains("Update for the latest levels and homes."));
        Assert.Equal(isNewer, game.FindButton("BannerUpdate_Button") is not null);
        // Now 2.5 seconds have run and the banner must still be there; after 0.6 more, at 3.1
        // seconds, it must be gone.
        game.Run(1.5f);
        Assert.Equal(isNewer, game.All<Banner>().Any());

        game.Run(0.6f);
        Assert.Empty(game.All<Banner>());
        // Other sounds may play too, so only these two are picked out of what the speaker started,
        // and they must come once each, show before hide.
        string[] slides = [SoundClips.ByIndex[SFXIndex.SlidePopupShow], SoundClips.ByIndex[SFXIndex.SlidePopupHide]];
        Assert.Equal(isNewer ? slides : [], speaker.Started.Where(slides.Contains));
    }

    /// <summary>
    /// The notice hangs from the top edge, over a popup too: its icon, its words and its button side by side within
    /// its panel, the message under the title, and the button takes the player to the store.
    /// </summary>
    [Fact]
    public void The_update_banner_hangs_from_the_top_over_the_popups_with_its_parts_side_by_side()
    {
        using var game = new TestGame();
        var browser = new FakeBrowser(game.World);
        game.World.Set(GameConfigValue.Instance with { StoreUrl = "https://store.test/" });
        // The popup is opened first, so that the click on the banner's button further down also
        // proves that the popup does not cover it.
        game.Popups.Open(PopupType.PopupCommonInfo);
        var banner = BannerManager.Instance.OpenUpdateNotification();
        game.Run(1);

        var (panel, screen) = (AreaOf(banner.Node), game.World.Root.Bounds);
        // Relies on the banner having exactly four children in the order icon, title, message,
        // button. A different number throws with the count, so a changed layout fails here and not
        // in a confusing comparison below.
        var (icon, title, body, button) = banner.Node.Children.Select(AreaOf).ToList() switch
        {
            [var a, var b, var c, var d] => (a, b, c, d),
            var parts => throw new InvalidOperationException($"{parts.Count} parts"),
        };
        // Y grows upwards, so the gap is measured between the two upper edges; a negative gap
        // would mean that the panel sticks out of the screen.
        Assert.InRange(screen.Max.Y - panel.Max.Y, 0, 20);
        // A part that equals its own intersection with the panel lies wholly inside it.
        Assert.All([icon, title, body, button], part => Assert.Equal(part, part.Intersect(panel)));
        Assert.True(icon.Max.X < Math.Min(title.Min.X, body.Min.X));
        Assert.True(Math.Max(title.Max.X, body.Max.X) < button.Min.X);
        Assert.True(panel.Max.X - button.Max.X >= 16);
        Assert.True(body.Centre.Y < title.Min.Y);

        game.Click("BannerUpdate_Button");
        Assert.Equal(["https://store.test/store/apps/details?id=com.zeph.kessa"], browser.Opened);
    }

    /// <summary>
    /// The same popup is visited twice in one game. The first visit must offer 200 and end with the
    /// reward popup on top; the second must offer nothing and leave the fan page popup on top.
    /// </summary>
    [Fact]
    public void The_fan_page_pays_for_the_first_visit_only()
    {
        using var game = new TestGame();
        // Read once before both visits, so the second visit is held to the same total of gold +
        // 200 and a second payment would show.
        var gold = game.Player.Wallet.SoftCoin;
        foreach (var onTop in (PopupType[])[PopupType.PopupRewardItems, PopupType.PopupLikeFanPage])
        {
            // A fresh browser for each visit keeps its list at one address, which the Single call
            // below depends on.
            var browser = new FakeBrowser(game.World);
            game.World.Set(GameConfigValue.Instance with { FanPageUrl = "https://fans.test/" });
            game.Popups.Open(PopupType.PopupLikeFanPage);
            game.Run(0.5f);
            Assert.Equal(onTop == PopupType.PopupRewardItems, game.Texts.Contains("+200"));
            game.Click("PopupLikeFanPage_Visit");

            Assert.Equal((onTop, "https://fans.test/"), (game.Popups.CurrentPopupType, browser.Opened.Single()));
            // The wallet is read from what Kill returns and not from the running game's player.
            Assert.Equal(gold + 200, game.Kill().Player.Wallet.SoftCoin);
        }
    }

    /// <summary>
    /// The like badge springs up in its rays beside the message, and the reward stands under the message.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fan_page_prompt_shows_its_reward_under_the_message_only_while_one_is_due(bool isDue)
    {
        using var game = new TestGame();
        // The preference marks the page as visited, so a reward is due only while it is false.
        game.World.Preferences.SetBool("ClickFanPage", !isDue);
        var popup = game.Popups.Open(PopupType.PopupLikeFanPage)!;
        // The sprite's parent is the badge, and the badge's own parent carries the springing scale
        // that is checked after one frame.
        var badge = Named(popup, "ui/icons/like").Single().Parent!;
        game.Run();
        // One frame in, the badge must still be at scale zero; the second that follows gives it
        // time to spring up before anything is measured.
        Assert.Equal(Vector2.Zero, badge.Parent!.Scale);
        game.Run(1);

        Assert.Equal(badge.WorldPosition, Named(popup, "ui/rays").Single().WorldPosition);
        var like = AreaOf(badge);
        var message = AreaOf(Named(popup, "PopupLikeFanPage_Message").Single());
        // The reward text comes before the counter here, and the left-to-right check below relies
        // on that order.
        Rect[] reward = [.. Named(popup, "PopupLikeFanPage_Reward").Concat(Named(popup, "ui/counter")).Select(AreaOf)];
        Assert.True(like.Max.X < message.Min.X);
        // The count has to be checked by itself, because the position check below passes on an
        // empty array.
        Assert.Equal(isDue ? 2 : 0, reward.Length);
        Assert.All(reward, part => Assert.True(part.Max.Y < message.Min.Y && part.Min.X > like.Max.X));
        Assert.True(reward.Length == 0 || reward[0].Max.X < reward[1].Min.X);
        // With a reward due the message sits above the badge's middle, leaving room for the reward
        // under it; without one it must not.
        Assert.Equal(isDue, message.Centre.Y > like.Centre.Y);
    }

    /// <summary>
    /// The coin on the lobby's like button goes as the reward comes, and the prompt is gone under the reward.
    /// </summary>
    [Fact]
    public void Paying_for_the_fan_page_takes_the_coin_off_the_like_button_and_leaves_no_prompt_behind()
    {
        using var game = new TestGame().EnterLobby();
        game.World.Set(GameConfigValue.Instance with { FanPageUrl = "https://fans.test/" });
        // Installed for its effect on the world only; the test does not look at the addresses it
        // records.
        _ = new FakeBrowser(game.World);
        // The node is kept from before the visit, so the coin is looked for under the same button
        // each time.
        var like = game.FindButton("ui/icons/like")!.Node;
        Assert.True(HasCoin());

        game.Click("ui/icons/like");
        game.Click("PopupLikeFanPage_Visit");
        game.Run(1);
        Assert.Equal((PopupType.PopupRewardItems, false), (game.Popups.CurrentPopupType, HasCoin()));
        game.Click("REWARD_CLAIM");
        game.Run(1);

        Assert.Equal((PopupType.PopupNone, false), (game.Popups.CurrentPopupType, HasCoin()));

        // Searches the live sprites anew at each call, so it can be asked before the visit, after
        // it and after the claim. Being within the button matters, as other coins may be on
        // screen.
        bool HasCoin() =>
            game.All<SpriteRenderer>().Any(icon => icon.Node.Name == "ui/icons/coin" && icon.Node.IsWithin(like));
    }

    /// <summary>
    /// No fan page address is configured here. The visit must still pay, and the reward popup must
    /// be the one on top, not a message about a page that cannot be opened.
    /// </summary>
    [Fact]
    public void Without_a_fan_page_no_apology_covers_the_reward()
    {
        using var game = new TestGame();
        game.Popups.Open(PopupType.PopupLikeFanPage);

        game.Click("PopupLikeFanPage_Visit");

        Assert.Equal(PopupType.PopupRewardItems, game.Popups.CurrentPopupType);
    }

    /// <summary>
    /// Both cases press the same button: with a prepared review the review is launched and no
    /// address is opened, and without one the store page is opened instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rating_prompt_ignores_the_back_key_and_a_tap_beside_it_and_closes_before_the_review_or_the_store_page(
        bool isPrepared)
    {
        using var game = new TestGame();
        var browser = new FakeBrowser(game.World);
        game.World.Set(GameConfigValue.Instance with { StoreUrl = "https://store.test/" });
        if (!isPrepared)
        {
            // Replaces the world's review before the popup opens. Its launch throws, so the button
            // has to find out that no review is ready before it tries one.
            game.World.Set<IInAppReview>(new UnpreparedReview());
        }

        var closes = 0;
        // Counts closes, so that the check after rating can demand exactly one and the check
        // before it none.
        game.Popups.Open(PopupType.PopupRating)!.SetCloseEvent(() => closes++);

        game.Run(1);
        game.PressBack();
        game.Click(BesideThePopup);
        game.Run(1);
        Assert.Equal((PopupType.PopupRating, 0), (game.Popups.CurrentPopupType, closes));
        Assert.Contains("Two homes made lovely! Having fun? A rating would make our day.", game.Texts);
        game.Click("PopupRating_Rate");
        game.Run(1);

        Assert.Equal(1, closes);
        // A missing log reads as null, and comparing with true turns that into "not launched".
        Assert.Equal(isPrepared, game.World.Data.ReadText("services/review.jsonl")?.Contains("launch") == true);
        Assert.Equal(isPrepared ? [] : ["https://store.test/store/apps/details?id=com.zeph.kessa"], browser.Opened);
    }

    /// <summary>
    /// Kessa stands beside the panel, and the stars stand on an arch over the message, the largest at the top, each
    /// leaning away from the middle and springing up in turn from the left.
    /// </summary>
    [Fact]
    public void The_rating_prompt_has_kessa_beside_it_and_five_stars_on_an_arch_over_its_message()
    {
        using var game = new TestGame();
        var popup = game.Popups.Open(PopupType.PopupRating)!;
        // Sorted from left to right, so index 2 is the middle star and the checks below can
        // compare neighbours and mirror images.
        var stars = Named(popup, "ui/star").OrderBy(star => star.WorldPosition.X).ToList();
        // Holds the frame in which each star first had a size. Frames are counted from 1, so 0
        // means that the star has not sprung yet.
        var sprang = new int[stars.Count];
        for (var frame = 1; frame <= 90; frame++)
        {
            game.Run();
            for (var i = 0; i < stars.Count; i++)
            {
                // Only the first frame with a positive scale is kept; later frames leave the entry
                // alone.
                sprang[i] = sprang[i] == 0 && stars[i].Scale.X > 0 ? frame : sprang[i];
            }
        }

        Assert.Equal(5, stars.Count);
        var steps = stars.Zip(stars.Skip(1), (left, right) => right.WorldPosition.X - left.WorldPosition.X).ToList();
        Assert.All(steps, step => Assert.Equal(steps[0], step, 0.01f));
        Assert.True(steps[0] > 0);
        Assert.Equal(stars[2].WorldPosition.X, Named(popup, "PopupRating_Message").Single().WorldPosition.X, 0.01f);
        float[] heights = [.. stars.Select(star => star.WorldPosition.Y)];
        float[] sizes = [.. stars.Select(star => star.Size.X)];
        float[] leans = [.. stars.Select(star => star.Rotation)];
        // Checks that the left half rises towards the middle. The next line demands that the row
        // reads the same backwards, which settles the right half: a, b, c, b, a.
        Assert.All((float[][])[heights, sizes], row => Assert.True(row[0] < row[1] && row[1] < row[2]));
        Assert.All((float[][])[heights, sizes], row => Assert.Equal(Enumerable.Reverse(row), row));
        Assert.True(leans[0] > leans[1] && leans[1] > 0 && leans[2] == 0);
        // Mirrored stars must lean by the same angle in opposite directions, so the reversed row
        // with its signs turned equals the row itself.
        Assert.Equal(Enumerable.Reverse(leans).Select(lean => -lean), leans);
        // The lower bound of 0 catches a star that never sprang within the 90 frames, and the
        // strict order catches two that spring together.
        Assert.True(sprang.Zip(sprang.Skip(1)).All(pair => 0 < pair.First && pair.First < pair.Second));

        var message = AreaOf(Named(popup, "PopupRating_Message").Single());
        Assert.All(stars, star => Assert.True(star.WorldPosition.Y - (star.Size.Y / 2) > message.Max.Y));
        var kessa = popup.MainView.Children.Single(node => node.Get<MainCharSpawn>() is not null);
        var panel = AreaOf(Named(popup, "ui/panel").First());
        Assert.True(kessa.WorldPosition.X < panel.Min.X && kessa.WorldPosition.Y < panel.Centre.Y);
    }

    /// <summary>
    /// An empty error counts as none, so the reply decides: an empty object logs in, while an error
    /// code, an error entry or text that is not JSON brings the error popup. A cancelled login and
    /// a network error end quietly. A null reply stands for an SDK that never answers.
    /// </summary>
    [Theory]
    [InlineData(null, "{}", true, false)]
    [InlineData("", "{}", true, false)]
    [InlineData("no network", "", false, false)]
    [InlineData(null, """{"error_code":190}""", false, true)]
    [InlineData(null, "<html>", false, true)]
    [InlineData(null, """{"error":"denied"}""", false, true)]
    [InlineData(null, """{"cancelled":true}""", false, false)]
    [InlineData(null, null, false, false)]
    public void A_login_always_ends_and_only_a_good_one_signs_requests(
        string? error, string? reply, bool logsIn, bool complains)
    {
        using var game = new TestGame();
        var social = new ScriptedSocial(reply is null ? null : new LoginResult(error, reply));
        game.World.Set<ISocialSdk>(social);
        game.Run();
        // Makes the session ten minutes old. Only a login that restarts its clock can then report
        // 40 seconds or less after the 31 seconds run below.
        game.Clock.Advance(TimeSpan.FromMinutes(10));

        FacebookManager.Instance.CallFbLogin();
        game.Run(1);
        // After a second the loading cover is still up only if no answer came. After 30 more it
        // must be gone in every case, so a silent SDK cannot lock the screen.
        Assert.Equal(reply is null, UIManager.Instance.IsModalLoading);
        game.Run(30);

        // A login starts the session's clock again.
        AppEventManager.Instance.SendAppEventCoinConsumed(9, 1, 10, 1, CoinCategory.BuyPremiumProb, "", 4);
        Assert.Equal(logsIn, (int)social.Events[^1]["SESSION_TIME_IN_SECONDS"] <= 40);
        // One request before the logout and one after it. The last two requests on the server are
        // then compared: the first carries the token only after a good login, the second carries
        // none.
        NetRequestResume.Request();
        FacebookManager.Instance.CallFbLogout();
        NetRequestResume.Request();

        Assert.False(UIManager.Instance.IsModalLoading);
        Assert.Equal((complains, complains), (game.Texts.Contains("Error"), game.Texts.Contains("Facebook login failed")));
        Assert.Equal(
            [logsIn ? "secret" : "", ""], game.Server.Requests[^2..].Select(request => request.Form["access_token"]));
    }

    /// <summary>The live nodes of a name within a popup.</summary>
    private static IEnumerable<Node> Named(Popup popup, string name) =>
        popup.Node.SelfAndBelow(_ => true).Where(node => node.Name == name);

    /// <summary>
    /// Takes the node's own bounds into world space, so parts under different parents can be
    /// compared.
    /// </summary>
    private static Rect AreaOf(Node node) => node.Bounds.Transform(node.LocalToWorld);

    /// <summary>A store whose review flow could not be prepared.</summary>
    private sealed class UnpreparedReview : IInAppReview
    {
        public bool IsReady => false;

        public void RequestReviewFlow()
        {
        }

        /// <summary>
        /// Throws to fail the test if the launch is tried although IsReady is false.
        /// </summary>
        public void LaunchReviewFlow() => throw new InvalidOperationException("No review flow was prepared.");
    }

    /// <summary>Remembers a login from an earlier run, and without a result never answers.</summary>
    private sealed class ScriptedSocial(LoginResult? result) : ISocialSdk
    {
        public bool IsInitialized => true;

        /// <summary>
        /// The token is there before a login and stays after a logout. An empty token in a request
        /// therefore shows that the game itself held it back.
        /// </summary>
        public string? AccessToken => "secret";

        public void Initialize(Action onInitialized) => onInitialized();

        public void ActivateApp()
        {
        }

        public List<IReadOnlyDictionary<string, object>> Events { get; } = [];

        /// <summary>
        /// Keeps the parameters and drops the name, so a test finds its event by position, as the
        /// last one.
        /// </summary>
        public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
            Events.Add(parameters);

        /// <summary>
        /// Answers within the call itself, or not at all when there is no result.
        /// </summary>
        public void LogIn(Action<LoginResult> onResult)
        {
            if (result is not null)
            {
                onResult(result);
            }
        }

        public void LogOut()
        {
        }
    }
}
