/*
 * Lays out one opened gift box per streak step in a row, with a step number under each and arrows
 * between neighbours. Build runs once, before the popup opens; the boxes go to Staging, which
 * springs them up at each showing, and OK leaves through the inherited OnEventOK.
 */
using Kessa.App.Theme;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;

namespace Kessa.App.Popups.LevelStart;

/// <summary>Explains the winning-streak event.</summary>
public sealed class PopupWinningStreakInfo : Popup
{
    private const float Pitch = 230;

    protected override void Build()
    {
        var frame = new PopupFrame(this, "WinningStreak_Title", new Vector2(800, 540));
        var shelf = frame.Panel.AddInset(new Vector2(0, 90), new Vector2(710, 230));
        for (var step = 0; step < WinningStreak.MaxCount; step++)
        {
            // Subtracting 1 centres a row of three: steps 0, 1 and 2 land at -230, 0 and 230.
            var x = (step - 1) * Pitch;
            var box = new StreakBox(shelf, step, new Vector2(x, 18), isOpen: true).Node;
            box.Scale = new Vector2(1.3f);
            Staging.ListTweenObjects.Add(box);
            shelf.AddLabel(
                "WinningStreak_Step", TextStyles.Number, new Vector2(x, -82), new Vector2(190, 40), step + 1);
            if (step > 0)
            {
                shelf.AddSprite("ui/arrow", new Vector2(x - (Pitch / 2), 0));
            }
        }

        frame.Panel.AddLabel("WinningStreak_Desc", TextStyles.Body, new Vector2(0, -88), new Vector2(700, 110));
        frame.AddButton("BUTTON_OK", ButtonColour.Green, OnEventOK);
    }
}
