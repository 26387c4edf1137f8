using Kessa.Engine.Scenes;

namespace Kessa.Engine.Pools;

public static class PooledNodes
{
    /// <summary>Gives a node back to the pool that it came from. Does nothing if it is back already.</summary>
    public static void Despawn(this Node node) => PoolOf(node).Despawn(node);

    /// <summary>Gives a node back after some game time, unless it goes back earlier. Its next use is not affected.</summary>
    public static void DespawnAfter(this Node node, float seconds) => PoolOf(node).DespawnAfter(node, seconds);

    private static Pool PoolOf(Node node) =>
        node.PoolTicket?.Pool ?? throw new InvalidOperationException($"{node} did not come from a pool.");
}
