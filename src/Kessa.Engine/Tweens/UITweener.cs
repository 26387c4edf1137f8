using Kessa.Engine.Scenes;

namespace Kessa.Engine.Tweens;

/// <summary>
/// A change that a template puts on a node and plays by switching it on. While it is enabled it counts its own time,
/// waits out <see cref="Delay"/>, and hands a factor that runs from 0 to 1 over <see cref="Duration"/> to
/// <see cref="OnUpdate"/>. It lives and ends with its node, like any component.
/// </summary>
public abstract class UITweener : Component, IUpdate
{
    private double elapsed;
    private bool isFinished;

    /// <summary>Seconds from being switched on (or rewound) to the first move.</summary>
    public float Delay { get; set; }

    public float Duration { get; set; } = 1;

    public PlayStyle Style { get; set; } = PlayStyle.Once;

    /// <summary>Shapes the factor before <see cref="OnUpdate"/> sees it.</summary>
    public Ease Curve { get; set; } = Ease.Linear;

    /// <summary>Interface motion goes on while the game is paused, as popups do.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>
    /// Puts a tweener of this kind on a node, or takes the one already there, and plays it over a duration. A duration
    /// of 0 or less lands on the end at once and leaves the tweener switched off.
    /// </summary>
    public static T Begin<T>(Node node, float duration)
        where T : UITweener, new()
    {
        var tweener = node.Get<T>() ?? node.Add(new T { Enabled = false });
        (tweener.Duration, tweener.elapsed, tweener.isFinished) = (duration, 0, false);
        if (duration <= 0)
        {
            tweener.Sample(1, isFinished: true);
            tweener.Enabled = false;
            return tweener;
        }

        tweener.Enabled = true;
        return tweener;
    }

    /// <summary>Shows one factor at once, through the curve.</summary>
    public void Sample(float factor, bool isFinished) => OnUpdate(Curve.At(Math.Clamp(factor, 0, 1)), isFinished);

    /// <summary>Goes back to factor 0, so that the next play waits out its delay again.</summary>
    public void ResetToBeginning()
    {
        (elapsed, isFinished) = (0, false);
        Sample(0, isFinished: false);
    }

    /// <summary>The subclass's change at a factor from 0 to 1; <paramref name="isFinished"/> on the last one.</summary>
    public abstract void OnUpdate(float factor, bool isFinished);

    void IUpdate.Update()
    {
        elapsed += IgnoreTimeScale ? World.Time.UnscaledDelta : World.Time.Delta;
        if (elapsed < Delay)
        {
            return;
        }

        var played = Duration > 0 ? (float)((elapsed - Delay) / Duration) : 1;
        if (Style == PlayStyle.Once && played >= 1)
        {
            isFinished = true;
            Sample(1, isFinished: true);
            Enabled = false;
            return;
        }

        Sample(Style switch
        {
            PlayStyle.Loop => played - MathF.Floor(played),
            PlayStyle.PingPong => 1 - MathF.Abs(1 - (played % 2)),
            _ => played,
        }, isFinished: false);
    }

    /// <summary>A tweener that ran to its end plays again from the start when it is switched back on.</summary>
    protected override void OnEnable()
    {
        if (isFinished)
        {
            (elapsed, isFinished) = (0, false);
        }
    }
}
