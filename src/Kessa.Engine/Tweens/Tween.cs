using Kessa.Engine.Scenes;

namespace Kessa.Engine.Tweens;

/// <summary>
/// A change over time. It plays by itself from the moment it is made, and ends with its owner: when that node is
/// destroyed or goes back to its pool. Hiding the node does not stop it.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>Keeps a sum of frame times that falls a rounding error short from costing a whole frame.</summary>
    private const double Slack = 1e-5;

    private float delay;
    private int passes = 1;
    private LoopKind loopKind;
    private long pass;
    private double elapsed;
    private Action? completed;

    private protected Tween(Node owner)
    {
        Owner = owner;
        if (!owner.IsDestroyed)
        {
            IsRunning = true;
            owner.TweenCount++;
            owner.World.Tweens.Add(this);
        }
    }

    /// <summary>False once completed, killed or handed to a sequence.</summary>
    public bool IsRunning { get; private set; }

    internal Node Owner { get; }

    internal float TotalSeconds => passes == Forever ? float.PositiveInfinity : delay + (PassSeconds * passes);

    private protected abstract float PassSeconds { get; }

    private bool IsUnscaled { get; set; }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays this many passes in all, or <see cref="Forever"/>.</summary>
    public Tween Loop(int count, LoopKind kind = LoopKind.Restart)
    {
        (passes, loopKind) = (count, kind);
        return this;
    }

    /// <summary>Ignores <see cref="Clock.Scale"/>.</summary>
    public Tween Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    /// <summary>Runs an action at the end, but not when the tween is killed.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Owner.TweenCount--;
        }
    }

    /// <summary>Jumps to the end and completes. A tween that loops for ever has no end, and is killed.</summary>
    public void Complete()
    {
        if (passes != Forever)
        {
            PlayTo(TotalSeconds);
        }

        Kill();
    }

    internal void Step(Clock clock) => PlayTo(elapsed += IsUnscaled ? clock.UnscaledDelta : clock.Delta);

    /// <summary>Shows the state at a time counted from the tween's start, and says whether that is the end.</summary>
    internal bool Seek(double time)
    {
        if (time < delay)
        {
            Rewind();
            return false;
        }

        var isOver = time >= TotalSeconds - Slack;
        var played = time - delay;
        var newPass = isOver ? passes - 1 : PassSeconds > 0 ? (long)(played / PassSeconds) : 0;
        if (newPass > pass && loopKind == LoopKind.Restart)
        {
            Show(PassSeconds);
            Rewind();
        }

        pass = newPass;
        var intoPass = isOver ? PassSeconds : (float)(played - (pass * (double)PassSeconds));
        Show(loopKind == LoopKind.Yoyo && pass % 2 == 1 ? PassSeconds - intoPass : intoPass);
        return isOver;
    }

    internal void RaiseCompleted() => completed?.Invoke();

    private protected abstract void Show(float intoPass);

    /// <summary>Goes back to before the first pass. Does nothing if nothing has been shown since.</summary>
    private protected abstract void Rewind();

    private void PlayTo(double time)
    {
        if (IsRunning && Seek(time) && IsRunning)
        {
            Kill();
            RaiseCompleted();
        }
    }
}
