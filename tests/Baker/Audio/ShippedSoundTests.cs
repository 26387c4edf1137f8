/*
 * Checks the shipped sound files themselves for level, clean ends, seamless loops and a centred
 * wave. LeftChannel loads a clip from the shipped content, and the measurements are made on those
 * samples alone. Effects are judged by their loudest moment, tunes by their average over the whole
 * length.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Audio;
using Kessa.Engine.Storage;
using Kessa.Sdl.Audio;

namespace Kessa.Tests.Baker.Audio;

public sealed class ShippedSoundTests
{
    /// <summary>
    /// Peaks in sample units: about 1638 at the least, so a nearly silent file fails, and 29490 at
    /// the most, which leaves a tenth of the range free.
    /// </summary>
    private const int QuietestPeak = short.MaxValue / 20;
    private const int LoudestPeak = short.MaxValue * 9 / 10;

    /// <summary>The loudest fifth of a second of an effect, in decibels of full scale: heard over the music, never blaring.</summary>
    private const double QuietestEffect = -38;
    private const double LoudestEffect = -14;

    /// <summary>The tunes sit under the effects, and close enough to each other that a change of scene does not jump.</summary>
    private const double QuietestTune = -32;
    private const double LoudestTune = -20;
    private const double TuneSpread = 4;

    /// <summary>
    /// An effect that plays once must begin and end on a sample of exactly zero, since a jump from
    /// or to silence clicks. Names ending in _loop are judged at their join instead.
    /// </summary>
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

    [Fact]
    public void Effects_and_tunes_are_loud_enough_to_hear_and_none_stands_out()
    {
        // The window is a fifth of a second, so a short, sharp effect is not made to look quiet by
        // its fading tail.
        Assert.All(SoundClips.ByIndex.Values, name =>
            Assert.InRange(LoudestWindow(LeftChannel(name), WaveFormat.SampleRate / 5), QuietestEffect, LoudestEffect));

        var tunes = new[] { Music.Title, Music.Lobby, Music.Level }.Select(name => Decibels(LeftChannel(name))).ToList();
        Assert.All(tunes, tune => Assert.InRange(tune, QuietestTune, LoudestTune));
        Assert.InRange(tunes.Max() - tunes.Min(), 0, TuneSpread);
    }

    /// <summary>
    /// The average of a centred wave is near zero; up to one hundredth of full scale is accepted.
    /// </summary>
    [Fact]
    public void No_sound_is_pushed_off_centre_by_a_constant_offset() =>
        Assert.All([.. SoundClips.ByIndex.Values, Music.Title, Music.Lobby, Music.Level], name =>
            Assert.InRange(Math.Abs(LeftChannel(name).Average()), 0, short.MaxValue / 100.0));

    /// <summary>
    /// Tries a window at every quarter of its length, so neighbouring ones overlap. A clip shorter
    /// than the window is measured once, as a whole.
    /// </summary>
    private static double LoudestWindow(int[] samples, int window) =>
        Enumerable.Range(0, Math.Max(1, samples.Length - window + 1))
            .Where(start => start % (window / 4) == 0)
            .Max(start => Decibels(samples.AsSpan(start, Math.Min(window, samples.Length - start)).ToArray()));

    /// <summary>
    /// The mean square against full scale: a constant full-scale signal gives 0, and a full-scale
    /// sine about -3. Pure silence gives minus infinity and so falls below every lower limit.
    /// </summary>
    private static double Decibels(int[] samples) =>
        10 * Math.Log10(samples.Average(sample => (double)sample * sample) / ((double)short.MaxValue * short.MaxValue));

    /// <summary>The wave bends no more sharply at the join than it does just before and after.</summary>
    private static void AssertSeamless(int[] samples)
    {
        const int Reach = 200;

        // The end of the clip followed by its beginning, as a loop plays it. The clip needs at
        // least 200 samples.
        int[] join = [.. samples[^Reach..], .. samples[..Reach]];
        // The second difference of three neighbouring samples: 0 on a straight slope, large at a
        // kink. For 0, 10, 20 it is 0, and for 0, 10, 0 it is 20.
        var bends = join.Zip(join[1..], join[2..]).Select(run => Math.Abs(run.First - (2 * run.Second) + run.Third)).ToArray();
        // The last sample has index 199 and the first one index 200, so only the bends at 198 and
        // 199 span the join. The sharper of the two may not exceed the sharpest of the others.
        Assert.InRange(bends[(Reach - 2)..Reach].Max(), 0, bends[..(Reach - 2)].Concat(bends[Reach..]).Max());
    }

    private static int[] LeftChannel(string name)
    {
        using var clip = WaveClip.Open(ContentFolder.Shipped.PathOf(WaveFormat.ResourceOf(name)));
        var samples = new short[clip.Frames * WaveFormat.Channels];
        clip.Read(0, samples);
        // The channels are interleaved, so the first sample of each frame is taken. Widening to
        // int lets Math.Abs take -32768, which would overflow as a short.
        return [.. Enumerable.Range(0, clip.Frames).Select(frame => (int)samples[frame * WaveFormat.Channels])];
    }
}
