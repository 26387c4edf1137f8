using Kessa.Engine;
using static Kessa.Engine.Audio.WaveFormat;

namespace Kessa.Baker.Audio.Synthesis;

/// <summary>Whooshes, crunches and rumbles: noise through a band-pass filter that follows the note.</summary>
internal static class NoiseSynth
{
    private const double HighestHertz = 14000;

    public static void Render(NoteShape note, double narrowness, RandomSource chance, Span<float> samples)
    {
        Filter first = new(), second = new();
        double level = 0;
        for (var start = 0; start < samples.Length; start += NoteShape.Block)
        {
            var time = (double)(start + NoteShape.Block) / SampleRate;
            var hertz = Math.Min(note.Hertz(time), HighestHertz);
            first.Tune(hertz, narrowness);
            second.Tune(hertz, narrowness);

            // A narrow band lets little through; this makes any band about as strong as a tone.
            var makeUp = Math.Sqrt(SampleRate * narrowness / hertz);
            var nextLevel = note.Level(time) * note.Remaining(time) * makeUp;
            for (var index = 0; index < NoteShape.Block; index++)
            {
                var band = second.Next(first.Next(chance.Range(-1f, 1f)).Band).Band;
                samples[start + index] = (float)(band * double.Lerp(level, nextLevel, (double)index / NoteShape.Block));
            }

            level = nextLevel;
        }
    }
}
