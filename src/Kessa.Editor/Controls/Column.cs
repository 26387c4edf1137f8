using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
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

    /// <summary>A titled plate in the middle of a node; its rows go below the title.</summary>
    public static Column Card(ChangeFeed feed, Node parent, Vector2 size, string title)
    {
        const float Margin = 20;
        parent.AddSprite("editor/plate", size: size + new Vector2(2)).Tint = EditorTheme.Control;
        var card = new Spot(feed, parent.AddChild("Card", size: size));
        card.Plate(EditorTheme.Panel);
        var column = card.Stack(Margin);
        column.Row().Rest().Label(title, EditorTheme.Heading with { Size = 18 }).Tint = EditorTheme.Ink;
        return column;
    }

    public Row Row(float height = EditorTheme.RowHeight)
    {
        var row = new Row(feed, node, new Vector2(0, -Height - (height / 2)), new Vector2(width, height));
        Height += height + EditorTheme.Gap;
        return row;
    }

    /// <summary>Returns what is left of the heading's row.</summary>
    public Row Heading(string text) => Heading(title => title.Label(text.ToUpperInvariant(), EditorTheme.Heading));

    /// <summary>A heading that is a toggle too; returns what is left of its row.</summary>
    public Row Heading(string text, Func<bool> isOn, Action<bool> set) => Heading(title => title.Check(text, isOn, set));

    private Row Heading(Action<Spot> title)
    {
        Height += Height > 0 ? SectionGap : 0;
        var row = Row(HeadingHeight);
        title(row.Take(width * 2 / 3));
        return row;
    }

    public void Note(string text) => Row(LineHeight).Rest().Label(text, EditorTheme.Note);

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
