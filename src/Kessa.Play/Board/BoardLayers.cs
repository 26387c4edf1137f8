namespace Kessa.Play.Board;

/// <summary>The sorting layers of a board, back to front. Free effects lie above them all.</summary>
public static class BoardLayers
{
    public const int Frame = 10;
    public const int Tiles = 11;
    public const int Pictures = 12;
    public const int Covers = 13;
    public const int Pieces = 20;
    public const int Obstacles = 30;
    public const int Walls = 35;
}
