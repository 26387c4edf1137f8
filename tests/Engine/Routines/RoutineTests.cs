/*
 * Checks how long routines live and how their waits count time. The tests start iterators on a
 * node or on the world's shared runner, step the world and look at whether they still run. Waiting
 * yields a single wait, so its routine ends when that wait does, while Holding nests iterators
 * that keep a counter raised until they are disposed.
 */
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Routines;

public sealed class RoutineTests
{
    [Fact]
    public void Hiding_a_node_ends_its_own_routines_and_destroying_it_the_shared_ones_with_their_holds()
    {
        using var world = new World();
        var (own, shared) = (new HoldCounter(), new HoldCounter());
        var parent = world.Root.AddChild("Parent");
        var node = parent.AddChild("Owner");
        node.StartRoutine(Holding(own, depth: 2));
        // The shared routine is tied to the same node, yet it must outlast the hiding and end when
        // the node is destroyed along with its parent.
        world.SharedRoutines.Start(Holding(shared, depth: 2), node);
        Assert.Equal((2, 2), (own.Count, shared.Count));

        parent.Active = false;
        Assert.Equal((0, 2), (own.Count, shared.Count));

        parent.Destroy();
        Assert.Equal(0, shared.Count);
    }

    [Fact]
    public void Pausing_stops_game_time_but_not_unscaled_time()
    {
        using var world = new World();
        var scaled = world.Root.StartRoutine(Waiting(Wait.Seconds(0.5f)));
        var unscaled = world.Root.StartRoutine(Waiting(Wait.UnscaledSeconds(0.5f)));

        world.Time.Scale = 0;
        world.Run(0.5f);
        Assert.Equal((true, false), (scaled.IsRunning, unscaled.IsRunning));

        world.Time.Scale = 2;
        // At double speed 0.25 real seconds give the 0.5 game seconds that the scaled wait still
        // needs in full, as none passed during the pause.
        world.Run(0.25f);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void One_false_frame_starts_a_held_wait_again()
    {
        using var world = new World();
        var isCalm = true;
        var routine = world.Root.StartRoutine(Waiting(Wait.Held(() => isCalm, 0.5f)));

        world.Run(0.4f);
        isCalm = false;
        world.Run();
        isCalm = true;
        // The true stretches add up to 0.8 seconds, more than the 0.5 asked for, so the routine
        // can still be running only if the false frame threw the first 0.4 away. The next 0.2
        // brings the new stretch to 0.6.
        world.Run(0.4f);
        Assert.True(routine.IsRunning);

        world.Run(0.2f);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_held_wait_of_no_time_ends_in_the_frame_after_one_that_held()
    {
        using var world = new World();
        var routine = world.Root.StartRoutine(Waiting(Wait.Held(() => true, 0)));

        world.Step(WorldRuns.Frame);
        Assert.True(routine.IsRunning);
        world.Step(WorldRuns.Frame);
        Assert.False(routine.IsRunning);
    }

    private static IEnumerator<Wait> Waiting(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator<Wait> Holding(HoldCounter counter, int depth)
    {
        // The hold is given back when the iterator is disposed. Depth 2 counts 2, one for the
        // outer iterator and one for the inner it waits for, so a count of 0 shows that both
        // levels were disposed. The 100 seconds outlast the test, which leaves disposal as the way
        // out.
        using var hold = counter.Hold();
        yield return depth > 1 ? Wait.For(Holding(counter, depth - 1)) : Wait.Seconds(100);
    }
}
