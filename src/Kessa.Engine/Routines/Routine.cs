/*
 * Drives nested iterators as one sequence. RoutineScheduler gives a routine its first turn in
 * Start and offers it one per frame after that; a turn tests the current wait and, once that is
 * over, advances the innermost iterator until another wait holds it. Iterators suspended by
 * Wait.For sit on a stack and resume when the inner one runs out. Finishing, stopping and throwing
 * all end in Stop, which disposes the iterators that remain, innermost first.
 */
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;

namespace Kessa.Engine.Routines;

/// <summary>A running sequence of steps. However it ends, its <c>using</c> scopes and <c>finally</c> blocks run.</summary>
public sealed class Routine
{
    /// <summary>Keeps a sum of frame times that falls a rounding error short from costing a whole frame.</summary>
    private const float Slack = 1e-5f;

    private readonly World world;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    /// <summary>
    /// Starts as NextFrame, the default, which counts as over, so the first turn goes straight into
    /// the steps.
    /// </summary>
    private Wait wait;
    private float waited;
    private long lastFrame;
    private bool isInsideStep;

    internal Routine(World world, Node? owner, IEnumerator<Wait> steps)
    {
        (this.world, Owner, this.steps) = (world, owner, steps);
        owner?.RoutineCount += 1;
    }

    public bool IsRunning { get; private set; } = true;

    internal Node? Owner { get; }

    /// <summary>Ends the routine. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Owner?.RoutineCount -= 1;
        }

        // An iterator must not be disposed while it is executing, so a routine that stops itself
        // leaves this to the end of Step. Popping before Dispose keeps a Stop called from a
        // finally block off the same iterator.
        while (!isInsideStep && steps is { } ended)
        {
            steps = PopCaller();
            world.Faults.Guard(ended, static steps => steps.Dispose());
        }
    }

    /// <summary>Carries on if the wait is over. A routine gets one turn in a frame, the frame of its start included.</summary>
    internal void Step(bool isFirst = false)
    {
        // The scheduler can reach a routine later in the frame that started it; without this
        // check, a NextFrame wait would end at once.
        if (!IsRunning || (!isFirst && lastFrame == world.Time.Frame))
        {
            return;
        }

        lastFrame = world.Time.Frame;
        var hasMore = false;
        try
        {
            isInsideStep = true;
            hasMore = !IsWaitOver() || RunToNextWait();
        }
        catch (Exception exception) when (world.Faults.AreSurvived)
        {
            world.Faults.Report(exception);
        }
        finally
        {
            isInsideStep = false;
            // After an exception hasMore is still false, so the routine ends.
            if (!hasMore || !IsRunning)
            {
                Stop();
            }
        }
    }

    private bool RunToNextWait()
    {
        while (IsRunning && steps is not null)
        {
            if (!steps.MoveNext())
            {
                steps.Dispose();
                steps = PopCaller();
                continue;
            }

            (wait, waited) = (steps.Current, 0);
            if (wait.Kind == WaitKind.Steps)
            {
                (callers ??= new()).Push(steps);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (wait.Kind is WaitKind.NextFrame or WaitKind.Seconds or WaitKind.UnscaledSeconds || !IsRunning
                || !IsWaitOver())
            {
                // Time waits return here untested, so even Seconds(0) lasts until the next frame.
                return true;
            }
        }

        return false;
    }

    private bool IsWaitOver()
    {
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                return (waited += world.Time.Delta) >= wait.Duration - Slack;
            case WaitKind.UnscaledSeconds:
                return (waited += world.Time.UnscaledDelta) >= wait.Duration - Slack;
            case WaitKind.Until:
                return ((Func<bool>)wait.Subject!)();
            // The turn that passes the duration still returns false; the next one falls through to
            // default, without asking the condition again.
            case WaitKind.Held when waited <= wait.Duration:
                waited = ((Func<bool>)wait.Subject!)() ? waited + world.Time.UnscaledDelta : 0;
                return false;
            case WaitKind.Tween:
                return !((Tween)wait.Subject!).IsRunning;
            case WaitKind.Routine:
                return !((Routine)wait.Subject!).IsRunning;
            default:
                return true;
        }
    }

    private IEnumerator<Wait>? PopCaller() => callers is { Count: > 0 } ? callers.Pop() : null;
}
