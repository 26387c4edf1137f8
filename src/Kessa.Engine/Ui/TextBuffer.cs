using System.Globalization;
using Kessa.Engine.Input;

namespace Kessa.Engine.Ui;

/// <summary>
/// One line of text being edited. The caret moves by whole letters, so it never splits an accent or a surrogate pair.
/// </summary>
internal sealed class TextBuffer(TextContent content)
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the same as the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int MaxLength { get; set; } = int.MaxValue;

    private int SelectionStart => Math.Min(Caret, Mark);

    private int SelectionEnd => Math.Max(Caret, Mark);

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool selects) => (Caret, Mark) = (index, selects ? Mark : index);

    public int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    /// <summary>
    /// Puts in, over the selection, those letters of a text that are allowed and that fit. False when a letter was left
    /// out because the text had reached <see cref="MaxLength"/>.
    /// </summary>
    public bool Insert(string typed)
    {
        var fits = true;
        var letters = StringInfo.GetTextElementEnumerator(typed);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            var result = Text[..SelectionStart] + letter + Text[SelectionEnd..];
            if (char.IsControl(letter[0]) || !Allows(result))
            {
                continue;
            }

            if (new StringInfo(result).LengthInTextElements > MaxLength)
            {
                fits = false;
                continue;
            }

            MoveTo(SelectionStart + letter.Length, false);
            Text = result;
        }

        return fits;
    }

    /// <summary>Edits by a key. False when a paste did not all fit.</summary>
    public bool Apply(Key key, KeyModifiers modifiers, IClipboard clipboard)
    {
        var selects = modifiers.HasFlag(KeyModifiers.Shift);
        var collapses = Caret != Mark && !selects;
        var isCommand = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Left:
                MoveTo(collapses ? SelectionStart : Before(Caret), selects);
                break;
            case Key.Right:
                MoveTo(collapses ? SelectionEnd : After(Caret), selects);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, selects);
                break;
            case Key.Backspace or Key.Delete:
                if (Caret == Mark)
                {
                    Mark = key == Key.Delete ? After(Caret) : Before(Caret);
                }

                DeleteSelection();
                break;
            case Key.A when isCommand:
                SelectAll();
                break;
            case Key.C when isCommand && Caret != Mark:
                clipboard.Text = Text[SelectionStart..SelectionEnd];
                break;
            case Key.X when isCommand && Caret != Mark:
                clipboard.Text = Text[SelectionStart..SelectionEnd];
                DeleteSelection();
                break;
            case Key.V when isCommand:
                return Insert(clipboard.Text);
        }

        return true;
    }

    private int Before(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    private void DeleteSelection()
    {
        Text = Text[..SelectionStart] + Text[SelectionEnd..];
        MoveTo(SelectionStart, false);
    }

    private bool Allows(string text)
    {
        var unsigned = text.StartsWith('-') ? text[1..] : text;
        var point = content == TextContent.Decimal ? unsigned.IndexOf('.') : -1;
        var digits = point < 0 ? unsigned : unsigned.Remove(point, 1);
        return content == TextContent.Any || digits.All(char.IsAsciiDigit);
    }
}
