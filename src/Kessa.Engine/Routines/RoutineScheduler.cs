using Kessa.Engine.Scenes;

namespace Kessa.Engine.Routines;

/// <summary>Steps routines once a frame, oldest first.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> routines = [];

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Runs a routine up to its first wait. If it has an owner, it ends at the latest when that is destroyed.</summary>
    public Routine Start(IEnumerator<Wait> steps, Node? owner = null)
    {
        var routine = new Routine(world, owner, steps);
        routines.Add(routine);
        routine.Step(isFirst: true);
        return routine;
    }

    public void StopAll() => StopWhere(0, static (_, _) => true);

    internal void Stop(Node owner)
    {
        if (owner.RoutineCount > 0)
        {
            StopWhere(owner, static (routine, owner) => routine.Owner == owner);
        }
    }

    internal void StopThoseOfSleepingNodes() => StopWhere(0, static (routine, _) => routine.Owner is { IsLive: false });

    internal void Step()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].Step();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void StopWhere<T>(T state, Func<Routine, T, bool> isToStop)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (isToStop(routines[i], state))
            {
                routines[i].Stop();
            }
        }
    }
}
