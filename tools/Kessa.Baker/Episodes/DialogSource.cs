/*
 * Turns the sections of an episode's dialogs into table rows. Read settles which dialog a section
 * is, SpokenLines groups its entries into one small section per spoken line, and ReadLine makes a
 * row of each. Read then fills in the episode, dialog and sequence numbers, which ReadLine does
 * not know.
 */
using Kessa.Baker.Tables;
using Kessa.Core.Tables.Rows;

namespace Kessa.Baker.Episodes;

/// <summary>Reads an episode's dialogs.txt: a section for each dialog, and under each spoken line its translations.</summary>
internal static class DialogSource
{
    private const string FirstTalker = "MAIN_1";
    private const string SecondTalker = "MAIN_2";

    private static readonly string[] Sides = ["LEFT", "RIGHT"];
    private static readonly string[] Expressions = ["STATIC", "NORMAL", "HAPPY", "AMAZING"];

    private static readonly string[] Sounds =
    [
        .. from voice in (string[])["man", "woman"]
           from word in (string[])["ah", "really", "yep", "ok", "wow", "oups", "ready"]
           select $"{voice}_{word}",
    ];

    /// <summary>
    /// One list of the permitted words, so a line's directions may come in any order. ReadLine
    /// tells their kinds apart by the list a word is in, so the three lists must not share a word.
    /// </summary>
    private static readonly string[] Directions = [.. Sides, .. Expressions, .. Sounds];

    public static IReadOnlyList<PacketDataSpecDialog> Read(int episode, IReadOnlyList<SourceSection> sections, int[] objects)
    {
        var rows = new List<PacketDataSpecDialog>();
        foreach (var section in sections)
        {
            var number = NumberOf(section.Heading, objects);
            if (rows.Exists(row => row.ObjectIdx == number))
            {
                throw section.Heading.Error("This dialog is given twice.");
            }

            // Sequence starts again at 1 in each dialog.
            rows.AddRange(SpokenLines(section).Select((line, index) =>
                ReadLine(line) with { Episode = episode, ObjectIdx = number, Sequence = index + 1 }));
        }

        return rows;
    }

    /// <summary>
    /// The objects have to be read before the dialogs, because a number is accepted here if it
    /// belongs to one of them.
    /// </summary>
    private static int NumberOf(SourceEntry heading, int[] objects) => heading.Value switch
    {
        "opening" => PacketDataSpecDialog.Opening,
        "introduction" => PacketDataSpecDialog.Introduction,
        "closing" => PacketDataSpecDialog.Closing,
        _ when int.TryParse(heading.Value, out var index) && objects.Contains(index) => index,
        _ => throw heading.Error("A dialog is 'opening', 'introduction', 'closing' or the number of an object."),
    };

    /// <summary>Each spoken line as the heading of its translations.</summary>
    private static List<SourceSection> SpokenLines(SourceSection dialog)
    {
        var lines = new List<SourceSection>();
        foreach (var entry in dialog.Entries)
        {
            // A talker as the first word opens a new line. Any other entry is a translation of the
            // latest line, and an error if none is open yet.
            if (entry.Key.Split(' ')[0] is FirstTalker or SecondTalker)
            {
                lines.Add(new SourceSection(entry));
            }
            else
            {
                (lines.LastOrDefault() ?? throw entry.Error($"A line starts with {FirstTalker} or {SecondTalker}.")).Add(entry);
            }
        }

        return lines;
    }

    private static PacketDataSpecDialog ReadLine(SourceSection line)
    {
        var words = line.Heading.Key.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Choice gives a position in Directions. "MAIN_2 HAPPY man_wow" becomes RIGHT (from the
        // talker), HAPPY and man_wow; "MAIN_1" alone becomes LEFT, NORMAL and "0".
        var directions = words[1..].Select(word => Directions[line.Heading.Choice(word, Directions)]).ToList();
        var text = Translations.Of(line.Heading, line.Find, Translations.Names);
        line.RefuseUnknownKeys();
        return new PacketDataSpecDialog
        {
            Talker = words[0],
            Position = directions.Find(Sides.Contains) ?? (words[0] == FirstTalker ? "LEFT" : "RIGHT"),
            Expression = directions.Find(Expressions.Contains) ?? "NORMAL",
            Sound = directions.Find(Sounds.Contains) ?? "0",
            En = text.En,
            Ko = text.Ko,
            Ja = text.Ja,
            De = text.De,
            Es = text.Es,
            It = text.It,
            Pt = text.Pt,
            Fr = text.Fr,
        };
    }
}
