namespace Kessa.Core.Level;

/// <summary>A place on the board: columns count from the left, rows from the bottom.</summary>
public readonly record struct BoardPosition(int X, int Y)
{
    /// <summary>Every place, row by row from the bottom left: the order in which level text lists cells.</summary>
    public static IReadOnlyList<BoardPosition> All { get; } =
        [.. Enumerable.Range(0, MapData.MaxWidth * MapData.MaxHeight)
            .Select(index => new BoardPosition(index % MapData.MaxWidth, index / MapData.MaxWidth))];

    public bool IsOnBoard => X is >= 0 and < MapData.MaxWidth && Y is >= 0 and < MapData.MaxHeight;

    public static implicit operator BoardPosition((int X, int Y) place) => new(place.X, place.Y);

    public BoardPosition Step(Side side, int count = 1) => new(X + (side.OffsetX() * count), Y + (side.OffsetY() * count));

    public override string ToString() => $"({X}, {Y})";
}
