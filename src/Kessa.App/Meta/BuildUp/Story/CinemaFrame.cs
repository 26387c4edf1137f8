/*
 * Frames a dialog with bars that start flat. Show grows them, slides the skip button in from above
 * and fades the hint in later; Hide drops hint and button at once and flattens the bars. Show
 * never switches those two back on, so one frame serves for a single showing.
 */
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>A dialog's two black bars, with the skip button on the upper one and a hint on the lower.</summary>
internal sealed class CinemaFrame
{
    private const float BarHeight = 60;
    private const float GrowSeconds = 1;
    private const float ShrinkSeconds = 0.6f;
    private const float HintDelaySeconds = 2;
    private const float SkipDelaySeconds = 0.2f;
    private const float SkipSlideSeconds = 0.6f;

    /// <summary>
    /// Centred on the height of the upper bar, with the button's right edge 20 from the screen's
    /// side.
    /// </summary>
    private static readonly Vector2 SkipShown = new(-105, -BarHeight / 2);

    private readonly Node top;
    private readonly Node bottom;
    private readonly Node hint;
    private readonly Node skip;

    public CinemaFrame(Node view, Action onSkip)
    {
        (top, bottom) = (AddBar(view, Anchors.Top), AddBar(view, Anchors.Bottom));
        var style = new TextStyle(20, Palette.Cream);
        hint = view.AddLabel("Dialog_TouchToContinue", style, new Vector2(0, BarHeight / 2), new Vector2(600, 30))
            .AnchoredTo(Anchors.Bottom).Node;
        hint.Alpha = 0;
        // Starts with its centre 36 above the edge, and being 52 high it is 10 clear of the
        // screen.
        skip = view.AddButton("Dialog_Skip", ButtonColour.Blue, SkipShown with { Y = 36 }, onSkip, new Vector2(170, 52))
            .AnchoredTo(Anchors.TopRight).Node;
    }

    public Tween Show()
    {
        hint.FadeTo(0.7f, GrowSeconds).Delay(HintDelaySeconds);
        skip.MoveTo(SkipShown, SkipSlideSeconds).Delay(SkipDelaySeconds);
        // The tween returned is that of the bars. It ends after one second, before the hint begins
        // to show, so waiting for it doesn't wait for the hint.
        return ScaleBars(1, GrowSeconds);
    }

    public Tween Hide()
    {
        hint.Active = skip.Active = false;
        return ScaleBars(0, ShrinkSeconds);
    }

    /// <summary>A bar is centred on the screen's edge, so that it grows from there. Half of it is never seen.</summary>
    private static Node AddBar(Node view, Vector2 edge)
    {
        // The width of 0 is made up by the stretch across the view, and the scale of (1, 0) hides
        // the bar until it grows.
        var bar = view.AddSprite("ui/white", default, new Vector2(0, BarHeight * 2)).AnchoredTo(edge);
        (bar.Tint, bar.Node.Stretch, bar.Node.Scale) = (Rgba.Black, Vector2.UnitX, Vector2.UnitX);
        return bar.Node;
    }

    private Tween ScaleBars(float height, float seconds)
    {
        // Hide may come while the bars still grow, so the running tweens are stopped and the new
        // ones go on from the height reached.
        top.KillTweens();
        bottom.KillTweens();
        top.ScaleTo(new Vector2(1, height), seconds);
        // Both bars take equally long, so the lower one's tween stands for the two.
        return bottom.ScaleTo(new Vector2(1, height), seconds);
    }
}
