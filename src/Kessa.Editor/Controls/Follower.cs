using Kessa.Editor.Session;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// Keeps a piece of the interface in step with its data: it redraws when shown, and after every change.
/// </summary>
internal sealed class Follower(ChangeFeed feed, Action redraw) : Component
{
    protected override void OnEnable()
    {
        feed.Changed += Redraw;
        redraw();
    }

    protected override void OnDisable() => feed.Changed -= Redraw;

    // An earlier follower of the same change may have hidden or destroyed this one.
    private void Redraw()
    {
        if (IsRunning)
        {
            redraw();
        }
    }
}
