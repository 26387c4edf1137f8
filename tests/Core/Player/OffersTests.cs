/*
 * Checks the player's timed offers, piggy banks, daily limits and payment records against a clock
 * that the tests move by hand. Each test drives the managers under Player and moves time with
 * Wait, which plays on in the same world, or with Restart, which builds a new world over the same
 * data. What is asserted after a Restart must therefore have been stored. Times are minutes from
 * an installation at 21:00 local time.
 */
using Kessa.Core.Player;

namespace Kessa.Tests.Core.Player;

public sealed class OffersTests : IDisposable
{
    private const int Hour = 60;

    private readonly TestPlayer game = new();

    /// <summary>
    /// Read afresh on each use, so that calls after a Restart reach the instance that is current
    /// then.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_special_offer_waits_behind_the_starter_pack_and_ends_when_bought_or_after_twelve_hours()
    {
        Player.Levels.CurrentLevelNo = 140;
        Player.Offers.StartStarterPack();
        game.Wait(23 * Hour);
        Player.Offers.StartSpecialOffer(1);
        Player.Offers.StartSpecialOffer(3);
        // The starter pack has an hour left, so no offer shows (-1), but the restart level is
        // already 140 + 30 = 170.
        Assert.Equal((-1, 170), State());

        game.Restart(Hour);
        Assert.Equal((1, 170), State());

        Player.Offers.PurchasedSpecialOffer(1);
        game.Restart((11 * Hour) - 1);
        // Both offers began at hour 23, and this is one minute short of hour 35. Buying offer 1
        // leaves 3 on show and lowers the restart level to 140 + 20 = 160.
        Assert.Equal((3, 160), State());

        game.Wait(1);
        Assert.Equal((-1, 160), State());

        static (int, int) State() =>
            (Player.Offers.GetAvailableSpecialOfferIndex(), Player.Offers.SpecialOfferRestartPlayableLevel);
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 24 * Hour - 1, true)]
    [InlineData(false, 24 * Hour, false)]
    [InlineData(true, 1, false)]
    public void A_starter_pack_is_offered_for_a_day_from_its_start_until_it_is_bought(bool bought, int minutes, bool offered)
    {
        Assert.False(Player.Offers.IsStarterPackAvailable());
        Player.Offers.StartStarterPack();
        if (bought)
        {
            Player.Offers.PurchasedStarterPack();
        }

        game.Restart(minutes);

        // A purchase clears EnableStarterPack, whereas running out at 24 hours leaves it true.
        Assert.Equal((offered, !bought), (Player.Offers.IsStarterPackAvailable(), Player.Offers.EnableStarterPack));
    }

    [Fact]
    public void Three_piggy_banks_open_in_turn_and_fill_to_their_size()
    {
        var bank = Player.PiggyBank;
        var opened = new List<(int Level, int Jewels)>();
        for (var level = 1; level < 200; Player.Levels.CurrentLevelNo = ++level)
        {
            bank.PiggyBankClearedStage();
            if (bank.IsEnablePiggyBank())
            {
                Assert.False(bank.IsPiggyBankFull());
                // 5000 exceeds all three sizes, so the amount recorded below is the size itself.
                bank.IncreasePiggyBankJewel(5000);
                opened.Add((level, bank.PiggyBankJewel));
                bank.IncreasePiggyBankStep();
            }
        }

        Assert.Equal([(27, 400), (37, 700), (57, 1000)], opened);
        Assert.Equal((PiggyBank.FinishedStep, false, 1000), (bank.PiggyBankStep, bank.IsEnablePiggyBank(), bank.GetCurrentPiggyBankMaxJewel()));
    }

    [Theory]
    [InlineData(0, 380, 20, 400, true)]
    [InlineData(0, 400, 20, 400, true)]
    [InlineData(1, 0, 35, 35, false)]
    [InlineData(1, 690, 35, 700, true)]
    [InlineData(2, 900, 40, 940, false)]
    [InlineData(2, 999, 40, 1000, true)]
    public void A_bank_takes_jewels_up_to_its_size_and_is_full_only_at_it(int step, int jewels, int won, int kept, bool full)
    {
        game.Store.SetInt("PiggyBankStep", step);
        game.Store.SetInt("PiggyBankJewel", jewels);

        // The step picks the size: at step 1, 690 + 35 = 725 is cut to 700.
        Player.PiggyBank.IncreasePiggyBankJewel(won);

        Assert.Equal((kept, full), (Player.PiggyBank.PiggyBankJewel, Player.PiggyBank.IsPiggyBankFull()));
    }

    [Fact]
    public void The_daily_limits_come_back_after_the_local_midnight()
    {
        Assert.Equal((5, true), State());
        Player.DailyLimits.RemainAdViewByCoinShop = 2;
        Player.DailyLimits.SetBuyHeartCharge2HourProduct();

        // This reaches 23:59 local time. The next minute is midnight here but only 15:00 in UTC,
        // so a reset by UTC day would fail the test.
        game.Restart((3 * Hour) - 1);
        Assert.Equal((2, false), State());

        game.Restart(1);
        Assert.Equal((5, true), State());

        static (int, bool) State() =>
            (Player.DailyLimits.RemainAdViewByCoinShop, Player.DailyLimits.CanBuyHeartCharge2HourProduct());
    }

    [Fact]
    public void Purchases_add_up_to_the_cent_and_the_push_tag_has_whole_dollars()
    {
        Assert.False(Player.Payments.IsPayUser());
        Player.Payments.SavePayInfo(0.99f);
        Assert.True(Player.Payments.IsPayUser());
        game.Restart(1);
        Player.Payments.SavePayInfo(4.99f);

        // Restart emptied Heard, so only the second purchase's tags remain. The total of 5.98 is
        // sent as 5, cut rather than rounded.
        Assert.Equal(["PayCount=2", "PayTotalDollar=5"], game.Heard);
        Assert.Equal(("5.98", TestPlayer.Unix + 60), (game.Store.GetString("P_Total"), game.Store.GetLong("P_Date")));
    }
}
