using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Popups;

/// <summary>What the popups around a level share.</summary>
internal static class PopupParts
{
    private const float IconSize = 52;

    /// <summary>Adds a button with an icon to the left of its text.</summary>
    public static Button AddIconTextButton(
        this Node parent, string icon, [TextKey] string key, ButtonColour colour, Rect area, Action onClick,
        params object?[] values)
    {
        var button = parent.AddBlankButton(key, colour, area.Centre, area.Size, onClick);
        var (face, width) = (button.Face!.Node, area.Size.X);
        face.AddIcon(icon, new Vector2(46 - (width / 2), 4), IconSize);
        face.AddLabel(
            key, colour.Caption(30), new Vector2(28, 4), new Vector2(width - IconSize - 50, IconSize), values);
        return button;
    }

    /// <summary>Adds a price in jewels, centred on a point.</summary>
    public static Node AddJewelPrice(this Node parent, int price, TextStyle style, Vector2 position)
    {
        var tag = parent.AddChild("Price", position);
        tag.AddIcon("ui/icons/jewel", new Vector2(-style.Size * 0.72f, 0), style.Size * 1.4f);
        tag.AddText($"{price}", style, new Vector2(style.Size * 0.68f, 0));
        return tag;
    }

    /// <summary>Shows a rewarded ad. Nothing happens unless it is watched to its end.</summary>
    public static void OfferAd(AdAccessedBy placement, Action reward) => AdNetworkManager.Instance.ShowRewardAviAd(() =>
    {
        AppEventManager.Instance.SendAppEventAdCompleteSimple(placement);
        reward();
    });

    /// <summary>Opens the jewel shop for a player who cannot pay for something.</summary>
    public static void OfferJewels(CoinCategory wanted)
    {
        var box = AppEventManager.Instance.TempBox;
        (box.CoinCategory, box.AdAccessedBy) = (wanted, AdAccessedBy.Coin_Store_Automatic_Popup);
        PopupManager.Instance.OpenPopupShopCoin();
    }
}
