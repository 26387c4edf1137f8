namespace Kessa.Engine.Audio;

/// <summary>One clip sounding on an <see cref="IAudioOutput"/>.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void FadeTo(float volume, float seconds);

    /// <summary>Fades to silence and ends.</summary>
    void Stop(float fadeSeconds);
}
