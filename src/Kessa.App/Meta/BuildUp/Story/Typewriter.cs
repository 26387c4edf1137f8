using System.Globalization;
using Kessa.App.Theme;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.BuildUp.Story;

/// <summary>Shows a text letter by letter, each in the place that it will keep when the text is whole.</summary>
internal sealed class Typewriter(Node parent, Vector2 centre, Vector2 box)
{
    private const float SmallestType = 14;

    private static readonly TextStyle Style = TextStyles.Body with { Size = 31, Align = TextAlign.Left };

    private readonly Label label = parent.AddText("", Style, centre, new Vector2(box.X, 0));
    private string whole = "";
    private int typed;

    public bool IsComplete => typed == whole.Length;

    public void Load(string text)
    {
        (label.Text, label.Style, typed) = ("", Style, 0);
        while (HeightOf(text) > box.Y && label.Style.Size > SmallestType)
        {
            label.Style = label.Style with { Size = Math.Max(SmallestType, label.Style.Size - 2) };
        }

        // The lines are broken beforehand, or a word would start on one line and jump to the next as it grew.
        whole = text.Split(' ')
            .Aggregate((done, word) => done + (HeightOf($"{done} {word}") > HeightOf(done) ? '\n' : ' ') + word);
    }

    public void TypeLetter()
    {
        typed += StringInfo.GetNextTextElementLength(whole, typed);
        label.Text = whole[..typed].TrimEnd();
        label.Node.Position = centre + new Vector2(0, (HeightOf(whole) - HeightOf(label.Text)) / 2);
    }

    private float HeightOf(string text) => label.World.Renderer?.Measure(text, label.Style, box.X).Y ?? 0;
}
