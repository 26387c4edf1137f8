/*
 * Checks which effects reach the speaker, when delayed ones start and how a cap limits them. Each
 * test has its own world, with the FakeSpeaker in place before anything plays, and steps time by
 * hand through Run. Started shows what was begun, Audible what can be heard.
 */
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Audio;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Sound;

public sealed class SoundSFXTests : IDisposable
{
    private readonly World world = new();
    private readonly FakeSpeaker speaker = new();

    public SoundSFXTests() => world.Sound.Output = speaker;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Only_an_index_with_a_clip_plays()
    {
        Assert.Null(SoundSFX.Play(SFXIndex.GetLife));
        Assert.Null(SoundSFX.PlayCap(SFXIndex.GetLife));
        Assert.NotNull(SoundSFX.Play(SFXIndex.GameStartGoalTargetJelly));

        Assert.Equal(["MLN_ingame_bgm_mode_FE"], speaker.Started);
    }

    [Fact]
    public void A_delayed_effect_waits_for_game_time_and_needs_its_owner_running()
    {
        Owner Schedule(SFXIndex index)
        {
            var owner = world.Root.AddChild("owner").Add(new Owner());
            SoundSFX.PlayCapDelay(owner, 1, index);
            return owner;
        }

        Schedule(SFXIndex.Combo1);
        Schedule(SFXIndex.Combo2).Enabled = false;
        Schedule(SFXIndex.Combo3).Node.Destroy();
        world.Time.Scale = 0.5f;

        // At half speed, 1.5 seconds are 0.75 of game time, short of the delay of 1. The next
        // second brings it to 1.25, when only the owner still enabled and alive plays.
        world.Run(1.5f);
        Assert.Empty(speaker.Started);
        world.Run(1);
        Assert.Equal(["MLN_ingame_sfx_combo_01"], speaker.Started);
    }

    [Theory]
    [InlineData("combo", SoundManager.CapLimit)]
    [InlineData(null, 4)]
    public void A_delayed_effect_keeps_its_cap_id_so_that_other_clips_share_the_cap(string? cappedId, int audible)
    {
        var owner = world.Root.AddChild("owner").Add(new Owner());
        foreach (var index in new[] { SFXIndex.Combo1, SFXIndex.Combo2, SFXIndex.Combo3, SFXIndex.Combo4 })
        {
            SoundSFX.PlayCapDelay(owner, 0.5f, index, cappedId);
        }

        world.Run(1);

        // All four start even with a shared cap id; the cap limits what is audible instead. The
        // first row can show this only while CapLimit is below 4.
        Assert.Equal(4, speaker.Started.Count());
        Assert.Equal(audible, speaker.Audible.Count());
    }

    private sealed class Owner : Component;
}
