/*
 * Lays out a framed poster with one button below it. The poster starts with no sprite, and its
 * renderer is handed to a ZephCrossPromotionImage for the popup picture.
 */
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;

namespace Kessa.App.Services.Promotion;

/// <summary>The promoted game's poster, and the way to its store page if it has one.</summary>
public sealed class PopupCrossPromotion : Popup
{
    protected override void Build()
    {
        var frame = new PopupFrame(this, "PopupCrossPromotion_Title", new Vector2(700, 540));
        var inset = frame.Panel.AddInset(new Vector2(0, 30), new Vector2(616, 346));
        var poster = inset.AddChild("Poster", default, new Vector2(600, 330))
            .Add(new SpriteRenderer(null) { Fit = SpriteFit.Inside });
        inset.Add(new ZephCrossPromotionImage(ZephXpmSource.Popup, poster));
        var promotion = ZephCrossPromotion.Instance;
        // Decided once, while the popup is built. Without a link the only button closes the popup,
        // so the player is not sent to the notice that a page is unavailable.
        if (promotion.HasLink)
        {
            frame.AddButton(
                "PopupCrossPromotion_Download", ButtonColour.Blue, () => promotion.OnPressBanner(ZephXpmSource.Popup),
                size: new Vector2(300, 80));
        }
        else
        {
            frame.AddButton("BUTTON_OK", ButtonColour.Blue, OnEventClose);
        }
    }
}
