using Kessa.Engine.Audio;

namespace Kessa.Sdl.Audio;

/// <summary>
/// One pass (or endless passes) through a clip. The game's thread steers it and the audio thread reads it. The volume
/// moves sample by sample: changed once a buffer, it would crackle.
/// </summary>
public sealed class ClipVoice(WaveClip clip, bool loop, float volume) : IAudioVoice
{
    private readonly Lock gate = new();
    private float volume = volume;
    private Fade fade = new(volume, Step: 0, EndsVoice: false);
    private int position;
    private volatile bool isPlaying = true;

    public bool IsPlaying => isPlaying;

    public void FadeTo(float volume, float seconds) => StartFade(volume, seconds, endsVoice: false);

    public void Stop(float fadeSeconds) => StartFade(0, fadeSeconds, endsVoice: true);

    /// <summary>Writes the next samples and says how many: fewer than fit only when the voice has ended.</summary>
    public int Read(Span<float> samples)
    {
        Span<short> raw = stackalloc short[samples.Length];
        var written = 0;
        while (isPlaying && written < samples.Length)
        {
            var count = Math.Min(samples.Length - written, (clip.Frames - position) * WaveFormat.Channels);
            try
            {
                clip.Read(position, raw[..count]);
            }
            catch (IOException)
            {
                // The disk went away under a tune. Thrown on the audio thread, this would end the whole game.
                isPlaying = false;
                break;
            }

            var fadedOut = ApplyVolume(raw[..count], samples[written..]);
            written += count;
            position = (position + (count / WaveFormat.Channels)) % clip.Frames;
            isPlaying = !fadedOut && (loop || position != 0);
        }

        return written;
    }

    private void StartFade(float target, float seconds, bool endsVoice)
    {
        lock (gate)
        {
            if (endsVoice || !fade.EndsVoice)
            {
                fade = new Fade(target, Math.Abs(target - volume) / Math.Max(1, seconds * WaveFormat.SampleRate), endsVoice);
            }
        }
    }

    private bool ApplyVolume(ReadOnlySpan<short> raw, Span<float> samples)
    {
        lock (gate)
        {
            for (var index = 0; index < raw.Length; index += WaveFormat.Channels)
            {
                volume += Math.Clamp(fade.Target - volume, -fade.Step, fade.Step);
                var scale = volume / short.MaxValue;
                samples[index] = raw[index] * scale;
                samples[index + 1] = raw[index + 1] * scale;
            }

            return fade.EndsVoice && volume <= 0;
        }
    }

    private readonly record struct Fade(float Target, float Step, bool EndsVoice);
}
