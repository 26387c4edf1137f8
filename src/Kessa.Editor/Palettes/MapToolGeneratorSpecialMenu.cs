/*
 * Lets the user edit the weights of one generator at a time, straight on the board's data. The
 * position of a piece in ChipCodes.Weighted is also its index in the generator's DropBlocks, so
 * the two orders must agree.
 */
using Kessa.Core.Level;
using Kessa.Editor.Board;
using Kessa.Editor.Controls;
using Kessa.Editor.Panels;
using Kessa.Editor.Session;

namespace Kessa.Editor.Palettes;

/// <summary>The weighted generators, one to a page: a weight for each piece, and their total.</summary>
internal sealed class MapToolGeneratorSpecialMenu(MapToolManager editor)
{
    private const float WeightHeight = 50;
    private const float FieldHeight = 22;

    public void Build(Column column) =>
        GeneratorPages.Build(column, "Drop weights", () => editor.Generators.Weighted, perPage: 1, AddWeights);

    private void AddWeights(Column column, BoardPosition cell)
    {
        var title = column.Row();
        title.Take(200).Label(() => $"Generator {editor.Generators.NumberOf(cell)} at {cell}").Tint = EditorTheme.Amber;
        WeightsPanel.AddTotal(title.Caption("Total", 40).Rest(), () => Generator()?.TotalProb ?? 0, "");

        column.Grid(ChipCodes.Weighted.Index(), MapData.MaxBlockColor, WeightHeight, (spot, entry) =>
        {
            // The icon takes the upper 50 - 22 = 28 units and the field the lower 22. Measured
            // from the middle of the spot, their centres are at 11 and -14.
            var icon = spot.Icon(() => ItemPictures.Of(entry.Item), WeightHeight - FieldHeight);
            icon.Position = new Vector2(0, FieldHeight / 2);
            // The field gets a node of its own, so that it fills only the lower part of the spot.
            var field = spot.Node.AddChild(
                "Weight", new(0, (FieldHeight - WeightHeight) / 2), spot.Node.Size with { Y = FieldHeight });
            (spot with { Node = field }).Field(
                $"Weight {entry.Item}",
                () => Generator()?.DropBlocks[entry.Index].Prob ?? 0,
                text => Generator()?.SetProb(entry.Index, Inputs.Parse(text) ?? 0));
        });

        // Looked up on each use rather than captured, so a generator that is gone shows zeros and
        // ignores input.
        MapDataGeneratorSpecialDrop? Generator() => editor.Board.GeneratorSpecialDropBlocks.GetValueOrDefault(cell);
    }
}
