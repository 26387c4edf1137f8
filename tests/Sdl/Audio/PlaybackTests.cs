/*
 * Checks sound output without a device, by reading samples straight out of voices and the limiter.
 * The playback tests encode a few stereo frames into a temporary file, open it as a clip and pull
 * samples into a float array, two floats to a frame.
 */
using Kessa.Baker.Audio;
using Kessa.Sdl.Audio;

namespace Kessa.Tests.Sdl.Audio;

public sealed class PlaybackTests : IDisposable
{
    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Theory]
    [InlineData(false, new[] { 0.1, 0.2, 0.3 })]
    [InlineData(true, new[] { 0.1, 0.2, 0.3, 0.1, 0.2 })]
    public void A_voice_ends_with_its_clip_unless_it_loops(bool loop, double[] expected)
    {
        File.WriteAllBytes(file, WaveFile.Encode([new(0.1f), new(0.2f), new(0.3f)]));
        using var clip = WaveClip.Open(file);
        var voice = new ClipVoice(clip, loop, volume: 1);
        var samples = new float[10];

        // Ten floats hold five stereo frames. The plain voice fills three of them and ends, while
        // the looping one goes on with 0.1 and 0.2.
        var count = voice.Read(samples);

        Assert.Equal(expected, samples[..count].Chunk(2).Select(frame => Math.Round(frame[0], 3)));
        Assert.Equal(loop, voice.IsPlaying);
    }

    [Fact]
    public void A_stopped_voice_fades_out_and_cannot_be_turned_up_again()
    {
        // The clip loops, so only the stop can end this voice.
        File.WriteAllBytes(file, WaveFile.Encode([new(1)]));
        using var clip = WaveClip.Open(file);
        var voice = new ClipVoice(clip, loop: true, volume: 1);
        var samples = new float[2000];

        voice.Stop(fadeSeconds: 0.01f);
        voice.FadeTo(1, seconds: 0.01f);
        var heard = samples[..voice.Read(samples)];

        Assert.False(voice.IsPlaying);
        // Pairs each sample with the one after it, from full volume down to silence. No step may
        // rise or fall by more than 0.01, so a sudden cut fails, and so does hearing nothing.
        Assert.All(heard.Prepend(1).Zip(heard.Append(0)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01));
    }

    [Fact]
    public void A_file_that_is_cut_short_is_refused()
    {
        File.WriteAllBytes(file, WaveFile.Encode(new Vector2[100])[..^40]);

        Assert.Throws<InvalidDataException>(() => WaveClip.Open(file));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-3f, -Limiter.Ceiling)]
    public void The_limiter_touches_only_what_would_clip(float mixed, float expected)
    {
        // The limiter raises its input by Headroom, so dividing first makes the given value the
        // level it has to judge.
        float[] frame = [mixed / Limiter.Headroom, 0];

        new Limiter().Process(frame, channels: 2, sampleRate: 44100);

        Assert.Equal(expected, frame[0], tolerance: 0.001f);
    }
}
