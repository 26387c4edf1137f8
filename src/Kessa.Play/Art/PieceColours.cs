using Kessa.Engine.Drawing;

namespace Kessa.Play.Art;

/// <summary>The six piece colours, by their number on the board.</summary>
public static class PieceColours
{
    public const int Count = 6;

    /// <summary>As the art's palettes spell them.</summary>
    public static IReadOnlyList<string> Names { get; } = ["red", "orange", "yellow", "green", "blue", "purple"];

    public static IReadOnlyList<Rgba> All { get; } =
        [Rgba.Hex(0xff4560), Rgba.Hex(0xff9428), Rgba.Hex(0xffd92e), Rgba.Hex(0x5cdb45), Rgba.Hex(0x33b0ff), Rgba.Hex(0xbb5eff)];

    /// <summary>White for anything that has no colour.</summary>
    public static Rgba Of(int colour) => colour is >= 0 and < Count ? All[colour] : Rgba.White;
}
