/*
 * Checks the ticking sound of a scroll view by recording the world time of each tick. Drag begins
 * a drag on the view and then fixes its speed through SteadyScroll, and the sound component, on a
 * node of its own, turns that speed into ticks while the world runs. The order matters: the list
 * of times means something only after a drag and a run.
 */
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Ui;

public sealed class ScrollSoundTests : IDisposable
{
    private readonly World world = new();
    private readonly List<double> ticks = [];
    private readonly SteadyScroll view;

    public ScrollSoundTests()
    {
        // The view itself stays asleep, so nothing but the test changes its velocity.
        var window = world.Root.AddChild(new Node("Window") { Active = false, Size = new Vector2(100) });
        view = window.Add(new SteadyScroll(window.AddChild("Content", default, new Vector2(100, 1000))));
        world.Root.AddChild("Sound").Add(new PlayScrollSound(view, () => ticks.Add(world.Time.Elapsed)));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The interval is 100 units divided by the speed, whatever its direction: 100 / 250 = 0.4 and
    /// 100 / 500 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(250, 0.4)]
    [InlineData(1000, 0.1)]
    [InlineData(-500, 0.2)]
    public void A_dragged_view_ticks_once_for_every_hundred_units_it_moves(float velocity, double interval)
    {
        Drag(velocity);
        world.Run(2);

        // The extra one is the tick at the start of the drag: at 0.4 seconds apart, 2 seconds hold
        // 5 more, so 6. The last may fall on either side of the end.
        Assert.Equal((int)(2 / interval) + 1, ticks.Count, tolerance: 1);
        // Ticks fall on frames, so a gap may be off by up to one frame; the tiny addition absorbs
        // rounding.
        Assert.All(ticks.Zip(ticks.Skip(1), (a, b) => b - a), gap => Assert.Equal(interval, gap, tolerance: WorldRuns.Frame + 1e-6));
    }

    [Fact]
    public void Below_one_unit_a_second_it_is_silent_and_each_drag_restarts_the_ticking()
    {
        Drag(0.9f);
        world.Run(1);
        Assert.Empty(ticks);

        Drag(250);
        world.Run(0.1f);
        Drag(250);
        world.Run(1);

        var started = ticks[0];
        // The second drag ticks at once, at 0.1, and counts its 0.4 seconds from there, giving 0.5
        // and 0.9. Had the first rhythm gone on, 0.4 and 0.8 would appear. The next tick, at 1.3,
        // lies beyond the run.
        Assert.Equal([0, 0.1, 0.5, 0.9], ticks.Select(time => Math.Round(time - started, 1)));
    }

    private void Drag(float velocity)
    {
        view.OnDragStart(world.Input.Pointer);
        view.Hold(velocity);
    }

    private sealed class SteadyScroll(Node content) : ScrollView(Axis.Vertical, content)
    {
        /// <summary>
        /// Velocity can be set from a derived class, and this opens it to the test.
        /// </summary>
        public void Hold(float velocity) => Velocity = velocity;
    }
}
