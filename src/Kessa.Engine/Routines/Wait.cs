using Kessa.Engine.Tweens;

namespace Kessa.Engine.Routines;

/// <summary>
/// What a routine yields: the thing it waits for. A <see cref="Tween"/> or a <see cref="Routine"/> converts to one.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(Tween tween) => new(WaitKind.Tween, subject: tween);

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Time that ignores <see cref="Clock.Scale"/>.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Until the condition holds; no time at all if it does already.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>
    /// Until the condition has held in consecutive frames for more than this much unscaled time. It takes at least
    /// one frame, and one frame in which the condition is false starts the count again.
    /// </summary>
    public static Wait Held(Func<bool> condition, float seconds) => new(WaitKind.Held, seconds, condition);

    /// <summary>Until none of these is running.</summary>
    public static Wait All(List<Routine> routines) => Until(() => !routines.Exists(routine => routine.IsRunning));

    /// <summary>Runs other steps as part of this routine: they start at once, and stop when it does.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}
