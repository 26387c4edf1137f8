using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Engine.Clips;

/// <summary>One channel of one joint over time. The keys are in order of time; outside them the nearest one holds.</summary>
public sealed record Track(Node Joint, Channel Channel, params IReadOnlyList<(float Time, float Value)> Keys)
{
    /// <summary>The curve from each key to the next.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    internal float At(float time)
    {
        for (var next = 1; next < Keys.Count; next++)
        {
            var (from, to) = (Keys[next - 1], Keys[next]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return Keys[^1].Value;
    }
}
