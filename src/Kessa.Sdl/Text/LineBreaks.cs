namespace Kessa.Sdl.Text;

/// <summary>Where a line may end.</summary>
internal static class LineBreaks
{
    private const char ZeroWidthSpace = '\u200B';
    private const string NeverFirst = " 、。，．・：；！？）」』】》〉…ー〜～々ゃゅょっぁぃぅぇぉャュョッァィゥェォ!?,.:;)%ๆ";
    private const string NeverLast = "（「『【《〈(";

    // Thai has no spaces between words, but these vowels always open a syllable, and those always close one.
    private const string ThaiOpeners = "เแโใไ";
    private const string ThaiClosers = "ะำๆ";

    /// <summary>Cuts a paragraph into the pieces that stay together, each with the spaces that follow it.</summary>
    public static IEnumerable<string> Words(string paragraph)
    {
        // A syllable's edge may lie inside a word, so it serves only where the writer has marked no phrases.
        var cutsSyllables = !paragraph.Contains(' ');
        var start = 0;
        for (var i = 1; i < paragraph.Length; i++)
        {
            if (MayBreak(paragraph[i - 1], paragraph[i], cutsSyllables))
            {
                yield return paragraph[start..i];
                start = i;
            }
        }

        yield return paragraph[start..];
    }

    private static bool MayBreak(char before, char after, bool cutsSyllables) =>
        !NeverFirst.Contains(after) && !NeverLast.Contains(before)
        && (before is ' ' or ZeroWidthSpace
            || (before == '-' && char.IsLetter(after))
            || Scripts.IsIdeographic(before) || Scripts.IsIdeographic(after)
            || (cutsSyllables && (ThaiOpeners.Contains(after) || ThaiClosers.Contains(before))));
}
