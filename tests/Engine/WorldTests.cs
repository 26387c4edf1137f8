/*
 * Runs small worlds frame by frame to check that a world keeps to itself, how it treats exceptions
 * and how its singletons are found. Wander plays a whole seeded run and returns the final
 * position, which serves as its fingerprint. Failing, Broken, Wanderer and Keeper are the smallest
 * routine and components that provoke each case. Each test disposes its world.
 */
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Tweens;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine;

public sealed class WorldTests
{
    [Fact]
    public async Task Worlds_on_two_threads_do_not_see_each_other_and_a_seed_replays()
    {
        // Two participants for two seeds: each thread waits here before a frame, so the frames of
        // both worlds truly overlap.
        using var eachFrame = new Barrier(2);
        var alone = Wander(seed: 7, beforeFrame: () => { });

        var together = await Task.WhenAll(new ulong[] { 7, 8 }.Select(seed =>
            Task.Factory.StartNew(() => Wander(seed, eachFrame.SignalAndWait), TaskCreationOptions.LongRunning)));

        // WhenAll keeps the order of its tasks, so index 0 is seed 7 and index 1 is seed 8.
        Assert.Equal(alone, together[0]);
        Assert.NotEqual(alone, together[1]);
    }

    [Fact]
    public void For_a_player_an_exception_is_logged_once_and_ends_only_its_routine()
    {
        var log = new TestLog();
        using var world = new World(new WorldOptions { SurvivesFaults = true, Log = log });
        var busy = new HoldCounter();
        var finished = false;
        world.Root.Add(new Broken());
        world.Root.StartRoutine(Failing(busy));
        world.Root.After(0.5f, () => finished = true);

        world.Run(1);

        Assert.True(finished);
        Assert.False(busy.IsHeld);
        // The component comes first because the routine waits a frame before it throws. Its Update
        // throws whenever it is called, yet a second of frames logs it once.
        Assert.Equal(["component", "routine"], log.Exceptions.Select(exception => exception.Message));
        Assert.All(log.Exceptions, exception => Assert.NotNull(exception.StackTrace));
    }

    [Fact]
    public void In_a_test_an_exception_fails_the_frame()
    {
        using var world = new World();
        world.Root.StartRoutine(Failing(new HoldCounter()));

        Assert.Throws<InvalidOperationException>(() => world.Run());
    }

    [Fact]
    public void A_manager_that_wakes_takes_over_and_the_one_it_replaced_is_found_again_once_it_is_gone()
    {
        using var world = new World();
        var scene = world.Root.AddChild("Scene");
        var (first, second) = (scene.AddChild("first").Add(new Keeper()), scene.AddChild("second").Add(new Keeper()));
        var resting = scene.AddChild("resting");
        // Made inactive before the component is added, so this Keeper does not wake and cannot
        // take over from the second.
        resting.Active = false;
        resting.Add(new Keeper());

        Assert.Same(second, Keeper.Instance);
        second.Node.Destroy();
        Assert.Same(first, Keeper.Instance);
        first.Node.Destroy();

        var made = Keeper.Instance;
        // With both woken keepers gone, asking makes a new one under the root, not the resting one
        // in the scene.
        Assert.Equal((world.Root, false), (made.Node.Parent, made.Node.IsWithin(scene)));
        Assert.Same(made, Keeper.Instance);
    }

    private static Vector2 Wander(ulong seed, Action beforeFrame)
    {
        using var world = new World(new WorldOptions { Seed = seed });
        for (var frame = 0; frame < 200; frame++)
        {
            beforeFrame();
            Wanderer.Instance.Node.MoveBy(new Vector2(World.Current.Random.Range(-9f, 9f), 1), 0.1f);
            world.Run();
        }

        return Wanderer.Instance.Node.Position;
    }

    private static IEnumerator<Wait> Failing(HoldCounter busy)
    {
        // Leaving the iterator by the exception disposes this hold, which is what IsHeld shows.
        using var hold = busy.Hold();
        yield return Wait.NextFrame;
        throw new InvalidOperationException("routine");
    }

    private sealed class Wanderer : MonoSingleton<Wanderer>;

    private sealed class Keeper : MonoSingleton<Keeper>;

    private sealed class Broken : Component, IUpdate
    {
        public void Update() => throw new InvalidOperationException("component");
    }
}
