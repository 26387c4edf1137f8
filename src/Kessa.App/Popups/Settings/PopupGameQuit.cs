/*
 * Shows what quitting would cost, a heart and perhaps a winning streak, and asks for a decision.
 * It only displays the stakes and takes neither itself; the answer goes out through the popup's OK
 * and close events.
 */
using Kessa.App.Theme;
using Kessa.Core.Player;

namespace Kessa.App.Popups.Settings;

/// <summary>Asks before a quit that costs a heart. OK means quit.</summary>
public sealed class PopupGameQuit : Popup
{
    private const float StakeSize = 180;

    protected override void Build()
    {
        var streak = PlayerDataManager.Instance.Streak;
        // A streak counts as a stake only while its event is on and at least one win is in it.
        var losesStreak = streak.IsEnableWinningStreakEvent() && streak.WinningStreakCount > 0;
        var frame = new PopupFrame(this, "PopupGameQuit_Title", new Vector2(700, 510));
        var stakes = frame.Panel.AddInset(new Vector2(0, 88), new Vector2(600, 200));
        // Alone, the heart sits in the middle; with a streak it moves left to make room for the
        // box.
        var heart = stakes.AddIcon("popups/broken-heart", new Vector2(losesStreak ? -110 : 0, 0), StakeSize).Node;
        heart.AddText("-1", TextStyles.Outlined(48), new Vector2(64, -52));
        Staging.ListTweenObjects.Add(heart);
        if (losesStreak)
        {
            Staging.ListTweenObjects.Add(stakes.AddIcon("popups/streak-box", new Vector2(120, 4), StakeSize - 20).Node);
        }

        var warning = losesStreak ? "WINNING_STREAK_EVENT_QUIT_DESC" : "PopupGameQuit_Desc";
        frame.Panel.AddLabel(warning, TextStyles.Body, new Vector2(0, -74), new Vector2(590, 96));
        frame.AddButton("PopupGameQuit_Quit", ButtonColour.Red, OnEventOK, x: -170);
        frame.AddButton("PopupGameQuit_Stay", ButtonColour.Green, OnEventClose, x: 135, new Vector2(310, 80));
    }
}
