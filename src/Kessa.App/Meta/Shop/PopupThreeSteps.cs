/*
 * Shows an explanation as a row of three cards joined by arrows. Build makes the frame and keeps
 * its panel, then Start runs the Reveal routine, which adds the cards to that panel one at a time.
 * The two factory methods supply the texts and pictures for the piggy bank and for the rent.
 */
using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.Shop;

/// <summary>Explains something in three captioned pictures, which appear one after another.</summary>
/// <param name="steps">Each with its caption's key and its picture.</param>
public sealed class PopupThreeSteps(params PopupThreeSteps.Step[] steps) : Popup
{
    private const float StepPitch = 300;
    private const float LeadSeconds = 0.2f;
    private const float StepSeconds = 0.5f;
    /// <summary>
    /// Counted from the start of a card's growth, not its end: after the 0.5 seconds of growing,
    /// 0.3 remain before the next arrow. ArrowPause likewise outlasts ArrowSeconds by 0.2.
    /// </summary>
    private const float StepPause = 0.8f;
    private const float ArrowSeconds = 0.3f;
    private const float ArrowPause = 0.5f;

    private Node panel = null!;

    public static PopupThreeSteps PiggyBankInfo() => new(
        new("PIGGY_BANK_INFO_1", "shop/piggy"),
        new("PIGGY_BANK_INFO_2", "shop/piggy-full"),
        new("PIGGY_BANK_INFO_3", "shop/jewels-5"));

    public static PopupThreeSteps RentalFeeInfo() => new(
        new("RENTAL_INFO_1", "shop/house"), new("RENTAL_INFO_2", "shop/gold"), new("RENTAL_INFO_3", "shop/bundle-1"));

    protected override void Build()
    {
        var frame = new PopupFrame(this, "SHOP_INFO_TITLE", new Vector2(940, 500));
        frame.AddButton("BUTTON_OK", ButtonColour.Green, OnEventClose);
        panel = frame.Panel;
    }

    protected override void Start() => StartRoutine(Reveal());

    /// <summary>
    /// With three steps the cards start to appear at 0.2, 1.5 and 2.8 seconds, since each further
    /// one waits 0.8 for the card before it and 0.5 for its arrow.
    /// </summary>
    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(LeadSeconds);
        foreach (var (i, shown) in steps.Index())
        {
            // Steps 0, 1 and 2 land at x -300, 0 and 300. The row is centred only for three steps.
            var position = new Vector2((i - 1) * StepPitch, 34);
            if (i > 0)
            {
                var arrow = panel.AddSprite("ui/arrow", position - new Vector2(StepPitch / 2, 0)).Node;
                // Starts with no width but full height, so the arrow unfolds sideways.
                arrow.Scale = Vector2.UnitY;
                arrow.ScaleTo(1, ArrowSeconds);
                yield return Wait.Seconds(ArrowPause);
            }

            var step = panel.AddSprite("shop/card", position, new Vector2(246, 300)).Node;
            step.AddIcon(shown.Picture, new Vector2(0, 50), 196);
            step.AddLabel(shown.Caption, TextStyles.Body with { Size = 23 }, new Vector2(0, -86), new Vector2(210, 96));
            step.Scale = new Vector2(0.5f);
            step.ScaleTo(1, StepSeconds, Ease.OutBack);
            yield return Wait.Seconds(StepPause);
        }
    }

    public sealed record Step([TextKey] string Caption, string Picture);
}
