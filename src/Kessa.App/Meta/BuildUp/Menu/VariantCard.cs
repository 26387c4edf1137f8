/*
 * Builds one toggle of the variant menu and redraws its contents for each offer. The constructor
 * makes the parts that last: the toggle, a body that rises when chosen, and the outline behind it.
 * Show then fills the contents node, which hangs from the body and so rises with it.
 */
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Menu;

/// <summary>One of the menu's three toggles: a variant's picture and its price.</summary>
internal sealed class VariantCard
{
    private const float LiftSeconds = 0.18f;

    private static readonly Vector2 Size = new(160, 168);
    private static readonly Vector2 PriceAt = new(0, -54);
    private static readonly Vector2 Lift = new(0, 6);

    private readonly Node contents;

    public VariantCard(Node parent, int variant, Vector2 position)
    {
        Toggle = parent.AddChild($"Variant{variant}", position, Size).AddFaced(new Toggle(), GameSkin.Widgets, null);
        Toggle.Sound = null;
        var body = Toggle.Face!.Node.AddChild("Body");
        var outline = body.AddSprite("home/card-chosen", new Vector2(0, 1), Size + new Vector2(20, 16)).Node;
        contents = body.AddChild("Contents");
        Toggle.ShowWith(isOn =>
        {
            outline.FadeTo(isOn ? 1 : 0, LiftSeconds);
            body.MoveTo(isOn ? Lift : Vector2.Zero, LiftSeconds, Ease.OutBack);
        });
    }

    public Toggle Toggle { get; }

    public void Show(Sprite icon, VariantOffer offer)
    {
        // The card is filled anew on each call, so it can be shown again for another object or
        // after a purchase. The outline hangs outside this node and survives.
        contents.DestroyChildren();
        // Not zero takes in both jewels and ads, so an ad card gets the premium look and the crown
        // as well.
        var isPremium = offer.PremiumValue != 0;
        contents.AddSprite(isPremium ? "home/card-premium" : "home/card", default, Size);
        contents.AddChild("Icon", new Vector2(0, 22), new Vector2(108)).Add(new SpriteRenderer(icon));
        // A bought variant shows a check where the price would be, and the return keeps crown, tag
        // and sale badge off it.
        if (offer.IsBought)
        {
            contents.AddIcon("ui/check", PriceAt, 44);
            return;
        }

        if (isPremium)
        {
            contents.AddIcon("home/crown", new Vector2(-62, 72), 52).Node.Rotation = 22;
        }

        var tag = contents.AddSprite("ui/counter", PriceAt, new Vector2(132, 38)).Node;
        var isAd = offer.PremiumValue < 0;
        tag.AddIcon(isAd ? "ui/icons/video" : NeedCurrencyMessage.IconOf(offer.Currency), new Vector2(-44, 1), 42);
        // The charge is already halved where a discount holds, so 500 gold reads as 250 on a built
        // object.
        var price = isAd ? Texts.Get("BuildUp_WatchAd") : NumberText.GetCurrencyNumberString(offer.Charge);
        tag.AddText(price, TextStyles.Outlined(25), new Vector2(18, 1), new Vector2(78, 34));
        if (offer.IsDiscount && !isAd)
        {
            var sale = contents.AddSprite("home/sale", new Vector2(56, 68)).Node;
            sale.Rotation = -12;
            sale.AddLabel("BuildUp_HalfPrice", ButtonColour.Red.Caption(19), new Vector2(0, 2), new Vector2(56, 28));
        }
    }
}
