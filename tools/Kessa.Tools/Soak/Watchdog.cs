using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Play.Session;
using Kessa.Tools.Playtest;

namespace Kessa.Tools.Soak;

/// <summary>
/// Fails a run in which the player is shut out for a minute of game time, a settled level still holds a gate, or the player
/// owns less than nothing.
/// </summary>
internal sealed class Watchdog(World world, Monkey monkey)
{
    private const double PatienceSeconds = 60;
    private const double LookSeconds = 0.5;

    private readonly GateAudit gates = new();
    private double lastLookAt;
    private double lastOpenAt;

    /// <summary>Where the game is, for a report.</summary>
    public static string Whereabouts =>
        $"{SceneControlManager.Instance.CurrentSceneType}/{PopupManager.Instance.CurrentPopupType}";

    /// <summary>A board that is cascading without end, as the editor can make one, is still doing its job.</summary>
    private int? EventsSeen { get; set; }

    /// <exception cref="InvalidOperationException">Something is amiss.</exception>
    public void Check()
    {
        if (GameMain.Main is { } level)
        {
            gates.Check(level);
        }

        var now = world.Time.UnscaledElapsed;
        if (now - lastLookAt < LookSeconds)
        {
            return;
        }

        lastLookAt = now;
        lastOpenAt = TakesInput() ? now : lastOpenAt;
        if (now - lastOpenAt > PatienceSeconds)
        {
            throw new InvalidOperationException($"Input never came back in {Whereabouts}.");
        }

        BalanceAudit.Check(PlayerDataManager.Instance);
    }

    /// <summary>
    /// In a level, the options button alone does not count, nor does a board that would take a move: the soak plays on
    /// whatever board takes one, so a minute without a move, a booster or a cascade means that its moves go nowhere.
    /// </summary>
    private bool TakesInput()
    {
        if (GameMain.Main is { } game && PopupManager.Instance.CurrentPopup is null)
        {
            var isAlive = game.EventCount != EventsSeen;
            EventsSeen = game.EventCount;
            return isAlive && !world.Input.Lock.IsHeld;
        }

        return monkey.ReachableControls(world).Count > 0;
    }
}
