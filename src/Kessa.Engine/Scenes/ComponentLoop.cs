/*
 * Queues components that begin to run, starts them, and calls their frame hooks. Enlist puts a
 * component among the newcomers; StartNewcomers calls Start where it is due and files the
 * component under each hook it implements, and the three update methods run through those lists. A
 * stopped component is skipped at once but removed only in a later StartNewcomers, so stopping one
 * does not change a list that is being run.
 */
namespace Kessa.Engine.Scenes;

/// <summary>Gives running components their frames, in the order in which they joined.</summary>
internal sealed class ComponentLoop(Faults faults)
{
    private readonly List<Component> newcomers = [];
    private readonly List<(Component Component, IUpdate Hook)> updates = [];
    private readonly List<(Component Component, IFixedUpdate Hook)> fixedUpdates = [];
    private readonly List<(Component Component, ILateUpdate Hook)> lateUpdates = [];
    private readonly List<Component> batches = [];
    private bool hasStopped;

    public ComponentBatch BeginBatch() => new(batches, faults);

    public void Enlist(Component component)
    {
        // A component without frame hooks is queued only until it has started. One that is still
        // listed is not added again, so stopping and restarting before its removal neither doubles
        // its calls nor costs it its place.
        if (!component.IsListed && (!component.HasStarted || WantsFrames(component)))
        {
            component.IsListed = true;
            newcomers.Add(component);
        }
    }

    public void StartNewcomers()
    {
        DropStopped();
        // Indexed, because a Start may enlist more components, which then start in this same pass.
        for (var i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            if (component.IsRunning && !component.HasStarted)
            {
                component.Begin();
            }

            // Clearing the mark lets a component that stopped before its turn here be enlisted
            // again.
            component.IsListed = component.IsRunning && WantsFrames(component);
            if (component.IsListed)
            {
                Join(updates, component);
                Join(fixedUpdates, component);
                Join(lateUpdates, component);
            }
        }

        newcomers.Clear();
    }

    public void Update() => Run(updates, static hook => hook.Update());

    public void FixedUpdate() => Run(fixedUpdates, static hook => hook.FixedUpdate());

    public void LateUpdate() => Run(lateUpdates, static hook => hook.LateUpdate());

    private static bool WantsFrames(Component component) => component is IUpdate or IFixedUpdate or ILateUpdate;

    private static void Join<T>(List<(Component, T)> list, Component component)
    {
        if (component is T hook)
        {
            list.Add((component, hook));
        }
    }

    private static bool Unlist(Component component)
    {
        // One that is running again by now keeps both its entry and its mark.
        component.IsListed = component.IsRunning;
        return !component.IsRunning;
    }

    private void Run<T>(List<(Component, T)> list, Action<T> call)
    {
        foreach (var (component, hook) in list)
        {
            if (component.IsRunning)
            {
                faults.Guard(hook, call);
            }
            else
            {
                hasStopped = true;
            }
        }
    }

    private void DropStopped()
    {
        if (hasStopped)
        {
            hasStopped = false;
            updates.RemoveAll(static entry => Unlist(entry.Component));
            fixedUpdates.RemoveAll(static entry => Unlist(entry.Component));
            lateUpdates.RemoveAll(static entry => Unlist(entry.Component));
        }
    }
}
