using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;

namespace Kessa.Play.Effects;

/// <summary>The pools reached by name: the level scene's three, the characters' and the decoration's build effects.</summary>
public static class NamedPools
{
    public const string Blocks = "Blocks";
    public const string GameEffect = "GameEffect";
    public const string GamePlaying = "GamePlaying";
    public const string Char = "CharPool";
    public const string BuildUp = "BuildUpPool";

    public static Pool PoolGameBlocks => Require(Blocks);

    public static Pool PoolGameEffect => Require(GameEffect);

    /// <summary>The level objects' pool, or none in a scene without one: its callers test for none.</summary>
    public static Pool? PoolGamePlaying => World.Current.Pools.Find(GamePlaying);

    /// <summary>The main characters' pool, or none while no scene has made it.</summary>
    public static Pool? PoolChar => World.Current.Pools.Find(Char);

    /// <summary>The build effects' pool, or none outside the decoration scene.</summary>
    public static Pool? PoolBuildUp => World.Current.Pools.Find(BuildUp);

    /// <summary>Whether the pieces' pool is there, for code that may run outside the level scene.</summary>
    public static bool IsEnablePoolGameBlocks => World.Current.Pools.Find(Blocks) is not null;

    /// <summary>Whether the effects' pool is there, for code that may run outside the level scene.</summary>
    public static bool IsEnablePoolGameEffect => World.Current.Pools.Find(GameEffect) is not null;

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
