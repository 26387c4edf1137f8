/*
 * Samples two clips by turns on one sampler, to show that positions are offsets from the joints'
 * resting pose and not from wherever the last clip left them.
 */
using Kessa.Engine;
using Kessa.Engine.Clips;
using Kessa.Engine.Tweens;

namespace Kessa.Tests.Engine.Clips;

public sealed class ClipSamplerTests
{
    [Fact]
    public void Clips_that_share_joints_count_from_one_pose_at_rest_however_often_one_is_cut_short()
    {
        using var world = new World();
        var panel = world.Root.AddChild("Panel", new(100, 0));
        var badge = panel.AddChild("Badge", new(0, 10));
        var slideIn = new Clip(
            1,
            new Track(panel, Channel.X, (0, -200), (1, 0)) { Ease = Ease.Linear },
            new Track(panel, Channel.Alpha, (0, 0), (1, 1)) { Ease = Ease.Linear },
            new Track(badge, Channel.ScaleX, (0, 0), (1, 1)) { Ease = Ease.Linear });
        var slideOut = new Clip(1, new Track(panel, Channel.X, (0, 0), (1, 300)) { Ease = Ease.Linear });
        var sampler = new ClipSampler();

        for (var round = 0; round < 3; round++)
        {
            // Halfway, slideIn gives X an offset of -100, so 100 - 100 = 0; slideOut gives 100 +
            // 150 = 250. Were rest read anew from a cut-short pose, the later rounds would drift.
            sampler.Sample(slideIn, 0.5f);
            Assert.Equal((new Vector2(0, 0), 0.5f, 0.5f), (panel.Position, panel.Alpha, badge.Scale.X));
            sampler.Sample(slideOut, 0.5f);
            Assert.Equal(new Vector2(250, 0), panel.Position);
        }

        sampler.Sample(slideIn, 1);
        Assert.Equal((new Vector2(100, 0), new Vector2(0, 10)), (panel.Position, badge.Position));
    }
}
