using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>
/// The controls' way of asking for attention: a sharp swing that dies away at once and ends where it began.
/// </summary>
public static class TweenPunch
{
    /// <summary>One swing, as a share of the whole duration.</summary>
    private const float Period = 0.3f;

    private const float Halvings = 10;

    public static Tween Position(Node node, float seconds, Vector2 towards)
    {
        var rest = node.Position;
        return node.Animate(
            0, 1, seconds, factor => node.Position = rest + ((towards - rest) * Punch(factor)), Ease.Linear);
    }

    public static Tween Scale(Node node, float seconds, Vector2 towards)
    {
        var rest = node.Scale;
        return node.Animate(
            0, 1, seconds, factor => node.Scale = rest + ((towards - rest) * Punch(factor)), Ease.Linear);
    }

    private static float Punch(float factor) =>
        factor >= 1 ? 0 : MathF.Pow(2, -Halvings * factor) * MathF.Sin(factor * MathF.Tau / Period);
}
