using Kessa.Editor.Board;
using Kessa.Editor.Session;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// A rectangle for one control. A control reads what it shows from the session after every change, and writes only when
/// the designer acts, so showing a value never edits it. <see cref="Buttons"/> and <see cref="Inputs"/> make them.
/// </summary>
internal sealed record Spot(ChangeFeed Feed, Node Node)
{
    public void Follow(Action redraw) => Node.Add(new Follower(Feed, redraw));

    public Row Split() => new(Feed, Node, new Vector2(-Node.Size.X / 2, 0), Node.Size);

    public Column Stack(float inset)
    {
        var size = Node.Size - new Vector2(2 * inset);
        return new Column(Feed, Node.AddChild("Column", new Vector2(-size.X / 2, size.Y / 2)), size.X);
    }

    public SpriteRenderer Plate(Rgba colour)
    {
        var plate = Node.AddSprite("editor/plate", size: Node.Size);
        plate.Tint = colour;
        return plate;
    }

    public Label Label(string text, TextStyle? style = null)
    {
        var node = Node.AddChild("Label", size: Node.Size);
        node.Order = EditorTheme.TextOrder;
        return node.Add(new Label(text, style ?? EditorTheme.LeftText) { Tint = EditorTheme.DimInk });
    }

    public Label Label(Func<string> text, TextStyle? style = null)
    {
        var label = Label("", style);
        label.Tint = EditorTheme.Ink;
        Follow(() => label.Text = text());
        return label;
    }

    /// <summary>Shows an item's pictures, as large as the spot's height unless a size is given.</summary>
    public Node Icon(Func<IEnumerable<Picture>> pictures, float? size = null)
    {
        var icon = Node.AddChild("Icon");
        (icon.Order, icon.Scale) = (EditorTheme.IconOrder, new Vector2((size ?? Node.Size.Y) / Picture.CellSize));
        List<Picture> shown = [];
        Follow(() =>
        {
            if (!shown.SequenceEqual(pictures()))
            {
                shown = [.. pictures()];
                icon.DestroyChildren();
                shown.ForEach(picture => picture.AddTo(icon));
            }
        });
        return icon;
    }

    public Spot EnabledWhen(Func<bool> condition)
    {
        Follow(() => (Node.Interactable, Node.Alpha) = condition() ? (true, 1) : (false, EditorTheme.Faint));
        return this;
    }
}
