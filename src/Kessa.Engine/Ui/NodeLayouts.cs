using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>Short ways to place nodes.</summary>
public static class NodeLayouts
{
    /// <summary>Adds a node whose children stand side by side, centred on it.</summary>
    public static Node AddRow(this Node parent, Vector2 position, float spacing) =>
        parent.AddChild("Row", position).Add(new StackLayout(Axis.Horizontal, spacing) { FitsChildren = true }).Node;

    /// <summary>Adds a node whose children stand one under another, centred on it.</summary>
    public static Node AddColumn(this Node parent, Vector2 position, float spacing) =>
        parent.AddChild("Column", position).Add(new StackLayout(Axis.Vertical, spacing) { FitsChildren = true }).Node;

    public static Node AddGrid(this Node parent, Vector2 position, int columns, Vector2 cell, float spacing) =>
        parent.AddChild("Grid", position).Add(new GridLayout(columns, cell, spacing) { FitsChildren = true }).Node;

    /// <summary>Adds a child that is always as large as its parent, less a margin on each side.</summary>
    public static Node AddFilling(this Node parent, string name, Vector2 margin = default) =>
        parent.AddChild(new Node(name) { Stretch = Vector2.One, Size = -2 * margin });

    /// <summary>Hangs a component's node from one of the <see cref="Anchors"/>.</summary>
    public static T AnchoredTo<T>(this T component, Vector2 anchor)
        where T : Component
    {
        component.Node.Anchor = anchor;
        return component;
    }
}
