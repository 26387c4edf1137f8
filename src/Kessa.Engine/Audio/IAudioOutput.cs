namespace Kessa.Engine.Audio;

/// <summary>Where sound comes out.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; null when the clip is unknown or every channel is taken.</summary>
    IAudioVoice? Start(string clip, bool loop, float volume);
}
