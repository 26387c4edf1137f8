/*
 * Tests the pooled character figures: their poses, faces, clips and way back to the pool. xUnit
 * makes an instance for each test case, so each has its own World, which Dispose ends. Most tests
 * get a figure from MainChars.SetMainChar, move time on with world.Run and then read nodes by name
 * through Part. Getting the same object again is the proof that a figure was pooled and not
 * rebuilt.
 */
using System.Runtime.CompilerServices;
using Kessa.App.Characters;
using Kessa.Engine;
using Kessa.Engine.Clips;
using Kessa.Engine.Drawing;
using Kessa.Engine.Pools;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Characters;

public sealed class MainCharTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_popups_character_slides_up_idle_and_is_reused_after_the_popup_goes()
    {
        var popup = world.Root.AddChild("Popup");
        var holder = popup.AddChild("Holder", new Vector2(400, -300)).Add(new MainCharInPopup(MainChars.Theo));

        // At this moment the slide has not left its start: the holder is 672 below its place, at
        // -972 instead of -300, and the figure is still transparent.
        world.Run(0.15f);
        var figure = Assert.Single(holder.Node.Children).Get<Figure>()!;
        Assert.Equal(("MainChar_2", FigureAnimation.Idle), (figure.Node.Name, figure.Animation));
        Assert.Equal((new Vector2(400, -972), 0), (holder.Node.Position, figure.Node.Alpha));

        world.Run(0.6f);
        Assert.Equal((new Vector2(400, -300), 1), (holder.Node.Position, figure.Node.Alpha));

        // Changes the animation before the figure goes back, so that the last assertion can show
        // that reuse resets it to Idle.
        figure.Express(Expressions.Happy);
        popup.Destroy();
        Assert.Empty(world.Named(figure.Node.Name));
        // The popup's end took the figure out of the world but did not destroy it, or this would
        // be another object.
        Assert.Same(figure, MainChars.SetMainChar(MainChars.Theo, world.Root));
        Assert.Equal(FigureAnimation.Idle, figure.Animation);
    }

    [Theory]
    [InlineData("STATIC", FigureAnimation.Idle)]
    [InlineData("NORMAL", FigureAnimation.Idle)]
    [InlineData("AMAZING", FigureAnimation.Surprised)]
    [InlineData("GRUMPY", FigureAnimation.Smile)]
    public void An_expression_picks_the_animation_unless_it_is_unknown(string expression, FigureAnimation expected)
    {
        // Starts from HAPPY, which plays Smile. That way the unknown GRUMPY shows as no change,
        // and the known expressions show as a real one.
        var figure = MainChars.SetMainChar(MainChars.Kessa, world.Root, "HAPPY");

        figure.Express(expression);

        Assert.Equal(expected, figure.Animation);
    }

    [Theory]
    [InlineData(MainChars.Kessa, Expressions.Static, "eyes", "mouth")]
    [InlineData(MainChars.Kessa, Expressions.Happy, "eyes-happy", "mouth-smile")]
    [InlineData(MainChars.Kessa, Expressions.Amazing, "eyes-wide", "mouth-gasp")]
    [InlineData(MainChars.Theo, Expressions.Happy, "eyes-happy", "mouth-smile")]
    [InlineData(MainChars.Theo, Expressions.Amazing, "eyes-wide", "mouth-gasp")]
    public void An_expression_shows_its_own_eyes_and_mouth_and_hides_the_others(
        int charNo, string expression, string eyes, string mouth)
    {
        // Starts with the happy face fully shown, so the other expressions have to hide it as well
        // as show their own.
        var figure = MainChars.SetMainChar(charNo, world.Root, Expressions.Happy);
        world.Run(1);

        figure.Express(expression);
        world.Run(1);

        // Eyes come before mouths, which gives the filtered names the same order as the expected
        // pair.
        string[] faces = ["eyes", "eyes-happy", "eyes-wide", "mouth", "mouth-smile", "mouth-gasp"];
        Assert.Equal(new[] { eyes, mouth }, faces.Where(face => Part(figure, face).Alpha > 0.99f).ToArray());
        // Hidden faces must reach exactly 0, while shown ones need only pass 0.99.
        Assert.All(faces.Except([eyes, mouth]), face => Assert.Equal(0, Part(figure, face).Alpha));
    }

    [Fact]
    public void A_figure_is_whole_with_its_arms_either_side_and_the_ponytail_behind_the_head_but_the_cap_in_front()
    {
        var kessa = MainChars.SetMainChar(MainChars.Kessa, world.Root);
        var theo = MainChars.SetMainChar(MainChars.Theo, world.Root);
        // Part throws unless exactly one node matches, so the lookup itself is the check.
        Assert.All([kessa, theo], figure => Assert.All(["legs", "torso", "forearm", "tool-arm"], part => Part(figure, part)));
        // Both arms have a node of this name, so Part, which allows only one match, can't be used.
        var arms = kessa.Node.SelfAndBelow(_ => true).Where(node => node.Name.EndsWith("/upper-arm")).ToList();
        Assert.Equal([1, -1], arms.Select(arm => MathF.Sign(arm.WorldPosition.X)));

        // The place among the head's siblings stands for the drawing order: a lower index is
        // behind. The node named topknot is tested behind Kessa's head and in front of Theo's.
        int Order(Figure figure, string part) => Part(figure, "head").Parent!.IndexOf(Part(figure, part));

        Assert.True(Order(kessa, "topknot") < Order(kessa, "head"));
        Assert.True(Order(theo, "topknot") > Order(theo, "head"));
    }

    [Theory]
    [InlineData(MainChars.Kessa)]
    [InlineData(MainChars.Theo)]
    public void Each_forearm_hangs_from_the_round_far_end_of_its_upper_arm(int charNo)
    {
        var figure = MainChars.SetMainChar(charNo, world.Root);
        var arms = figure.Node.SelfAndBelow(_ => true).Where(node => node.Name.EndsWith("/upper-arm")).ToList();

        Assert.Equal(2, arms.Count);
        Assert.All(arms, arm =>
        {
            var picture = arm.Get<SpriteRenderer>()!.Sprite!;
            var drawn = picture.AreaAt(picture.Size);
            // The forearm is the upper arm's only child, so its local position is the elbow in the
            // arm's own space, the same space as the drawn area.
            var elbow = Assert.Single(arm.Children).Position;
            Assert.InRange(elbow.X, drawn.Min.X, drawn.Max.X);
            // Y grows upwards, so this is the lower half of the picture: if it is drawn from -100
            // to 0, the elbow must lie between -100 and -50.
            Assert.InRange(elbow.Y, drawn.Min.Y, (drawn.Min.Y + drawn.Max.Y) / 2);
        });
    }

    [Fact]
    public void Every_loop_ends_as_it_starts_and_the_two_never_breathe_in_step()
    {
        // Collects six lengths: Kessa's static, happy and amazing loops at 0 to 2, then Theo's at
        // 3 to 5.
        var seconds = new List<float>();
        foreach (var figure in new[] { MainChars.SetMainChar(MainChars.Kessa, world.Root), MainChars.SetMainChar(MainChars.Theo, world.Root) })
        {
            foreach (var expression in new[] { Expressions.Static, Expressions.Happy, Expressions.Amazing })
            {
                figure.Express(expression);
                var clip = figure.Node.Get<Animator>()!.Current!;
                seconds.Add(clip.Seconds);
                Assert.All(clip.Tracks, track =>
                {
                    var (first, last) = (track.Keys[0], track.Keys[^1]);
                    // A loop that ended on another value would jump each time it starts over.
                    Assert.Equal(first.Value, last.Value);
                    // A blink is known by a vertical scale that falls below 0.5. Its keys may
                    // cover just part of the clip, while other tracks with several keys must run
                    // from 0 to its end.
                    var isBlink = track.Keys.Min(key => key.Value) < 0.5f && track.Channel == Channel.ScaleY;
                    Assert.True(
                        track.Keys.Count == 1 || isBlink || (first.Time == 0 && last.Time == clip.Seconds),
                        $"{track.Joint.Name} {track.Channel} runs from {first.Time} s to {last.Time} s of {clip.Seconds} s");
                });
                // A joint with several keys must really move: at least one of its tracks needs two
                // different values.
                var swaying = clip.Tracks.Where(track => track.Keys.Count > 1).GroupBy(track => track.Joint);
                Assert.All(swaying, joint => Assert.Contains(joint, track => track.Keys.DistinctBy(key => key.Value).Count() > 1));
            }
        }

        Assert.Equal(seconds[0], seconds[2]);
        Assert.Equal(seconds[3], seconds[5]);
        // Demands over a tenth more: if Kessa's loop took 3 s, Theo's would have to be longer than
        // 3.3 s.
        Assert.True(seconds[3] > seconds[0] * 1.1f, $"Theo's loop of {seconds[3]} s is too close to Kessa's {seconds[0]} s");
    }

    [Fact]
    public void A_figure_told_to_ignore_the_pause_breathes_through_it_until_it_goes_back_to_the_pool()
    {
        var figure = MainChars.SetMainChar(MainChars.Kessa, world.Root);
        var torso = Part(figure, "torso");
        // The pause lasts for the rest of the test, so later movement can only come from ignoring
        // it.
        world.Time.Scale = 0;
        world.Run(1);
        var still = torso.Scale.Y;

        figure.IgnorePause();
        world.Run(1);
        Assert.NotEqual(still, torso.Scale.Y);

        figure.Node.Despawn();
        var again = MainChars.SetMainChar(MainChars.Kessa, world.Root);
        Assert.Same(figure, again);
        // Read after the figure is fetched again, so a pose reset on reuse does not count as
        // movement. The scale must then hold, which shows that IgnorePause did not outlast the
        // pool.
        var before = torso.Scale.Y;
        world.Run(1);
        Assert.Equal(before, torso.Scale.Y);
    }

    [Fact]
    public void An_idle_figure_blinks_once_a_loop_two_thirds_of_the_way_through()
    {
        var figure = MainChars.SetMainChar(MainChars.Kessa, world.Root);
        var clip = figure.Node.Get<Animator>()!.Current!;
        var eyes = Part(figure, "eyes");
        var sampler = new ClipSampler();

        // Steps 0 to 360 cover both ends of the clip, and step 240 falls on two thirds. Sample
        // poses the joints, so the eyes must be read right after it; ToList does this once, before
        // Min and Max.
        var shut = Enumerable.Range(0, 361).Select(step => clip.Seconds * step / 360)
            .Where(time => { sampler.Sample(clip, time); return eyes.Scale.Y < 0.5f; }).ToList();

        Assert.NotEmpty(shut);
        // In a 3 s clip the eyes may be shut from no earlier than 1.8 s to no later than 2.16 s,
        // and the shut span has to include 2 s.
        Assert.InRange(shut.Min(), clip.Seconds * 0.6f, clip.Seconds * 2 / 3);
        Assert.InRange(shut.Max(), clip.Seconds * 2 / 3, clip.Seconds * 0.72f);
        sampler.Sample(clip, clip.Seconds * 2 / 3);
        Assert.Equal(0.08f, eyes.Scale.Y, 3);
    }

    [Fact]
    public void A_shown_character_comes_back_each_time_it_is_enabled_and_goes_back_on_request()
    {
        var show = world.Root.AddChild("Holder").Add(new MainCharShow(MainChars.Theo, Expressions.Amazing));
        var first = show.MainChar!;
        Assert.Equal(("MainChar_2", FigureAnimation.Surprised), (first.Node.Name, first.Animation));

        // Switching off and on must fetch the same figure, and Single shows that no second one was
        // added.
        show.Node.Active = false;
        show.Node.Active = true;
        Assert.Same(first, Assert.Single(show.Node.Children).Get<Figure>());

        show.HideMainChar();
        Assert.Empty(show.Node.Children);
        Assert.Null(show.MainChar);
        Assert.Same(first, MainChars.SetMainChar(MainChars.Theo, world.Root));
    }

    [Fact]
    public void A_shown_character_that_has_moved_on_is_not_given_back_twice()
    {
        var show = world.Root.AddChild("Holder").Add(new MainCharShow());
        var figure = show.MainChar!;
        // The figure goes back without the holder's doing and is then taken by another parent,
        // which leaves the holder with an outdated claim.
        figure.Node.Despawn();
        var elsewhere = world.Root.AddChild("Elsewhere");
        Assert.Same(figure, MainChars.SetMainChar(MainChars.Kessa, elsewhere));

        show.HideMainChar();

        // Hiding must leave the figure with its new parent, and only one node of that name may
        // exist.
        Assert.Equal([figure.Node], world.Named("MainChar_1"));
        Assert.Same(elsewhere, figure.Node.Parent);
    }

    [Fact]
    public void Destroying_a_hidden_holder_or_the_pool_first_leaves_nothing_behind()
    {
        var hidden = world.Root.AddChild("Hidden").Add(new MainCharSpawn());
        var shown = world.Root.AddChild("Shown").Add(new MainCharSpawn());
        // The spawned figures are looked at only after a frame has run, unlike with MainCharShow,
        // whose figure is there at once.
        world.Run();

        var hiddenFigure = HideAndDestroy(hidden);
        world.Run(); // The world lets go of ended components in the next frame.
        GC.Collect();
        // The weak reference dies only if neither the pool nor the world still holds the node,
        // which shows that destroying a hidden holder leaks nothing.
        Assert.False(hiddenFigure.IsAlive);
        Assert.Single(shown.Node.Children);

        // Now the pool goes first and takes the figure with it. Destroying the holder afterwards
        // has no assertion: it passes if it does not throw.
        MainChars.PoolChar!.Node.Destroy();
        Assert.Empty(shown.Node.Children);
        shown.Node.Destroy();
    }

    /// <summary>
    /// The slash makes the last part of the name match whole, so "eyes" does not find "eyes-happy".
    /// No match or two matches throw.
    /// </summary>
    private static Node Part(Figure figure, string name) =>
        figure.Node.SelfAndBelow(_ => true).Single(node => node.Name.EndsWith('/' + name));

    // Apart from the test, so that nothing of its own holds on to the figure: only a pool that forgot it could.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HideAndDestroy(MainCharSpawn holder)
    {
        var figure = new WeakReference(Assert.Single(holder.Node.Children));
        // Switched off before it is destroyed, so that the holder ends while hidden; the other
        // holder in the test covers the visible case.
        holder.Node.Active = false;
        holder.Node.Destroy();
        return figure;
    }
}
