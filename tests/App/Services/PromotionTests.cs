/*
 * Tests the cross promotion from the country lookup to the tracked link, against a local server
 * whose replies can be replaced or cut short. Load starts the country check, which leads to the
 * promotion's details and then to its pictures, and runs the game until the promotion reports
 * completion. Tests that need special replies, options or stored lists prepare them before Load.
 * The results are then read from the requests the server received, the stored preferences and
 * picture files, the popups and the fake browser.
 */
using System.Text.Json.Nodes;
using Kessa.App.Popups;
using Kessa.App.Services;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Promotion;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Services;

public sealed class PromotionTests : IDisposable
{
    private readonly TestGame game = new(
        new LocalServerOptions { CountryCode = "BR", PromotionLink = "https://games.test/go?id=7" });

    private static ZephCrossPromotion Promotion => ZephCrossPromotion.Instance;

    /// <summary>
    /// The paths in the order they were asked for, without their query. Requests to index.php are
    /// dropped so that the game's other traffic does not disturb the comparison.
    /// </summary>
    private IEnumerable<string> Asked =>
        game.Server.Requests.Select(request => request.Path.Split('?')[0]).Where(path => path != "index.php");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_country_and_the_pictures_are_fetched_once_and_then_kept()
    {
        Load();
        Assert.Equal(
            ["json/", "xpm/get_xpm_info", "xpm/images/garden-icon.png", "xpm/images/garden-poster.png"], Asked);
        // Cleared so that what follows counts the requests of the second start alone.
        game.Server.Requests.Clear();

        game.Restart();
        Load();

        Assert.Equal(["xpm/get_xpm_info"], Asked);
        // The country is sent although it was not looked up again, so it must come from what the
        // first start stored.
        Assert.Equal("app_key=YQ-BQURV&device=aos&country_code=BR", game.Server.Requests[0].Form.ToString());
        Assert.NotNull(Promotion.GetTexture(ZephXpmSource.Popup));
    }

    /// <summary>
    /// Entries are trimmed, so " BR " matches, but case counts and "br" does not. No list at all
    /// excludes nobody. The same list feeds two settings with opposite effects: low tier for ads
    /// on, promotion off.
    /// </summary>
    [Theory]
    [InlineData("US, BR ", true)]
    [InlineData("br", false)]
    [InlineData(null, false)]
    public void A_listed_country_is_low_tier_and_gets_no_promotion(string? list, bool isListed)
    {
        ServerDataTable.Instance.Options = new()
        {
            Ads = new() { LowTierCountryList = list },
            ZephCrossPromotion = new() { ExceptionCountryList = list },
        };

        AppServices.CheckCountryCode();
        game.Run(0.5f);

        Assert.Equal((isListed, !isListed), (AdNetworkManager.Instance.IsLowTierCountry, Promotion.IsEnable));
    }

    [Fact]
    public void The_lobby_button_appears_in_its_episodes_and_leads_to_the_tracked_link()
    {
        var browser = new FakeBrowser(game.World);
        var holder = ZephCrossPromotionImage.AddLobbyButton(game.World.Root, default);
        Load();
        // The pictures are already loaded here, so the button is absent because of the episode.
        Assert.Null(game.FindButton("CrossPromotion"));

        // Reaching episode 2 is enough to bring up the button that was added earlier, without
        // adding it anew.
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        game.Run();
        var icon = Promotion.GetTexture(ZephXpmSource.Icon);
        Assert.NotNull(icon);
        Assert.Contains(
            game.All<SpriteRenderer>(), renderer => renderer.Node.IsWithin(holder) && renderer.Sprite == icon);
        game.Click("CrossPromotion");
        game.Click("PopupCrossPromotion_Download");

        Assert.Equal(PopupType.PopupCrossPromotion, game.Popups.CurrentPopupType);
        Assert.Equal(
            "https://games.test/go?id=7&adgroup=YQ-BQURV&creative=front_popup"
                + "&psid=YQ-BQURV&psn=YQ-BQURV&pssid=front_popup&pssn=front_popup&kw=front_popup",
            browser.Opened.Single());
    }

    /// <summary>
    /// Tracking type 1 appends the creative alone, and type 2 adds the five further keys. The
    /// creative names the picture pressed: icon or front_popup. The link already has a query, so
    /// the additions follow with an ampersand.
    /// </summary>
    [Theory]
    [InlineData(ZephXpmSource.Icon, 1, "creative=icon")]
    [InlineData(ZephXpmSource.Icon, 2, "creative=icon&psid=YQ-BQURV&psn=YQ-BQURV&pssid=icon&pssn=icon&kw=icon")]
    [InlineData(ZephXpmSource.Popup, 1, "creative=front_popup")]
    public void A_press_opens_the_link_tracked_by_the_picture_pressed_in_the_short_form_or_the_long(
        ZephXpmSource source, int tracking, string tracked)
    {
        var browser = new FakeBrowser(game.World);
        // Copies the options and replaces the promotion's part, before Load makes use of them.
        ServerDataTable.Instance.Options = ServerDataTable.Instance.Options with
        {
            ZephCrossPromotion = new() { TrackingType = tracking },
        };
        Load();

        Promotion.OnPressBanner(source);

        Assert.Equal($"https://games.test/go?id=7&adgroup=YQ-BQURV&{tracked}", browser.Opened.Single());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_promotion_without_a_link_shows_its_poster_with_only_a_way_to_close_it(bool hasPoster)
    {
        // The reply switches the promotion on but carries no link, which is what removes the
        // download button.
        var reply = new JsonObject { ["show_on"] = 1 };
        if (hasPoster)
        {
            reply["xpm_image_info"] = new JsonObject { ["url"] = "xpm/images/", ["front_popup_name"] = "garden-poster.png" };
        }

        (game.Server.Fault, game.Server.Rubbish) = (ServerFault.Rubbish, reply.ToJsonString());
        // Limits the replaced reply to the promotion's details, so the country and the poster
        // itself are still served normally.
        game.Server.FaultApplies = path => path == "xpm/get_xpm_info";
        Load();

        game.Popups.Open(PopupType.PopupCrossPromotion);
        game.Run(1);
        Assert.Equal(hasPoster, Promotion.GetTexture(ZephXpmSource.Popup) is not null);
        // Holds in both cases: without a poster the texture and the sprite are both null.
        Assert.Same(
            Promotion.GetTexture(ZephXpmSource.Popup),
            game.All<SpriteRenderer>().Single(renderer => renderer.Node.Name == "Poster").Sprite);
        Assert.Contains("More Games", game.Texts);
        Assert.Null(game.FindButton("PopupCrossPromotion_Download"));
        game.Click("BUTTON_OK");
        game.Run(1);

        Assert.Equal(PopupType.PopupNone, game.Popups.CurrentPopupType);
    }

    /// <summary>
    /// Each name is refused before any request, so the list of paths ends with the promotion's
    /// details. The promotion itself stays enabled; it has no link because the reply gives none.
    /// </summary>
    [Theory]
    [InlineData("../victim.png")]
    [InlineData("/victim.png")]
    [InlineData("..\\victim.png")]
    [InlineData(".hidden.png")]
    [InlineData("preferences.json")]
    [InlineData("")]
    public void A_name_that_is_not_a_bare_picture_is_never_fetched_or_read(string name)
    {
        var images = new JsonObject { ["url"] = "xpm/images/", ["icon_name"] = name };
        game.Server.Rubbish = new JsonObject { ["show_on"] = 1, ["xpm_image_info"] = images }.ToJsonString();
        (game.Server.Fault, game.Server.FaultApplies) = (ServerFault.Rubbish, path => path == "xpm/get_xpm_info");

        Load();

        Assert.Equal(["json/", "xpm/get_xpm_info"], Asked);
        Assert.Equal((true, false), (Promotion.IsEnable, Promotion.HasLink));
    }

    /// <summary>
    /// Eleven names are stored and a list holds ten. The path is dropped from the list while its
    /// file stays, and 1.png, the oldest proper name, loses both its entry and its file. That
    /// leaves 2.png to 10.png, nine names, and the fetched one as the tenth.
    /// </summary>
    [Theory]
    [InlineData("listIcon", "garden-icon.png")]
    [InlineData("listPopup", "garden-poster.png")]
    public void The_eleventh_picture_evicts_the_oldest_but_never_a_stored_path(string list, string fetched)
    {
        string[] names = ["../victim.png", .. Enumerable.Range(1, 10).Select(number => $"{number}.png")];
        // Every file is created first, including the one whose path leads out of the promotion
        // folder, so a file missing later was deleted by the eviction.
        Array.ForEach(names, name => game.World.Data.ReplaceAtomically($"promotion/{name}", "picture"));
        var stored = new JsonObject { [list] = new JsonArray([.. names.Select(name => (JsonNode)name)]) };
        game.World.Preferences.SetString("LocalImageFiles", stored.ToJsonString());

        Load();

        Assert.Equal(["1.png"], names.Where(name => !game.World.Data.Exists($"promotion/{name}")));
        Assert.Equal([.. names[2..], fetched], StoredNames(list));
    }

    /// <summary>
    /// The list is full with ten names and the icon is its oldest. Fetching it moves its entry
    /// instead of adding an eleventh, so nothing is evicted, least of all the file just written.
    /// </summary>
    [Fact]
    public void A_picture_fetched_again_moves_to_the_end_of_its_list_and_is_kept()
    {
        string[] names = ["garden-icon.png", .. Enumerable.Range(1, 9).Select(number => $"{number}.png")];
        // The icon is listed but gets no file, which forces it to be fetched again.
        Array.ForEach(names[1..], name => game.World.Data.ReplaceAtomically($"promotion/{name}", "picture"));
        var stored = new JsonObject { ["listIcon"] = new JsonArray([.. names.Select(name => (JsonNode)name)]) };
        game.World.Preferences.SetString("LocalImageFiles", stored.ToJsonString());

        Load();

        Assert.True(game.World.Data.Exists("promotion/garden-icon.png"));
        Assert.Equal([.. names[1..], "garden-icon.png"], StoredNames("listIcon"));
    }

    [Fact]
    public void A_picture_that_arrives_damaged_is_neither_shown_nor_kept()
    {
        (game.Server.Fault, game.Server.FaultApplies) = (ServerFault.Truncating, path => path.EndsWith("icon.png"));

        var holder = ZephCrossPromotionImage.AddLobbyButton(game.World.Root, default);
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        Load();
        game.Run();

        // The button keeps its own picture.
        var sprites = game.All<SpriteRenderer>()
            .Where(renderer => renderer.Node.IsWithin(holder)).Select(renderer => renderer.Sprite);
        Assert.NotEmpty(sprites);
        Assert.DoesNotContain(null, sprites);
        Assert.Null(Promotion.GetTexture(ZephXpmSource.Icon));
        Assert.False(game.World.Data.Exists("promotion/garden-icon.png"));
        // The poster arrived whole, so one damaged picture does not cost the other.
        Assert.True(game.World.Data.Exists("promotion/garden-poster.png"));
    }

    /// <summary>
    /// The cases are an array in place of an object, fields of the wrong type, text with half a
    /// surrogate pair, a key given twice, and a country far too long to be a code. None may be
    /// stored or switch the promotion on.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("""{"countryCode":{},"show_on":"1"}""")]
    [InlineData("""{"countryCode":"\ud800","show_on":1,"xpm_url":"\ud800"}""")]
    [InlineData("""{"countryCode":"BR","countryCode":"US"}""")]
    [InlineData("""{"countryCode":"Brazil, where the promotion runs"}""")]
    public void Json_of_the_wrong_shape_counts_as_no_reply(string json)
    {
        (game.Server.Fault, game.Server.Rubbish) = (ServerFault.Rubbish, json);

        // Passes a country directly, so that the reply to the promotion's own request is tried as
        // well and not just the reply to the country lookup.
        Promotion.LoadData("BR");
        // Returns because a rejected reply also counts as completed; otherwise this would wait in
        // vain.
        Load();

        Assert.Equal((false, ""), (Promotion.IsEnable, game.World.Preferences.GetString("CountryCode")));
    }

    /// <summary>
    /// Both cases begin with one heart and 50 jewels in episode 2, where the promotion may show.
    /// Backing out of the shop opens it, while a refill ends with no popup.
    /// </summary>
    [Theory]
    [InlineData(false, PopupType.PopupCrossPromotion)]
    [InlineData(true, PopupType.PopupNone)]
    public void Only_a_heart_shop_that_is_left_empty_handed_leads_to_the_promotion(bool refills, PopupType then)
    {
        Load();
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        (game.Player.Wallet.Coin, game.Player.Hearts.HeartCount) = (50, 1);
        game.Popups.Open(PopupType.PopupShopHeart);
        game.Run(2);

        if (refills)
        {
            game.Click("HEART_SHOP_REFILL");
        }
        else
        {
            game.PressBack();
        }

        game.Run(2);
        Assert.Equal(then, game.Popups.CurrentPopupType);
    }

    /// <summary>
    /// Reads the list from the stored preferences, oldest first, and throws if the list is missing.
    /// </summary>
    private IEnumerable<string> StoredNames(string list) =>
        JsonNode.Parse(game.World.Preferences.GetString("LocalImageFiles"))![list]!.AsArray().Select(name => (string)name!);

    /// <summary>
    /// Pictures and details are ready when this returns, as far as the server supplied them. The
    /// country check must come first, since it sets the loading off.
    /// </summary>
    private void Load()
    {
        AppServices.CheckCountryCode();
        game.RunUntil(() => Promotion.IsCompleted);
    }
}
