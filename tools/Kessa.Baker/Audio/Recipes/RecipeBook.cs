/*
 * Interprets statements in order, so a name must be defined above the line that plays it. A
 * pattern or clip line opens a block, and the play lines below it add their notes to that block's
 * list. Instruments and patterns stay in the book between calls to Read, while clips are returned
 * and not kept. A clip is checked only after the last line, when its notes are complete.
 */
using Kessa.Baker.Audio.Synthesis;

namespace Kessa.Baker.Audio.Recipes;

/// <summary>Reads recipe files. The instruments and patterns of one are known to those read after it.</summary>
public sealed class RecipeBook
{
    private const double DefaultLoudness = -20;
    private const double DefaultRoom = 0.15;
    private const double DefaultTail = 0.7;

    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly Dictionary<string, List<Note>> patterns = [];

    /// <summary>Returns the clips that the text describes.</summary>
    public List<ClipRecipe> Read(string file, string text)
    {
        List<(Word Name, ClipRecipe Recipe)> clips = [];
        // The list that play lines add to; null before the first block and after an instrument.
        List<Note>? block = null;
        foreach (var line in Statement.Parse(file, text))
        {
            switch (line.Keyword.Text)
            {
                case "instrument":
                    instruments[NewName(line.Name)] = InstrumentReader.Read(line, new Instrument());
                    block = null;
                    break;
                case "pattern":
                    // The dictionary and block share one list, so the play lines that follow fill
                    // the stored pattern. Playing a pattern copies the notes it has at that
                    // moment.
                    patterns[NewName(line.Name)] = block = [];
                    break;
                case "clip":
                    // The recipe holds this same list, still empty at this point.
                    clips.Add((line.Name, ReadClip(line, block = [])));
                    break;
                case "play":
                    (block ?? throw line.Keyword.Error("'play' belongs under a clip or a pattern")).AddRange(ReadPlay(line));
                    break;
                default:
                    throw line.Keyword.Error($"expected instrument, pattern, clip or play, not '{line.Keyword.Text}'");
            }

            // Has to come after the case has taken its options, or valid ones would be reported as
            // unknown.
            line.RejectLeftovers();
        }

        return [.. clips.Select(clip => Checked(clip.Name, clip.Recipe))];
    }

    private static ClipRecipe ReadClip(Statement line, List<Note> notes) => new(line.Name.Text, notes)
    {
        Line = line.Name.Line,
        SecondsPerUnit = 60 / (line.Take("bpm", 20, 400) ?? 60),
        Loop = line.Take("loop", 0.1, 1000),
        Loudness = line.Take("loudness", -50, -6) ?? DefaultLoudness,
        Room = line.Take("room", 0, 1) ?? DefaultRoom,
        Tail = line.Take("tail", 0.1, 5) ?? DefaultTail,
    };

    private static ClipRecipe Checked(Word name, ClipRecipe clip)
    {
        if (!name.Text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
        {
            throw name.Error("a clip's name is made of letters, digits, _ and -");
        }

        if (clip.Notes.Count == 0)
        {
            throw name.Error($"the clip '{name.Text}' plays nothing");
        }

        // Both values are in the clip's units. With loop=8 a note at 7.9 passes and one at 8 is
        // refused. Without a loop the comparison with null is false, so nothing is refused.
        return clip.Notes.Any(note => note.Start >= clip.Loop)
            ? throw name.Error($"a note of '{name.Text}' starts after its loop has ended")
            : clip;
    }

    private List<Note> ReadPlay(Statement line) =>
        instruments.TryGetValue(line.Name.Text, out var instrument) ? PlayReader.Read(line, instrument)
        : patterns.TryGetValue(line.Name.Text, out var pattern) ? PlayReader.Read(line, pattern)
        : throw line.Name.Error($"there is no instrument or pattern called '{line.Name.Text}'");

    /// <summary>
    /// Instruments and patterns share one set of names, so the order of the lookups in ReadPlay
    /// does not matter.
    /// </summary>
    private string NewName(Word name) => instruments.ContainsKey(name.Text) || patterns.ContainsKey(name.Text)
        ? throw name.Error($"the name '{name.Text}' is taken")
        : name.Text;
}
