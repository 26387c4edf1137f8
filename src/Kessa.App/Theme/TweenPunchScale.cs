using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>Punches a node's scale towards a size and back to what it was.</summary>
public sealed class TweenPunchScale
{
    private readonly Node trans;

    private TweenPunchScale(Node node) => trans = node;

    public Vector2 From { get; set; } = Vector2.One;

    /// <summary>The sign of each axis chooses the way that axis swings; an axis of 0 does not change.</summary>
    public Vector2 To { get; set; } = Vector2.One;

    public Vector2 VecGap { get; private set; }

    /// <summary>The change from <see cref="From"/> now.</summary>
    public Vector2 VecAmplitude { get; private set; }

    /// <summary>The punch that plays; null once it has been sampled at its end at once.</summary>
    public Tween? Tween { get; private set; }

    public Vector2 Value
    {
        get => trans.Scale;
        set => trans.Scale = value;
    }

    /// <summary>Punches from the node's scale now. A duration of 0 or less lands at once and plays nothing.</summary>
    public static TweenPunchScale Begin(Node node, float duration, Vector2 scale)
    {
        var punch = new TweenPunchScale(node);
        punch.From = punch.Value;
        (punch.To, punch.VecGap) = (scale, scale - punch.From);
        if (duration <= 0)
        {
            punch.OnUpdate(1, isFinished: true);
            return punch;
        }

        punch.Tween = node.Animate(0, 1, duration, factor => punch.OnUpdate(factor, factor >= 1), Ease.Linear);
        return punch;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    public void SetCurrentValueToStart() => Value = From;

    public void SetCurrentValueToEnd() => Value = To;

    public void OnUpdate(float factor, bool isFinished) => UpdatePunchScaleTargets(factor);

    public void UpdatePunchScaleTargets(float factor)
    {
        VecGap = To - From;
        VecAmplitude = PunchCurve.Amplitude(To, VecGap, VecAmplitude, factor);
        Value = From + VecAmplitude;
    }
}
