/*
 * Lets the errands of a soak run in a test game and checks that they buy what has run short and
 * come to an end. Errands.Run is called again and again while the game moves on between calls;
 * with setsOut true it may begin an errand, and its result tells whether one is still under way.
 * The random source has a fixed seed, so the choices repeat from run to run.
 */
using Kessa.App.Popups;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Tests.App.Meta.Shop;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Tools.Soak;

public sealed class ErrandsTests : IDisposable
{
    private const int Gid = 5;

    private readonly TestGame game = Shopper.NewGame();
    private readonly Errands errands = new(new RandomSource(7));

    public void Dispose() => game.Dispose();

    [Fact]
    public void In_a_level_it_buys_a_booster_that_has_run_out_from_its_store()
    {
        game.Player.Wallet.Coin = 1000;
        // Shuffle is left out here and in the wait below, so its stock cannot end the wait early.
        foreach (var booster in BoosterStock.EnableBoosterIndexes.Where(one => one != BoosterType.Shuffle))
        {
            game.Player.Boosters.UpdateBoosterData(booster, 0);
        }

        game.PlayLevel(Gid, "g y b g\nr b y r\nb r r g", "moves 5; goal red 3");

        // The pattern "is var _" matches any result, so the errand is run at each try and only the
        // stock decides when the wait ends.
        game.RunUntil(
            () => errands.Run(game.World, setsOut: true) is var _
                && BoosterStock.EnableBoosterIndexes.Any(booster => booster != BoosterType.Shuffle
                    && game.Player.Boosters.BoosterCount(booster) > 0),
            "a booster bought in its store");

        // Fewer jewels show that the booster was paid for and not given.
        Assert.True(game.Player.Wallet.Coin < 1000);
    }

    [Fact]
    public void A_booster_being_aimed_does_not_keep_an_errand_waiting_for_the_board()
    {
        // A booster out of stock gives the errand a step, and the hammer waits for a press on the board.
        game.Player.Boosters.UpdateBoosterData(BoosterType.CandyPack, 0);
        game.Player.Boosters.UpdateBoosterData(BoosterType.Hammer, 3);
        var level = game.PlayLevel(Gid, "g y b g\nr b y r\nb r r g", "moves 5; goal red 3");
        level.Boosters.UseBooster(BoosterType.Hammer);
        game.RunUntil(() => level.Boosters.IsAiming);

        // While an errand holds its turn, nobody else presses anything; the hammer would be aimed forever.
        Assert.True(errands.Run(game.World, setsOut: true));
        var frames = 0;
        // With setsOut false the errand already begun goes on and no new one follows it, so a
        // false result means it has ended.
        while (errands.Run(game.World, setsOut: false))
        {
            // The limit of 600 frames turns an endless wait into a failure with a reason.
            Assert.True(++frames < 600, "The errand still waits for a board whose booster is being aimed.");
            game.Run();
        }
    }

    [Fact]
    public void In_the_heart_shop_it_refills_hearts_that_are_short()
    {
        (game.Player.Wallet.Coin, game.Player.Hearts.HeartCount) = (1000, 2);
        game.Popups.Open(PopupType.PopupShopHeart);

        // As above, the result of Run is let go and full hearts end the wait.
        game.RunUntil(() => errands.Run(game.World, setsOut: true) is var _ && game.Player.Hearts.IsFull, "a refill of hearts");

        // One refill costs 50 jewels, so exactly 950 also rules out a second purchase.
        Assert.Equal(1000 - 50, game.Player.Wallet.Coin);
    }
}
