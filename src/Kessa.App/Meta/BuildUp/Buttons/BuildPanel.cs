/*
 * Lays out the drag step around a button and animates it in and out. The constructor builds
 * target, arrow, name plate and tool once, under a root that stays inactive until needed. Each
 * Open picks one of four layouts by the button's quarter of the screen and puts the tool back to
 * rest; Close shrinks the root and returns the tween, so that the caller can wait for it.
 */
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>A drop target on the object and, towards the middle of the screen, the object's name and the tool to drag.</summary>
public sealed class BuildPanel
{
    private const float OpenSeconds = 0.3f;
    private const float CloseSeconds = 0.2f;
    private const float NudgeSeconds = 0.45f;
    private const float NameRise = 92;

    private static readonly Vector2 NameSize = new(280, 60);

    private readonly Node root;
    private readonly Node arrow;
    private readonly Node info;
    private readonly Node name;
    private readonly BuildButtonDragEvent drag;

    internal BuildPanel(Node parent, ToolLook look, string objectName, Action onDrop)
    {
        root = parent.AddChild(new Node(nameof(BuildPanel)) { Active = false });
        var target = BuildButtonDropEvent.AddTo(root, look, onDrop);
        arrow = root.AddChild("Arrow");
        var pointer = arrow.AddSprite("ui/tutorial-arrow", new Vector2(12, 0), new Vector2(60, 66)).Node;
        pointer.Rotation = 90;
        // The nudge runs along the arrow node's own x axis, so Open can turn that node without
        // disturbing the endless tween.
        pointer.MoveBy(new Vector2(16, 0), NudgeSeconds, Ease.InOutSine).Loop(Tween.Forever, LoopKind.Yoyo);
        info = root.AddChild("Info");
        info.AddRays(Vector2.Zero, 230);
        name = info.AddSprite("home/name-plate", default, NameSize).Node;
        name.AddText(objectName, TextStyles.Outlined(28), new Vector2(0, 3), NameSize - new Vector2(44, 16));
        // As a child of info the tool has its home at zero, wherever Open places info.
        drag = BuildButtonDragEvent.AddTo(info, look, target);
        Target = target.Node;
    }

    public Node Tool => drag.Node;

    public Node Target { get; }

    /// <summary>
    /// Turns false when closing begins, not when the panel has gone.
    /// </summary>
    public bool IsOpen { get; private set; }

    /// <param name="position">The button's, on the screen.</param>
    internal void Open(Vector2 position)
    {
        (arrow.Rotation, arrow.Position, info.Position) = (IsLeft: position.X < 0, IsLow: position.Y < 0) switch
        {
            (false, true) => (-45, new Vector2(-99, 83), new Vector2(-169, 172)),
            (true, true) => (-135, new Vector2(87, 94), new Vector2(150, 169)),
            (false, false) => (45, new Vector2(-90, -95), new Vector2(-162, -184)),
            (true, false) => (-225, new Vector2(92, -90), new Vector2(163, -161)),
        };
        // The name goes on the tool's far side from the target. A button at (-300, 200) is left
        // and high, so info sits at (163, -161) and the name 92 below it.
        name.Position = new Vector2(0, Math.Sign(info.Position.Y) * NameRise);
        // A closing tween still running would otherwise switch the reopened panel off on
        // completion.
        root.KillTweens();
        (IsOpen, root.Active, root.Interactable, root.Scale) = (true, true, true, Vector2.Zero);
        drag.Reset();
        root.ScaleTo(1, OpenSeconds, Ease.OutBack);
    }

    /// <summary>
    /// Stops interaction at once, but the root stays active until it has shrunk to nothing.
    /// </summary>
    internal Tween Close()
    {
        (IsOpen, root.Interactable) = (false, false);
        root.KillTweens();
        return root.ScaleTo(0, CloseSeconds, Ease.OutQuart).OnComplete(() => root.Active = false);
    }
}
