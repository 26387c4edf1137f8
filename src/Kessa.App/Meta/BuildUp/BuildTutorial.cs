using Kessa.App.Popups;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Tables.Rows;
using Kessa.Core.Text;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.BuildUp;

/// <summary>The first episode teaches building with two objects: the clean-up, then one with a free premium variant.</summary>
internal static class BuildTutorial
{
    public const int Episode = 1;
    public const int PremiumObject = 4;

    private const float RentDelaySeconds = 0.51f;

    public static LobbyManager Steps => LobbyManager.Instance!;

    public static bool TeachesDragging(int episodeNo, int objectIndex) =>
        (episodeNo, objectIndex) is (Episode, EpisodeObjectData.CleanUp);

    public static bool TeachesPremium(int episodeNo, int objectIndex) => (episodeNo, objectIndex) is (Episode, PremiumObject);

    /// <summary>Leaves only the build buttons on the screen and points at one of them, if that is on offer.</summary>
    public static void PointAtButton(BuildUpManager manager, LobbyTutorial step, int objectIndex)
    {
        if (manager.Buttons.Offered.FirstOrDefault(button => button.Item.Index == objectIndex) is { } offered)
        {
            manager.HideAllUIInSelectObjectTime(hide: true, exceptHideBuildButton: true);
            Steps.StartTutorial(step, offered.Pin);
        }
    }

    /// <summary>Points at the rent button as soon as the story has said its piece about the new object.</summary>
    public static IEnumerator<Wait> PointAtRent(LobbyView lobby)
    {
        yield return Wait.Until(() => PopupManager.Instance.CurrentPopup is null);
        yield return Wait.For(StartAfter(
            Wait.Seconds(RentDelaySeconds),
            LobbyTutorial.LobbyPressRentalFeeButton,
            lobby.RentalButton.Node,
            "ASSET_TUTORIAL_DESC"));
    }

    /// <summary>Starts a step after a pause, in which the player cannot wander off.</summary>
    public static IEnumerator<Wait> StartAfter(Wait pause, LobbyTutorial step, Node target, [TextKey] string? textKey = null)
    {
        using var input = target.World.Input.Lock.Hold();
        yield return pause;
        Steps.StartTutorial(step, target, textKey is null ? null : Texts.Get(textKey));
    }
}
