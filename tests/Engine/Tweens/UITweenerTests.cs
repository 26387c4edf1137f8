/*
 * Checks the component that drives a factor from 0 to 1 over a duration, with delay, play style,
 * easing and rewinding. A ProbeTweener keeps each factor it is given, with the finished flag, in
 * Seen, and the tests run the world and read the last entry. The test framework makes a new
 * instance for each case, so the world field is not shared between cases.
 */
using Kessa.Engine;
using Kessa.Engine.Tweens;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Tweens;

public sealed class UITweenerTests : IDisposable
{
    private const float Delay = 0.25f;
    private const float Duration = 0.5f;

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null factor means that no sample arrived during the delay. Afterwards the factor is
    /// (seconds - 0.25) / 0.5. At 1 second that is 1.5, which a loop wraps to 0.5; at 0.9 it is
    /// 1.3, which a ping-pong turns back to 0.7.
    /// </summary>
    [Theory]
    [InlineData(PlayStyle.Once, 0.2f, null, true)]
    [InlineData(PlayStyle.Once, 0.5f, 0.5f, true)]
    [InlineData(PlayStyle.Once, 0.75f, 1f, false)]
    [InlineData(PlayStyle.Once, 2f, 1f, false)]
    [InlineData(PlayStyle.Loop, 1f, 0.5f, true)]
    [InlineData(PlayStyle.PingPong, 1f, 0.5f, true)]
    [InlineData(PlayStyle.PingPong, 0.9f, 0.7f, true)]
    public void A_tweener_waits_out_its_delay_then_runs_its_factor_over_the_duration(
        PlayStyle style, float seconds, float? factor, bool enabled)
    {
        var probe = world.Root.AddChild("Probe").Add(new ProbeTweener { Delay = Delay, Duration = Duration, Style = style });

        world.Run(seconds);

        Assert.Equal(factor, probe.Seen.Count == 0 ? null : MathF.Round(probe.Seen[^1].Factor, 2));
        Assert.Equal(enabled, probe.Enabled);
        // A play that ends reports this once, even when the world runs on to 2 seconds; the
        // repeating styles never report it.
        Assert.Equal(style == PlayStyle.Once && !enabled ? 1 : 0, probe.Seen.Count(seen => seen.IsFinished));
    }

    [Fact]
    public void The_curve_shapes_the_factor_and_a_finished_tweener_plays_again_when_switched_on()
    {
        var probe = world.Root.AddChild("Probe").Add(new ProbeTweener { Duration = Duration, Curve = Ease.InQuad });
        world.Run(Duration / 2);
        Assert.Equal(0.25f, probe.Seen[^1].Factor, 0.01f);
        // Runs past the end, so the tweener has switched itself off before it is enabled again.
        // Seen is then cleared, so that the last entry can only come from the second play.
        world.Run(Duration);

        probe.Seen.Clear();
        probe.Enabled = true;
        world.Run(Duration / 2);

        Assert.Equal(0.25f, probe.Seen[^1].Factor, 0.01f);
    }

    [Fact]
    public void Rewinding_shows_the_start_and_makes_the_next_play_wait_out_its_delay_again()
    {
        var probe = world.Root.AddChild("Probe").Add(new ProbeTweener { Delay = Delay, Duration = Duration });
        world.Run(Delay + (Duration / 2));

        probe.ResetToBeginning();
        // Rewinding delivers a sample of its own at once, without a frame. The count is taken
        // after it, and the next 0.2 seconds lie inside the delay of 0.25, so no entry may be
        // added.
        Assert.Equal((0f, false), probe.Seen[^1]);
        var seen = probe.Seen.Count;
        world.Run(Delay - 0.05f);

        Assert.Equal(seen, probe.Seen.Count);
    }

    [Fact]
    public void Begin_reuses_the_tweener_on_the_node_and_a_duration_of_nothing_lands_at_once_switched_off()
    {
        var node = world.Root.AddChild("Probe");
        var first = UITweener.Begin<ProbeTweener>(node, Duration);
        world.Run(Duration / 2);

        // No frame runs between this call and the assertions, so the final sample and the
        // switching off must happen inside Begin. A division by the zero duration would spoil the
        // factor.
        var again = UITweener.Begin<ProbeTweener>(node, 0);

        Assert.Same(first, again);
        Assert.Equal(((1f, true), false), (again.Seen[^1], again.Enabled));
        world.Run(Duration);
        Assert.Equal((1f, true), again.Seen[^1]);
    }

    /// <summary>
    /// The tweener that follows game time is still sampled while paused, so its factor is 0 and not
    /// null. The other has run 0.25 of 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_paused_game_stops_only_the_tweeners_that_follow_its_time(bool ignoreTimeScale, float? factor)
    {
        world.Time.Scale = 0;
        var probe = world.Root.AddChild("Probe")
            .Add(new ProbeTweener { Duration = Duration, IgnoreTimeScale = ignoreTimeScale });

        world.Run(Duration / 2);

        Assert.Equal(factor, probe.Seen.Count == 0 ? null : MathF.Round(probe.Seen[^1].Factor, 2));
    }
}
