namespace Kessa.Engine.Ui;

/// <summary>A row or a column. It sets each child's position along its axis only.</summary>
public sealed class StackLayout(Axis axis, float spacing) : Layout
{
    /// <summary>Where spare room leaves the children: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Alignment { get; set; } = 0.5f;

    protected override void Place()
    {
        var (children, length) = (Node.Children, (2 * Padding) - spacing);
        for (var i = 0; i < children.Count; i++)
        {
            length += children[i].Active ? axis.Length(children[i].Size) + spacing : 0;
        }

        if (FitsChildren)
        {
            Node.Size = axis.WithLength(Node.Size, Math.Max(0, length));
        }

        var room = axis.Length(Node.FullSize);
        var cursor = (-room / 2) + ((room - length) * Alignment) + Padding;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true } child)
            {
                var size = axis.Length(child.Size);
                child.Position = axis.WithLength(child.Position, axis.Length(axis.Forward()) * (cursor + (size / 2)));
                cursor += size + spacing;
            }
        }
    }
}
