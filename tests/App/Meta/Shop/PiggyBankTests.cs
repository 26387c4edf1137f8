/*
 * Checks the piggy bank popup at each of three bank sizes, and what buying a full bank changes.
 * The tests bring the bank to a step and a fill through the player's data, open the popup and read
 * labels, pictures and reported events. The purchase goes through Buys, which also confirms the
 * store's dialog and checks that a kill in any frame leaves all of the change or none.
 */
using System.Globalization;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Popups;
using Kessa.Core.Text;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

public sealed class PiggyBankTests : IDisposable
{
    private readonly TestGame game = Shopper.NewGame();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 399, "399/400", "PIGGY_BANK_POP_UP_DESC_1", null)]
    [InlineData(0, 400, "400/400", "PIGGY_BANK_POP_UP_DESC_2", "70% off")]
    [InlineData(1, 0, "0/700", "PIGGY_BANK_POP_UP_DESC_1", null)]
    [InlineData(1, 700, "700/700", "PIGGY_BANK_POP_UP_DESC_2", "60% off")]
    [InlineData(2, 999, "999/1000", "PIGGY_BANK_POP_UP_DESC_1", null)]
    [InlineData(2, 1000, "1000/1000", "PIGGY_BANK_POP_UP_DESC_2", "50% off")]
    public void The_bank_shows_its_fill_and_says_so_and_only_a_full_one_shows_its_discount(
        int step, int jewels, string fill, string description, string? discount)
    {
        var bank = game.Player.PiggyBank;
        // A new player starts at step 0 and each call moves one step on, so step 2 takes two
        // calls.
        while (bank.PiggyBankStep < step)
        {
            bank.IncreasePiggyBankStep();
        }

        bank.IncreasePiggyBankJewel(jewels);
        game.Popups.Open(PopupType.PopupPiggyBank);
        game.Run(2);

        Assert.Contains(fill, game.Texts);
        // The capacity comes from the expected label: "399/400" gives 400, so the bar must stand
        // at 399/400, or 0.9975.
        var capacity = int.Parse(fill.Split('/')[1], CultureInfo.InvariantCulture);
        Assert.Equal((float)jewels / capacity, game.All<ProgressBar>().Single().Value);
        Assert.Equal(
            (jewels == capacity, jewels < capacity),
            (game.World.Named("shop/piggy-full").Any(), game.World.Named("shop/piggy").Any()));
        Assert.Contains(Texts.Get(description), game.Texts);
        // A bank that isn't full expects null here, and a second discount label would make
        // SingleOrDefault throw.
        Assert.Equal(discount, game.Texts.SingleOrDefault(text => text.EndsWith("% off", StringComparison.Ordinal)));
        Assert.Equal(
            $"PiggyBankStep{step + 1}", game.Event("PURCHASE_FUNNEL_POPUP_SHOWN_M_1").Read("TYPE_OF_POPUP"));
    }

    [Fact]
    public void A_bought_bank_reports_its_jewels_as_the_banks_and_the_next_step_starts_empty()
    {
        var bank = game.Player.PiggyBank;
        bank.IncreasePiggyBankStep();
        bank.IncreasePiggyBankJewel(700);
        game.Popups.Open(PopupType.PopupPiggyBank);

        // The entries must keep the order of Holdings, jewels before bank, because the change is
        // compared as one string.
        game.Buys(Catalogue.PiggyBanks[1], "jewels 700, bank -700");

        Assert.Equal(
            "700|PiggyBank|N/A",
            game.Event("COIN_EARNED_M").Read("HOW_MANY_COINS", "EARNED_BY", "IS_THIS_LEVEL_EVER_CLEARED"));
        Assert.Equal((2, 0, false), (bank.PiggyBankStep, bank.PiggyBankClearedStageCount, bank.IsEnablePiggyBank()));
    }
}
