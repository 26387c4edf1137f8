/*
 * Lets the player collect the rent and the premium track's reward, and walks a newcomer through
 * both. Build draws the rent card, the episode cards and the track, and Start runs the Teach
 * routine if the popup was opened during the lobby tutorial. The claim button, its caption and its
 * click handler all go by SecondsToWait, so they agree on when the rent is due. Claims are
 * recorded by RentalIncome and PremiumTrack, and PopupRewardItems then shows the result.
 */
using Kessa.App.Hub;
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.Shop.Rent;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.Shop;

/// <summary>Where the rent and the rewards for premium variants are collected.</summary>
public sealed class PopupRentalFee : Popup
{
    private Button claimButton = null!;
    private PremiumTrackBar track = null!;
    /// <summary>
    /// Read once in Build. It stays set after Teach ends the lobby's tutorial, and SecondsToWait
    /// still relies on it until the first claim.
    /// </summary>
    private bool isTeaching;

    /// <summary>A restart before the tutorial starts the first wait, which the tutorial must not sit out.</summary>
    private int SecondsToWait => isTeaching && !RentalIncome.WasEverClaimed ? 0 : RentalIncome.SecondsToWait;

    public override void OnEventClose()
    {
        base.OnEventClose();
        TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);
    }

    protected override void Build()
    {
        isTeaching = LobbyManager.IsActiveTutorial;
        var panel = new PopupFrame(this, "RENTAL_TITLE", new Vector2(1080, 620)).Panel;
        AddRent(panel.AddShowcase("blue", "shop/house", new Vector2(-330, 46), new Vector2(340, 400), 180));
        panel.AddEpisodeCards(new Vector2(172, 46));
        track = PremiumTrackBar.AddTo(panel, new Vector2(0, -216), OnPressPremiumProbReward);
        var info = panel.AddInfoButton(PopupType.PopupEpisodeRentalFeeInfo, new Vector2(-516, 286));
        Staging.CloseTweeningButtons.Add(info);
    }

    protected override void Start()
    {
        if (isTeaching)
        {
            StartRoutine(Teach());
        }
    }

    private void AddRent(Node card)
    {
        var total = PlayerDataManager.Instance.Rental.GetTotalEpisodeRentalFee();
        card.AddLabel("RENTAL_TOTAL", ButtonColour.Blue.Caption(22), new Vector2(0, 168), new Vector2(300, 32));
        card.AddText(NumberText.GetCurrencyNumberString(total), ButtonColour.Blue.Caption(44), new Vector2(0, 128));
        card.AddCounter("ui/icons/coin", new Vector2(8, -84), 190).Number.Text =
            NumberText.GetCurrencyNumberString(RentalIncome.Amount);

        claimButton = card.AddBlankButton(
            "RENTAL_CLAIM", ButtonColour.Green, new Vector2(0, -148), new Vector2(250, 74), OnPressClaim);
        var caption = claimButton.Face!.Node.AddText(
            "", ButtonColour.Green.Caption(32), new Vector2(0, 4), new Vector2(210, 50));
        claimButton.GreyWith(caption.Node);
        // Button and caption change together: at 0 the button can be pressed and invites a claim,
        // otherwise it is disabled and shows the time left.
        card.Watch(() => SecondsToWait, seconds =>
        {
            claimButton.Interactable = seconds == 0;
            caption.Text = seconds == 0
                ? Texts.Get("RENTAL_CLAIM")
                : TimeText.ConvertToTimeFormatString(seconds, enableSimple: true);
        });
    }

    /// <summary>
    /// Points at each button that has something to give. An overlay ends when its reward popup covers this one.
    /// </summary>
    private IEnumerator<Wait> Teach()
    {
        // The overlay points at a button, which has to come to rest first.
        yield return Wait.Until(() => !IsTweeningOpenAnimation);
        LobbyManager.Instance?.EndTutorial(LobbyTutorial.LobbyPressRentalFeeButton);
        if (SecondsToWait == 0)
        {
            var overlay = RunUITutorial.Show(claimButton.Node, Texts.Get("RENTAL_FEE_TUTORIAL_DESC"), beside: true);
            // The overlay is gone as soon as the reward popup covers this one, so the routine also
            // waits for this popup's own view to be active again before it gives the next hint.
            yield return Wait.Until(() => overlay.Node.IsDestroyed && MainView.Active);
        }

        // Checked only after the rent step, so it reflects the track as it stands by then.
        if (PremiumTrack.Current.IsReached)
        {
            RunUITutorial.Show(track.ClaimButton.Node, Texts.Get("PREMIUM_PROB_REWARD_TUTORIAL"));
        }
    }

    private void OnPressClaim()
    {
        // Checked again on the press, by the same rule that enables the button, so that a claim
        // cannot go through while there is time left to wait.
        if (SecondsToWait == 0)
        {
            // The claim does the granting; the popup only displays the amount and offers the same
            // again for an ad.
            RentalIncome.Claim();
            PopupRewardItems.Show(ServerItemIndex.SoftCoin, RentalIncome.Amount, offersAdDouble: true);
        }
    }

    private static void OnPressPremiumProbReward()
    {
        // Claim gives null when there is nothing to collect, and then no popup opens.
        if (PremiumTrack.Claim() is { } reward)
        {
            PopupRewardItems.Show(reward);
        }
    }
}
