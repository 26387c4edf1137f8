using Kessa.Core.Level;

namespace Kessa.Editor.Session;

/// <summary>
/// Numbers the generators of the shown board, and holds the entry of a drop list that is being edited. The numbers go
/// column by column when a board is shown, and then in the order of adding.
/// </summary>
public sealed class Generators
{
    private readonly List<BoardPosition> ordered = [];
    private readonly List<BoardPosition> weighted = [];

    public IReadOnlyList<BoardPosition> Ordered => ordered;

    public IReadOnlyList<BoardPosition> Weighted => weighted;

    /// <summary>The generator whose list is being edited.</summary>
    public BoardPosition? Selected { get; set; }

    /// <summary>Which entry of an ordered generator's list the next piece goes into.</summary>
    public int SelectedEntry { get; set; }

    /// <summary>From 1, among the generators of its kind; 0 for a cell without one.</summary>
    public int NumberOf(BoardPosition cell) => Math.Max(ordered.IndexOf(cell), weighted.IndexOf(cell)) + 1;

    /// <summary>Puts a piece into the selected entry, if there is one.</summary>
    public void SetSelectedEntry(MapBoardData board, string code)
    {
        if (Selected is { } cell && ordered.Contains(cell))
        {
            board.SetGeneratorDropBlock(cell, SelectedEntry, code);
        }
    }

    internal void Restart(MapBoardData board)
    {
        ordered.Clear();
        weighted.Clear();
        Selected = null;
        Follow(board);
    }

    internal void Follow(MapBoardData board)
    {
        Follow(weighted, [.. board.GeneratorSpecialDropBlocks.Keys]);

        // Stored text can give a cell both kinds; the weighted one is what is played and saved.
        Follow(ordered, [.. board.GeneratorDropBlocks.Keys.Except(weighted)]);
        if (Selected is { } cell && NumberOf(cell) == 0)
        {
            Selected = null;
        }
    }

    private static void Follow(List<BoardPosition> numbered, List<BoardPosition> present)
    {
        numbered.RemoveAll(cell => !present.Contains(cell));
        numbered.AddRange([.. present.Except(numbered).OrderBy(cell => cell.X).ThenBy(cell => cell.Y)]);
    }
}
