namespace Kessa.Engine.Tweens;

public static class Curves
{
    private const float Overshoot = 1.70158f;

    /// <summary>In-out curves run each half in half the time, and compensate so that they swing about as far.</summary>
    private const float InOutOvershoot = Overshoot * 1.525f;

    private const float ElasticPeriod = 0.3f;
    private const float InOutElasticPeriod = ElasticPeriod * 1.5f;

    /// <summary>The eased progress at a time from 0 to 1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
        {
            return Math.Clamp(t, 0, 1);
        }

        var kind = (ease - Ease.InSine) % 3;
        var inward = ease - kind;
        return kind switch
        {
            0 => In(inward, t, isHalf: false),
            1 => 1 - In(inward, 1 - t, isHalf: false),
            _ when t < 0.5f => In(inward, 2 * t, isHalf: true) / 2,
            _ => 1 - (In(inward, 2 - (2 * t), isHalf: true) / 2),
        };
    }

    /// <summary>The point of a quadratic curve at a time, which is clamped to 0..1.</summary>
    public static Vector2 Bezier(float t, Vector2 start, Vector2 control, Vector2 target)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, target, t), t);
    }

    private static float In(Ease ease, float t, bool isHalf) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (t + ((isHalf ? InOutOvershoot : Overshoot) * (t - 1))),
        Ease.InElastic =>
            MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / (isHalf ? InOutElasticPeriod : ElasticPeriod)),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A drop and three rebounds, each a quarter as high as the last.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peakAt, peak) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((x - peakAt) * (x - peakAt)) + peak;
    }
}
