namespace Kessa.App.Theme;

/// <summary>
/// The controls' way of asking for attention: a sharp swing that dies away at once and ends where it began.
/// </summary>
public static class PunchCurve
{
    /// <summary>One swing, as a share of the whole duration: about three and a third swings in all.</summary>
    public const float Period = 0.3f;

    private const float Halvings = 10;

    /// <summary>The phase of the swing, which starts at rest: period / 2π × asin(0).</summary>
    public static float SpaceFor(float period) => period / MathF.Tau * MathF.Asin(0);

    /// <summary>The offset at a share of the duration. It is exactly 0 at the start and at the end.</summary>
    public static float Punch(float amplitude, float factor, float period = Period) => factor is 0 or 1
        ? 0
        : amplitude * MathF.Pow(2, -Halvings * factor) * MathF.Sin((factor - SpaceFor(period)) * MathF.Tau / period);

    /// <summary>
    /// Each axis's offset from the rest value. The sign of the target on an axis picks the way it swings; an axis whose
    /// target is 0 keeps the offset it had.
    /// </summary>
    public static Vector2 Amplitude(Vector2 to, Vector2 gap, Vector2 last, float factor, float period = Period) =>
        new(Axis(to.X, gap.X, last.X, factor, period), Axis(to.Y, gap.Y, last.Y, factor, period));

    private static float Axis(float to, float gap, float last, float factor, float period) => to switch
    {
        > 0 => Punch(gap, factor, period),
        < 0 => -Punch(MathF.Abs(gap), factor, period),
        _ => last,
    };
}
