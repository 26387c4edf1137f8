/*
 * Opens a list of options under a control and reports the chosen index. Open builds the entries, a
 * hit area around them and the Menu component on one node, so destroying that node removes the
 * whole list. Choosing an entry, clicking elsewhere or the keyboard's back signal does so.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Controls;

/// <summary>
/// The open list of a drop-down. A long one is set in columns, so that all 45 levels are one click away.
/// </summary>
internal sealed class Menu : Component, IClickHandler
{
    private const int MostRows = 15;
    private const float EntryHeight = 24;
    private const float Margin = 6;

    public static void Open(Spot below, IReadOnlyList<string> options, int chosen, Action<int> choose)
    {
        var node = below.Node.AddChild("Menu");
        node.Layer = EditorTheme.MenuLayer;
        node.Add(new Menu());

        // A click anywhere else closes the list.
        node.AddChild("Elsewhere", size: node.World.Screen.Size * 2).Add(new HitArea());

        // Both divisions round up, and the list needs at least one option. 16 options give 2
        // columns of 8 rows, 45 give 3 of 15.
        var columns = (options.Count + MostRows - 1) / MostRows;
        var rows = (options.Count + columns - 1) / columns;
        var entry = new Vector2(below.Node.Size.X, EntryHeight);
        var size = entry * new Vector2(columns, rows);
        var corner = (-below.Node.Size / 2) - new Vector2(0, Margin + 2);
        var centre = corner + (size * new Vector2(0.5f, -0.5f));
        // This plate is 1 unit larger on each side than the next, which leaves a thin border.
        node.AddSprite("editor/plate", centre, size + new Vector2((2 * Margin) + 2)).Tint = EditorTheme.Control;
        node.AddSprite("editor/plate", centre, size + new Vector2(2 * Margin)).Tint = EditorTheme.Well;
        foreach (var (index, text) in options.Index())
        {
            // Entries run down a column first: with 8 rows, index 9 lands in the second column,
            // second row.
            var place = corner + (entry * new Vector2((index / rows) + 0.5f, -(index % rows) - 0.5f));
            new Spot(below.Feed, node.AddChild("Entry", place, entry))
                .Button(text, () => Choose(index), index == chosen ? EditorTheme.Accent : EditorTheme.Well);
        }

        // The list must stay on the screen even under the lowest drop-down.
        node.Position =
            new Vector2(0, Math.Max(0, Margin - (node.World.Screen.Size.Y / 2) - node.ToWorld(corner - size).Y));

        // Closes the list before reporting, and choosing the current option reports nothing.
        void Choose(int index)
        {
            node.Destroy();
            if (index != chosen)
            {
                choose(index);
            }
        }
    }

    public void OnClick() => Node.Destroy();

    protected override void OnEnable() => World.Input.Keyboard.BackPressed += OnClick;

    protected override void OnDisable() => World.Input.Keyboard.BackPressed -= OnClick;
}
