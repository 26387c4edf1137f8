/*
 * Shows how a one-time clip interrupts a loop on the same joint, with track values added to the
 * arm's resting place.
 */
using Kessa.Engine;
using Kessa.Engine.Clips;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Clips;

public sealed class AnimatorTests
{
    [Fact]
    public void A_clip_played_once_counts_from_rest_and_hands_back_to_the_loop()
    {
        using var world = new World();
        var animator = world.Root.AddChild("Figure").Add(new Animator());
        var arm = animator.Node.AddChild("Arm", new(5, 0));
        var breathe = new Clip(2, new Track(arm, Channel.Y, (0, 0), (1, 4), (2, 0)));
        animator.Loop(breathe);
        world.Run(3);

        // After 3 s the 2 s loop has Y at 4. The new clip drops that and gives X 5 + 10 = 15.
        animator.PlayOnce(new Clip(1, new Track(arm, Channel.X, (0, 0), (0.5f, 10), (1, 10))));
        world.Run(0.75f);
        Assert.Equal(new Vector2(15, 0), arm.Position);

        world.Run(1.25f);
        Assert.Equal(new Vector2(5, 4), Vector2.Round(arm.Position));
    }
}
