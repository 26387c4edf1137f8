namespace Kessa.App.Popups.Framework;

/// <summary>Keeps the lobby from burying the player in popups.</summary>
public static class LobbyArrangement
{
    private const int EnoughPopups = 2;

    /// <summary>
    /// The popups to drop: every important one stays, and others, by priority, only until there are enough.
    /// </summary>
    public static List<Popup> Surplus(List<Popup> queue) =>
    [
        .. queue.Where(popup => !popup.ImportantPriorityAtLobby)
            .OrderBy(popup => popup.PriorityAtLobby)
            .Skip(EnoughPopups - queue.Count(popup => popup.ImportantPriorityAtLobby)),
    ];
}
