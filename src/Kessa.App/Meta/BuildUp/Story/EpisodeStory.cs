using Kessa.App.Meta.BuildUp.Cinematics;
using Kessa.App.Popups;
using Kessa.App.Popups.Settings;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Core.Tables.Rows;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>Opens the dialogs of the episode on show, and knows what each of them leads to.</summary>
public sealed class EpisodeStory(BuildUpManager manager)
{
    /// <summary>
    /// Opens a dialog, and says whether the episode has one of that number. A dialog that names the player waits until
    /// the player has given a name.
    /// </summary>
    public bool CheckAndOpenDialog(int number)
    {
        var lines = ServerDataTable.Instance.GetDialog(manager.EpisodeNo, number);
        if (lines.Count == 0)
        {
            return false;
        }

        manager.HideAllUIInSelectObjectTime(hide: true);
        if (string.IsNullOrWhiteSpace(PlayerDataManager.Instance.UserName) && lines.Any(line => line.NamesThePlayer()))
        {
            PopupInputUserName.Show(canClose: false).SetOKEvent(() => Play(number, lines));
        }
        else
        {
            Play(number, lines);
        }

        return true;
    }

    /// <summary>
    /// Greets a first visit, or takes up an ending that the player left before its reward. The visit is stored only once
    /// the greeting is over, so that one cut short is given again at the next start.
    /// </summary>
    internal void Begin()
    {
        if (manager.Record.IsUnvisited)
        {
            if (!CheckAndOpenDialog(PacketDataSpecDialog.Opening) && !CheckAndOpenDialog(PacketDataSpecDialog.Introduction))
            {
                manager.Record.IsUnvisited = false;
            }
        }
        else if (manager.Record.IsEndingPending)
        {
            Close();
        }
    }

    internal void Close()
    {
        if (!CheckAndOpenDialog(PacketDataSpecDialog.Closing))
        {
            AnimateEpisodeEnding.Play(manager);
        }
    }

    private void Play(int number, IReadOnlyList<PacketDataSpecDialog> lines)
    {
        var dialog = PopupDialog.Open(lines);
        dialog.SetCloseEvent(() => Follow(number));
        if (number is not (PacketDataSpecDialog.Opening or PacketDataSpecDialog.Closing))
        {
            dialog.Leaving += () => manager.HideAllUIInSelectObjectTime(hide: false);
        }
    }

    private void Follow(int number)
    {
        if (number == PacketDataSpecDialog.Introduction)
        {
            manager.Record.IsUnvisited = false;
        }

        switch (manager.EpisodeNo, number)
        {
            case (_, PacketDataSpecDialog.Closing):
                AnimateEpisodeEnding.Play(manager);
                break;
            case (_, PacketDataSpecDialog.Opening):
                PopupManager.Instance.CloseAllPopup();
                PopupInputUserName.Show(canClose: false).SetOKEvent(Introduce);
                break;
            case (BuildTutorial.Episode, PacketDataSpecDialog.Introduction):
                BuildTutorial.PointAtButton(manager, LobbyTutorial.LobbyBuildClean, EpisodeObjectData.CleanUp);
                break;
            case (BuildTutorial.Episode, EpisodeObjectData.CleanUp):
                BuildTutorial.PointAtButton(manager, LobbyTutorial.LobbyBuildFirstPremiumProb, BuildTutorial.PremiumObject);
                break;
            case (BuildTutorial.Episode, _):
                // A newcomer who has built all that the first gold pays for is shown where play goes on, at once,
                // rather than once the lobby's buttons have slid back.
                LobbyManager.Instance?.OfferPlayTutorial();
                break;
        }
    }

    private void Introduce()
    {
        if (!CheckAndOpenDialog(PacketDataSpecDialog.Introduction))
        {
            manager.Record.IsUnvisited = false;
            manager.HideAllUIInSelectObjectTime(hide: false);
        }
    }
}
