using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Tables.Rows;
using Kessa.Engine;

namespace Kessa.App.Meta.Shop;

/// <summary>The boosters that are sold for jewels during a level.</summary>
public sealed class BoosterSales
{
    private const int PackSize = 3;

    /// <summary>
    /// So many of a booster have been paid for and are in stock already; what is left is to show them arriving.
    /// </summary>
    public event Action<BoosterType, int>? Sold;

    public static BoosterSales Instance => World.Current.Get<BoosterSales>();

    internal static PacketDataSpecItemData ItemOf(BoosterType booster)
    {
        var price = booster switch
        {
            BoosterType.Hammer => 100,
            BoosterType.HBomb or BoosterType.VBomb => 200,
            BoosterType.CandyPack => 300,
            _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, "This booster is not sold in packs."),
        };
        return new PacketDataSpecItemData((int)booster.ToItemIndex(), PackSize, price, SaleRate: 0, Mark: 0);
    }

    internal bool TrySell(BoosterType booster)
    {
        var item = ItemOf(booster);
        if (!JewelSpending.TryPay(item.NormalPrice, CoinCategory.InGameItem, MapData.Main?.Gid ?? -1, item.Iid))
        {
            return false;
        }

        PlayerDataManager.Instance.Boosters.IncreaseBoosterData(
            booster, item.NormalCnt, ItemEarnedBy.Purchased_with_Coins);
        Sold?.Invoke(booster, item.NormalCnt);
        return true;
    }
}
