using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Engine.Ui;

namespace Kessa.App.Hub;

/// <summary>
/// Dims and shields everything but one control, and points at it. The control itself is lifted over the veil, so it
/// works as ever. The overlay ends by itself when the control sleeps or is destroyed.
/// </summary>
public sealed class RunUITutorial : Component, ILateUpdate
{
    private const float Dimness = 0.72f;
    private const float FadeSeconds = 0.4f;
    private const float BounceSeconds = 0.4f;
    private const float Bounce = 14;
    private const float ArrowRoom = 110;

    private static readonly Vector2 BubbleSize = new(500, 150);

    private readonly Node target;
    private readonly Camera lift;
    private readonly bool beside;
    private Node pointer = null!;
    private Node? bubble;

    private RunUITutorial(Node target, bool beside) =>
        (this.target, lift, this.beside) = (target, target.Get<Camera>() ?? target.Add(new Camera(0)), beside);

    /// <param name="target">A control of a scene or of a popup, with no camera of its own.</param>
    /// <param name="text">Shown as it stands, beside the arrow.</param>
    /// <param name="beside">
    /// Points from the side with more room, for a control whose neighbours above and below are what the text explains.
    /// </param>
    /// <param name="fadeDelay">Seconds before the veil darkens. It shields at once.</param>
    public static RunUITutorial Show(Node target, string? text = null, bool beside = false, float fadeDelay = 0)
    {
        var overlay = target.World.Root.AddFilling("Tutorial").Add(new RunUITutorial(target, beside));
        overlay.Build(text, fadeDelay);
        return overlay;
    }

    public void End() => Node.Destroy();

    public void LateUpdate()
    {
        if (!target.IsLive)
        {
            End();
            return;
        }

        var area = target.Bounds.Transform(target.LocalToWorld);
        var at = target.WorldPosition;
        if (beside)
        {
            PointFromSide(area, at);
            return;
        }

        var side = at.Y > 0 ? -1 : 1;
        pointer.Position = new Vector2(at.X, side > 0 ? area.Max.Y : area.Min.Y);
        (pointer.Scale, pointer.Rotation) = (new Vector2(1, side), 0);
        var reach = (Node.FullSize.X - BubbleSize.X - Bounce) / 2;
        bubble?.Position = new Vector2(
            Math.Clamp(at.X, -reach, reach), pointer.Position.Y + (side * (ArrowRoom + (BubbleSize.Y / 2))));
    }

    protected override void OnDestroy() => lift.Enabled = false;

    /// <summary>The arrow lies on its side, pointing at the control's nearer edge from the middle of the screen.</summary>
    private void PointFromSide(Rect area, Vector2 at)
    {
        var side = at.X > 0 ? -1 : 1;
        pointer.Position = new Vector2(side > 0 ? area.Max.X : area.Min.X, at.Y);
        (pointer.Scale, pointer.Rotation) = (Vector2.One, side * -90);
        var reach = (Node.FullSize.Y - BubbleSize.Y - Bounce) / 2;
        bubble?.Position = new Vector2(
            pointer.Position.X + (side * (ArrowRoom + (BubbleSize.X / 2))), Math.Clamp(at.Y, -reach, reach));
    }

    private static bool IsInPopup(Node? node) =>
        node is not null && (node.Get<Popups.Popup>() is not null || IsInPopup(node.Parent));

    private void Build(string? text, float fadeDelay)
    {
        var depth = IsInPopup(target) ? Planes.PopupTutorial : Planes.SceneTutorial;
        Node.Add(new Camera(depth));
        (lift.Depth, lift.Enabled) = (depth + 1, true);
        Node.AddVeil(Palette.Night with { A = 0 })
            .TintTo(Palette.Night with { A = Dimness }, FadeSeconds).Delay(fadeDelay);

        var hints = Node.AddChild(new Node("Hints") { Alpha = 0 }).Add(new Camera(depth + 2)).Node;
        hints.FadeTo(1, FadeSeconds);
        pointer = hints.AddChild("Pointer");
        pointer.AddSprite("ui/tutorial-arrow", new Vector2(0, (ArrowRoom / 2) - Bounce)).Node
            .MoveBy(new Vector2(0, Bounce), BounceSeconds).Loop(Tween.Forever, LoopKind.Yoyo);
        if (!string.IsNullOrEmpty(text))
        {
            bubble = hints.AddSprite("ui/panel", default, BubbleSize).Node;
            bubble.AddText(text, TextStyles.Body, new Vector2(0, 6), BubbleSize - new Vector2(76, 60));
        }

        LateUpdate();
    }
}
