/*
 * Makes the buttons and price texts that shop cards attach to a parent node. The buy button takes
 * its price and its on-sale state from a product and sends the press to Checkout. The jewel and ad
 * buttons only draw themselves and call the action they are given, so their callers decide what a
 * press does and when the button is enabled.
 */
using Kessa.App.Meta.Shop.Billing;
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop.Views;

/// <summary>A button for each way to pay: with money, with jewels, or by watching an ad.</summary>
internal static class ShopButtons
{
    /// <summary>
    /// The caption's size as a share of the button's height: a button 54 high gets text of 24.3.
    /// </summary>
    private const float CaptionShare = 0.45f;

    /// <summary>Adds the button that sells a product. It is grey whenever the product is not on sale.</summary>
    public static Button AddBuyButton(
        this Node parent, Product product, Vector2 position, Vector2 size, Action onBought)
    {
        var button = parent.AddBlankButton(
            product.Id, ButtonColour.Green, position, size, () => Checkout.Instance.Buy(product, onBought));
        button.Face!.Node.AddText(
            product.PriceText, ButtonColour.Green.Caption(size.Y * CaptionShare), new Vector2(0, 4));
        // The sale state is watched, not read once, so a product that stops being on sale while
        // the shop is open greys its button. The price text above is set only here, when the
        // button is made.
        button.Node.Watch(
            () => product.IsOnSale(PlayerDataManager.Instance), isOnSale => button.Interactable = isOnSale);
        return button;
    }

    /// <summary>Adds a small button that opens an explanation.</summary>
    public static Node AddInfoButton(this Node parent, PopupType explanation, Vector2 position) =>
        parent.AddIconButton(
            "ui/icons/info", ButtonColour.Purple, position, () => PopupManager.Instance.Open(explanation), 62).Node;

    /// <summary>Adds the price without the saving, struck through.</summary>
    public static void AddFullPrice(this Node parent, Product product, Vector2 position)
    {
        var price =
            parent.AddText(product.FullPriceText, new TextStyle(28, Palette.Brown with { A = 0.75f }), position).Node;
        var stroke = price.AddSprite("ui/white", default, new Vector2(product.FullPriceText.Length * 17, 3.5f));
        (stroke.Tint, stroke.Node.Rotation) = (Rgba.Hex(0xf5304a), 9);
    }

    public static Button AddJewelButton(this Node parent, string name, int price, Vector2 position, Action onClick)
    {
        var button = parent.AddBlankButton(name, ButtonColour.Green, position, new Vector2(220, 80), onClick);
        button.Face!.Node.AddIcon("ui/icons/jewel", new Vector2(-44, 4), 52);
        var caption = button.Face.Node.AddText(
            $"{price}", ButtonColour.Green.Caption(36), new Vector2(26, 4), new Vector2(90, 56));
        // The price is registered with the button so that it greys together with the face.
        button.GreyWith(caption.Node);
        return button;
    }

    public static Button AddAdButton(this Node parent, [TextKey] string key, Vector2 position, Vector2 size, Action onClick)
    {
        var button = parent.AddBlankButton(key, ButtonColour.Orange, position, size, onClick);
        var (face, icon) = (button.Face!.Node, size.Y * 0.7f);
        // Places the icon 18 in from the face's left edge. On a button of 200 by 60 the icon is 42
        // wide and centred at -61, so it spans -82 to -40.
        face.AddIcon("ui/icons/video", new Vector2(((icon - size.X) / 2) + 18, 4), icon);
        // The caption takes the room right of the icon. On the same 200 by 60 button it is 114
        // wide and centred at 21, so it starts at -36, 4 past the icon, and ends 22 before the
        // right edge.
        var caption = face.AddLabel(
            key, ButtonColour.Orange.Caption(size.Y * CaptionShare), new Vector2(icon / 2, 4),
            new Vector2(size.X - icon - 44, icon));
        button.GreyWith(caption.Node);
        return button;
    }
}
