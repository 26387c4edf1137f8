/*
 * Receives the tool and reports the drop to its owner. The drag component calls Covers and
 * Highlight as the pointer moves and reads HasTool when the drag ends; OnDrop sets that flag and
 * then runs the callback. Enabling the component clears both the flag and the light, so an earlier
 * drop does not count again.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>Where the tool belongs: a turning ring that lights up while the tool is over it.</summary>
internal sealed class BuildButtonDropEvent(Action onDrop) : Component, IDropHandler
{
    private const float TurnSeconds = 12;
    private const float LightSeconds = 0.15f;
    private const float LitScale = 1.35f;

    private Node glow = null!;
    private Node ring = null!;
    private bool isLit;

    public bool HasTool { get; private set; }

    public static BuildButtonDropEvent AddTo(Node parent, ToolLook look, Action onDrop)
    {
        var node = parent.AddChild("Target", default, new Vector2(170));
        node.Add(new HitArea());
        var glow = node.AddSprite("ui/glow", default, new Vector2(340));
        (glow.Tint, glow.Node.Alpha) = (Rgba.Hex(0xb6ff7a), 0);
        var ring = node.AddChild("Ring");
        // The sprite's own node turns, not the ring, so the icon on the ring stays upright while
        // Highlight scales both together.
        ring.AddSprite("home/target").Node.RotateTo(-360, TurnSeconds, Ease.Linear).Loop(Tween.Forever);
        look.AddIcon(ring).Node.Alpha = 0.7f;
        return node.Add(new BuildButtonDropEvent(onDrop) { glow = glow.Node, ring = ring });
    }

    public bool Covers(Vector2 point) => Node.Bounds.Contains(Node.FromWorld(point));

    public void Highlight(bool lit)
    {
        // Called on every drag move, so without this check the tweens would be restarted again and
        // again.
        if (lit != isLit)
        {
            isLit = lit;
            glow.FadeTo(lit ? 1 : 0, LightSeconds);
            ring.ScaleTo(lit ? LitScale : 1, LightSeconds, Ease.OutBack);
        }
    }

    public void OnDrop(Node dragged)
    {
        // Other draggable nodes are ignored, as they lack the tool's component.
        if (dragged.Get<BuildButtonDragEvent>() is not null)
        {
            HasTool = true;
            onDrop();
        }
    }

    protected override void OnEnable()
    {
        HasTool = false;
        Highlight(false);
    }
}
