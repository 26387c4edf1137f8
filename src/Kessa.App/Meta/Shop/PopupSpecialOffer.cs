/*
 * Shows one of the catalogue's special offers beside the character who presents it. Show is the
 * way in: it creates the popup, which builds an empty frame, then Fill lays the offer out and only
 * then is the popup opened. The base class adds the contents, the countdown and the sale.
 */
using Kessa.App.Characters;
using Kessa.App.Meta.Shop.Products;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop;

/// <summary>A special offer, presented by one of the main characters in their own colours.</summary>
public sealed class PopupSpecialOffer : PopupTimedOffer
{
    private static readonly (Rgba Title, Rgba Timer) KessaColours = (Rgba.Hex(0x08aec5), Rgba.Hex(0x1d8290));
    private static readonly (Rgba Title, Rgba Timer) TheoColours = (Rgba.Hex(0x036cd8), Rgba.Hex(0x2e5985));

    private Node panel = null!;
    private SpecialOfferData? shown;

    /// <summary>
    /// Counts on from the first special offer, so index 2 gives the value two after SpecialOffer1.
    /// It needs shown to be set, which Fill does before the popup opens.
    /// </summary>
    protected override PurchaseTypeOfPopup PurchaseType => PurchaseTypeOfPopup.SpecialOffer1 + shown!.Index;

    public static PopupSpecialOffer Show(int index, bool checkingLobbyPriority = false)
    {
        var popup = PopupManager.Instance.Create<PopupSpecialOffer>(PopupType.PopupSpecialOffer, checkingLobbyPriority);
        // A popup that already has its offer is returned as it is; filling it twice would shift
        // the panel again and double its contents.
        if (popup.shown is null)
        {
            popup.Fill(Catalogue.SpecialOffers[index]);
            popup.BaseOpen();
        }

        return popup;
    }

    protected override void Build() => panel = new PopupFrame(this, "SPECIAL_OFFER_TITLE", new Vector2(760, 540)).Panel;

    private void Fill(SpecialOfferData offer)
    {
        shown = offer;
        // Kessa has side -1: the panel moves 130 to the right and she stands at x -410. Theo has
        // side 1 and mirrors this.
        var (side, colours) = offer.CharNo == MainChars.Kessa ? (-1, KessaColours) : (1, TheoColours);
        panel.Position -= new Vector2(side * 130, 0);
        var band = panel.AddSprite("ui/rounded", new Vector2(0, 176), new Vector2(676, 62));
        band.Tint = colours.Title;
        band.Node.AddText(offer.Name, ButtonColour.Blue.Caption(36), default, new Vector2(520, 52));

        var card = panel.AddShowcase("blue", offer.Picture, new Vector2(-222, 6), new Vector2(236, 256), 210);
        Staging.TweeningObjects.Add(new(card.AddSaleSeal("OFFER_RATE", offer.Rate, new Vector2(-84, 146))));
        AddContents(panel, offer, new Vector2(120, 6));
        AddSale(panel, offer, colours.Timer);

        var presenter = MainView.AddChild("Presenter", new Vector2(side * 410, -300));
        presenter.Scale = new Vector2(0.9f);

        // A popup opened over the offer puts it to sleep; the presenter steps back in afresh when it wakes.
        presenter.Add(new MainCharShow(offer.CharNo));
    }
}
