using Kessa.Core.Sound;
using Kessa.Engine.Audio;
using Kessa.Engine.Storage;
using Kessa.Sdl.Audio;

namespace Kessa.Tests.Baker.Audio;

public sealed class ShippedSoundTests
{
    private const int QuietestPeak = short.MaxValue / 20;
    private const int LoudestPeak = short.MaxValue * 9 / 10;

    [Fact]
    public void Every_effect_has_a_sound_that_neither_clips_nor_clicks() => Assert.All(SoundClips.ByIndex.Values, name =>
    {
        var left = LeftChannel(name);

        Assert.InRange(left.Max(Math.Abs), QuietestPeak, LoudestPeak);
        if (name.EndsWith("_loop", StringComparison.Ordinal))
        {
            AssertSeamless(left);
        }
        else
        {
            Assert.Equal((0, 0), (left[0], left[^1]));
        }
    });

    [Theory]
    [InlineData(Music.Title)]
    [InlineData(Music.Lobby)]
    [InlineData(Music.Level)]
    public void A_tune_is_long_and_loops_without_a_seam(string name)
    {
        var left = LeftChannel(name);

        Assert.True(left.Length >= 45 * WaveFormat.SampleRate);
        Assert.InRange(left.Max(Math.Abs), QuietestPeak, LoudestPeak);
        AssertSeamless(left);
    }

    /// <summary>The wave bends no more sharply at the join than it does just before and after.</summary>
    private static void AssertSeamless(int[] samples)
    {
        const int Reach = 200;

        int[] join = [.. samples[^Reach..], .. samples[..Reach]];
        var bends = join.Zip(join[1..], join[2..]).Select(run => Math.Abs(run.First - (2 * run.Second) + run.Third)).ToArray();
        Assert.InRange(bends[(Reach - 2)..Reach].Max(), 0, bends[..(Reach - 2)].Concat(bends[Reach..]).Max());
    }

    private static int[] LeftChannel(string name)
    {
        using var clip = WaveClip.Open(ContentFolder.Shipped.PathOf(WaveFormat.ResourceOf(name)));
        var samples = new short[clip.Frames * WaveFormat.Channels];
        clip.Read(0, samples);
        return [.. Enumerable.Range(0, clip.Frames).Select(frame => (int)samples[frame * WaveFormat.Channels])];
    }
}
