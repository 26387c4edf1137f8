using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>Punches a value of a node towards a target and back to where it was, axis by axis.</summary>
public abstract class PunchTweener : UITweener
{
    public Vector2 From { get; set; }

    /// <summary>The sign of each axis chooses the way that axis swings; an axis of 0 does not move.</summary>
    public Vector2 To { get; set; }

    public Vector2 VecGap { get; private set; }

    /// <summary>One swing, as a share of the duration.</summary>
    public float Period { get; set; } = PunchCurve.Period;

    /// <summary>The phase of the swing: always 0, so that it starts at rest.</summary>
    public float Space => PunchCurve.SpaceFor(Period);

    /// <summary>The offset from <see cref="From"/> now.</summary>
    public Vector2 VecAmplitude { get; private set; }

    /// <summary>The punched value as the node has it now.</summary>
    public abstract Vector2 Value { get; set; }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    public void SetCurrentValueToStart() => Value = From;

    public void SetCurrentValueToEnd() => Value = To;

    public float Punch(float amplitude, float factor) => PunchCurve.Punch(amplitude, factor, Period);

    /// <summary>Punches from the value now. A duration of 0 or less lands at once and plays nothing.</summary>
    protected static T BeginPunch<T>(Node node, float duration, Vector2 target)
        where T : PunchTweener, new()
    {
        var punch = node.Get<T>() ?? node.Add(new T { Enabled = false });
        punch.From = punch.Value;
        (punch.To, punch.VecGap, punch.VecAmplitude) = (target, target - punch.From, Vector2.Zero);
        return Begin<T>(node, duration);
    }

    protected void UpdateTargets(float factor)
    {
        VecGap = To - From;
        VecAmplitude = PunchCurve.Amplitude(To, VecGap, VecAmplitude, factor, Period);
        Value = From + VecAmplitude;
    }
}
