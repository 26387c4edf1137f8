/*
 * Builds the jewel shop's cards as extension methods on a parent node. AddAmountCard makes the
 * buttonless base, which AddJewelCard finishes with a buy button and, where there is a rate, a
 * sale tag. AddPackageCard builds its own richer card and adds a shelf of boosters. Buying from
 * either finished card plays the jewel effect from that card, at the place where its jewel picture
 * stands.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop.Views;

/// <summary>The jewel shop's cards.</summary>
internal static class JewelCards
{
    /// <summary>
    /// The offsets in AddPackageCard are fixed numbers that fit this size, so a change here means
    /// moving the parts by hand.
    /// </summary>
    public static readonly Vector2 PackageSize = new(218, 284);

    private const float BoosterPitch = 47;

    private static readonly TextStyle Amount = ButtonColour.Blue.Caption(34);

    /// <summary>Adds a card with a picture and an amount, and no button yet.</summary>
    public static Node AddAmountCard(this Node parent, CardLayout layout, Vector2 position, string picture, int jewels)
    {
        var card = parent.AddSprite("shop/card", position, layout.Size).Node;
        // The glow is 1.3 times the picture, so a picture of 84 gets a glow of about 109 that
        // shows around its edge.
        card.AddSprite("ui/glow", layout.Picture, new Vector2(layout.PictureSize * 1.3f)).Tint = Rgba.Hex(0x8fe6ff);
        card.AddIcon(picture, layout.Picture, layout.PictureSize);
        card.AddText($"{jewels}", Amount, layout.Amount);
        return card;
    }

    public static Node AddJewelCard(this Node parent, ShopCoinData row, CardLayout layout, Vector2 position)
    {
        var card = parent.AddAmountCard(layout, position, row.Picture, row.Coin);
        card.AddBuyButton(row, layout.Button, layout.ButtonSize, () =>
            TopBar.Instance.ShowGetCoinEffect(card, layout.Picture, row.Coin));
        // A row with a rate of zero gets no tag, since there is no saving to show.
        if (row.Rate > 0)
        {
            card.AddSaleTag("SHOP_SAVE", row.Rate, layout.Tag);
        }

        return card;
    }

    public static Node AddPackageCard(this Node parent, ShopCoinPackageData package, Vector2 position)
    {
        // The jewel's place is kept in a variable because the icon and the effect after buying
        // must agree on it.
        var (card, jewelAt) =
            (parent.AddSprite("shop/card-rich-purple", position, PackageSize).Node, new Vector2(-54, 0));
        card.AddSprite("ui/rays", new Vector2(0, 48), new Vector2(190));
        card.AddIcon(package.Picture, new Vector2(0, 56), 130);
        card.AddText(package.Name, TextStyles.Outlined(20), new Vector2(0, 118), new Vector2(190, 30));
        card.AddIcon("ui/icons/jewel", jewelAt, 38);
        card.AddText(
            NumberText.GetCurrencyNumberString(package.CoinValue), Amount with { Size = 32 }, new Vector2(16, 0));
        var shelf = card.AddInset(new Vector2(0, -48), new Vector2(196, 60));
        foreach (var (i, booster) in package.Boosters.Index())
        {
            // Subtracting 1.5 centres four boosters: they stand at -70.5, -23.5, 23.5 and 70.5. At
            // 42 wide the outer ones reach 91.5, inside the shelf's half width of 98. Another
            // number of boosters would sit off centre.
            shelf.AddItem(booster, new Vector2((i - 1.5f) * BoosterPitch, 5), 42);
        }

        var tag = card.AddSaleTag("SHOP_SAVE", package.Rate, new Vector2(-68, 84));
        (tag.Rotation, tag.Scale) = (18, new Vector2(0.8f));
        card.AddBuyButton(
            package, new Vector2(0, -106), new Vector2(170, 54), () => TopBar.Instance.ShowGetCoinEffect(
                card, jewelAt, package.CoinValue));
        return card;
    }
}
