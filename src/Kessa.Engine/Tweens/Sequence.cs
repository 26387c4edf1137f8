using Kessa.Engine.Scenes;

namespace Kessa.Engine.Tweens;

/// <summary>Tweens, pauses and calls on one timeline. A tween handed to a sequence plays, and ends, only with it.</summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1;

    private readonly List<(float Start, Tween Tween)> entries = [];
    private float length;
    private float lastAppendedAt;
    private float position = BeforeStart;

    internal Sequence(Node owner)
        : base(owner)
    {
    }

    private protected override float PassSeconds => length;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(lastAppendedAt = length, tween);

    /// <summary>Makes a call after everything so far.</summary>
    public Sequence Then(Action call) => Then(new Sequence(Owner).OnComplete(call));

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence With(Tween tween) => At(lastAppendedAt, tween);

    public Sequence Pause(float seconds)
    {
        lastAppendedAt = length;
        length += seconds;
        return this;
    }

    /// <summary>Plays a tween at a time counted from the sequence's start.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalSeconds))
        {
            throw new ArgumentException("A sequence cannot hold an endless tween; loop the sequence instead.", nameof(tween));
        }

        tween.Kill();
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > seconds)
        {
            index--;
        }

        entries.Insert(index, (seconds, tween));
        length = Math.Max(length, seconds + tween.TotalSeconds);
        return this;
    }

    private protected override void Rewind() => Show(BeforeStart);

    private protected override void Show(float intoPass)
    {
        var (from, wasRunning) = (position, IsRunning);
        position = intoPass;

        // Backwards, the earliest tween must have the last word. Forwards, a call may kill the sequence half-way.
        var isBackwards = intoPass < from;
        for (var i = 0; i < entries.Count && IsRunning == wasRunning; i++)
        {
            var (start, tween) = entries[isBackwards ? entries.Count - 1 - i : i];
            var end = start + tween.TotalSeconds;
            if (start > Math.Max(from, intoPass) || end <= Math.Min(from, intoPass) || tween.Owner.IsDestroyed)
            {
                continue;
            }

            var hasEnded = intoPass >= end;
            tween.Seek(hasEnded ? tween.TotalSeconds : intoPass - start);
            if (hasEnded)
            {
                tween.RaiseCompleted();
            }
        }
    }
}
