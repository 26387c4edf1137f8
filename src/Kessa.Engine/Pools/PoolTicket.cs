using Kessa.Engine.Scenes;

namespace Kessa.Engine.Pools;

/// <summary>What a pool remembers of one of its nodes.</summary>
internal sealed class PoolTicket(Pool pool, Stack<Node> shelf, Node built)
{
    public Pool Pool { get; } = pool;

    /// <summary>Where the idle nodes of the same template wait.</summary>
    public Stack<Node> Shelf { get; } = shelf;

    /// <summary>How the template left the node, which every spawn restores.</summary>
    public (Vector2 Scale, float Rotation, float Alpha, int? Layer, int? Order) Pose { get; } =
        (built.Scale, built.Rotation, built.Alpha, built.Layer, built.Order);

    public bool IsSpawned { get; set; }

    /// <summary>The game time at which the node goes back by itself.</summary>
    public double DueAt { get; set; }
}
