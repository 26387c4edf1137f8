using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.App.Theme;

/// <summary>Punches a node's position towards a point and back to where it was.</summary>
public sealed class TweenPunchPosition
{
    private readonly Node trans;

    private TweenPunchPosition(Node node, bool worldSpace) => (trans, WorldSpace) = (node, worldSpace);

    public Vector2 From { get; set; }

    /// <summary>The sign of each axis chooses the way that axis swings; an axis of 0 does not move.</summary>
    public Vector2 To { get; set; }

    /// <summary>Whether the position is the node's world position, not its local one.</summary>
    public bool WorldSpace { get; }

    public Vector2 VecGap { get; private set; }

    /// <summary>The offset from <see cref="From"/> now.</summary>
    public Vector2 VecAmplitude { get; private set; }

    /// <summary>The punch that plays; null once it has been sampled at its end at once.</summary>
    public Tween? Tween { get; private set; }

    public Vector2 Value
    {
        get => WorldSpace ? trans.WorldPosition : trans.Position;
        set
        {
            if (WorldSpace)
            {
                trans.WorldPosition = value;
            }
            else
            {
                trans.Position = value;
            }
        }
    }

    /// <summary>Punches from where the node is now. A duration of 0 or less lands at once and plays nothing.</summary>
    public static TweenPunchPosition Begin(Node node, float duration, Vector2 pos, bool worldSpace = false)
    {
        var punch = new TweenPunchPosition(node, worldSpace);
        punch.From = punch.Value;
        (punch.To, punch.VecGap) = (pos, pos - punch.From);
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

    public void OnUpdate(float factor, bool isFinished) => UpdatePunchPositionTargets(factor);

    public void UpdatePunchPositionTargets(float factor)
    {
        VecGap = To - From;
        VecAmplitude = PunchCurve.Amplitude(To, VecGap, VecAmplitude, factor);
        Value = From + VecAmplitude;
    }
}
