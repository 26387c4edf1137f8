using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.BuildUp.Cinematics;
using Kessa.App.Meta.BuildUp.Selection;
using Kessa.App.Popups.LevelStart;
using Kessa.Core.Player;

namespace Kessa.App.Scenes.Lobby;

/// <summary>What the lobby's buttons do.</summary>
internal static class LobbyActions
{
    public static void OnPressStartLevel()
    {
        LobbyManager.Instance?.EndTutorial(LobbyTutorial.LobbyPlayGame);
        OfferCurrentLevel();
    }

    public static void OfferCurrentLevel(bool checkingLobbyPriority = false) =>
        PopupGameStart.Show(PlayerDataManager.Instance.Levels.CurrentLevelNo, checkingLobbyPriority);

    /// <param name="nextPanel">Whether it opens on the page after the episode that is shown.</param>
    public static void OpenEpisodeSelection(bool nextPanel = false) => PopupSelectEpisode.Show(nextPanel);

    public static void OnPressShowBlueprint() => AnimateEpisodeBlueprint.Play(BuildUpManager.Instance!);
}
