/*
 * Keeps two stored switches, both on until the player changes them, and pushes both to the sound
 * manager at construction and after each change.
 */
using Kessa.Engine.Audio;

namespace Kessa.Core.Player;

/// <summary>Whether the player wants music and sound effects. The sound manager follows at once.</summary>
public sealed class SoundOptions
{
    private readonly StoredFlag music;
    private readonly StoredFlag effects;
    private readonly SoundManager sound;

    internal SoundOptions(PlayerContext context)
    {
        music = context.Flag("SoundBGM", true);
        effects = context.Flag("SoundEffect", true);
        sound = context.Sound;
        Apply();
    }

    public bool IsOnSoundBgm { get => music.Value; set => Set(music, value); }

    public bool IsOnSoundEffect { get => effects.Value; set => Set(effects, value); }

    private void Set(StoredFlag option, bool isOn)
    {
        // Stored first, because Apply reads both flags back through their properties.
        option.Value = isOn;
        Apply();
    }

    private void Apply()
    {
        sound.MusicVolume = IsOnSoundBgm ? 1 : 0;
        sound.EffectsMuted = !IsOnSoundEffect;
        // Also runs when only the music is switched while effects are off.
        if (sound.EffectsMuted)
        {
            sound.StopAllEffects();
        }
    }
}
