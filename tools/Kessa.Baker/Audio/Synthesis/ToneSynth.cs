/*
 * Adds a note to a sample buffer as a sum of sine waves, one for each overtone. Render walks the
 * buffer in blocks of NoteShape.Block samples: FindLevels works out the overtones' levels at the
 * end of the block, then AddWave ramps each wave there from the level at which the last block
 * ended. Phases and levels carry over from block to block, so the waves have no jumps at the
 * seams.
 */
using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Mallets, bells, strings and voices, as sums of sine waves.</summary>
internal static class ToneSynth
{
    private const double HighestHertz = 14000;
    private const double RollOffHertz = 4000;
    private const int VoiceHarmonics = 24;

    private static readonly Overtone[] VocalCords =
        [.. Enumerable.Range(1, VoiceHarmonics).Select(harmonic => new Overtone(harmonic, Math.Pow(harmonic, -0.9)))];

    /// <summary>
    /// The buffer's length has to be a multiple of NoteShape.Block, or the last Slice throws. Waves
    /// are added to what the buffer already holds.
    /// </summary>
    public static void Render(NoteShape note, Span<float> samples)
    {
        var overtones = note.Instrument.Vowels is null ? note.Instrument.Overtones : VocalCords;
        // One is the point at angle zero, whose sine is zero, so every wave sets out from silence.
        var phases = Array.ConvertAll(overtones, _ => Complex.One);
        var levels = new double[overtones.Length];
        var nextLevels = new double[overtones.Length];
        for (var start = 0; start < samples.Length; start += NoteShape.Block)
        {
            var time = (double)(start + NoteShape.Block) / SampleRate;
            var hertz = note.Hertz(time);
            FindLevels(note, overtones, time, hertz, nextLevels);
            for (var index = 0; index < overtones.Length; index++)
            {
                var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz * overtones[index].Ratio / SampleRate);
                AddWave(samples.Slice(start, NoteShape.Block), ref phases[index], turn, levels[index], nextLevels[index]);
            }

            (levels, nextLevels) = (nextLevels, levels);
        }
    }

    private static void FindLevels(NoteShape note, Overtone[] overtones, double time, double hertz, double[] levels)
    {
        Vector3? mouth = note.Instrument.Vowels is { } vowels
            ? Mouth.Shape(vowels, note.Progress(time)) * (float)note.Instrument.Throat
            : null;
        double power = 0;
        for (var index = 0; index < overtones.Length; index++)
        {
            var (ratio, level) = overtones[index];
            level *= mouth is { } formants ? Mouth.Gain(formants, hertz * ratio) : 1;
            // Summed before decay and roll-off are applied, because the scale below would
            // otherwise cancel them out.
            power += level * level;
            // Fades overtones out between 10000 and 14000 Hz: one at 13000 Hz keeps (14000 -
            // 13000) / 4000 = 0.25 of its level.
            var rollOff = Math.Clamp((HighestHertz - (hertz * ratio)) / RollOffHertz, 0, 1);
            levels[index] = level * note.Remaining(time, ratio) * rollOff;
        }

        // Every instrument and vowel starts out equally strong, so the gains in a recipe mean the same for all of them.
        var scale = note.Level(time) / Math.Sqrt(power);
        for (var index = 0; index < levels.Length; index++)
        {
            levels[index] *= scale;
        }
    }

    /// <summary>Turning a point around the unit circle is far cheaper than a sine for each sample.</summary>
    private static void AddWave(Span<float> block, ref Complex phase, Complex turn, double fromLevel, double toLevel)
    {
        var (x, y) = (phase.Real, phase.Imaginary);
        var (cos, sin) = (turn.Real, turn.Imaginary);
        // The ramp ends one step short of toLevel, which is the level of the next block's first
        // sample.
        var slope = (toLevel - fromLevel) / block.Length;
        for (var index = 0; index < block.Length; index++)
        {
            block[index] += (float)(y * (fromLevel + (slope * index)));
            (x, y) = ((x * cos) - (y * sin), (x * sin) + (y * cos));
        }

        phase = new Complex(x, y);
    }
}
