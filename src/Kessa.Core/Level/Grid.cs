namespace Kessa.Core.Level;

/// <summary>Helpers for the [x, y] arrays that sub-maps are made of.</summary>
internal static class Grid
{
    public static T[,] Of<T>(T value = default)
        where T : struct
    {
        var grid = new T[MapData.MaxWidth, MapData.MaxHeight];
        foreach (var (x, y) in BoardPosition.All)
        {
            grid[x, y] = value;
        }

        return grid;
    }

    public static T[,] Copy<T>(this T[,] grid) => (T[,])grid.Clone();
}
