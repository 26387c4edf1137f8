using Kessa.Engine;
using Kessa.Engine.Audio;

namespace Kessa.Tests.Support;

/// <summary>An audio output that remembers what it was asked to play. A voice sounds until it is stopped.</summary>
internal sealed class FakeSpeaker : IAudioOutput
{
    public List<Voice> Voices { get; } = [];

    public IEnumerable<string> Started => Voices.Select(voice => voice.Clip);

    public IEnumerable<string> Audible =>
        Voices.Where(voice => voice is { IsPlaying: true, Volume: > 0 }).Select(voice => voice.Clip);

    public IAudioVoice Start(string clip, bool loop, float volume)
    {
        Voices.Add(new Voice(clip) { Volume = volume, Loops = loop, StartedAt = World.Current.Time.Elapsed });
        return Voices[^1];
    }

    internal sealed class Voice(string clip) : IAudioVoice
    {
        public string Clip => clip;

        public float Volume { get; set; }

        public bool Loops { get; init; }

        /// <summary>The world's game time when it was asked for.</summary>
        public double StartedAt { get; init; }

        public bool IsPlaying { get; private set; } = true;

        public void FadeTo(float volume, float seconds) => Volume = volume;

        public void Stop(float fadeSeconds) => IsPlaying = false;
    }
}
