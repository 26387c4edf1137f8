using Kessa.Core.Level;

namespace Kessa.Editor.Areas;

/// <summary>A rectangle of cells, from its bottom-left one.</summary>
internal readonly record struct CellBlock(int Left, int Bottom, int Width, int Height)
{
    public bool IsOnBoard =>
        Left >= 0 && Bottom >= 0 && Left + Width <= MapData.MaxWidth && Bottom + Height <= MapData.MaxHeight;

    public static CellBlock HangingFrom(BoardPosition topLeft, int width, int height) =>
        new(topLeft.X, topLeft.Y - height + 1, width, height);

    /// <summary>An odd square lies around the cell, an even one around the cell's bottom-left corner.</summary>
    public static CellBlock Around(BoardPosition center, int size) =>
        new(center.X - (size / 2), center.Y - (size / 2), size, size);

    public bool Overlaps(CellBlock other) =>
        Left < other.Left + other.Width && other.Left < Left + Width
        && Bottom < other.Bottom + other.Height && other.Bottom < Bottom + Height;
}
