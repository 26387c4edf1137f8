/*
 * Shows how close the player is to the next premium reward and offers the button that claims it.
 * AddTo builds the parts and attaches the component; OnEnable then reads PremiumTrack.Current,
 * redraws the marks and runs the fill. The claim itself is left to the caller's onClaim.
 */
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop.Rent;

/// <summary>The bar towards the next premium reward. It fills afresh each time it comes into view.</summary>
internal sealed class PremiumTrackBar : Component
{
    private const float FillSeconds = 0.5f;

    private ProgressBar bar = null!;
    private Node marks = null!;

    public Button ClaimButton { get; private set; } = null!;

    public static PremiumTrackBar AddTo(Node parent, Vector2 position, Action onClaim)
    {
        var inset = parent.AddInset(position, new Vector2(1000, 108));
        // The crown shows every variant bought, whereas the bar counts only those since the last
        // reward.
        var bought = PlayerDataManager.Instance.Props.GetPurchasedPremiumProbTotalCount();
        inset.AddIcon("home/crown", new Vector2(-442, 10), 80)
            .Node.AddText($"{bought}", TextStyles.Outlined(30), new Vector2(0, -38));
        inset.AddLabel(
            "RENTAL_PREMIUM", TextStyles.Heading with { Size = 24 }, new Vector2(-120, 28), new Vector2(500, 34));
        // The parts are assigned before Add attaches the component, because OnEnable uses all of
        // them.
        return inset.Add(new PremiumTrackBar
        {
            bar = inset.AddProgressBar(GameSkin.Widgets, new Vector2(-120, -16), new Vector2(520, 42)),
            marks = inset.AddChild("Marks"),
            ClaimButton = inset.AddButton(
                "RENTAL_PREMIUM_CLAIM", ButtonColour.Green, new Vector2(380, 0), onClaim, new Vector2(200, 76)),
        });
    }

    protected override void OnEnable()
    {
        var track = PremiumTrack.Current;
        // The goal and reward may have changed since the last time, and old marks would otherwise
        // pile up under the new ones.
        marks.DestroyChildren();
        marks.AddText($"{track.Progress}/{track.Goal}", TextStyles.Number, bar.Node.Position);
        marks.AddItem(track.Reward, new Vector2(200, 10), 76);

        (ClaimButton.Interactable, bar.Value) = (false, 0);
        // A fill still running from the previous time would go on writing to the bar alongside the
        // new one.
        Node.KillTweens();
        // Progress may pass the goal: 4 of 3 animates to about 1.33. The button stays disabled
        // until the fill ends and is enabled only if the goal is reached.
        Node.Animate(0, (float)track.Progress / track.Goal, FillSeconds, share => bar.Value = share).OnComplete(() =>
        {
            if (track.IsReached)
            {
                ClaimButton.Interactable = true;
                ClaimButton.Node.PunchScale(new Vector2(0.2f), FillSeconds);
            }
        });
    }
}
