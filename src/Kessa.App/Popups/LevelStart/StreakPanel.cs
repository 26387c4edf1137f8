/*
 * Builds a column of gift boxes on a panel that starts transparent and off to the right, then
 * slides and fades into place. Steps below the streak are open and light up one after another, on
 * delays of their own beside the panel's entry sequence. The streak values only pick the look and
 * the closing punch; nothing is stored.
 */
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.LevelStart;

/// <summary>The gifts of the winning streak, which slide in beside the level-start popup.</summary>
internal static class StreakPanel
{
    private const float SlideDelay = 0.4f;
    private const float SlideSeconds = 0.5f;
    private const float SlideFrom = 350;
    private const float FirstLight = 0.6f;
    private const float LightGap = 0.45f;
    private const float BoxPitch = 132;

    /// <summary>It cheers for a streak that stands, and shudders for one that was lost in the last level.</summary>
    public static void AddTo(Node parent, Vector2 position, int streak, int previousStreak, Action onInfo)
    {
        var panel = parent.AddPanel(position + new Vector2(SlideFrom, 0), new Vector2(270, 540));
        panel.AddLabel(
            "WinningStreak_Title", TextStyles.Heading with { Size = 26 }, new Vector2(0, 218), new Vector2(200, 40));
        panel.AddInset(new Vector2(0, -18), new Vector2(206, 416));
        panel.AddIconButton("ui/icons/info", ButtonColour.Blue, new Vector2(120, 258), onInfo, size: 56);
        for (var step = 0; step < WinningStreak.MaxCount; step++)
        {
            // Steps 0, 1 and 2 sit at 114, -18 and -150, centred on the inset at -18.
            var box = new StreakBox(panel, step, new Vector2(0, 114 - (step * BoxPitch)), isOpen: step < streak);
            if (step < streak)
            {
                // With a streak of 2 the lights start at 0.6 and 1.05 seconds, the first while the
                // panel is still sliding (0.4 to 0.9).
                box.LightUp(FirstLight + (LightGap * step));
            }
        }

        panel.Alpha = 0;
        var entry = panel.Sequence().Pause(SlideDelay)
            .Then(panel.MoveTo(position, SlideSeconds, Ease.OutBack)).With(panel.FadeTo(1, SlideSeconds / 2));
        // A current streak wins over a previous one, and with neither the panel just arrives. The
        // punch is chained after the slide, since the shake and the slide both drive its position.
        if (streak > 0)
        {
            entry.Then(panel.PunchScale(new Vector2(0.05f), SlideSeconds));
        }
        else if (previousStreak > 0)
        {
            entry.Then(panel.PunchPosition(new Vector2(18, 0), SlideSeconds, swings: 6));
        }
    }
}
