namespace Kessa.Engine.Audio;

/// <summary>
/// A world's music and effects, by clip name. It runs on real time, so a paused game still clicks and hums. Without an
/// <see cref="Output"/> it is silent and allocates nothing.
/// </summary>
public sealed class SoundManager(Faults faults)
{
    /// <summary>How many effects of one cap id sound at once.</summary>
    public const int CapLimit = 3;

    /// <summary>Copies of a clip that start closer together than this are heard as one, only louder.</summary>
    private const float RepeatSeconds = 0.03f;

    private readonly MusicPlayer music = new();
    private readonly List<PlayingSound> effects = [];

    public static SoundManager Instance => World.Current.Sound;

    /// <summary>Set it before anything plays.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>From 0 to 1. The tune keeps running at 0.</summary>
    public float MusicVolume
    {
        get => music.Volume;
        set => music.Volume = value;
    }

    /// <summary>While set, no new effect sounds. Those already sounding go on until <see cref="StopAllEffects"/>.</summary>
    public bool EffectsMuted { get; set; }

    private IAudioOutput? EffectOutput => EffectsMuted ? null : Output;

    /// <summary>Cross-fades to a looping tune. Asking for the tune that is playing changes nothing.</summary>
    public void PlayMusic(string name) => music.Play(name, Output);

    public void StopMusic() => music.Stop();

    /// <summary>Null when nothing will be heard. <paramref name="onEnd"/> is called even then, after the delay.</summary>
    public PlayingSound? PlayEffect(string clip, bool loop = false, float delay = 0, Action? onEnd = null)
    {
        if (EffectOutput is null && onEnd is null)
        {
            return null;
        }

        var isPlain = !loop && delay <= 0 && onEnd is null;
        return (isPlain ? FindJustStarted(clip) : null)
            ?? Add(new PlayingSound(clip) { Loop = loop, Delay = delay, OnEnd = onEnd });
    }

    /// <summary>
    /// Plays an effect under a cap; without a cap id, each clip is a group of its own. At the limit the oldest effect
    /// gives way, because the newest is the one that goes with what the player sees.
    /// </summary>
    public PlayingSound? PlayCapped(string clip, string? capId = null)
    {
        if (EffectOutput is null)
        {
            return null;
        }

        if (FindJustStarted(clip) is { } twin)
        {
            return twin;
        }

        capId = string.IsNullOrEmpty(capId) ? clip : capId;
        MakeRoomUnder(capId);
        return Add(new PlayingSound(clip) { CapId = capId });
    }

    public void StopAllEffects()
    {
        foreach (var effect in effects)
        {
            effect.Stop();
        }
    }

    internal void Step(float realSeconds)
    {
        // Backwards, so that an effect which an end callback starts is first stepped in the next frame.
        for (var index = effects.Count - 1; index >= 0; index--)
        {
            var effect = effects[index];
            effect.Step(realSeconds, EffectOutput);
            if (!effect.IsPlaying)
            {
                effects.RemoveAt(index);
                faults.Guard(effect.OnEnd);
            }
        }
    }

    private PlayingSound Add(PlayingSound effect)
    {
        effects.Add(effect);
        effect.Step(0, EffectOutput);
        return effect;
    }

    private PlayingSound? FindJustStarted(string clip)
    {
        foreach (var effect in effects)
        {
            if (effect is { IsPlaying: true, Loop: false, Delay: <= 0, Age: < RepeatSeconds } && effect.Clip == clip)
            {
                return effect;
            }
        }

        return null;
    }

    private void MakeRoomUnder(string capId)
    {
        var sounding = 0;
        for (var index = effects.Count - 1; index >= 0; index--)
        {
            if (effects[index].IsPlaying && effects[index].CapId == capId && ++sounding >= CapLimit)
            {
                effects[index].Stop();
            }
        }
    }
}
