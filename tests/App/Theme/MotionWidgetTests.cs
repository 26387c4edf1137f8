/*
 * Tests the punch tweens for position and scale, and the scaler that fits particle effects to the
 * screen's shape. The tests put nodes under a bare World, step it by frames or seconds and read
 * the nodes' positions and scales. The helper Punch records the path of one position punch for the
 * tests that look at its direction or its end.
 */
using Kessa.App.Theme;
using Kessa.Engine;
using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Theme;

public sealed class MotionWidgetTests : IDisposable
{
    private const float Seconds = 1;

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A target of zero means "leave this axis alone", not "go to zero": with a start of (5, -3)
    /// and a target of (0, -20), X stays at 5 in every frame.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 20)]
    [InlineData(5, 0, 0, 20)]
    [InlineData(5, -3, 0, -20)]
    public void A_punch_moves_only_the_axes_whose_target_is_not_zero_and_ends_where_it_began(
        float fromX, float fromY, float toX, float toY)
    {
        var from = new Vector2(fromX, fromY);
        var path = Punch(from, new Vector2(toX, toY));

        Assert.All(path, point => Assert.Equal(fromX, point.X));
        // Without this, a punch that does not move at all would pass the other two checks.
        Assert.Contains(path, point => MathF.Abs(point.Y - fromY) > 1);
        Assert.Equal(from, path[^1]);
    }

    /// <summary>
    /// From 30 to 20 the first swing goes down, towards the target. From -30 to -20 it also goes
    /// down, although the target lies above the start, because the target is negative.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 1)]
    [InlineData(0, -20, -1)]
    [InlineData(-30, -20, -1)]
    [InlineData(30, 20, -1)]
    public void A_positive_target_swings_first_towards_itself_and_a_negative_one_always_downwards(float from, float to, int way)
    {
        // Skips the frames in which the node still rests at its start.
        var first = Punch(new Vector2(0, from), new Vector2(0, to)).First(point => point.Y != from);

        Assert.Equal(way, MathF.Sign(first.Y - from));
    }

    /// <summary>
    /// The offset is 2^(-10 * factor) * sin(2 * pi * factor / period). With a period of 0.3 and a
    /// factor of 0.075 the sine is 1 and the decay 2^-0.75, which gives 0.5946. At factor 1 the
    /// formula would leave about 0.0008, more than the tolerance, so the end has to be exactly
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0f)]
    [InlineData(0.3f, 1f, 0f)]
    [InlineData(0.3f, 0.075f, 0.5946f)]
    [InlineData(0.3f, 0.225f, -0.2102f)]
    [InlineData(0.6f, 0.15f, 0.3536f)]
    public void The_punch_is_a_sine_of_the_period_that_halves_every_tenth_of_the_duration(
        float period, float factor, float offset)
    {
        // Disabled, so that only the direct call to Punch is measured.
        var punch = world.Root.AddChild("Punched").Add(new TweenPunchScale { Period = period, Enabled = false });

        Assert.Equal(offset, punch.Punch(1, factor), 0.0001f);
        Assert.Equal(0, punch.Space);
    }

    [Fact]
    public void An_axis_whose_target_turns_to_zero_keeps_its_offset()
    {
        var node = world.Root.AddChild("Punched");
        var punch = TweenPunchPosition.Begin(node, Seconds, new Vector2(20, 20));
        world.Run(0.05f);
        // The punch is stopped in mid-swing, and the check for a value other than zero makes sure
        // there is an offset to keep.
        var held = node.Position.X;
        Assert.NotEqual(0, held);

        punch.To = new Vector2(0, 20);
        world.Run(0.2f);
        Assert.Equal(held, node.Position.X);
    }

    /// <summary>
    /// With no duration the node must stay at its start values and not take the targets, and the
    /// tweens must be disabled at once. The later run shows that nothing moves afterwards either.
    /// </summary>
    [Fact]
    public void A_punch_of_no_duration_lands_at_once_and_plays_nothing()
    {
        var node = world.Root.AddChild("Punched", new Vector2(3, 4));
        node.Scale = new Vector2(2);

        var (move, swell) = (TweenPunchPosition.Begin(node, 0, new Vector2(0, 50)), TweenPunchScale.Begin(node, 0, new Vector2(3)));

        Assert.Equal((new Vector2(3, 4), new Vector2(2)), (node.Position, node.Scale));
        Assert.Equal((false, false), (move.Enabled, swell.Enabled));
        world.Run(0.2f);
        Assert.Equal((new Vector2(3, 4), new Vector2(2)), (node.Position, node.Scale));
    }

    [Fact]
    public void A_scale_punch_swings_both_axes_and_settles_at_the_old_scale()
    {
        var node = world.Root.AddChild("Punched");
        var punch = TweenPunchScale.Begin(node, Seconds, new Vector2(1.2f, 0.85f));
        var (highest, lowest) = (Vector2.One, Vector2.One);
        // Seventy frames outlast the 60 of a one-second punch, so the last frame shows the settled
        // state.
        for (var frame = 0; frame < 70; frame++)
        {
            world.Run();
            (highest, lowest) = (Vector2.Max(highest, node.Scale), Vector2.Min(lowest, node.Scale));
        }

        Assert.True(highest.X > 1.1f && lowest.Y < 0.92f && lowest.X < 1 && highest.Y > 1);
        Assert.Equal((Vector2.One, false), (node.Scale, punch.Enabled));
    }

    /// <summary>
    /// The factor is 1.5 divided by the long side over the short one: 1920 by 1080 gives 1.5 /
    /// 1.7778 = 0.84375, the same when turned upright, and 1024 by 768 gives 1.5 / 1.3333 = 1.125.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.84375f)]
    [InlineData(1080, 1920, 0.84375f)]
    [InlineData(960, 640, 1f)]
    [InlineData(1280, 720, 0.84375f)]
    [InlineData(1024, 768, 1.125f)]
    public void The_effect_scaler_sizes_running_particles_below_it_for_the_screens_shape(
        float width, float height, float factor)
    {
        world.Screen.Resize(new Vector2(width, height));
        // Kept inactive while it is put together, so the scaler first wakes when the whole tree is
        // in place. No frame runs after the activation, so the scaling has to happen in that step.
        var effect = world.Root.AddChild(new Node("Effect") { Active = false });
        effect.Add(new ParticleEmitter(new ParticleStyle("fx/spark")));
        var spark = effect.AddChild("Spark");
        spark.Add(new ParticleEmitter(new ParticleStyle("fx/spark")));
        // Has an emitter but is not active, and the plain node is active without an emitter; both
        // must keep a scale of 1.
        var idle = effect.AddChild(new Node("Idle") { Active = false });
        idle.Add(new ParticleEmitter(new ParticleStyle("fx/spark")));
        var plain = effect.AddChild("Plain");
        effect.Add(new UIEffectScaler());

        effect.Active = true;

        Assert.Equal([new(factor), new(factor), Vector2.One, Vector2.One], new[] { effect, spark, idle, plain }.Select(node => node.Scale));
    }

    /// <summary>
    /// Returns the positions after each of 70 frames, without the start itself. The one-second
    /// punch is over by then, so the last entry is its resting place.
    /// </summary>
    private List<Vector2> Punch(Vector2 from, Vector2 to)
    {
        var node = world.Root.AddChild("Punched", from);
        TweenPunchPosition.Begin(node, Seconds, to);
        var path = new List<Vector2>();
        for (var frame = 0; frame < 70; frame++)
        {
            world.Run();
            path.Add(node.Position);
        }

        return path;
    }
}
