/*
 * Checks that the player's sound options govern new sounds as well as those already requested.
 */
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Tests.Support;

namespace Kessa.Tests.Core.Sound;

public sealed class SoundOptionsTests
{
    [Fact]
    public void The_options_rule_the_sound_from_loading_onwards()
    {
        using var world = new World();
        var speaker = new FakeSpeaker();
        world.Sound.Output = speaker;
        // Set before Options is first read here, so the music begins switched off.
        world.Preferences.SetInt("SoundBGM", 0);
        var options = PlayerDataManager.Instance.Options;

        world.Sound.PlayMusic(Music.Title);
        SoundSFX.Play(SFXIndex.RainbowBombLoop, loop: true);
        Assert.Equal([SoundClips.ByIndex[SFXIndex.RainbowBombLoop]], speaker.Audible);

        options.IsOnSoundBgm = true;
        options.IsOnSoundEffect = false;
        SoundSFX.Play(SFXIndex.ButtonClick);
        // The title music is heard without a second PlayMusic, and the running loop falls silent.
        Assert.Equal([Music.Title], speaker.Audible);
    }
}
