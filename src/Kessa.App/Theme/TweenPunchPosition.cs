using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>Punches a node's position towards a point and back to where it was.</summary>
public sealed class TweenPunchPosition : UITweener
{
    public Vector2 From { get; set; }

    /// <summary>The sign of each axis chooses the way that axis swings; an axis of 0 does not move.</summary>
    public Vector2 To { get; set; }

    /// <summary>Whether the position is the node's world position, not its local one.</summary>
    public bool WorldSpace { get; set; }

    public Vector2 VecGap { get; private set; }

    /// <summary>One swing, as a share of the duration.</summary>
    public float Period { get; set; } = PunchCurve.Period;

    /// <summary>The phase of the swing: always 0, so that it starts at rest.</summary>
    public float Space => PunchCurve.SpaceFor(Period);

    /// <summary>The offset from <see cref="From"/> now.</summary>
    public Vector2 VecAmplitude { get; private set; }

    public Vector2 Value
    {
        get => WorldSpace ? Node.WorldPosition : Node.Position;
        set
        {
            if (WorldSpace)
            {
                Node.WorldPosition = value;
            }
            else
            {
                Node.Position = value;
            }
        }
    }

    /// <summary>Punches from where the node is now. A duration of 0 or less lands at once and plays nothing.</summary>
    public static TweenPunchPosition Begin(Node node, float duration, Vector2 pos)
    {
        var punch = node.Get<TweenPunchPosition>() ?? node.Add(new TweenPunchPosition { Enabled = false });
        punch.From = punch.Value;
        (punch.To, punch.VecGap, punch.VecAmplitude) = (pos, pos - punch.From, Vector2.Zero);
        return Begin<TweenPunchPosition>(node, duration);
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    public void SetCurrentValueToStart() => Value = From;

    public void SetCurrentValueToEnd() => Value = To;

    public override void OnUpdate(float factor, bool isFinished) => UpdatePunchPositionTargets(factor);

    public float Punch(float amplitude, float factor) => PunchCurve.Punch(amplitude, factor, Period);

    public void UpdatePunchPositionTargets(float factor)
    {
        VecGap = To - From;
        VecAmplitude = PunchCurve.Amplitude(To, VecGap, VecAmplitude, factor, Period);
        Value = From + VecAmplitude;
    }
}
