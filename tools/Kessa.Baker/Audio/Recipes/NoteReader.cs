/*
 * Converts words into timed chords. Read walks them once with a running time: a note or rest moves
 * it on by its length, 1 if none is given, and a bar line only checks the time since the last one.
 * A chord splits at '+' into notes, and a note at '>' into the pitches of its glide.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Kessa.Baker.Audio.Synthesis;

namespace Kessa.Baker.Audio.Recipes;

/// <summary>Reads a row of notes such as <c>C5 E5:2 r | C4+E4 G4&gt;C5:3</c>.</summary>
internal static partial class NoteReader
{
    private const string Rest = "r";
    /// <summary>
    /// A letter's index is its distance above C in semitones, and the dots hold the places of the
    /// sharps: E is 4, B is 11.
    /// </summary>
    private const string Semitones = "C.D.EF.G.A.B";
    /// <summary>
    /// Fractional lengths do not add up exactly: ten steps of 0.1 make slightly less than 1.
    /// </summary>
    private const double Tolerance = 1e-6;

    /// <summary>The steps that sound, and the length of the whole row, both counted in steps.</summary>
    public static (List<Step> Steps, double Length) Read(IEnumerable<Word> words)
    {
        List<Step> steps = [];
        double time = 0, barStart = 0;
        double? firstBar = null;
        foreach (var word in words)
        {
            if (word.Text == Statement.BarLine)
            {
                var bar = time - barStart;
                // The first bar that is not empty sets the length for the rest. Leading or doubled
                // bar lines are passed over, and an unclosed last bar is not checked.
                if (bar > 0 && Math.Abs(bar - (firstBar ??= bar)) > Tolerance)
                {
                    throw word.Error(FormattableString.Invariant($"a bar of {bar} steps follows bars of {firstBar}"));
                }

                barStart = time;
                continue;
            }

            var (chord, length) = word.Split(':') is [var head, var tail] ? (head, tail.ToNumber(0.01, 256)) : (word, 1);
            if (chord.Text != Rest)
            {
                steps.Add(new Step(time, length, [.. chord.Split('+').Select(ReadGlide)]));
            }

            time += length;
        }

        return (steps, time);
    }

    private static double[] ReadGlide(Word word) => [.. word.Split('>').Select(ReadPitch)];

    private static double ReadPitch(Word word)
    {
        if (word.Text is [>= '0' and <= '9', ..])
        {
            return Pitch.FromHertz(word.ToNumber(20, 16000));
        }

        if (!NoteName().IsMatch(word.Text))
        {
            throw word.Error($"'{word.Text}' is not a note such as C4, F#3 or Bb5, nor a frequency");
        }

        var octave = int.Parse(word.Text[^1..], CultureInfo.InvariantCulture);
        var accidental = word.Text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // With 12 semitones to the octave, C4 is 60 and Bb5 is 6 * 12 + 11 - 1 = 82. Cb4 comes to
        // 59, the same as B3.
        return ((octave + 1) * Pitch.Octave) + Semitones.IndexOf(word.Text[0]) + accidental;
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();

    /// <summary>A chord of one or more notes, each a list of the pitches that it glides through.</summary>
    public sealed record Step(double Start, double Length, double[][] Chord);
}
