/*
 * Plays music and effects through a FakeSpeaker, which records what was started and what can be
 * heard. xUnit makes a new instance for each test, so world, speaker and volumes start fresh, and
 * effects move on only when a test runs the world.
 */
using Kessa.Engine;
using Kessa.Engine.Audio;
using Kessa.Tests.Support;

namespace Kessa.Tests.Engine.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private readonly World world = new();
    private readonly FakeSpeaker speaker = new();

    public SoundManagerTests() => Sound.Output = speaker;

    private SoundManager Sound => world.Sound;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_tune_replaces_the_old_and_keeps_the_volume()
    {
        Sound.PlayMusic("title");
        Sound.PlayMusic("title");
        Assert.Equal(["title"], speaker.Audible);

        // At volume 0 lobby starts but is not audible; Started later proves that raising the
        // volume did not start it again.
        Sound.MusicVolume = 0;
        Sound.PlayMusic("lobby");
        Assert.Empty(speaker.Audible);

        Sound.MusicVolume = 1;
        Assert.Equal(["lobby"], speaker.Audible);
        Assert.Equal(["title", "lobby"], speaker.Started);
    }

    [Fact]
    public void A_delayed_effect_starts_in_real_time_and_reports_its_end_once()
    {
        var ends = 0;
        // Stops game time, so only real time can use up the delay: 0.4 s falls short of 0.5, 0.6
        // passes it.
        world.Time.Scale = 0;
        Sound.PlayEffect("pop", delay: 0.5f, onEnd: () => ends++);

        world.Run(0.4f);
        Assert.Empty(speaker.Started);
        world.Run(0.2f);
        Assert.Equal(("pop", 0), (speaker.Audible.Single(), ends));

        speaker.Voices[0].Stop(0);
        world.Run(1);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The second b merges with the first, so d is the fourth clip under "shared" and pushes out a.
    /// "other" is older but has a different key.
    /// </summary>
    [Fact]
    public void Under_one_cap_the_oldest_effect_gives_way_and_simultaneous_copies_are_one()
    {
        Sound.PlayCapped("other");
        foreach (var clip in new[] { "a", "b", "b", "c", "d" })
        {
            Sound.PlayCapped(clip, "shared");
        }

        Assert.Equal(["other", "b", "c", "d"], speaker.Audible);
    }

    [Fact]
    public void Muted_effects_are_silent_but_still_end()
    {
        var ended = false;
        Sound.PlayEffect("hum", loop: true);
        Sound.EffectsMuted = true;
        Sound.StopAllEffects();

        Sound.PlayCapped("pop");
        Sound.PlayEffect("pop", onEnd: () => ended = true);
        world.Run();

        Assert.Empty(speaker.Audible);
        Assert.True(ended);
    }
}
