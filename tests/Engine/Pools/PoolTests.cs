/*
 * Checks that a pool hands a despawned node out again with no trace of its earlier use, and that
 * timed despawns keep separate clocks. Both tests build a fresh world, take a pool from SparkPool
 * and move time on by hand with Run, so the results depend on simulated seconds.
 */
using Kessa.Engine;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Pools;

public sealed class PoolTests
{
    [Fact]
    public void A_reused_node_carries_nothing_over_from_its_last_use()
    {
        using var world = new World();
        var pool = SparkPool(world);
        var first = pool.Spawn("Spark")!;
        // Spawned with the first spark as its second argument, this one must be gone after the
        // despawn too, since the lookup below finds a single spark.
        pool.Spawn("Spark", first);
        first.ScaleTo(3, 1);
        first.After(0.8f, () => Assert.Fail("A routine outlived the despawn."));
        first.DespawnAfter(1);
        world.Run(0.5f);

        first.Despawn();
        // The repeated despawn must not offer the node twice, or the two later spawns would return
        // the same object.
        first.Despawn();
        var second = pool.Spawn("Spark");
        // With the 0.5 seconds before the despawn this makes 1.5, past the 0.8 of the routine, the
        // 1 of the tween and the 1 of the timed despawn, so a leftover of any would show.
        world.Run(1);

        Assert.Same(first, second);
        Assert.Equal([first], world.Named("Spark"));
        Assert.Equal(Vector2.One, first.Scale);
        Assert.NotSame(first, pool.Spawn("Spark"));
    }

    [Fact]
    public void Timed_despawns_come_each_at_its_own_time()
    {
        using var world = new World();
        var pool = SparkPool(world);
        var late = pool.Spawn("Spark")!;
        late.DespawnAfter(1);
        pool.Spawn("Spark")!.DespawnAfter(0.3f);

        world.Run(0.5f);
        Assert.Equal([late], world.Named("Spark"));

        // The clock now stands at 1.1 seconds, just past the 1 second of the later spark.
        world.Run(0.6f);
        Assert.Empty(world.Named("Spark"));
    }

    private static Pool SparkPool(World world)
    {
        var pool = world.Root.AddChild("Effects").Add(new Pool("Effects"));
        pool.Register("Spark", _ => { });
        return pool;
    }
}
