/*
 * Checks curves and easing functions as plain arithmetic, and tweens by running them on nodes of a
 * world. The tween tests start an animation, step the clock and compare positions, scales or the
 * callbacks that were called. Between them they cover delays, loops, sequences, overshoot and the
 * death of a node in mid-tween.
 */
using Kessa.Engine;
using Kessa.Engine.Tweens;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// Halfway, the start and target weigh a quarter each and the control a half: 0.5 * (5, 5) +
    /// 0.25 * (10, 0) = (5, 2.5). Values of t outside 0 to 1 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 5, 2.5f)]
    [InlineData(2, 10, 0)]
    public void A_curve_runs_from_its_start_past_its_control_to_its_target_and_no_further(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Curves.Bezier(t, Vector2.Zero, new Vector2(5, 5), new Vector2(10, 0)));

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        // An even rise would change by 0.0005 a step. The bound of 0.04 leaves room for steep
        // eases in either direction but catches a break between two pieces of a formula.
        const int Steps = 2000;
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.All(
            Enumerable.Range(0, Steps),
            step => Assert.InRange(ease.At((step + 1f) / Steps) - ease.At((float)step / Steps), -0.04f, 0.04f)));
    }

    /// <summary>
    /// For instance, OutQuad gives 1 - 0.5 * 0.5 = 0.75 and InOutCubic gives 4 * 0.25 * 0.25 * 0.25
    /// = 0.0625. OutBack passes 1 on its way, so a value above 1 is right.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_have_their_known_values(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.001f);

    [Fact]
    public void A_punch_swings_back_short_by_its_elasticity_and_comes_to_rest()
    {
        using var world = new World();
        var (springy, damped) = (world.Root.AddChild("Springy"), world.Root.AddChild("Damped"));
        springy.PunchScale(new Vector2(0.2f), 0.6f);
        damped.PunchScale(new Vector2(0.2f), 0.6f, swings: 3, elasticity: 0.55f);
        // All start at the scale at rest, so they record the swings away from 1 and nothing else.
        var (springyLow, dampedLow, dampedHigh) = (1f, 1f, 1f);
        for (var frame = 0; frame < 40; frame++)
        {
            world.Run();
            (springyLow, dampedLow) = (Math.Min(springyLow, springy.Scale.X), Math.Min(dampedLow, damped.Scale.X));
            dampedHigh = Math.Max(dampedHigh, damped.Scale.X);
        }

        Assert.Equal(1.2f, dampedHigh, 0.01f);
        // The damped node dips below 1 by 0.55 of the dip of the springy one, which uses the
        // defaults. The first swing reaches the full 0.2 above 1.
        Assert.Equal(0.55f * (1 - springyLow), 1 - dampedLow, 0.001f);
        Assert.Equal(Vector2.One, damped.Scale);
    }

    [Fact]
    public void A_delayed_yoyo_starts_from_the_later_position_comes_back_and_completes_once()
    {
        using var world = new World();
        var node = world.Root.AddChild("Ball");
        var completions = 0;
        node.MoveTo(new(30, 0), 1, Ease.Linear).Delay(0.5f).Loop(2, LoopKind.Yoyo).OnComplete(() => completions++);
        // Moved after the tween is made but before its delay ends, so the start must be read when
        // the motion begins. At 1 second it is halfway from 10 to 30, which is 20.
        node.Position = new(10, 0);

        world.Run(1);
        Assert.Equal(20, node.Position.X, 0.01f);

        // The way out and the way back end at 0.5 + 1 + 1 = 2.5 seconds; running on to 3 shows
        // that completion is not reported again.
        world.Run(2);
        Assert.Equal((10, 1), (node.Position.X, completions));
    }

    [Fact]
    public void One_long_frame_plays_all_of_a_sequence_in_order()
    {
        using var world = new World();
        var node = world.Root.AddChild("Ball");
        var seen = new List<float>();
        node.Sequence()
            .Then(node.MoveTo(new(5, 0), 1)).Then(() => seen.Add(node.Position.X))
            .Pause(1)
            .Then(node.MoveBy(new(2, 0), 1)).Then(() => seen.Add(node.Position.X));

        // One frame of 10 seconds covers the 3 seconds of the sequence. Each callback must run
        // between its neighbours: run at the end, both would see 7. The second step shows that
        // nothing is played twice.
        world.Step(10);
        world.Step(10);

        Assert.Equal([5, 7], seen);
    }

    [Fact]
    public void A_tween_ends_with_its_node_and_does_not_complete()
    {
        using var world = new World();
        var (doomed, other) = (world.Root.AddChild("Doomed"), world.Root.AddChild("Other"));
        var completed = new List<string>();
        doomed.AddChild("Part").FadeTo(0, 1).OnComplete(() => completed.Add("part"));
        // The control case: it proves that one second is enough to complete such a fade.
        other.FadeTo(0, 1).OnComplete(() => completed.Add("other"));

        doomed.Destroy();
        world.Run(1);

        Assert.Equal(["other"], completed);
    }
}
