/*
 * Checks the jewel shop, the heart shop, the booster store, special offers, explanations and the
 * reward popup, mostly from what the player sees. A typical test sets the player's wallet, hearts
 * or payments, opens a popup with Open, presses a button through Gains or Buys, and compares
 * holdings, reported events and the popup left on top. Events are counted before the press, so
 * that Reported covers just what the press caused. The private helpers at the end limit label
 * searches to one part of the node tree and compare areas on the screen.
 */
using System.Globalization;
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

public sealed class ShopTests : IDisposable
{
    private readonly TestGame game = Shopper.NewGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The jewel packs and the bundles move up at different totals: 9.99 shifts the jewels alone,
    /// while the cent from 29.98 to 29.99 shifts the bundles alone.
    /// </summary>
    [Theory]
    [InlineData(4.99f, "jewels_200 jewels_450 jewels_700 bundle_1 bundle_2")]
    [InlineData(9.99f, "jewels_450 jewels_700 jewels_1300 bundle_1 bundle_2")]
    [InlineData(19.99f, "jewels_700 jewels_1300 jewels_3000 bundle_2 bundle_3")]
    [InlineData(29.98f, "jewels_1300 jewels_3000 jewels_8000 bundle_3 bundle_4")]
    [InlineData(29.99f, "jewels_1300 jewels_3000 jewels_8000 bundle_4 bundle_5")]
    public void The_short_page_follows_what_the_player_has_paid(float dollars, string expected)
    {
        game.Player.Payments.SavePayInfo(dollars);
        // With an ad left the page leaves out jewels_700, as the ad test below shows, so the ads
        // are used up to get all three jewel packs.
        game.Player.DailyLimits.RemainAdViewByCoinShop = 0;
        Open(PopupType.PopupShopCoin);

        // The ids come in catalogue order, so the expected lists must keep that order too; where a
        // product stands on the page isn't checked.
        var shown = Catalogue.All.Select(product => product.Id).Where(id => game.FindButton(id) is not null);
        Assert.Equal(expected.Split(' '), shown);
    }

    [Fact]
    public void The_full_page_shows_every_saving_and_none_for_the_smallest_amount()
    {
        Open(PopupType.PopupShopCoin);
        game.Click("SHOP_MORE");
        game.Run(2);

        Assert.Superset(
            new HashSet<string>(
            [
                "200", "450", "700", "1300", "3000", "8000", "300", "1,200", "2,500", "6,000",
                .. Enumerable.Range(1, 5).Select(number => Texts.Get($"SHOP_BUNDLE_NAME_{number}")),
            ]),
            game.Texts.ToHashSet());
        // Each of the five bundles holds four items in one quantity, so each quantity must appear
        // four times.
        Assert.Equal(
            [4, 4, 4, 4, 4], new[] { "x1", "x2", "x3", "x5", "x10" }.Select(count => game.Texts.Count(text => text == count)));
        // Six jewel packs and five bundles make eleven products, and the smallest pack has no
        // saving, which leaves ten. Sorting makes the check independent of the page's order.
        Assert.Equal(
            [10, 15, 25, 30, 35, 35, 40, 50, 50, 55],
            game.Texts.Where(text => text.EndsWith("% save", StringComparison.Ordinal))
                .Select(text => int.Parse(text.Split('%')[0], CultureInfo.InvariantCulture)).Order());
    }

    [Theory]
    [InlineData(0, "Kessa's Treat", 80, "x1", 1, 0x08aec5)]
    [InlineData(1, "Theo's Toolbox", 80, "x2", 2, 0x036cd8)]
    [InlineData(2, "Grand Makeover", 90, "x3", 1, 0x08aec5)]
    [InlineData(3, "Dream Home Deal", 90, "x5", 2, 0x036cd8)]
    public void A_special_offer_shows_its_name_its_sale_and_its_hour_of_hearts_presented_by_its_character(
        int index, string name, int sale, string boosters, int character, int titleColour)
    {
        game.Player.Offers.StartSpecialOffer(index);
        // The category is set to hearts on purpose: the event below must still report N/A, so a
        // need left over from elsewhere isn't credited to this offer.
        AppEventManager.Instance.TempBox.CoinCategory = CoinCategory.Heart;
        PopupSpecialOffer.Show(index);
        game.Run(2);

        Assert.Equal(
            $"SpecialOffer{index + 1}|N/A",
            game.Event("PURCHASE_FUNNEL_POPUP_SHOWN_M_1").Read("TYPE_OF_POPUP", "NEEDED_COINS_FOR_WHAT"));
        Assert.Contains(name, game.Texts);
        Assert.Contains($"{sale}%\nOFF", game.Texts);
        Assert.Equal(4, game.Texts.Count(text => text == boosters));
        Assert.Contains("1h", game.Texts);
        Assert.Single(game.World.Named($"MainChar_{character}"));
        var title = game.All<Label>().Single(label => label.IsRunning && label.Text == name);
        // The colour belongs to the sprite behind the title, which is the label's parent node.
        Assert.Equal(Rgba.Hex(titleColour), title.Node.Parent!.Get<SpriteRenderer>()!.Tint);
    }

    [Fact]
    public void A_skipped_ad_pays_nothing_and_the_last_ad_of_the_day_pays_and_closes_the_shop()
    {
        game.Player.DailyLimits.RemainAdViewByCoinShop = 1;
        Open(PopupType.PopupShopCoin);
        // The free ad takes the place of this pack on the short page.
        Assert.Null(game.FindButton("jewels_700"));
        Assert.Equal(["1"], TextsOf(game.FindButton("SHOP_FREE")!.Node).Where(text => text.All(char.IsDigit)));
        game.Click("SHOP_FREE");
        // Gains with an empty change proves that skipping leaves jewels and the day's ad count as
        // they were, in every frame.
        game.Gains("HouseAd_Skip", "");

        // The skipped ad is spent, so another must load before the button can pay. Counting events
        // only afterwards keeps the skipped view out of the report.
        game.RunUntil(() => AdNetworkManager.Instance.IsRewardedVideoReady);
        var before = game.Events().Count;
        game.Gains("SHOP_FREE", "jewels 10, ads -1");

        Assert.Equal(PopupType.PopupNone, game.Popups.CurrentPopupType);
        Assert.Equal(
            "REWARD_AD_WATCHING_COMPLETED_SIMPLE Coin Store Popup | COIN_EARNED_M AD Watching Reward 10",
            game.Reported(before));
    }

    /// <summary>
    /// A refill costs 50 jewels and fills up to five hearts, so one heart held means four gained.
    /// One jewel less leads to the jewel shop with nothing spent, and full hearts refuse the sale
    /// even with 500 jewels. Reported lists values in its own key order and leaves out absent keys,
    /// which fixes the wording of these strings.
    /// </summary>
    [Theory]
    [InlineData(
        "HEART_SHOP_REFILL", 50, 1, "jewels -50, hearts 4", PopupType.PopupNone,
        "COIN_CONSUMED_M Heart Heart (0) -1 50 | HEART_EARNED Purchased with Coins 4")]
    [InlineData(
        "HEART_SHOP_REFILL", 49, 1, "", PopupType.PopupShopCoin,
        "PURCHASE_FUNNEL_POPUP_SHOWN_M_1 Regual Coin Store Heart")]
    [InlineData("HEART_SHOP_REFILL", 500, 5, "", PopupType.PopupShopHeart, "")]
    [InlineData(
        "SHOP_FREE", 0, 0, "hearts 1", PopupType.PopupNone,
        "REWARD_AD_WATCHING_COMPLETED_SIMPLE Refill1Heart | HEART_EARNED AD Watching Reward 1")]
    public void The_heart_shop_sells_only_what_is_missing(
        string button, int jewels, int hearts, string change, PopupType then, string reported)
    {
        (game.Player.Wallet.Coin, game.Player.Hearts.HeartCount) = (jewels, hearts);
        Open(PopupType.PopupShopHeart);
        // Taken after the shop has opened, so that events from opening it don't count.
        var before = game.Events().Count;

        game.Gains(button, change);

        Assert.Equal((then, reported), (game.Popups.CurrentPopupType, game.Reported(before)));
    }

    [Theory]
    [InlineData(5, false, "HEART_SHOP_FULL")]
    [InlineData(3, false, "HEART_SHOP_NEXT")]
    [InlineData(3, true, "HEART_SHOP_UNLIMITED")]
    public void The_heart_shop_shows_the_hearts_held_and_whether_more_are_coming(
        int hearts, bool isUnlimited, string says)
    {
        game.Player.Hearts.HeartCount = hearts;
        if (isUnlimited)
        {
            game.Player.Hearts.SetUnlimitHeart(1800, ItemEarnedBy.Other_Reward);
        }

        Open(PopupType.PopupShopHeart);

        var shown = TextsOf(game.Popups.CurrentPopup!.Node).ToList();
        Assert.Contains($"{game.Player.Hearts.HeartCount}", shown);
        // Only the words before the first placeholder are compared, because the time filled in
        // there keeps changing.
        Assert.Contains(shown, text => text.StartsWith(Texts.Get(says).Split('{')[0], StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PopupType.PopupShopCoin, false)]
    [InlineData(PopupType.PopupShopCoin, true)]
    [InlineData(PopupType.PopupShopHeart, false)]
    public void A_shop_lifts_the_top_bar_over_the_popups_while_it_is_open_and_a_level_puts_the_bar_away_after(
        PopupType shop, bool inLevel)
    {
        if (inLevel)
        {
            game.Scenes.CurrentSceneType = SceneType.Game;
        }

        Open(shop);
        Assert.Equal((true, true), (TopBar.Instance.IsActive, TopBar.Instance.IsCoinCurrencyMenuLayerOverPopup));
        // This condition bears on the jewel shop only; for the heart shop it holds whatever the
        // tag does.
        Assert.False(shop == PopupType.PopupShopCoin && TopBar.Instance.ShowsAdTag);

        game.PressBack();
        game.Run(1);

        // In the lobby the bar stays and merely drops back below the popups; in a level it
        // disappears with the shop.
        Assert.Equal(
            (PopupType.PopupNone, !inLevel, false),
            (game.Popups.CurrentPopupType, TopBar.Instance.IsActive, TopBar.Instance.IsCoinCurrencyMenuLayerOverPopup));
    }

    [Theory]
    [InlineData(PopupType.PopupPiggyBankInfo, "PIGGY_BANK_INFO_1", "PIGGY_BANK_INFO_2", "PIGGY_BANK_INFO_3")]
    [InlineData(PopupType.PopupEpisodeRentalFeeInfo, "RENTAL_INFO_1", "RENTAL_INFO_2", "RENTAL_INFO_3")]
    public void An_explanation_reveals_its_three_steps_one_by_one_with_an_arrow_before_each_next(
        PopupType explanation, params string[] captions)
    {
        game.Popups.Open(explanation);

        // The times add up: nothing at 0.1 seconds, the first step by 0.5, its arrow by 1.25 and
        // the second step by 1.9. Changing the animation's pace means changing these steps.
        foreach (var (seconds, steps, arrows) in new[] { (0.1f, 0, 0), (0.4f, 1, 0), (0.75f, 1, 1), (0.65f, 2, 1) })
        {
            game.Run(seconds);
            Assert.Equal((steps, arrows), (Shown().Count, game.World.Named("ui/arrow").Count()));
        }

        game.Run(2);
        Assert.Equal(captions.Select(Texts.Get), Shown());
        Assert.Equal(2, game.World.Named("ui/arrow").Count());

        // Intersect keeps the order of the screen's texts, so the comparison with captions also
        // checks the order of the steps.
        List<string> Shown() => [.. game.Texts.Intersect(captions.Select(Texts.Get))];
    }

    [Fact]
    public void Declining_the_heart_charge_leads_to_the_heart_shop_and_its_countdown()
    {
        game.Player.Hearts.DecreaseHeart(default, gid: 1);
        Open(PopupType.PopupHeartCharge2Hour);

        game.PressBack();
        game.Run();

        // The two seconds that Open runs have already gone from the half-hour wait.
        Assert.Contains("+1 in 29:58", game.Texts);
        Assert.Equal(PopupType.PopupShopHeart, game.Popups.CurrentPopupType);
        game.PressBack();
        game.Run(1);
        Assert.Equal(PopupType.PopupNone, game.Popups.CurrentPopupType);
    }

    [Theory]
    [InlineData(
        BoosterType.Hammer, "HAMMER", "jewels -100, Hammer 3",
        "COIN_CONSUMED_M In-Game Item InGameItem (7) 1 100 | INGAME_ITEM_EARNED_M Magic Hammer Purchased with Coins 3")]
    [InlineData(
        BoosterType.CandyPack, "CANDYPACK", "jewels -300, CandyPack 3",
        "COIN_CONSUMED_M In-Game Item InGameItem (8) 1 300 | INGAME_ITEM_EARNED_M Candy Bomb Purchased with Coins 3")]
    [InlineData(
        BoosterType.HBomb, "HBOMB", "jewels -200, HBomb 3",
        "COIN_CONSUMED_M In-Game Item InGameItem (17) 1 200 | INGAME_ITEM_EARNED_M H Bomb Purchased with Coins 3")]
    [InlineData(
        BoosterType.VBomb, "VBOMB", "jewels -200, VBomb 3",
        "COIN_CONSUMED_M In-Game Item InGameItem (18) 1 200 | INGAME_ITEM_EARNED_M V Bomb Purchased with Coins 3")]
    public void A_booster_pack_is_shown_by_its_name_and_stored_with_its_payment(
        BoosterType booster, string named, string change, string reported)
    {
        var thrown = new List<(BoosterType, int)>();
        // Subscribed before the purchase, so that the double click's effect is seen in full: one
        // sale of three, not two.
        BoosterSales.Instance.Sold += (kind, count) => thrown.Add((kind, count));
        game.Player.Wallet.Coin = 1000;
        PopupInGameItemStoreNew.Show(booster);
        game.Run(1);
        Assert.Superset(
            new HashSet<string>
            {
                Texts.Get($"POPUP_BOOSTER_STORE_{named}_TITLE"), Texts.Get($"POPUP_BOOSTER_STORE_{named}_DESC"), "x3",
            },
            game.Texts.ToHashSet());
        // The expected price is cut from the change: "jewels -100, Hammer 3" splits into "jewels",
        // "-100" and so on, and dropping the minus gives "100". It must be the button's only
        // label.
        Assert.Equal(
            [change.Split(' ', ',')[1].TrimStart('-')],
            TextsOf(game.FindButton("BuyBooster")!.Node));
        var before = game.Events().Count;

        game.Gains("BuyBooster", change);

        Assert.Equal([(booster, 3)], thrown);
        Assert.Equal(reported, game.Reported(before));
        Assert.Equal(
            $"1000|{game.Player.Wallet.Coin}",
            game.Event("COIN_CONSUMED_M").Read("PLAYER_COIN_BALANCE_BEFORE_EVENT", "PLAYER_COIN_BALANCE_AFTER_EVENT"));
    }

    [Fact]
    public void A_player_short_of_jewels_tops_up_over_the_booster_store_and_buys_again()
    {
        (game.Scenes.CurrentSceneType, game.Player.Wallet.Coin) = (SceneType.Game, 99);
        // At 99 jewels the player is one short of the 100 that the hammers cost, so the first
        // press sells nothing and opens the jewel shop instead.
        PopupInGameItemStoreNew.Show(BoosterType.Hammer);
        game.Gains("BuyBooster", "");
        Assert.Equal("In-Game Item", game.Event("PURCHASE_FUNNEL_POPUP_SHOWN_M_1").Read("NEEDED_COINS_FOR_WHAT"));
        game.Buys(Catalogue.Jewels[0], "jewels 200");

        // Going back closes only the jewel shop. The booster store beneath is still open and needs
        // the bar, which therefore stays until the sale below ends the visit.
        game.PressBack();
        game.Run(1);
        Assert.Equal((true, Planes.TopBar), (TopBar.Instance.IsActive, TopBar.Instance.Node.Get<Camera>()!.Depth));
        game.Gains("BuyBooster", "jewels -100, Hammer 3");

        Assert.False(TopBar.Instance.IsActive);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(1, "Sorry that the game stopped on you. Here is something to make up for it.")]
    [InlineData(3, null)]
    public void A_reward_s_title_items_words_and_button_stand_apart_on_the_screen(int items, string? message)
    {
        RewardItemData[] rewards =
        [
            new(ServerItemIndex.Coin, 30), new(ServerItemIndex.SoftCoin, 100), new(ServerItemIndex.BoosterHammer, 1),
        ];
        // The variant with a message takes a single reward, so a message is only ever paired with
        // one item in the rows above.
        var popup = message is null
            ? PopupRewardItems.Show(rewards[..items])
            : PopupRewardItems.ShowUserCSReward(rewards[0].ItemIndex, rewards[0].Value, message);
        game.RunUntil(() => game.FindButton("REWARD_CLAIM") is not null);
        game.Run(1);

        List<Node> parts =
        [
            .. new[] { "ui/ribbon", "ui/button-round", "ui/panel" }.SelectMany(sprite =>
                game.World.Named(sprite).Where(node => IsBelow(node, popup.Node))),
            game.FindButton("REWARD_CLAIM")!.Node,
        ];
        // Besides the items there are the title and the button, plus a panel when there is a
        // message: three items without one make 5 parts, one item with one makes 4. The count also
        // stops the checks below from passing because a sprite wasn't found.
        Assert.Equal(items + (message is null ? 2 : 3), parts.Count);
        var screen = game.World.Root.Bounds;
        foreach (var (part, i) in parts.Select((part, i) => (part, i)))
        {
            var area = AreaOf(part);
            Assert.True(screen.Contains(area.Min) && screen.Contains(area.Max), $"{part.Name} is off the screen.");
            // Starting after the current part compares each pair once and never a part with
            // itself.
            Assert.All(
                parts.Skip(i + 1), other => Assert.False(Overlap(area, AreaOf(other)), $"{part.Name} covers {other.Name}."));
        }
    }

    private static Rect AreaOf(Node node) => node.Bounds.Transform(node.LocalToWorld);

    /// <summary>
    /// Both axes must overlap strictly, so parts that only touch count as apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>
    /// Limits the search to running labels beneath the given node, so equal texts elsewhere on the
    /// screen don't interfere.
    /// </summary>
    private IEnumerable<string> TextsOf(Node popup) =>
        game.All<Label>().Where(label => label.IsRunning && IsBelow(label.Node, popup)).Select(label => label.Text);

    /// <summary>
    /// Walks up through the parents; it ends in false at the root, and a node doesn't count as
    /// below itself.
    /// </summary>
    private static bool IsBelow(Node node, Node top) => node.Parent is { } parent && (parent == top || IsBelow(parent, top));

    private void Open(PopupType type)
    {
        game.Popups.Open(type);
        // Two seconds let the popup finish appearing before a test reads or presses anything.
        // Tests that check countdowns must allow for them.
        game.Run(2);
    }
}
