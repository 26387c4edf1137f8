/*
 * Builds a new node under the world's root for each message, fades it in and out, and destroys it
 * when the sequence completes, so callers keep nothing.
 */
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Hud;

/// <summary>A line at the foot of the screen that fades away by itself.</summary>
public static class Toast
{
    private const float FadeSeconds = 0.2f;
    private const float ShowSeconds = 2;

    private static readonly Vector2 Size = new(720, 56);

    public static void Show(string message)
    {
        var toast = World.Current.Root.AddSprite("ui/counter", new Vector2(0, 56), Size).Node;
        (toast.Anchor, toast.Alpha) = (Anchors.Bottom, 0);
        toast.Add(new Camera(Planes.OverlayEffects));
        toast.AddText(message, TextStyles.Outlined(24), default, Size - new Vector2(48, 12));
        // A message takes 0.2 + 2 + 0.2 = 2.4 seconds in all, on unscaled time so that a paused
        // game cannot leave it hanging.
        toast.Sequence().Then(toast.FadeTo(1, FadeSeconds)).Pause(ShowSeconds).Then(toast.FadeTo(0, FadeSeconds))
            .Unscaled().OnComplete(toast.Destroy);
    }
}
