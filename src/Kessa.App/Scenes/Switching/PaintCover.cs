using Kessa.App.Theme;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Scenes.Switching;

/// <summary>Paint that is rolled over the screen, and off it again.</summary>
internal sealed class PaintCover(Node parent)
{
    public Node Node { get; } = parent.AddVeil(Palette.Plum).Node;

    public Tween RollOn(float seconds) => Node.Animate(-1, 0, seconds, Show).Unscaled();

    public Tween RollOff(float seconds) => Node.Animate(0, 1, seconds, Show).Unscaled();

    private void Show(float offset) => Node.Anchor = new Vector2(offset, 0);
}
