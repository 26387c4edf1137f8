/*
 * Sells jewels and packages on a page that can be swapped for a longer one. Build draws the frame
 * and a short page chosen by the player's total payments, and its button calls ShowFullPage, which
 * empties the same page node and lays out the whole catalogue. Start raises the top bar over the
 * popups, and closing sets PlaceTopBar to run once the popup is gone, to decide where the bar
 * belongs for whatever lies beneath.
 */
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.Shop;

/// <summary>
/// The jewel shop: a short page that suits what the player has paid so far, and a full one with every offer.
/// </summary>
public sealed class PopupShopCoin : Popup
{
    private const int ShortRows = 3;
    private const float ShortPackageScale = 1.38f;
    private const float GrowSeconds = 0.13f;
    private const float GrowGap = 0.1f;

    private Node page = null!;

    public override void OnEventClose()
    {
        // A second close request is ignored; otherwise PlaceTopBar would be subscribed twice.
        if (!IsClosing)
        {
            // Put off until this popup has gone, because PlaceTopBar asks for the current popup
            // and needs the one underneath.
            Gone += PlaceTopBar;
            TopBar.Instance.ReleaseJewels();
            base.OnEventClose();
        }
    }

    public void ShowFullPage()
    {
        page.DestroyChildren();
        foreach (var (i, package) in Catalogue.Packages.Index())
        {
            // Subtracting 2 centres a row of five: the third card stands at 0. The jewels below
            // use 2.5, which centres six, so both offsets must change if the catalogue's counts
            // do.
            page.AddPackageCard(package, new Vector2((i - 2) * JewelCards.PackageSize.X, 82));
        }

        foreach (var (i, row) in Catalogue.Jewels.Index())
        {
            page.AddJewelCard(row, CardLayout.Tall, new Vector2((i - 2.5f) * CardLayout.Tall.Size.X, -168));
        }

        foreach (var (i, card) in page.Children.Index())
        {
            // Cards grow one after another, each starting 0.1 seconds after the last: the third
            // starts at 0.2 and is full size at 0.33.
            card.Scale = Vector2.Zero;
            card.ScaleTo(1, GrowSeconds).Delay(i * GrowGap);
        }
    }

    protected override void Build()
    {
        var panel = new PopupFrame(this, "SHOP_TITLE", new Vector2(1160, 596)).Panel;
        panel.Position = new Vector2(0, -58);
        panel.InsertChild(0, panel.AddSprite("shop/awning", new Vector2(0, 268), new Vector2(1190, 76)).Node);
        page = panel.AddChild("Page");
        ShowShortPage();
    }

    protected override void Start()
    {
        TopBar.Instance.ShowsAdTag = false;
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup.Regual_Coin_Store);
        TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: true);
    }

    /// <summary>
    /// Picks where the short page starts in the catalogue. The top bound is inclusive and the
    /// others are not: 29.99 gives (3, 3), but 19.99 still gives (2, 1), meaning jewel rows 2 to 4
    /// and packages 1 and 2. The highest result needs six jewel rows and five packages.
    /// </summary>
    private static (int FirstRow, int FirstPackage) ShortPageFor(float dollarsPaid) => dollarsPaid switch
    {
        >= 29.99f => (3, 3),
        > 19.99f => (3, 2),
        > 9.99f => (2, 1),
        > 4.99f => (1, 0),
        _ => (0, 0),
    };

    /// <summary>The bar stays in front for a popup that takes jewels; a level has no use for it otherwise.</summary>
    private static void PlaceTopBar()
    {
        var isInLevel = SceneControlManager.Instance.IsInLevel;
        var below = PopupManager.Instance.CurrentPopupType;
        // The "or" belongs to the pattern, so being in a level is required for both game-over
        // popups, while the booster shop counts by itself.
        var takesJewels = below is PopupType.PopupInGameItemStore
            || (isInLevel && below is PopupType.PopupGameOver or PopupType.PopupWinningStreakGameOver);
        TopBar.Instance.SetCoinCurrencyMenuLayer(takesJewels);
        if (isInLevel && !takesJewels)
        {
            TopBar.Instance.HideCoinCurrencyMenuLayer(tween: true);
        }
    }

    private void ShowShortPage()
    {
        var (firstRow, firstPackage) = ShortPageFor(PlayerDataManager.Instance.Payments.PayTotalDollar);
        page.AddPackageCard(Catalogue.Packages[firstPackage], new Vector2(-398, 16)).Scale =
            new Vector2(ShortPackageScale);
        page.AddPackageCard(Catalogue.Packages[firstPackage + 1], new Vector2(-94, 16)).Scale =
            new Vector2(ShortPackageScale);
        for (var i = 0; i < ShortRows; i++)
        {
            var position = new Vector2(304, 147 - (i * CardLayout.Wide.Size.Y));
            // A free offer takes the last row in place of the third jewel row, which the full page
            // still shows.
            if (i == ShortRows - 1 && ItemsShopCoinByAd.IsOffered)
            {
                _ = new ItemsShopCoinByAd(page, position);
            }
            else
            {
                page.AddJewelCard(Catalogue.Jewels[firstRow + i], CardLayout.Wide, position);
            }
        }

        page.AddButton("SHOP_MORE", ButtonColour.Blue, new Vector2(0, -226), ShowFullPage, new Vector2(300, 72));
    }
}
