/*
 * Builds the popup that sells the heart charge from its catalogue entry and reports to analytics
 * that it was shown. The way it closes decides what follows: the overridden close event goes on to
 * the heart shop, while the buy button's callback does not.
 */
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;

namespace Kessa.App.Meta.Shop;

/// <summary>Offers unlimited hearts for money. Whoever declines is shown the heart shop.</summary>
public sealed class PopupShopHeartCharge : Popup
{
    public override void OnEventClose()
    {
        // A second close event while the popup is already closing would otherwise open the heart
        // shop again.
        if (!IsClosing)
        {
            base.OnEventClose();
            PopupManager.Instance.Open(PopupType.PopupShopHeart);
        }
    }

    protected override void Build()
    {
        var charge = Catalogue.HeartCharge;
        var panel = new PopupFrame(this, "HEART_CHARGE_TITLE", new Vector2(680, 520)).Panel;
        var card = panel.AddShowcase("purple", charge.Picture, new Vector2(0, 66), new Vector2(590, 264), 364);
        Staging.TweeningObjects.Add(new(card.AddSaleSeal("OFFER_RATE", charge.Rate, new Vector2(262, -66))));
        panel.AddText(charge.Name, TextStyles.Heading, new Vector2(0, -98), new Vector2(580, 48));
        panel.AddFullPrice(charge, new Vector2(-196, -178));
        // Passing the base method bypasses the override above, so this route closes without
        // opening the heart shop.
        var buy = panel.AddBuyButton(charge, new Vector2(0, -180), new Vector2(250, 84), base.OnEventClose);
        Staging.DefaultTweeningButtons.Add(buy.Node);
    }

    protected override void Start() =>
        AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup.HeartCharge2Hour);
}
