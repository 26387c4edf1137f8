/*
 * Holds what a clip can move on a joint as a value: it is read from the node, changed copy by copy
 * as tracks are applied, and written back in one go. The node itself changes only in ApplyTo.
 */
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Clips;

/// <summary>Everything about a joint that a clip can change.</summary>
internal readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Of(Node joint) => new(joint.Position, joint.Rotation, joint.Scale, joint.Alpha);

    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t));

    /// <summary>
    /// Tracks on the same channel stack: X values of 3 and 4 move by 7, ScaleX values of 2 and 3
    /// give 6. Alpha replaces, so the last one wins.
    /// </summary>
    public Pose With(Channel channel, float value) => channel switch
    {
        Channel.X => this with { Position = Position + new Vector2(value, 0) },
        Channel.Y => this with { Position = Position + new Vector2(0, value) },
        Channel.Rotation => this with { Rotation = Rotation + value },
        Channel.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
        Channel.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
        _ => this with { Alpha = value },
    };

    public void ApplyTo(Node joint) => (joint.Position, joint.Rotation, joint.Scale, joint.Alpha) = this;
}
