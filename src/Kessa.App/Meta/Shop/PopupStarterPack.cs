/*
 * Builds the starter pack's popup from its catalogue entry, while the base class supplies the
 * contents grid, the countdown, the buy button and the analytics event.
 */
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.Engine.Drawing;

namespace Kessa.App.Meta.Shop;

public sealed class PopupStarterPack : PopupTimedOffer
{
    protected override PurchaseTypeOfPopup PurchaseType => PurchaseTypeOfPopup.Starter_Pack_Popup;

    protected override void Build()
    {
        var pack = Catalogue.StarterPack;
        var panel = new PopupFrame(this, "STARTER_PACK_TITLE", new Vector2(780, 470)).Panel;
        var card = panel.AddShowcase("blue", pack.Picture, new Vector2(-152, 40), new Vector2(384, 256), 290);
        Staging.TweeningObjects.Add(new(card.AddSaleSeal("OFFER_RATE", pack.Rate, new Vector2(-164, 96))));
        // The pack's four items make two columns of two, and the first tile becomes the start of
        // AddSale's jewel effect.
        AddContents(panel, pack, new Vector2(194, 40));
        AddSale(panel, pack, Rgba.Hex(0x5e1aa3));
    }
}
