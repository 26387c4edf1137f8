/*
 * Builds tweens that move, scale, turn, fade or tint a node. Nearly all go through Make with a
 * goal and two lambdas: one reads the starting value, the other writes the value for an eased
 * progress t. The Tween constructor registers the result with the owner's world, so it plays
 * without a further call. The lambdas are static and capture nothing, so whatever a tween needs
 * while it runs travels in its goal, as the punches' tuples do.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Tweens;

/// <summary>The tweens that a node can own. Each starts from whatever the value is when its delay has passed.</summary>
public static class NodeTweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tween MoveTo(this Node node, Vector2 position, float seconds, Ease ease = DefaultEase) => Make(
        node, position, seconds, ease, static n => n.Position, static (n, a, b, t) => n.Position = Vector2.Lerp(a, b, t));

    /// <summary>
    /// The start is read once and kept, so restarting loops replay the same stretch: from 10 by 5,
    /// each pass runs from 10 to 15.
    /// </summary>
    public static Tween MoveBy(this Node node, Vector2 offset, float seconds, Ease ease = DefaultEase) => Make(
        node, offset, seconds, ease, static n => n.Position, static (n, a, by, t) => n.Position = a + (by * t));

    public static Tween MoveToWorld(this Node node, Vector2 point, float seconds, Ease ease = DefaultEase) => Make(
        node, point, seconds, ease, static n => n.WorldPosition, static (n, a, b, t) => n.WorldPosition = Vector2.Lerp(a, b, t));

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, Ease ease = DefaultEase) => Make(
        node, scale, seconds, ease, static n => n.Scale, static (n, a, b, t) => n.Scale = Vector2.Lerp(a, b, t));

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = DefaultEase) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    /// <summary>
    /// Interpolates the plain numbers, not the shorter way round: 350 to 10 turns back through 340
    /// degrees.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = DefaultEase) => Make(
        node, degrees, seconds, ease, static n => n.Rotation, static (n, a, b, t) => n.Rotation = float.Lerp(a, b, t));

    public static Tween FadeTo(this Node node, float alpha, float seconds, Ease ease = DefaultEase) => Make(
        node, alpha, seconds, ease, static n => n.Alpha, static (n, a, b, t) => n.Alpha = float.Lerp(a, b, t));

    /// <summary>
    /// Bypasses Make because the target is the graphic; its node is still the owner, so KillTweens
    /// on that node ends this too.
    /// </summary>
    public static Tween TintTo(this Graphic graphic, Rgba tint, float seconds, Ease ease = DefaultEase) =>
        new PropertyTween<Graphic, Rgba, Rgba>(
            graphic.Node, graphic, tint, seconds, ease, static g => g.Tint, static (g, a, b, t) => g.Tint = Rgba.Lerp(a, b, t));

    /// <summary>Springs out by an amount and swings back to rest.</summary>
    /// <param name="elasticity">How far each swing back goes past rest, as a share of the swing out before it.</param>
    public static Tween PunchScale(this Node node, Vector2 amount, float seconds, int swings = 3, float elasticity = 1) =>
        Make(node, (amount, swings, elasticity), seconds, Ease.Linear, static n => n.Scale, static (n, rest, punch, t) =>
            n.Scale = rest + (punch.amount * Swing(t, punch.swings, punch.elasticity)));

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchPosition(this Node node, Vector2 amount, float seconds, int swings = 3) =>
        Make(node, (amount, swings), seconds, Ease.Linear, static n => n.Position, static (n, rest, punch, t) =>
            n.Position = rest + (punch.amount * Swing(t, punch.swings, 1)));

    /// <summary>Hands a changing number to <paramref name="show"/>.</summary>
    public static Tween Animate(
        this Node node, float from, float to, float seconds, Action<float> show, Ease ease = DefaultEase) =>
        Make(node, (from, to, show), seconds, ease, static _ => 0,
            static (_, _, run, t) => run.show(float.Lerp(run.from, run.to, t)));

    /// <summary>
    /// The sequence is running from here on with a length of 0, so fill it before the tweener's
    /// next step, which would find an empty one over and end it.
    /// </summary>
    public static Sequence Sequence(this Node node) => new(node);

    /// <summary>Kills this node's own tweens, not those of its children.</summary>
    public static void KillTweens(this Node node) => node.World.Tweens.Kill(node);

    private static float Swing(float t, int swings, float elasticity)
    {
        // Dividing by the fade at the first peak makes that peak 1. With 3 swings, t = 1/6 gives 1
        // * (5/6) / (5/6) = 1, and t = 0.5 gives -0.5 / (5/6) = -0.6.
        var swing = MathF.Sin(t * swings * MathF.PI) * (1 - t) / (1 - (0.5f / swings));
        return swing < 0 ? swing * elasticity : swing;
    }

    private static PropertyTween<Node, TValue, TGoal> Make<TValue, TGoal>(
        Node node, TGoal goal, float seconds, Ease ease, Func<Node, TValue> read, Action<Node, TValue, TGoal, float> show)
        where TValue : struct => new(node, node, goal, seconds, ease, read, show);
}
