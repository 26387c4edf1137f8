using Kessa.Editor.Session;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>Hands out the spots of one row, from left to right.</summary>
internal sealed class Row(ChangeFeed feed, Node parent, Vector2 leftMiddle, Vector2 size)
{
    private float used;

    public Spot Take(float width)
    {
        var node = parent.AddChild("Spot", leftMiddle + new Vector2(used + (width / 2), 0), size with { X = width });
        used += width + EditorTheme.Gap;
        return new Spot(feed, node);
    }

    /// <summary>One of so many equal parts of the whole row.</summary>
    public Spot Share(int parts) => Take(((size.X + EditorTheme.Gap) / parts) - EditorTheme.Gap);

    public Spot Square() => Take(size.Y);

    public Spot Rest() => Take(size.X - used);

    /// <summary>Writes a label, and returns this row for the control that it names.</summary>
    public Row Caption(string text, float width)
    {
        Take(width).Label(text);
        return this;
    }

    public Row Skip(float width)
    {
        used += width;
        return this;
    }
}
