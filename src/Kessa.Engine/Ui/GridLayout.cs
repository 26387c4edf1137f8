namespace Kessa.Engine.Ui;

/// <summary>
/// Cells of one size, filled row by row from the top left. The block as a whole is centred on the node.
/// </summary>
public sealed class GridLayout(int columns, Vector2 cell, float spacing) : Layout
{
    protected override void Place()
    {
        var (children, count) = (Node.Children, 0);
        for (var i = 0; i < children.Count; i++)
        {
            count += children[i].Active ? 1 : 0;
        }

        var pitch = cell + new Vector2(spacing);
        var rows = (count + columns - 1) / columns;
        if (FitsChildren)
        {
            Node.Size = Node.Size with { Y = Math.Max(0, (rows * pitch.Y) - spacing) + (2 * Padding) };
        }

        for (int i = 0, index = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                var (row, column) = Math.DivRem(index++, columns);
                children[i].Position = new Vector2(column - ((columns - 1) / 2f), ((rows - 1) / 2f) - row) * pitch;
            }
        }
    }
}
