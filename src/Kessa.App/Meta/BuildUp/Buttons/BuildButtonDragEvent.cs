/*
 * Moves the tool with the pointer and keeps the drop target informed. AddTo builds the node with
 * its hit area, medallion and an emitter that stays quiet until a drag starts. While dragging, the
 * target is told whether the pointer is over it, and at the end its HasTool decides whether the
 * tool goes home. Reset belongs to each opening of the panel, since a dropped tool stays where it
 * was let go.
 */
using Kessa.Engine.Input;
using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Meta.BuildUp.Buttons;

/// <summary>The tool. It swings and sparkles behind the pointer, and springs home if it is let go beside its target.</summary>
internal sealed class BuildButtonDragEvent(BuildButtonDropEvent target, ParticleEmitter trail)
    : Component, IDragHandler, IPressHandler, IUpdate
{
    private const float RestScale = 1.2f;
    private const float HeldScale = 1.4f;
    private const float LiftSeconds = 0.12f;
    private const float ReturnSeconds = 0.3f;
    private const float DegreesPerUnit = 0.35f;
    private const float WidestSwing = 30;
    private const float SwingDamping = 8;

    public static BuildButtonDragEvent AddTo(Node parent, ToolLook look, BuildButtonDropEvent target)
    {
        var tool = parent.AddChild("Tool", default, new Vector2(100));
        tool.Add(new HitArea { Margin = 12 });
        look.AddMedallion(tool);
        var style = BuildEffects.Sparkles with { Rate = 45, Area = new Vector2(70), Trails = true };
        var trail = tool.Add(new ParticleEmitter(style) { PlaysOnEnable = false });
        return tool.Add(new BuildButtonDragEvent(target, trail));
    }

    public void Reset()
    {
        Node.KillTweens();
        (Node.Position, Node.Scale, Node.Rotation) = (Vector2.Zero, new Vector2(RestScale), 0);
    }

    public void OnPress(Pointer pointer) => Node.ScaleTo(HeldScale, LiftSeconds);

    public void OnRelease() => Node.ScaleTo(RestScale, LiftSeconds);

    public bool OnDragStart(Pointer pointer)
    {
        // A tool caught on its way home would otherwise be pulled from the pointer by the running
        // tween. This also stops the swelling begun by the press, so it is started again.
        Node.KillTweens();
        Node.ScaleTo(HeldScale, LiftSeconds);
        trail.Play();
        return true;
    }

    public void OnDrag(Pointer pointer)
    {
        // Measured before the node is moved, or the distance would be zero. A pointer 20 units to
        // the right adds 20 * -0.35 = -7 degrees.
        var swing = (Node.WorldPosition.X - pointer.Position.X) * DegreesPerUnit;
        Node.Rotation = Math.Clamp(Node.Rotation + swing, -WidestSwing, WidestSwing);
        Node.WorldPosition = pointer.Position;
        target.Highlight(target.Covers(pointer.Position));
    }

    public void OnDragEnd(Pointer pointer)
    {
        trail.Stop();
        target.Highlight(false);
        // Relies on OnDrop having run by now; otherwise a tool that hit its target would start for
        // home.
        if (!target.HasTool)
        {
            Node.MoveTo(Vector2.Zero, ReturnSeconds, Ease.OutBack);
        }
    }

    /// <summary>
    /// Decay by elapsed time keeps the swing alike at different frame rates: after 0.125 s about 37
    /// % of the angle is left.
    /// </summary>
    public void Update() => Node.Rotation *= MathF.Exp(-SwingDamping * World.Time.Delta);
}
