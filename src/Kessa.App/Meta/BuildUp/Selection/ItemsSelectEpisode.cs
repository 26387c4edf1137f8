/*
 * Runs the two buttons of one episode card. Awake builds the view, which Refresh needs each time
 * the card is enabled. A purchase saves the episode, takes the gold and swaps Purchase for Enter.
 * Enter closes the popup if there is nowhere to go, and otherwise fetches the bundle: one that had
 * to be downloaded only changes the caption, so it takes a second press to move into the room.
 */
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Diagnostics;
using Kessa.Core.Player;
using Kessa.Core.Tables.Rows;
using Kessa.Core.Text;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Selection;

/// <summary>Buys, downloads and enters the episode of one card.</summary>
internal sealed class ItemsSelectEpisode(PacketDataSpecEpisode row) : Component
{
    private const float SwapSeconds = 0.4f;

    private readonly PlayerDataManager player = PlayerDataManager.Instance;
    private EpisodeCardView view = null!;
    /// <summary>
    /// Kept so that more presses during a running fetch don't start another.
    /// </summary>
    private Routine? fetch;

    protected override void Awake() => view = new EpisodeCardView(Node, row, OnPressEnter, OnPressPurchase);

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// The OK button closes every popup before it offers the current level. If no popup was opened,
    /// there is nothing to hook up.
    /// </summary>
    private static void OfferToEarnGold() => PopupManager.Instance
        .OpenCommonPopup(
            PopupType.PopupCommonInfo,
            Texts.Get("COIN_NOT_ENOUGH_POP_UP_TITLE"),
            Texts.Get("COIN_NOT_ENOUGH_POP_UP_DESC"),
            Texts.Get("BUTTON_PLAY"))
        ?.SetOKEvent(() =>
        {
            PopupManager.Instance.CloseAllPopup();
            LobbyActions.OfferCurrentLevel();
        });

    private void Refresh()
    {
        var isBought = player.Episodes.DidEpisodePurchased(row.Episode);
        (view.Enter.Node.Active, view.Purchase.Node.Active) = (isBought, !isBought);
        view.EnterText.Text = Texts.Get(EpisodeBundles.NeedsDownload(row.Episode) ? "BUTTON_DOWNLOAD" : "SELECT_EPISODE_BUTTON_ENTER");
    }

    private void OnPressPurchase()
    {
        // Gold equal to the price is enough.
        if (player.Wallet.SoftCoin < row.Value)
        {
            OfferToEarnGold();
            return;
        }

        player.Episodes.SaveEpisodePurchase(row.Episode);
        player.Wallet.DecreaseSoftCoin(row.Value);
        Refresh();
        // Refresh has just switched Enter on, so it can grow from nothing in the place of
        // Purchase.
        view.Enter.Node.Scale = Vector2.Zero;
        view.Enter.Node.ScaleTo(1, SwapSeconds, Ease.OutBack);
    }

    private void OnPressEnter()
    {
        CrashReport.Instance.Log($"SelectEpisodeMenu : {row.Episode}");
        // Being in the right episode isn't enough: without a loaded room the bundle still has to
        // be fetched.
        if (BuildUpManager.Instance is not { } manager || (manager.EpisodeNo == row.Episode && manager.Stage.Room is not null))
        {
            PopupManager.Instance.Close();
        }
        else if (fetch is not { IsRunning: true })
        {
            fetch = StartRoutine(Fetch(manager));
        }
    }

    private IEnumerator<Wait> Fetch(BuildUpManager manager)
    {
        // Asked before the request, because the answer changes once the download is done and the
        // branches below need the earlier one.
        var isDownload = EpisodeBundles.NeedsDownload(row.Episode);
        var request = EpisodeBundles.Request(row.Episode);
        while (!request.IsDone)
        {
            if (isDownload)
            {
                // The cast cuts off the fraction, so a progress of 0.456 reads 45%.
                view.EnterText.Text = $"{(int)(request.Progress * 100)}%";
            }

            yield return Wait.NextFrame;
        }

        // A request that is done but has no bundle has failed.
        if (request.Bundle is not { } bundle)
        {
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        }
        else if (isDownload)
        {
            Refresh();
        }
        else
        {
            // Run by the manager and not by this card, so the move isn't tied to a routine of the
            // popup it leaves behind.
            manager.StartRoutine(manager.MoveTo(row.Episode, bundle));
        }
    }
}
