using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>Punches a node's scale towards a size and back to what it was.</summary>
public sealed class TweenPunchScale : UITweener
{
    public Vector2 From { get; set; } = Vector2.One;

    /// <summary>The sign of each axis chooses the way that axis swings; an axis of 0 does not change.</summary>
    public Vector2 To { get; set; } = Vector2.One;

    public Vector2 VecGap { get; private set; }

    /// <summary>One swing, as a share of the duration.</summary>
    public float Period { get; set; } = PunchCurve.Period;

    /// <summary>The phase of the swing: always 0, so that it starts at rest.</summary>
    public float Space => PunchCurve.SpaceFor(Period);

    /// <summary>The change from <see cref="From"/> now.</summary>
    public Vector2 VecAmplitude { get; private set; }

    public Vector2 Value
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }

    /// <summary>Punches from the node's scale now. A duration of 0 or less lands at once and plays nothing.</summary>
    public static TweenPunchScale Begin(Node node, float duration, Vector2 scale)
    {
        var punch = node.Get<TweenPunchScale>() ?? node.Add(new TweenPunchScale { Enabled = false });
        punch.From = punch.Value;
        (punch.To, punch.VecGap, punch.VecAmplitude) = (scale, scale - punch.From, Vector2.Zero);
        return Begin<TweenPunchScale>(node, duration);
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    public void SetCurrentValueToStart() => Value = From;

    public void SetCurrentValueToEnd() => Value = To;

    public override void OnUpdate(float factor, bool isFinished) => UpdatePunchScaleTargets(factor);

    public float Punch(float amplitude, float factor) => PunchCurve.Punch(amplitude, factor, Period);

    public void UpdatePunchScaleTargets(float factor)
    {
        VecGap = To - From;
        VecAmplitude = PunchCurve.Amplitude(To, VecGap, VecAmplitude, factor, Period);
        Value = From + VecAmplitude;
    }
}
