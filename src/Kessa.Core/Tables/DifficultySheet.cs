using System.Globalization;

namespace Kessa.Core.Tables;

/// <summary>Numbers of moves: a row for each band of levels, a column for each length of a run of results.</summary>
public sealed class DifficultySheet(string text)
{
    private const int LevelsPerBand = 20;
    private const int LastBand = 10;

    private readonly int[][] rows = [.. text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Where(line => !line.StartsWith('#'))
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Select(cells => Array.ConvertAll(cells, cell => int.Parse(cell, CultureInfo.InvariantCulture)))];

    /// <summary>0 for a cell that the sheet does not have.</summary>
    public int Moves(int level, int column) =>
        rows.ElementAtOrDefault(Math.Min(LastBand, (level - 1) / LevelsPerBand))?.ElementAtOrDefault(column) ?? 0;
}
