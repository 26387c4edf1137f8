/*
 * Checks the lobby's rental and piggy bank buttons against a simulated game. Each test adds its
 * button to the world root once, then changes player data or moves the clock and runs the game so
 * that the button refreshes itself. The outcome is read from the screen through Shows and
 * Pictured, not from the button's own state.
 */
using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

public sealed class LobbyShopButtonsTests : IDisposable
{
    private readonly TestGame game = Shopper.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_rent_button_counts_down_and_raises_its_alarm_when_the_rent_or_a_premium_reward_is_due()
    {
        game.World.Root.AddRentalButton(default, 120);
        var rental = game.Player.Rental;
        rental.SaveEpisodeRentalFeeClaimData();
        // The extra half second keeps the countdown within one displayed second: 30.5 seconds
        // remain before the run, so slightly less still reads 00:30.
        game.Clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(30.5));
        game.Run();
        Assert.Equal((true, false), (Shows("00:30"), Shows("!")));

        game.Clock.Advance(TimeSpan.FromSeconds(30.5));
        game.Run();
        Assert.Equal((false, true), (Shows("00:00"), Shows("!")));

        rental.SaveEpisodeRentalFeeClaimData();
        game.Clock.Advance(TimeSpan.FromMinutes(90) - TimeSpan.FromSeconds(0.5));
        game.Run();
        Assert.Equal((true, false), (Shows("30:00"), Shows("!")));

        // This purchase fills the first premium goal, so the alarm shows although the rent is
        // still 30 minutes away.
        game.Player.Props.PurchaseEpisodeProb(1, 4, 2);
        game.Run();
        Assert.Equal((true, true), (Shows("30:00"), Shows("!")));
    }

    [Fact]
    public void The_piggy_bank_button_shows_from_its_level_with_the_jewels_inside_and_looks_full_when_it_is()
    {
        var bank = game.Player.PiggyBank;
        game.Player.Levels.CurrentLevelNo = 26;
        game.World.Root.AddPiggyBankButton(default);
        game.Run();
        Assert.Null(game.FindButton("PiggyBank"));

        game.Player.Levels.CurrentLevelNo = 27;
        bank.IncreasePiggyBankJewel(380);
        game.Run();
        Assert.Equal((true, true, false), (Shows("380"), Pictured("shop/piggy"), Pictured("shop/piggy-full")));

        // 380 and 20 make 400, the first bank's capacity, which swaps the picture.
        bank.IncreasePiggyBankJewel(20);
        game.Run();
        Assert.Equal((true, false, true), (Shows("400"), Pictured("shop/piggy"), Pictured("shop/piggy-full")));

        game.Click("PiggyBank");
        Assert.Equal(PopupType.PopupPiggyBank, game.Popups.CurrentPopupType);
    }

    private bool Shows(string text) => game.Texts.Contains(text);

    private bool Pictured(string sprite) => game.World.Named(sprite).Any();
}
