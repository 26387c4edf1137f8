using Kessa.App.Meta.Shop.Billing;
using Kessa.Core.Player;
using Kessa.Core.Text;

namespace Kessa.App.Meta.Shop.Products;

/// <summary>Jewels and the same count of four boosters. The numbers count from 1.</summary>
public sealed record ShopCoinPackageData(int Number, int CoinValue, int EachBooster, decimal Price, int Rate)
    : Product($"bundle_{Number}", Price, Rate)
{
    public IReadOnlyList<RewardItemData> Boosters { get; } =
    [
        new(ServerItemIndex.BoosterHammer, EachBooster),
        new(ServerItemIndex.BoosterVBomb, EachBooster),
        new(ServerItemIndex.BoosterHBomb, EachBooster),
        new(ServerItemIndex.BoosterCandyPack, EachBooster),
    ];

    public override string Name => Texts.Get($"SHOP_BUNDLE_NAME_{Number}");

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
