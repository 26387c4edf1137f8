using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Services.Ads;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Meta.Shop;

/// <summary>An impatient player whose game may die at any moment.</summary>
internal static class Shopper
{
    /// <summary>The game with its services running and an ad loaded.</summary>
    public static TestGame NewGame()
    {
        var game = new TestGame();
        game.World.Set(SmallTables.Make());
        game.RunUntil(() => AdNetworkManager.Instance.IsRewardedVideoReady);
        var table = ServerDataTable.Instance;
        table.Options = table.Options with { Ads = table.Options.Ads with { RewardedAdGameLevel = 1 } };
        return game;
    }

    public static void DoubleClick(this TestGame game, string button)
    {
        game.Click(button);
        game.Click(game.World.Input.Pointer.Position);
    }

    /// <summary>
    /// Double-clicks a button, and checks that a kill in any frame from then on finds all of a change or none of it.
    /// </summary>
    /// <param name="game">The game.</param>
    /// <param name="button">The button that sets the change off.</param>
    /// <param name="change">Such as "jewels -100, Hammer 3". Nothing else may change.</param>
    public static void Gains(this TestGame game, string button, string change)
    {
        var before = Holdings(game.Player);
        var seen = new List<string>();
        game.Run();
        game.World.FrameEnded += Look;
        game.DoubleClick(button);
        game.RunUntil(() => !AdNetworkManager.Instance.IsShowingAd);
        game.Run(0.5f);
        game.RunUntil(() => !game.World.Input.Lock.IsHeld);
        game.Run(0.5f);
        game.World.FrameEnded -= Look;

        Assert.Equal(change, Difference(before, Holdings(game.Player)));
        Assert.Equal(new[] { "", change }.Distinct(), seen.Distinct());

        void Look() => seen.Add(Difference(before, game.AfterKill(Holdings)));
    }

    /// <summary>The events sent since the first so many, each by its name and the values that tell it apart.</summary>
    public static string Reported(this TestGame game, int since)
    {
        string[] telling =
        [
            "TYPE_OF_POPUP", "NEEDED_COINS_FOR_WHAT", "ACCESSED_BY", "CATEGORY", "SPECIFIC_TYPE", "LEVEL_NUMBER",
            "ITEM_TYPE", "EARNED_BY", "HOW_MANY_COINS", "HOW_MANY_ITEMS", "HOW_MANY_HEARTS",
        ];
        return string.Join(" | ", game.Events().Skip(since).Select(entry => string.Join(
            ' ', [entry.Name, .. telling.Where(entry.Parameters.ContainsKey).Select(key => entry.Read(key))])));
    }

    public static void Buys(this TestGame game, Product product, string change)
    {
        game.DoubleClick(product.Id);
        game.Gains("STORE_CONFIRM", $"{change}, payments 1, cents {product.Price * 100:0}");
    }

    private static (string Name, int Amount)[] Holdings(PlayerDataManager player) =>
    [
        ("jewels", player.Wallet.Coin),
        ("gold", player.Wallet.SoftCoin),
        ("hearts", player.Hearts.HeartCount),
        ("minutes", Math.Max(0, (int)Math.Round(
            (player.Hearts.UnlimitHeartEndDateTime - player.World.Time.LocalNow).TotalMinutes))),
        .. Enum.GetValues<BoosterType>().Select(booster => (booster.ToString(), player.Boosters.BoosterCount(booster))),
        ("bank", player.PiggyBank.PiggyBankJewel),
        ("ads", player.DailyLimits.RemainAdViewByCoinShop),
        ("claims", player.Rental.RentalClaimCount + player.Props.CurrentPremiumRewardIndex),
        ("offers", player.Offers.SpecialOffers.Count(offer => offer.AlreadyPurchased)
            + (player.Offers.EnableStarterPack ? 0 : 1)),
        ("payments", player.Payments.PayCount),
        ("cents", (int)MathF.Round(player.Payments.PayTotalDollar * 100)),
    ];

    private static string Difference((string Name, int Amount)[] before, (string Name, int Amount)[] after) =>
        string.Join(", ", before.Zip(after)
            .Where(pair => pair.First != pair.Second)
            .Select(pair => $"{pair.First.Name} {pair.Second.Amount - pair.First.Amount}"));
}
