/*
 * Sells a bundle of jewels plus an equal count of each booster in its list. Number, counted from
 * 1, picks the product id, the name and the picture; the grant pays the jewels first and then each
 * booster.
 */
using Kessa.App.Meta.Shop.Billing;
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>Jewels and the same count of four boosters. The numbers count from 1.</summary>
public sealed record ShopCoinPackageData(int Number, int CoinValue, int EachBooster, decimal Price, int Rate)
    : Product($"bundle_{Number}", Price, Rate)
{
    [TextKey]
    private static readonly string[] Names =
        ["SHOP_BUNDLE_NAME_1", "SHOP_BUNDLE_NAME_2", "SHOP_BUNDLE_NAME_3", "SHOP_BUNDLE_NAME_4", "SHOP_BUNDLE_NAME_5"];

    /// <summary>
    /// Filled once, during construction. A copy made using a with expression keeps this list even
    /// if it changes EachBooster.
    /// </summary>
    public IReadOnlyList<RewardItemData> Boosters { get; } =
    [
        new(ServerItemIndex.BoosterHammer, EachBooster),
        new(ServerItemIndex.BoosterVBomb, EachBooster),
        new(ServerItemIndex.BoosterHBomb, EachBooster),
        new(ServerItemIndex.BoosterCandyPack, EachBooster),
    ];

    /// <summary>
    /// Number must be 1 to 5; a sixth bundle needs a sixth name, or this throws.
    /// </summary>
    public override string Name => Texts.Get(Names[Number - 1]);

    public override string Picture => $"shop/bundle-{Number}";

    internal override void Grant(PlayerDataManager player)
    {
        GrantJewels(player, CoinValue);
        foreach (var (booster, count) in Boosters)
        {
            player.RewardServerItem(booster, count, ItemEarnedBy.Purchased_with_Coins);
        }
    }
}
