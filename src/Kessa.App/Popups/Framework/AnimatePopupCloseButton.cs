using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Popups.Framework;

/// <summary>
/// Lets a close button come into its place from as far on the other side of the popup's middle as it stands.
/// </summary>
public sealed class AnimatePopupCloseButton : Component
{
    private const float RiseSeconds = 0.4f;

    protected override void Start()
    {
        var home = Node.Position;
        Node.Position = home with { Y = -home.Y };
        Node.MoveTo(home, RiseSeconds).Unscaled();
    }
}
