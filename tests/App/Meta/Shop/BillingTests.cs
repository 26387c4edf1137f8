/*
 * Buys products in a TestGame and checks what the player gains, which events are logged, and what
 * the popups, the store sheet and the top bar show. Offer makes a product buyable and opens its
 * popup; Buys or Gains then carries out the press and is given the expected change as text, such
 * as "jewels 700, bank -700". Contents and Reports hold the expected texts by product id. Where
 * the timing of store answers matters, SlowStore replaces Checkout's store before the first click.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop;
using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Popups;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

public sealed class BillingTests : IDisposable
{
    /// <summary>
    /// What one purchase changes, as names with signed amounts. A piggy bank has a gain and an
    /// equal loss, since its jewels move to the wallet. Test cases come from the catalogue, so a
    /// product added there without an entry here fails with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, string> Contents = new()
    {
        ["jewels_200"] = "jewels 200",
        ["jewels_450"] = "jewels 450",
        ["jewels_700"] = "jewels 700",
        ["jewels_1300"] = "jewels 1300",
        ["jewels_3000"] = "jewels 3000",
        ["jewels_8000"] = "jewels 8000",
        ["bundle_1"] = "jewels 300, Hammer 1, CandyPack 1, HBomb 1, VBomb 1",
        ["bundle_2"] = "jewels 700, Hammer 2, CandyPack 2, HBomb 2, VBomb 2",
        ["bundle_3"] = "jewels 1200, Hammer 3, CandyPack 3, HBomb 3, VBomb 3",
        ["bundle_4"] = "jewels 2500, Hammer 5, CandyPack 5, HBomb 5, VBomb 5",
        ["bundle_5"] = "jewels 6000, Hammer 10, CandyPack 10, HBomb 10, VBomb 10",
        ["special_offer_1"] = "jewels 500, minutes 60, Hammer 1, CandyPack 1, HBomb 1, VBomb 1, offers 1",
        ["special_offer_2"] = "jewels 700, minutes 60, Hammer 2, CandyPack 2, HBomb 2, VBomb 2, offers 1",
        ["special_offer_3"] = "jewels 1100, minutes 60, Hammer 3, CandyPack 3, HBomb 3, VBomb 3, offers 1",
        ["special_offer_4"] = "jewels 1700, minutes 60, Hammer 5, CandyPack 5, HBomb 5, VBomb 5, offers 1",
        ["piggy_bank_1"] = "jewels 400, bank -400",
        ["piggy_bank_2"] = "jewels 700, bank -700",
        ["piggy_bank_3"] = "jewels 1000, bank -1000",
        ["starter_pack"] = "jewels 200, minutes 60, Hammer 1, CandyPack 1, offers 1",
        ["heart_charge_2h"] = "minutes 120",
    };

    /// <summary>How each popup is reported as it opens, and how each grant of a purchase says it was earned.</summary>
    private static readonly Dictionary<string, string> Reports = new()
    {
        ["jewels_200"] = "Regual Coin Store: COIN_EARNED_M Purchased with Real Money",
        ["bundle_1"] = "Regual Coin Store: COIN_EARNED_M Purchased with Real Money, INGAME_ITEM_EARNED_M Purchased with Coins",
        ["special_offer_1"] = "SpecialOffer1: COIN_EARNED_M SpeicalOffer, INGAME_ITEM_EARNED_M SpeicalOffer",
        ["special_offer_2"] = "SpecialOffer2: COIN_EARNED_M SpeicalOffer, INGAME_ITEM_EARNED_M SpeicalOffer",
        ["special_offer_3"] = "SpecialOffer3: COIN_EARNED_M SpeicalOffer, INGAME_ITEM_EARNED_M SpeicalOffer",
        ["special_offer_4"] = "SpecialOffer4: COIN_EARNED_M SpeicalOffer, INGAME_ITEM_EARNED_M SpeicalOffer",
        ["piggy_bank_1"] = "PiggyBankStep1: COIN_EARNED_M PiggyBank",
        ["piggy_bank_2"] = "PiggyBankStep2: COIN_EARNED_M PiggyBank",
        ["piggy_bank_3"] = "PiggyBankStep3: COIN_EARNED_M PiggyBank",
        ["starter_pack"] = "Starter Pack Popup: COIN_EARNED_M Package Product, INGAME_ITEM_EARNED_M Package Product",
        ["heart_charge_2h"] = "HeartCharge2Hour: ",
    };

    private readonly TestGame game = Shopper.NewGame();

    /// <summary>
    /// Passes ids, not products: xUnit can serialize strings, and the test looks the product up
    /// again.
    /// </summary>
    public static TheoryData<string> ProductIds => [.. Catalogue.All.Select(product => product.Id)];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(ProductIds))]
    public void A_product_grants_exactly_its_contents_once_under_double_clicks_and_a_kill_at_any_frame(string id)
    {
        var product = Catalogue.All.Single(product => product.Id == id);
        // Counted before Offer, since opening the popup already logs an event that the slice must
        // contain.
        var before = game.Events().Count;
        Offer(product);

        game.Buys(product, Contents[id]);

        // Jewels and bundles can be bought repeatedly, so their shop stays open and they stay on
        // sale. Other products go off sale once bought, and their popup closes.
        var staysOpen = product is ShopCoinData or ShopCoinPackageData;
        Assert.Equal(staysOpen ? PopupType.PopupShopCoin : PopupType.PopupNone, game.Popups.CurrentPopupType);
        Assert.Equal(staysOpen, product.IsOnSale(game.Player));
        const string Shown = "PURCHASE_FUNNEL_POPUP_SHOWN_M_1";
        var events = game.Events()[before..];
        var earned = events.Where(entry => entry.Name != Shown).Select(entry => $"{entry.Name} {entry.Read("EARNED_BY")}");
        // Jewel products share one expected report and bundles another. Equal entries count once,
        // however many items a bundle grants. heart_charge_2h logs no earnings, so its text ends
        // after the colon and space. Single also fails if the popup was reported twice or not at
        // all.
        Assert.Equal(
            Reports[product switch { ShopCoinData => "jewels_200", ShopCoinPackageData => "bundle_1", _ => id }],
            $"{events.Single(entry => entry.Name == Shown).Read("TYPE_OF_POPUP")}: {string.Join(", ", earned.Distinct())}");
    }

    /// <summary>Each way that jewels or gold come in flying: a product, its contents listed above, or what is said.</summary>
    [Theory]
    [InlineData("jewels_200")]
    [InlineData("special_offer_1")]
    [InlineData("piggy_bank_1")]
    [InlineData("SHOP_FREE", "jewels 10, ads -1")]
    [InlineData("RENTAL_CLAIM", "gold 1200, claims 1")]
    public void The_top_bar_shows_the_old_balance_until_the_coins_of_a_grant_are_on_their_way(
        string source, string? change = null)
    {
        var isGold = source == "RENTAL_CLAIM";
        var counter = isGold ? TopBar.Instance.Gold : TopBar.Instance.Jewels;
        int Balance() => isGold ? game.Player.Wallet.SoftCoin : game.Player.Wallet.Coin;
        // SHOP_FREE and RENTAL_CLAIM are not product ids, so they give null here and their popups
        // are opened directly below.
        var product = Catalogue.All.SingleOrDefault(product => product.Id == source);
        if (product is not null)
        {
            Offer(product);
        }
        else if (isGold)
        {
            game.Player.Rental.SaveEpisodeRentalFeeData(20_000);
            game.Popups.Open(PopupType.PopupEpisodeRentalFee);
        }
        else
        {
            game.Popups.Open(PopupType.PopupShopCoin);
        }

        var before = Balance();
        // Stays null if no coin is seen, which makes the final comparison fail.
        int? shownAsTheFirstCoinFlies = null;
        // Subscribed before the purchase, because the coins fly while Buys or Gains runs the
        // frames.
        game.World.FrameEnded += Look;
        if (product is not null)
        {
            game.Buys(product, Contents[source]);
        }
        else
        {
            game.Gains(source, change!);
        }

        game.World.FrameEnded -= Look;
        // The counter must hold the old balance in the first coin's frame and match the wallet by
        // the end.
        Assert.Equal((before, Balance()), (shownAsTheFirstCoinFlies, counter.Shown));

        // Records the first frame with a coin; the null test keeps later frames, when the counter
        // may have moved, from overwriting it.
        void Look()
        {
            if (shownAsTheFirstCoinFlies is null && game.World.Named("Coin").Any())
            {
                shownAsTheFirstCoinFlies = counter.Shown;
            }
        }
    }

    /// <summary>
    /// The saving follows from the two prices: 1.99 is a fifth of 9.95, hence 80%; 3.99 is a tenth
    /// of 39.90, hence 90%; 0.99 is a quarter of 3.96, hence 75%.
    /// </summary>
    [Theory]
    [InlineData("special_offer_1", "$1.99", "$9.95", "80%\nOFF")]
    [InlineData("special_offer_2", "$2.99", "$14.95", "80%\nOFF")]
    [InlineData("special_offer_3", "$3.99", "$39.90", "90%\nOFF")]
    [InlineData("special_offer_4", "$4.99", "$49.90", "90%\nOFF")]
    [InlineData("starter_pack", "$0.99", "$3.96", "75%\nOFF")]
    [InlineData("heart_charge_2h", "$0.99", "$1.98", "50%\nOFF")]
    public void An_offer_shows_its_name_its_price_the_price_before_the_saving_and_the_saving(
        string id, string price, string fullPrice, string saving)
    {
        var product = Catalogue.All.Single(product => product.Id == id);
        Offer(product);
        game.Run(2);

        // Other texts may be on screen too; these four must be among them.
        Assert.Superset(new HashSet<string> { product.Name, price, fullPrice, saving }, game.Texts.ToHashSet());
    }

    [Fact]
    public void The_sheet_names_the_price_says_that_nothing_is_charged_and_can_be_declined_without_closing_the_shop()
    {
        Offer(Catalogue.HeartCharge);
        game.Click(Catalogue.HeartCharge.Id);

        // While it slides in it is deaf, so that the second half of a quick double click cannot buy.
        game.Run(0.25f);
        game.Click(game.All<Button>().Single(button => button.Node.Name == "STORE_CONFIRM").Node.WorldPosition);
        Assert.Equal(0, game.Player.Payments.PayCount);
        // Price and name appear twice: on the offer, which is still open, and on the sheet.
        Assert.Equal(2, game.Texts.Count(text => text == "$0.99"));
        Assert.Equal(2, game.Texts.Count(text => text == Catalogue.HeartCharge.Name));
        Assert.Contains(game.Texts, text => text.StartsWith("No money is charged", StringComparison.Ordinal));
        game.Gains("STORE_CANCEL", "");

        // Opening the sheet again shows that cancelling left the offer usable. This time Back
        // declines, and must close the sheet but not the popup beneath.
        game.Click(Catalogue.HeartCharge.Id);
        game.Run(1);
        game.PressBack();
        game.Run(1);

        Assert.Null(game.FindButton("STORE_CONFIRM"));
        Assert.Equal(
            (PopupType.PopupHeartCharge2Hour, 0), (game.Popups.CurrentPopupType, game.Player.Payments.PayCount));
    }

    [Fact]
    public void A_failed_purchase_grants_nothing_and_an_answer_counts_once_and_only_for_its_own_purchase()
    {
        var store = new SlowStore();
        Checkout.Instance.Store = store;
        Offer(Catalogue.Jewels[0]);

        game.DoubleClick("jewels_200");
        // Assert.Single returns the one element, so this proves that the double click asked the
        // store once and also answers that purchase.
        Assert.Single(store.Answers)(PurchaseResult.Failed);
        game.Gains("BUTTON_OK", "");
        game.Click("jewels_450");
        // The first purchase has already failed, so this late Paid must count neither for it nor
        // for the jewels_450 now waiting. The next answer counts, and its repeat must not.
        store.Answers[0](PurchaseResult.Paid);
        store.Answers[1](PurchaseResult.Paid);
        store.Answers[1](PurchaseResult.Paid);

        // One grant of 450 on a starting balance of 100. The late answer would have made it 750,
        // the repeated one 1000.
        Assert.Equal((550, 1), (game.Player.Wallet.Coin, game.Player.Payments.PayCount));
    }

    [Fact]
    public void An_open_offer_stops_at_zero_and_leaves_the_sale_and_a_bank_is_not_sold_before_it_is_full()
    {
        Offer(Catalogue.StarterPack);
        // Passes the end of the offer while its popup is open: the countdown must stop at zero,
        // and a press must bring up no sheet.
        game.Clock.Advance(TimeSpan.FromHours(25));
        game.Run(2);
        Assert.Contains("00:00:00", game.Texts);
        game.Gains("starter_pack", "");
        Assert.Null(game.FindButton("STORE_CONFIRM"));

        // One jewel short of the first bank's 400, the closest amount that must still be refused.
        game.Player.PiggyBank.IncreasePiggyBankJewel(399);
        game.Popups.Open(PopupType.PopupPiggyBank);
        game.Gains("piggy_bank_1", "");
        Assert.Contains("399/400", game.Texts);
        Assert.Null(game.FindButton("STORE_CONFIRM"));
    }

    /// <summary>
    /// Brings the player into a state where the product is on sale, then opens the popup that sells
    /// it. Jewels and bundles need no preparation and share the default case.
    /// </summary>
    private void Offer(Product product)
    {
        switch (product)
        {
            case SpecialOfferData offer:
                game.Player.Offers.StartSpecialOffer(offer.Index);
                PopupSpecialOffer.Show(offer.Index);
                break;
            case StarterPackData:
                game.Player.Offers.StartStarterPack();
                game.Popups.Open(PopupType.PopupStarterPack);
                break;
            case PiggyBankData bank:
                // Steps only go up here, so a player already past the product's step stays there.
                while (game.Player.PiggyBank.PiggyBankStep < bank.Step)
                {
                    game.Player.PiggyBank.IncreasePiggyBankStep();
                }

                // More than the largest bank's 1000, so the bank is full at whichever step it
                // stands.
                game.Player.PiggyBank.IncreasePiggyBankJewel(5000);
                game.Popups.Open(PopupType.PopupPiggyBank);
                break;
            case HeartChargeData:
                game.Popups.Open(PopupType.PopupHeartCharge2Hour);
                break;
            default:
                game.Popups.Open(PopupType.PopupShopCoin);
                game.Click("SHOP_MORE");
                break;
        }
    }

    /// <summary>
    /// Keeps the callbacks in purchase order and never calls them itself, so the test decides when,
    /// how often and in what order answers arrive.
    /// </summary>
    private sealed class SlowStore : IStore
    {
        public List<Action<PurchaseResult>> Answers { get; } = [];

        public void Purchase(Product product, Action<PurchaseResult> onResult) => Answers.Add(onResult);
    }
}
