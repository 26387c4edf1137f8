namespace Kessa.Engine.Pools;

/// <summary>The pools of a world, by name.</summary>
public sealed class PoolRegistry
{
    private readonly List<Pool> pools = [];

    /// <summary>The newest pool of that name, or null.</summary>
    public Pool? Find(string name)
    {
        for (var i = pools.Count - 1; i >= 0; i--)
        {
            if (pools[i].Name == name)
            {
                return pools[i];
            }
        }

        return null;
    }

    internal void Add(Pool pool) => pools.Add(pool);

    internal void Remove(Pool pool) => pools.Remove(pool);

    internal void Step(double now)
    {
        for (var i = 0; i < pools.Count; i++)
        {
            pools[i].DespawnDue(now);
        }
    }
}
