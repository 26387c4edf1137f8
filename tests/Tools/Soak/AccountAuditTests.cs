/*
 * Holds an account audit to purchases, builds, wins and losses in a test game. Step wraps an
 * action in the audit's Begin and End, and the step throws when the stored balances differ from
 * what the game's events told, or a payment from its price or goods. A step that agrees adds to a
 * named count in audit.Checks. Some tests press the game's own buttons; others send the event and
 * change the wallet by hand, so that one chosen part is wrong.
 */
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine.Input;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;
using Kessa.Tests.App.Meta.Shop;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Tools.Soak;

public sealed class AccountAuditTests : IDisposable
{
    private const int Gid = 5;

    /// <summary>Swapping the bottom left piece with the one above it collects three reds.</summary>
    private const string Board = """
        g y b g
        r b y r
        b r r g
        """;

    private readonly TestGame game = Shopper.NewGame();
    private readonly AccountAudit audit = new();

    public AccountAuditTests()
    {
        // The audit has to listen before the first step, or it would miss the events sent in it.
        audit.Attach(game.World);
        // The jewel amounts expected in the failures count down from this 1000.
        game.Player.Wallet.Coin = 1000;
    }

    /// <summary>
    /// Holds only while a level is open, so Enter comes first; code that may run after the level
    /// has closed asks GameMain.Main itself.
    /// </summary>
    private static GameMain Level => GameMain.Main!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PopupType.PopupShopHeart, "HEART_SHOP_REFILL", "purchases of Heart held to their price and goods")]
    [InlineData(PopupType.PopupInGameItemStore, "BuyBooster", "purchases of In-Game Item held to their price and goods")]
    public void A_purchase_in_a_shop_matches_its_price_list(PopupType shop, string button, string check)
    {
        // One heart is taken away so that the heart shop has something to refill.
        game.Player.Hearts.DecreaseHeart(default, Gid);
        if (shop == PopupType.PopupInGameItemStore)
        {
            PopupInGameItemStoreNew.Show(BoosterType.Hammer);
        }
        else
        {
            game.Popups.Open(shop);
        }

        // The shop opens outside the step, so the audit sees nothing but the purchase.
        game.Run(2);
        Step(() =>
        {
            game.Click(button);
            game.Run(1);
        });

        Assert.Equal(1, audit.Checks[check]);
    }

    [Theory]
    [InlineData("jewels_200")]
    [InlineData("bundle_1")]
    public void A_product_paid_with_money_brings_its_goods_by_the_catalogue(string product)
    {
        game.Player.Payments.SavePayInfo(4.99f);
        game.Popups.Open(PopupType.PopupShopCoin);
        game.Run(2);
        game.Click(product);
        game.Run(1);

        // Choosing the product stays outside the step; the confirmation brings the goods and is
        // what the audit watches.
        Step(() =>
        {
            game.Click("STORE_CONFIRM");
            game.Run(1);
        });

        Assert.Equal(1, audit.Checks["products paid with money that brought their goods"]);
    }

    /// <summary>
    /// The list price is 100 jewels for 3 hammers, and each case breaks one thing. "charged twice"
    /// tells of one payment, so 900 is expected, but takes 200 and leaves 800. "paid twice for one
    /// pack" tells of both payments, so the balance agrees and only the second pack is missing.
    /// </summary>
    [Theory]
    [InlineData("untold", "expected -> stored: jewels 1000 -> 900")]
    [InlineData("charged twice", "expected -> stored: jewels 900 -> 800")]
    [InlineData("off the list", "150 jewels were paid for In-Game Item, whose price is 100")]
    [InlineData("no goods", "100 jewels were paid for 3 Hammer, but the goods never came")]
    [InlineData("paid twice for one pack", "100 jewels were paid for 3 Hammer, but the goods never came")]
    public void A_payment_that_differs_from_what_was_told_or_from_the_price_list_fails_the_step(string fault, string failure)
    {
        var (wallet, boosters) = (game.Player.Wallet, game.Player.Boosters);
        var price = fault == "off the list" ? 150 : 100;
        var thrown = Assert.Throws<InvalidOperationException>(() => Step(() =>
        {
            // Counts the payments that are told: none for "untold", two for "paid twice for one
            // pack", one otherwise.
            for (var paid = fault == "paid twice for one pack" ? 2 : 1; paid > 0 && fault != "untold"; paid--)
            {
                // The event goes out before the wallet changes, because it reads the balance
                // before and works out the one after.
                AppEventManager.Instance.SendAppEventCoinConsumed(
                    price, -1, wallet.Coin, wallet.Coin - price, CoinCategory.InGameItem, "InGameItem",
                    (int)ServerItemIndex.BoosterHammer);
                wallet.DecreaseCoin(price);
            }

            // This payment has no event. It takes 100 in the two cases about the balance and 0 in
            // the others.
            wallet.DecreaseCoin(fault is "untold" or "charged twice" ? 100 : 0);
            if (fault != "no goods")
            {
                boosters.IncreaseBoosterData(BoosterType.Hammer, 3, ItemEarnedBy.Purchased_with_Coins);
            }
        }));

        Assert.Contains(failure, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Gold_paid_for_a_build_that_never_comes_fails_the_step()
    {
        var wallet = game.Player.Wallet;
        wallet.SoftCoin = 1000;

        var thrown = Assert.Throws<InvalidOperationException>(() => Step(() =>
        {
            // Event and wallet agree on 1000 to 700, so only the missing build can fail the step.
            AppEventManager.Instance.SendAppEventSoftCoinConsumed(300, Gid, 1000, 700, CoinCategory.BuyProb);
            wallet.DecreaseSoftCoin(300);
        }));

        Assert.Contains("300 gold were paid, but nothing was built for them", thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_balance_out_of_range_names_the_step_that_left_it()
    {
        // Written straight into the preferences, past the wallet and without an event, so the
        // message says that the step told of nothing.
        var thrown = Assert.Throws<InvalidOperationException>(() => Step(() => game.World.Preferences.SetString("CCC", "-5")));

        Assert.Equal("After the step in the test, which told of nothing: A balance is out of range: (CCC, -5).", thrown.Message);
    }

    /// <summary>The small tables list the third variant of object 4 of episode 1 at 30 jewels.</summary>
    [Theory]
    [InlineData(30, false, "")]
    [InlineData(15, true, "")]
    [InlineData(29, false, "29 jewels were paid for object 4 of episode 1, whose price is 30")]
    [InlineData(30, true, "30 jewels were paid for object 4 of episode 1, whose price is 15")]
    public void Jewels_paid_for_a_build_are_held_to_the_price_of_its_variant(int paid, bool isRestyle, string failure)
    {
        // A restyle costs half, 15 instead of 30. Told and stored jewels agree in all four cases,
        // so a wrong price is the only thing that can fail.
        var wallet = game.Player.Wallet;

        // Record.Exception gives null when nothing is thrown, which lets one test cover steps that
        // pass and steps that fail.
        var step = Record.Exception(() => Step(() =>
        {
            AppEventManager.Instance.SendAppEventCoinConsumed(
                paid, Gid, wallet.Coin, wallet.Coin - paid, CoinCategory.BuyPremiumProb, "", 4);
            wallet.DecreaseCoin(paid);
            AppEventManager.Instance.SendAppEventFirstTimeBuildProb(new BuiltProp(1, 4, 3, 0, 30) { IsDiscount = isRestyle });
        }));

        // Keeps the last sentence of the message without its full stop, and so drops the list of
        // what the step told.
        Assert.Equal(failure, step is null ? "" : step.Message[(step.Message.LastIndexOf(". ", StringComparison.Ordinal) + 2)..^1]);
        Assert.Equal(failure == "" ? 1 : 0, audit.Checks.GetValueOrDefault("builds held to their price in jewels"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_of_the_current_level_must_open_the_next(bool isTakenBack)
    {
        var table = ServerDataTable.Instance;
        // The last level becomes 6, so level 5 has a next one to open.
        table.Options = table.Options with { MaxLevel = Gid + 1 };
        game.Player.Levels.CurrentLevelNo = Gid;
        var opened = 0;
        audit.NextLevelOpened += () => opened++;
        Enter("moves 5; goal red 3");

        var step = Record.Exception(() => Step(() =>
        {
            Swap();
            game.RunUntil(() => Level.Results.Status == LastGamePlayStatus.Cleared);
            // Setting the level back to 5 after the win undoes the opening, so 6 is expected but 5
            // is stored.
            game.Player.Levels.CurrentLevelNo = isTakenBack ? Gid : game.Player.Levels.CurrentLevelNo;
        }));

        Assert.Equal(isTakenBack ? $"expected -> stored: level {Gid + 1} -> {Gid}" : null, Failure(step));
        Assert.Equal(isTakenBack ? 0 : 1, audit.Checks.GetValueOrDefault("wins of the current level, which opened the next"));
        Assert.Equal(isTakenBack ? 0 : 1, opened);
    }

    /// <summary>
    /// From 5 hearts a loss leaves 4, and one more taken by hand leaves 3, which fails. From 0
    /// hearts none is due, and the audit counts that under a name of its own.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "", "losses that took one heart")]
    [InlineData(5, 1, "expected -> stored: hearts 4 -> 3", "losses that took one heart")]
    [InlineData(0, 0, "", "losses that took none, as none was due")]
    public void A_lost_level_takes_exactly_one_heart_when_one_is_due(int hearts, int extraHearts, string failure, string check)
    {
        game.Player.Hearts.HeartCount = hearts;
        // One move that collects three reds cannot meet a goal of nine, so the swap loses the
        // level.
        Enter("moves 1; goal red 9");
        Swap();
        // The first offer is awaited before the step, so the audit begins with the level lost but
        // not yet given up.
        game.RunUntil(() => game.FindButton("PopupGameOver_GiveUp") is not null);

        var step = Record.Exception(() => Step(() =>
        {
            // Each offer that follows the first is declined too.
            for (var offers = 0; GameMain.Main is { Results.OutOfGame: false } && offers < 5; offers++)
            {
                game.RunUntil(() => game.FindButton("PopupGameOver_GiveUp") is not null);
                game.Click("PopupGameOver_GiveUp");
                game.Run(1);
            }

            for (var i = 0; i < extraHearts; i++)
            {
                // A heart beyond the one that the loss takes.
                game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, Gid);
            }
        }));

        Assert.Equal(failure, Failure(step) ?? "");
        Assert.Equal(failure == "" ? 1 : 0, audit.Checks.GetValueOrDefault(check));
    }

    /// <summary>The part of a failure that names the accounts, without the list of what the step told of.</summary>
    private static string? Failure(Exception? step) => step?.Message[(step.Message.IndexOf("expected", StringComparison.Ordinal))..^1];

    /// <summary>
    /// Begin must come before the action, as End judges the change since then. If the action itself
    /// throws, End is not reached and that exception is the one seen.
    /// </summary>
    private void Step(Action act)
    {
        audit.Begin(game.Player);
        act();
        audit.End(game.Player, "the test");
    }

    private void Enter(string lines)
    {
        game.PlayLevel(Gid, Board, lines);
    }

    /// <summary>
    /// Makes the one move that the board is laid out for and waits until it counts. It works once
    /// per level, since it waits for a move count of exactly 1.
    /// </summary>
    private void Swap()
    {
        game.World.Input.Drag(Level.Board.GetSlotPosition((0, 1)), Level.Board.GetSlotPosition((0, 0)));
        game.RunUntil(() => Level.UsedMoveCount == 1);
    }
}
