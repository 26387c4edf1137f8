namespace Kessa.Engine.Scenes;

/// <summary>
/// A snapshot of components to notify, so that they are free to change the tree meanwhile. Batches nest on one shared
/// list and allocate nothing.
/// </summary>
internal readonly ref struct ComponentBatch(List<Component> shared, Faults faults)
{
    private readonly int first = shared.Count;

    public void Add(List<Component> components) => shared.AddRange(components);

    public void ForEach(Action<Component> notify)
    {
        for (var i = first; i < shared.Count; i++)
        {
            faults.Guard(shared[i], notify);
        }
    }

    public void Dispose() => shared.RemoveRange(first, shared.Count - first);
}
