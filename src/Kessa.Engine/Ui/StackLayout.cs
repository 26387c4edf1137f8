/*
 * Place sums the active children's lengths, then walks a cursor from end to end to set their
 * centres.
 */
namespace Kessa.Engine.Ui;

/// <summary>A row or a column, centred on the node. It sets each child's position along its axis only.</summary>
public sealed class StackLayout(Axis axis, float spacing) : Layout
{
    protected override void Place()
    {
        // Starts one spacing short, as the loop adds one for each active child: 40 and 60 with
        // spacing 10 make 110, with centres 35 before and 25 after the middle.
        var (children, length) = (Node.Children, (2 * Padding) - spacing);
        for (var i = 0; i < children.Count; i++)
        {
            length += children[i].Active ? axis.Length(children[i].Size) + spacing : 0;
        }

        if (FitsChildren)
        {
            Node.Size = axis.WithLength(Node.Size, Math.Max(0, length));
        }

        var cursor = Padding - (length / 2);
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
