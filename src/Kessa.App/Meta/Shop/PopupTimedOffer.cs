using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop;

/// <summary>What the starter pack and the special offers share: the bundle, the countdown and the sale.</summary>
public abstract class PopupTimedOffer : Popup
{
    private static readonly Vector2 Tile = new(146, 128);

    private Node jewelTile = null!;

    /// <summary>Its lobby button leads to it, so it gives way when the lobby has enough to say.</summary>
    protected PopupTimedOffer() => ImportantPriorityAtLobby = false;

    protected abstract PurchaseTypeOfPopup PurchaseType { get; }

    protected override void Start()
    {
        AppEventManager.Instance.TempBox.CoinCategory = CoinCategory.Null;
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(PurchaseType);
    }

    /// <summary>Lays the bundle out in two rows around a point.</summary>
    protected void AddContents(Node panel, TimedOffer offer, Vector2 centre)
    {
        var columns = offer.Contents.Count / 2;
        foreach (var (i, item) in offer.Contents.Index())
        {
            var place = new Vector2((i % columns) - ((columns - 1) / 2f), 0.5f - (i / columns));
            var tile = panel.AddSprite("shop/card", centre + (place * Tile), Tile).Node;
            tile.AddItem(item, new Vector2(0, 13), 84);
            Staging.ListTweenObjects.Add(tile);
            jewelTile = i == 0 ? tile : jewelTile;
        }
    }

    /// <summary>Puts the countdown and the prices along the foot of the panel.</summary>
    protected void AddSale(Node panel, TimedOffer offer, Rgba timerColour)
    {
        var (y, edge) = (78 - (panel.Size.Y / 2), panel.Size.X / 2);
        var offers = PlayerDataManager.Instance.Offers;
        panel.AddCountdown(new Vector2(170 - edge, y), () => World.Time.SecondsUntil(offer.EndDateTime(offers))).Tint =
            timerColour;
        panel.AddFullPrice(offer, new Vector2(edge - 340, y));
        var buy = panel.AddBuyButton(offer, new Vector2(edge - 160, y), new Vector2(230, 84), () =>
            TopBar.Instance.ShowGetCoinEffect(jewelTile, default, offer.Contents[0].Value, OnEventClose));
        Staging.DefaultTweeningButtons.Add(buy.Node);
    }
}
