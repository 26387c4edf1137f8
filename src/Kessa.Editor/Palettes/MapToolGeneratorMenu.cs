/*
 * Shows the ordered generators with their entries, and writes pieces into the entry that is
 * selected. Pressing an entry stores its cell and index in editor.Generators; a piece from the
 * grid or a number key then goes through SetSelectedEntry to the board. The pictures are read back
 * from the board, so nothing is kept here.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Session;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Palettes;

/// <summary>
/// The ordered generators' drop lists. An entry is selected, then filled from the pieces above or by the keys 1 to 6.
/// </summary>
internal sealed class MapToolGeneratorMenu(MapToolManager editor) : Component
{
    private const float EntryHeight = 22;
    private const int PiecesPerRow = 10;

    public void Build(Column column)
    {
        // Adding the menu to the column's node makes it a live component, which OnEnable and
        // OnDisable need to connect the keyboard.
        column.Node.Add(this);
        // ChipCodes.None is offered as well, since it turns an entry back into a random one.
        string[] codes = [.. ChipCodes.Weighted, "N0D", "N0O", ChipCodes.None];
        // The selected generator can also be a weighted one, which has no entries to fill, hence
        // the check against Ordered.
        column.Grid(codes, PiecesPerRow, EditorTheme.RowHeight, (spot, code) => spot
            .EnabledWhen(() => editor.Generators.Selected is { } cell && editor.Generators.Ordered.Contains(cell))
            .Swatch(
                $"Drop {code}",
                () => ItemPictures.Of(code),
                () => false,
                () => editor.Generators.SetSelectedEntry(editor.Board, code)));
        GeneratorPages.Build(
            column,
            "First drops: pick a slot, then a piece",
            () => editor.Generators.Ordered,
            MapData.MaxWidth,
            AddList);
    }

    /// <summary>
    /// Must stay paired with OnDisable, or a disabled menu would go on reacting to keys.
    /// </summary>
    protected override void OnEnable() => World.Input.Keyboard.KeyPressed += OnKey;

    protected override void OnDisable() => World.Input.Keyboard.KeyPressed -= OnKey;

    private void AddList(Column column, BoardPosition cell)
    {
        var generators = editor.Generators;
        var row = column.Row(EntryHeight);
        row.Take(18).Label(() => $"{generators.NumberOf(cell)}").Tint = EditorTheme.Amber;
        var entries = row.Caption($"{cell}", 40).Rest().Split();
        // With foreach each pass has its own index for the functions below to capture; a for
        // loop's variable would be shared, and would have reached MaxDropList by the time they
        // run.
        foreach (var index in Enumerable.Range(0, MapData.MaxDropList))
        {
            entries.Share(MapData.MaxDropList).Swatch(
                $"Entry {cell} {index + 1}",
                () => EntryPictures(cell, index),
                () => (generators.Selected, generators.SelectedEntry) == (cell, index),
                () => (generators.Selected, generators.SelectedEntry) = (cell, index));
        }
    }

    /// <summary>A random entry shows nothing.</summary>
    private Picture[] EntryPictures(BoardPosition cell, int index)
    {
        // A cell without a drop list gives null here and is shown like a random entry.
        var code = editor.Board.GeneratorDropBlocks.GetValueOrDefault(cell)?.DropBlocks[index].Code;
        return code is null or ChipCodes.None ? [] : ItemPictures.Of(code);
    }

    private void OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is >= Key.Digit1 and <= Key.Digit6)
        {
            // Digit3 gives 2 + 1 = 3, which relies on the digit keys having consecutive values.
            var code = ChipCodes.CodeOf(ChipType.SimpleChip, key - Key.Digit1 + 1);
            editor.Edit(() => editor.Generators.SetSelectedEntry(editor.Board, code));
        }
    }
}
