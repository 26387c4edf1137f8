/*
 * Runs the choice of a variant from trying it on to paying for it. ShowMenu remembers the object,
 * pans the stage and fills the cards, and toggling a card previews its variant on the object.
 * Cancel then blends back to the variant in the record, while Apply settles the price and hands
 * the offer to the manager's Builder. The menu counts as out for as long as current is set, and
 * both ways out go through HideMenu, which clears it.
 */
using Kessa.App.Meta.Rooms;
using Kessa.App.Scenes.Lobby;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.BuildUp.Menu;

/// <summary>Lets the player try an object's three variants on in the room, and pay for one.</summary>
public sealed class UIEpisodeSelectObjectMenu
{
    private const float TutorialPauseSeconds = 0.1f;

    private readonly BuildUpManager manager;
    private readonly VariantPanel panel;
    private EpisodePrefabData? current;
    /// <summary>
    /// The variant being tried on, which Apply will use. It has meaning while current is set.
    /// </summary>
    private int selected;

    internal UIEpisodeSelectObjectMenu(BuildUpManager manager)
    {
        this.manager = manager;
        panel = new VariantPanel(manager.Lobby.Controls.Parent!, OnPressApply, OnPressCancel);
        foreach (var (index, card) in panel.Cards.Index())
        {
            // Cards count from 0 but variants from 1, so the first card stands for variant 1.
            card.Toggle.Clicked += () => OnToggleObject(index + 1);
        }
    }

    /// <summary>Whether the menu is out, showing an object.</summary>
    public bool IsShow => current is not null;

    internal void ShowToRestyle(EpisodePrefabData item)
    {
        SoundSFX.Play(SFXIndex.EpisodeObjectSelect);
        item.Wobble();
        ShowMenu(item, manager.Record.GetSavedBuildIndex(item.Index));
    }

    internal void ShowMenu(EpisodePrefabData item, int variant)
    {
        (current, selected) = (item, variant);
        manager.HideAllUIInSelectObjectTime(hide: true);
        manager.Stage.PanTowards(item, VariantPanel.CoveredHeight);
        foreach (var (index, card) in panel.Cards.Index())
        {
            card.Show(item.Icons[index], new VariantOffer(manager.Record, item.Index, index + 1));
            // Turns on the one card that matches, and none if the variant lies outside the cards'
            // range.
            card.Toggle.IsOn = index + 1 == variant;
        }

        var slide = panel.SlideIn(item.GetName());
        // Once the object is built, restyling it no longer starts this tutorial.
        if (BuildTutorial.TeachesPremium(manager.EpisodeNo, item.Index) && !manager.Record.IsBuilt(item.Index))
        {
            manager.StartRoutine(BuildTutorial.StartAfter(
                slide, LobbyTutorial.LobbySelectFirstPremiumProb, GetFirstPremiumProbObjectForTutorial(), "PREMIUM_PROB_TUTORIOR_DESC"));
        }
    }

    internal void OnPressCancel()
    {
        // A cancel with no menu out must not send the event or bring the controls back.
        if (current is not { } item)
        {
            return;
        }

        item.BlendTo(manager.Record.GetSavedBuildIndex(item.Index));
        var price = EpisodePrefab.GetProbPrice(manager.EpisodeNo, item.Index);
        AppEventManager.Instance.SendAppEventBuildProbFailed(manager.EpisodeNo, item.Index, price, BuildFailedReason.UserCancel);
        HideMenu();
        // HideMenu leaves the lobby's controls hidden, so a cancel has to restore them itself.
        manager.HideAllUIInSelectObjectTime(hide: false);
    }

    private void OnToggleObject(int variant)
    {
        selected = variant;
        current!.BlendTo(variant);
        current!.Wobble();
        SoundSFX.Play(SFXIndex.EpisodeObjectSelect);
        manager.Stage.Effects.ShowBuildEffect(current!, BuildUpEffectType.Select);
        // Trying on any variant completes this step, not just the one the tutorial points at.
        if (BuildTutorial.Steps.CurrentStep == LobbyTutorial.LobbySelectFirstPremiumProb)
        {
            BuildTutorial.Steps.EndTutorial(LobbyTutorial.LobbySelectFirstPremiumProb);
            NextTutorial();
        }
    }

    /// <summary>The third variant's toggle, where the tutorial's first premium variant is.</summary>
    internal Node GetFirstPremiumProbObjectForTutorial() => panel.Cards[^1].Toggle.Node;

    /// <summary>Points at the Apply button after a short pause.</summary>
    internal void NextTutorial() => manager.StartRoutine(
        BuildTutorial.StartAfter(Wait.Seconds(TutorialPauseSeconds), LobbyTutorial.LobbyApplyPremiumProb, panel.Apply));

    /// <summary>
    /// A bought variant is applied without paying again, as TryPay is then not reached. A price of
    /// zero or more is paid on the spot, or a notice names the amount if that fails. A negative
    /// price is not charged in currency: the variant is applied after a rewarded ad if the offer
    /// asks for one, and otherwise the press does nothing.
    /// </summary>
    private void OnPressApply()
    {
        // Held in a local, as the ad's callback may run later, when current has changed or is
        // null.
        var item = current!;
        var offer = new VariantOffer(manager.Record, item.Index, selected);
        if (offer.IsBought || (offer.PremiumValue >= 0 && offer.TryPay()))
        {
            DoApply(item, offer);
        }
        else if (offer.PremiumValue >= 0)
        {
            NeedCurrencyMessage.Create(panel.Messages, offer.Currency, offer.Charge);
        }
        else if (offer.CostsAnAd)
        {
            AdNetworkManager.Instance.ShowRewardAviAd(() => DoApply(item, offer));
        }
    }

    private void DoApply(EpisodePrefabData item, VariantOffer offer)
    {
        offer.MarkBought();
        // Clears current, which is why the object comes in as a parameter.
        HideMenu();
        manager.Builder.Install(item, offer);
        if (BuildTutorial.Steps.CurrentStep == LobbyTutorial.LobbyApplyPremiumProb)
        {
            BuildTutorial.Steps.EndTutorial(LobbyTutorial.LobbyApplyPremiumProb);
            // Leads on to the rent once the tutorial's premium variant has been applied.
            manager.StartRoutine(BuildTutorial.PointAtRent(manager.Lobby));
        }
    }

    /// <summary>Puts the menu away, with no verdict on the object it showed. Does nothing when it is not out.</summary>
    internal void HideMenu()
    {
        if (current is null)
        {
            return;
        }

        current = null;
        manager.Stage.PanBack();
        panel.SlideOut();
    }
}
