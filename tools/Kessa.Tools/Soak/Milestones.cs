using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.Tools.Soak;

/// <summary>
/// The ways through the game that a soak must have taken, so that one in which a way is cut off does not pass: into a
/// level, to its end, a win that opens the next level, back to the lobby, into a shop, and a build.
/// </summary>
internal sealed class Milestones
{
    private static readonly PopupType[] Shops = [PopupType.PopupShopCoin, PopupType.PopupShopHeart, PopupType.PopupInGameItemStore];

    private readonly SortedSet<string> reached = [];
    private bool isInLevelThisStart;
    private (int Episode, int Built)? lastRoom;

    /// <summary>What was never reached, in the order in which a player would reach it.</summary>
    public IEnumerable<string> Missed => All.Where(milestone => !reached.Contains(milestone));

    private static string[] All =>
        [StartedALevel, EndedALevel, OpenedTheNext, CameBackToTheLobby, OpenedAShop, BuiltSomething];

    private static string StartedALevel => "started a level";

    private static string EndedALevel => "reached a win or a loss";

    private static string OpenedTheNext => "won a level and the next one opened";

    private static string CameBackToTheLobby => "came back to the lobby from a level";

    private static string OpenedAShop => "opened a shop";

    private static string BuiltSomething => "built something";

    /// <summary>Told by the audit of the accounts, which holds the win to what it must open.</summary>
    public void OpenedTheNextLevel() => reached.Add(OpenedTheNext);

    /// <summary>A coming back to the lobby counts only from a level of the same start.</summary>
    public void NewStart() => isInLevelThisStart = false;

    public void Look()
    {
        if (GameMain.Main is { Host.IsTestPlay: false } level)
        {
            isInLevelThisStart = true;
            reached.Add(StartedALevel);
            if (level.Results.Status is LastGamePlayStatus.Cleared or LastGamePlayStatus.Failed)
            {
                reached.Add(EndedALevel);
            }
        }
        else if (isInLevelThisStart && SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby)
        {
            reached.Add(CameBackToTheLobby);
        }

        if (Shops.Contains(PopupManager.Instance.CurrentPopupType))
        {
            reached.Add(OpenedAShop);
        }

        if (BuildUpManager.Instance is { Stage.Room: { } room } lobby)
        {
            var now = (lobby.EpisodeNo, room.Objects.Count(item => lobby.Record.IsBuilt(item.Index)));
            if (lastRoom is var (episode, built) && episode == now.EpisodeNo && built < now.Item2)
            {
                reached.Add(BuiltSomething);
            }

            lastRoom = now;
        }
    }
}
