using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects;

/// <summary>The level scene's three pools, reached by name.</summary>
public static class NamedPools
{
    public const string Blocks = "Blocks";
    public const string GameEffect = "GameEffect";
    public const string GamePlaying = "GamePlaying";

    public static Pool PoolGameBlocks => Require(Blocks);

    public static Pool PoolGameEffect => Require(GameEffect);

    public static Pool PoolGamePlaying => Require(GamePlaying);

    /// <summary>
    /// Makes the pools. Effects that are given no parent take this parent's scale. Their pool outlives it, but starts
    /// each level empty, or it would come to hold the largest burst of every effect that was ever seen.
    /// </summary>
    public static void AddLevelPools(Node parent)
    {
        parent.AddChild(Blocks).Add(new Pool(Blocks));
        parent.AddChild(GamePlaying).Add(new Pool(GamePlaying));
        var effects = FindOrAdd(GameEffect);
        effects.Node.Scale = parent.Scale;
        effects.DropIdle();
    }

    /// <summary>A pool that has to be made here lasts as long as the world.</summary>
    internal static Pool FindOrAdd(string name) =>
        World.Current.Pools.Find(name) ?? World.Current.Root.AddChild(name).Add(new Pool(name));

    private static Pool Require(string name) =>
        World.Current.Pools.Find(name) ?? throw new InvalidOperationException($"No scene holds the pool \"{name}\".");
}
