using Kessa.Engine.Scenes;

namespace Kessa.Engine.Routines;

/// <summary>Routines that belong to a node, and end when it is deactivated, despawned or destroyed.</summary>
public static class NodeRoutines
{
    /// <summary>Runs a routine up to its first wait. On a node that is not live, none of it runs.</summary>
    public static Routine StartRoutine(this Node node, IEnumerator<Wait> steps)
    {
        if (node.IsLive)
        {
            return node.World.Routines.Start(steps, node);
        }

        var unstarted = new Routine(node.World, node, steps);
        unstarted.Stop();
        return unstarted;
    }

    /// <summary>Runs an action after some game time.</summary>
    public static Routine After(this Node node, float seconds, Action action) => node.StartRoutine(Delayed(seconds, action));

    public static void StopRoutines(this Node node) => node.World.Routines.Stop(node);

    private static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
