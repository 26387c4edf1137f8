using Kessa.Editor.Session;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>Stacks rows downward from its node, which is the top-left corner.</summary>
internal sealed class Column(ChangeFeed feed, Node node, float width)
{
    private const float HeadingHeight = 16;
    private const float SectionGap = 10;
    private const float LineHeight = 15;

    public Node Node => node;

    public float Width => width;

    public float Height { get; private set; }

    public Row Row(float height = EditorTheme.RowHeight)
    {
        var row = new Row(feed, node, new Vector2(0, -Height - (height / 2)), new Vector2(width, height));
        Height += height + EditorTheme.Gap;
        return row;
    }

    /// <summary>Returns what is left of the heading's row.</summary>
    public Row Heading(string text)
    {
        Height += Height > 0 ? SectionGap : 0;
        var row = Row(HeadingHeight);
        row.Take(width * 2 / 3).Label(text.ToUpperInvariant(), EditorTheme.Heading);
        return row;
    }

    public void Note(string text, int lines = 1) =>
        Row(lines * LineHeight).Rest().Label(text, EditorTheme.Small with { Align = EditorTheme.LeftText.Align, Wraps = true });

    public void Grid<T>(IEnumerable<T> items, int columns, float rowHeight, Action<Spot, T> build)
    {
        foreach (var line in items.Chunk(columns))
        {
            var row = Row(rowHeight);
            Array.ForEach(line, item => build(row.Share(columns), item));
        }
    }

    /// <summary>A column that starts where this one has got to, and takes none of its height.</summary>
    public Column Branch(float drop = 0) => new(feed, node.AddChild("Column", new Vector2(0, -Height - drop)), width);

    /// <summary>A section below this column's rows that shows only while a condition holds.</summary>
    public Column When(Func<bool> condition)
    {
        var section = Branch(SectionGap);
        node.Add(new Follower(feed, () => section.Node.Active = condition()));
        return section;
    }

    /// <summary>Builds rows that depend on a list, and builds them again whenever the list has changed.</summary>
    public void Listing<T>(Func<IEnumerable<T>> list, Action<Column, IReadOnlyList<T>> build)
    {
        var host = Branch();
        List<T>? built = null;
        node.Add(new Follower(feed, () =>
        {
            if (built?.SequenceEqual(list()) != true)
            {
                built = [.. list()];
                host.Node.DestroyChildren();
                build(host.Branch(), built);
            }
        }));
    }
}
