using Kessa.App.Meta.Shop;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Network;
using Kessa.Core.Player;
using Kessa.Play.Session;
using Kessa.Play.Session.Boosters;

namespace Kessa.App.Hud.Boosters;

/// <summary>What a press on a booster's button does: take the booster up, put it away, or go and get one.</summary>
internal static class BoosterPresses
{
    /// <summary>The shuffle has no store. It is bought one at a time, and used at once.</summary>
    public const int ShufflePrice = 10;

    public static void Press(GameMain game, BoosterType booster)
    {
        var desk = game.Boosters;
        if (desk.InUse == booster)
        {
            desk.CancelBooster();
        }
        else if (desk.IsFree && PlayerDataManager.Instance.Boosters.BoosterCount(booster) > 0)
        {
            desk.UseBooster(booster);
        }
        else if (desk.IsFree)
        {
            Get(desk, booster);
        }
    }

    private static void Get(BoosterDesk desk, BoosterType booster)
    {
        var player = PlayerDataManager.Instance;
        if (IrvManager.Instance.IsOffline)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
        else if (booster != BoosterType.Shuffle)
        {
            PopupInGameItemStoreNew.Show(booster);
        }
        else if (player.Wallet.Coin < ShufflePrice)
        {
            PopupParts.OfferJewels(CoinCategory.InGameItem);
        }
        else
        {
            // The shuffle bought is taken up, and then paid for, in the same frame: both are stored together.
            player.Boosters.IncreaseBoosterData(booster, 1, ItemEarnedBy.Purchased_with_Coins);
            desk.UseBooster(booster);
            player.Wallet.DecreaseCoin(ShufflePrice);
        }
    }
}
