namespace Kessa.Engine.Audio;

/// <summary>Loops one tune at a time and cross-fades from each to the next.</summary>
internal sealed class MusicPlayer
{
    private const float CrossFadeSeconds = 0.8f;

    private IAudioVoice? voice;
    private IAudioVoice? outgoing;

    public string? Current { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.FadeTo(field, PlayingSound.CutSeconds);
            outgoing?.Stop(PlayingSound.CutSeconds);
        }
    } = 1;

    public void Play(string name, IAudioOutput? output)
    {
        if (name == Current)
        {
            return;
        }

        Current = name;
        outgoing?.Stop(PlayingSound.CutSeconds);
        outgoing = voice;
        outgoing?.Stop(CrossFadeSeconds);

        // Out of silence a tune starts on its first beat; only over another tune does it fade in.
        voice = output?.Start(name, loop: true, volume: 0);
        voice?.FadeTo(Volume, outgoing is null ? PlayingSound.CutSeconds : CrossFadeSeconds);
    }

    public void Stop()
    {
        voice?.Stop(PlayingSound.CutSeconds);
        outgoing?.Stop(PlayingSound.CutSeconds);
        voice = outgoing = null;
        Current = null;
    }
}
