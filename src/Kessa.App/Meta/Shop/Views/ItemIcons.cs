/*
 * Maps each grantable item to its sprite and draws it with its amount. AddItem is the shared way
 * to show a reward, used for the contents of timed offers and the premium track's next reward, so
 * a new item needs its sprite added to SpriteOf.
 */
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop.Views;

/// <summary>How the items that can be granted are shown.</summary>
public static class ItemIcons
{
    /// <summary>
    /// Takes effect for icons smaller than about 47, where 0.36 of the size falls below 17.
    /// </summary>
    private const float SmallestAmountType = 17;

    public static string SpriteOf(ServerItemIndex item) => item switch
    {
        ServerItemIndex.Coin => "ui/icons/jewel-large",
        ServerItemIndex.SoftCoin => "ui/icons/coin-large",
        ServerItemIndex.Heart => "ui/icons/heart-large",
        ServerItemIndex.UnlimitHeartHour or ServerItemIndex.UnlimitHeartMinute => "shop/heart-unlimited",
        ServerItemIndex.BoosterHammer => "shop/items/hammer",
        ServerItemIndex.BoosterCandyPack => "shop/items/candy-pack",
        ServerItemIndex.BoosterHBomb => "shop/items/row",
        ServerItemIndex.BoosterVBomb => "shop/items/column",
        ServerItemIndex.BoosterShuffle => "shop/items/shuffle",
        ServerItemIndex.PreBoosterPlusMove => "shop/items/pre-moves",
        ServerItemIndex.PreBoosterHBomb => "shop/items/pre-line-bombs",
        ServerItemIndex.PreBoosterSimpleBomb => "shop/items/pre-area-bombs",
        _ => "ui/icons/gift",
    };

    /// <summary>Adds an item's icon with "x3", "1h" or "15m" (in the player's language) across its foot.</summary>
    public static Node AddItem(this Node parent, RewardItemData item, Vector2 position, float size)
    {
        var icon = parent.AddIcon(SpriteOf(item.ItemIndex), position, size).Node;
        var amount = PlayerDataManager.GetRewardCountValue(item.ItemIndex, item.Value, isTight: true);
        // The text scales with the icon: at size 84 it is about 30 high and sits 39 below the
        // centre, while at size 40 the computed 14.4 is raised to 17.
        icon.AddText(
            amount, TextStyles.Outlined(Math.Max(SmallestAmountType, size * 0.36f)), new Vector2(0, -size * 0.46f));
        return icon;
    }
}
