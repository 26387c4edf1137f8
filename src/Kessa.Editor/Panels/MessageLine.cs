/*
 * Puts each message that the editor logs into one label and lowers its opacity every update until
 * it is gone; a new message replaces the old and restarts the fade.
 */
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Panels;

/// <summary>Shows the session's latest message, fading away.</summary>
internal sealed class MessageLine : Component, IUpdate
{
    private const float FadeSeconds = 4;

    private readonly Label label;
    private float secondsLeft;

    public MessageLine(Spot spot, MapToolManager editor)
    {
        label = spot.Label("", EditorTheme.Text with { Size = 15 });
        label.Tint = Rgba.White;
        editor.MessageLogged += text => (label.Text, secondsLeft) = (text, FadeSeconds);
    }

    public void Update()
    {
        // Set before the time is taken off, so a message is first drawn in full; with 2 seconds
        // left it is at 0.5.
        label.Node.Alpha = secondsLeft / FadeSeconds;
        secondsLeft = Math.Max(0, secondsLeft - World.Time.Delta);
    }
}
