namespace Kessa.Core.Level;

/// <summary>The dimensions of the rescue pictures.</summary>
public static class RescueSizes
{
    private static readonly (int Width, int Height)[] Dimensions =
        [(0, 0), (1, 2), (2, 1), (2, 4), (4, 2), (3, 6), (6, 3), (4, 8), (8, 4)];

    public static int Width(this RescueGingerManSize size) => Dimensions.ElementAtOrDefault((int)size).Width;

    public static int Height(this RescueGingerManSize size) => Dimensions.ElementAtOrDefault((int)size).Height;

    /// <summary>Whether a picture with its top-left cell at <paramref name="anchor"/> stays on the board.</summary>
    public static bool FitsAt(this RescueGingerManSize size, BoardPosition anchor) =>
        anchor.X + size.Width() <= MapData.MaxWidth && anchor.Y + 1 >= size.Height();

    /// <summary>The picture of those dimensions; <see cref="RescueGingerManSize.Null"/> when there is none.</summary>
    public static RescueGingerManSize Of(int width, int height) =>
        (RescueGingerManSize)Math.Max(0, Array.IndexOf(Dimensions, (width, height)));
}
