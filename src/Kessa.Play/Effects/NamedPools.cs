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

    public static bool IsEnablePoolGameBlocks => World.Current.Pools.Find(Blocks) is not null;

    public static bool IsEnablePoolGameEffect => World.Current.Pools.Find(GameEffect) is not null;

    public static Pool PoolGameBlocks => Require(Blocks);

    public static Pool PoolGameEffect => Require(GameEffect);

    public static Pool? PoolGamePlaying => World.Current.Pools.Find(GamePlaying);

    /// <summary>Makes the pools, which live as long as the parent. Effects that are given no parent take its scale.</summary>
    public static void AddLevelPools(Node parent)
    {
        foreach (var name in (ReadOnlySpan<string>)[Blocks, GamePlaying, GameEffect])
        {
            parent.AddChild(name).Add(new Pool(name));
        }
    }

    private static Pool Require(string name) =>
        World.Current.Pools.Find(name) ?? throw new InvalidOperationException($"No scene holds the pool \"{name}\".");
}
