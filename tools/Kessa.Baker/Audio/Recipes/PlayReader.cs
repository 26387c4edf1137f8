/*
 * Both Read methods let Place turn the row into cues, then fill each cue with sound. An instrument
 * gives one note for each cue. A pattern gives a full copy of its notes, moved by the cue's start,
 * transposed by its first pitch less middle C, with gain and pan added; the cue's length plays no
 * part.
 */
using Kessa.Baker.Audio.Synthesis;
using Kessa.Engine;

namespace Kessa.Baker.Audio.Recipes;

/// <summary>Turns a <c>play</c> statement into notes.</summary>
internal static class PlayReader
{
    private const double DefaultStep = 0.1;

    public static List<Note> Read(Statement line, Instrument instrument)
    {
        instrument = InstrumentReader.Read(line, instrument);
        // Replaces the written length of every note and, unlike that length, is not multiplied by
        // step.
        var hold = line.Take("hold", 0.005, 256);
        return
        [
            .. Place(line).Select(cue => new Note(instrument, cue.Start, hold ?? cue.Length, cue.Pitches, cue.Gain, cue.Pan)),
        ];
    }

    /// <summary>A pattern sounds as written when it is played at middle C; any other note transposes it.</summary>
    public static List<Note> Read(Statement line, IReadOnlyList<Note> pattern) =>
    [
        .. Place(line).SelectMany(cue => pattern.Select(note => note with
        {
            Start = cue.Start + note.Start,
            Pitches = [.. note.Pitches.Select(pitch => pitch + cue.Pitches[0] - Pitch.MiddleC)],
            Gain = cue.Gain + note.Gain,
            Pan = cue.Pan + note.Pan,
        })),
    ];

    private static List<Cue> Place(Statement line)
    {
        var words = line.TakeWords();
        // Without notes the row is a single C4, which plays a pattern as written.
        var (steps, length) = NoteReader.Read(words.Count > 0 ? words : [line.Name with { Text = "C4" }]);
        var at = line.Take("at", 0, 1000) ?? 0;
        var step = line.Take("step", 0.001, 256) ?? DefaultStep;
        // A fraction is cut off: 2.7 plays twice.
        var repeat = (int)(line.Take("repeat", 1, 512) ?? 1);
        var strum = line.Take("strum", 0, 1) ?? 0;
        var transpose = line.Take("transpose", -48, 48) ?? 0;
        var gain = line.Take("gain", -60, 24) ?? 0;
        var fade = line.Take("fade", -60, 24) ?? 0;
        var pan = line.Take("pan", -1, 1) ?? 0;
        var spread = (float)(line.Take("spread", 0, 1) ?? 0);
        var loose = (float)(line.Take("loose", 0, 12) ?? 0);

        // Seeded by the row itself, so that editing one line never changes the sound of another.
        var chance = new RandomSource((ulong)(steps.Count * repeat));
        // With at=1, step=0.1 and a row of 4 steps, a chord on step 2 of the second round has
        // position 6 and starts at 1.6. Strum delays each further note of a chord and is not
        // scaled by step. Fade grows with position, so -12 has taken off 6 dB halfway through. The
        // order of the clauses and of the two draws decides which random value a note gets.
        return
        [
            .. from round in Enumerable.Range(0, repeat)
               from chord in steps
               from note in chord.Chord.Index()
               let position = (round * length) + chord.Start
               select new Cue(
                   at + (position * step) + (note.Index * strum),
                   chord.Length * step,
                   [.. note.Item.Select(pitch => pitch + transpose)],
                   gain + (fade * position / (length * repeat)) - chance.Range(0, loose),
                   pan + chance.Range(-spread, spread)),
        ];
    }

    /// <summary>
    /// Start and Length are in the clip's units, not seconds. Pan may pass 1 or -1 here, as
    /// ClipRenderer clamps it.
    /// </summary>
    private sealed record Cue(double Start, double Length, double[] Pitches, double Gain, double Pan);
}
