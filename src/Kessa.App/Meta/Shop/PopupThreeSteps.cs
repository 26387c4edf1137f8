using Kessa.App.Popups;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.Shop;

/// <summary>Explains something in three captioned pictures, which appear one after another.</summary>
/// <param name="keyPrefix">The captions' keys are this with 1, 2 and 3 appended.</param>
/// <param name="pictures">One for each step.</param>
public sealed class PopupThreeSteps(string keyPrefix, params string[] pictures) : Popup
{
    private const float StepPitch = 300;
    private const float LeadSeconds = 0.2f;
    private const float StepSeconds = 0.5f;
    private const float StepPause = 0.8f;
    private const float ArrowSeconds = 0.3f;
    private const float ArrowPause = 0.5f;

    private Node panel = null!;

    public static PopupThreeSteps PiggyBankInfo() =>
        new("PIGGY_BANK_INFO_", "shop/piggy", "shop/piggy-full", "shop/jewels-5");

    public static PopupThreeSteps RentalFeeInfo() => new("RENTAL_INFO_", "shop/house", "shop/gold", "shop/bundle-1");

    protected override void Build()
    {
        var frame = new PopupFrame(this, "SHOP_INFO_TITLE", new Vector2(940, 500));
        frame.AddButton("BUTTON_OK", ButtonColour.Green, OnEventClose);
        panel = frame.Panel;
    }

    protected override void Start() => StartRoutine(Reveal());

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(LeadSeconds);
        foreach (var (i, picture) in pictures.Index())
        {
            var position = new Vector2((i - 1) * StepPitch, 34);
            if (i > 0)
            {
                var arrow = panel.AddSprite("ui/arrow", position - new Vector2(StepPitch / 2, 0)).Node;
                arrow.Scale = Vector2.UnitY;
                arrow.ScaleTo(1, ArrowSeconds);
                yield return Wait.Seconds(ArrowPause);
            }

            var step = panel.AddSprite("shop/card", position, new Vector2(246, 300)).Node;
            step.AddIcon(picture, new Vector2(0, 50), 196);
            step.AddLabel(
                $"{keyPrefix}{i + 1}", TextStyles.Body with { Size = 23 }, new Vector2(0, -86), new Vector2(210, 96));
            step.Scale = new Vector2(0.5f);
            step.ScaleTo(1, StepSeconds, Ease.OutBack);
            yield return Wait.Seconds(StepPause);
        }
    }
}
