using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Meta.Shop.Products;
using Kessa.Core.Player;

namespace Kessa.Tools.Soak;

/// <summary>What a product sold for money brings, by the catalogue.</summary>
internal static class ProductGoods
{
    /// <param name="product">What was paid for.</param>
    /// <param name="player">The player, whose piggy bank is sold with what it holds at the moment of payment.</param>
    public static IReadOnlyList<RewardItemData> Of(Product product, PlayerDataManager player) => product switch
    {
        ShopCoinData jewels => [new(ServerItemIndex.Coin, jewels.Coin)],
        ShopCoinPackageData package => [new(ServerItemIndex.Coin, package.CoinValue), .. package.Boosters],
        TimedOffer offer => offer.Contents,
        PiggyBankData => [new(ServerItemIndex.Coin, player.PiggyBank.PiggyBankJewel)],
        HeartChargeData => [new(ServerItemIndex.UnlimitHeartHour, HeartChargeData.Hours)],
        _ => throw new ArgumentOutOfRangeException(nameof(product), product, "This product is not in the catalogue."),
    };
}
