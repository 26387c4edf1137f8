using Kessa.App.Hub;
using Kessa.App.Popups;
using Kessa.App.Services;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Links;
using Kessa.App.Services.Platform;
using Kessa.App.Services.Social;
using Kessa.Core.Net.Requests;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Server;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Services;

public sealed class PromptTests
{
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
        game.World.Sound.Output = speaker;
        game.World.Set(new ConfigJson(1, 2, 3));

        AppServices.UpdateStoreVersionCheck();
        game.Run(1);
        Assert.Equal(isNewer ? [new Vector2(0, -65)] : [], game.All<Banner>().Select(banner => banner.Node.Position));
        Assert.Equal(isNewer, game.Texts.Contains("Update for the latest levels and homes."));
        Assert.Equal(isNewer, game.FindButton("BannerUpdate_Button") is not null);
        game.Run(1.5f);
        Assert.Equal(isNewer, game.All<Banner>().Any());

        game.Run(0.6f);
        Assert.Empty(game.All<Banner>());
        string[] slides = [SoundClips.ByIndex[SFXIndex.SlidePopupShow], SoundClips.ByIndex[SFXIndex.SlidePopupHide]];
        Assert.Equal(isNewer ? slides : [], speaker.Started.Where(slides.Contains));
    }

    [Fact]
    public void The_fan_page_pays_for_the_first_visit_only()
    {
        using var game = new TestGame();
        var gold = game.Player.Wallet.SoftCoin;
        foreach (var onTop in (PopupType[])[PopupType.PopupRewardItems, PopupType.PopupLikeFanPage])
        {
            var browser = new FakeBrowser(game.World);
            game.World.Set(GameConfigValue.Instance with { FanPageUrl = "https://fans.test/" });
            game.Popups.Open(PopupType.PopupLikeFanPage);
            game.Run(0.5f);
            Assert.Equal(onTop == PopupType.PopupRewardItems, game.Texts.Contains("+200"));
            game.Click("PopupLikeFanPage_Visit");

            Assert.Equal((onTop, "https://fans.test/"), (game.Popups.CurrentPopupType, browser.Opened.Single()));
            Assert.Equal(gold + 200, game.Kill().Player.Wallet.SoftCoin);
        }
    }

    [Fact]
    public void Without_a_fan_page_no_apology_covers_the_reward()
    {
        using var game = new TestGame();
        game.Popups.Open(PopupType.PopupLikeFanPage);

        game.Click("PopupLikeFanPage_Visit");

        Assert.Equal(PopupType.PopupRewardItems, game.Popups.CurrentPopupType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rating_prompt_ignores_the_back_key_and_closes_before_the_review_or_else_the_store_page(bool isPrepared)
    {
        using var game = new TestGame();
        var browser = new FakeBrowser(game.World);
        game.World.Set(GameConfigValue.Instance with { StoreUrl = "https://store.test/" });
        if (!isPrepared)
        {
            game.World.Set<IInAppReview>(new UnpreparedReview());
        }

        var closes = 0;
        game.Popups.Open(PopupType.PopupRating)!.SetCloseEvent(() => closes++);

        game.PressBack();
        Assert.Contains("Two homes made lovely! Having fun? A rating would make our day.", game.Texts);
        game.Click("PopupRating_Rate");
        game.Run(1);

        Assert.Equal(1, closes);
        Assert.Equal(isPrepared, game.World.Data.ReadText("services/review.jsonl")?.Contains("launch") == true);
        Assert.Equal(isPrepared ? [] : ["https://store.test/store/apps/details?id=com.zeph.kessa"], browser.Opened);
    }

    [Theory]
    [InlineData(null, "{}", true, false)]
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
        game.World.Set<ISocialSdk>(new ScriptedSocial(reply is null ? null : new LoginResult(error, reply)));
        game.Run();

        FacebookManager.Instance.CallFbLogin();
        game.Run(1);
        Assert.Equal(reply is null, UIManager.Instance.IsModalLoading);
        game.Run(30);
        NetRequestResume.Request();
        FacebookManager.Instance.CallFbLogout();
        NetRequestResume.Request();

        Assert.False(UIManager.Instance.IsModalLoading);
        Assert.Equal((complains, complains), (game.Texts.Contains("Error"), game.Texts.Contains("Facebook login failed")));
        Assert.Equal(
            [logsIn ? "secret" : "", ""], game.Server.Requests[^2..].Select(request => request.Form["access_token"]));
    }

    /// <summary>A store whose review flow could not be prepared.</summary>
    private sealed class UnpreparedReview : IInAppReview
    {
        public bool IsReady => false;

        public void RequestReviewFlow()
        {
        }

        public void LaunchReviewFlow() => throw new InvalidOperationException("No review flow was prepared.");
    }

    /// <summary>Remembers a login from an earlier run, and without a result never answers.</summary>
    private sealed class ScriptedSocial(LoginResult? result) : ISocialSdk
    {
        public bool IsInitialized => true;

        public string? AccessToken => "secret";

        public void Initialize(Action onInitialized) => onInitialized();

        public void ActivateApp()
        {
        }

        public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
        {
        }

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
