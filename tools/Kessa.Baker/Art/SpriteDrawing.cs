namespace Kessa.Baker.Art;

/// <summary>One sprite, ready to be drawn: self-contained SVG, its size in design units, and the source to blame.</summary>
internal sealed record SpriteDrawing(string Name, string File, string Svg, Vector2 Size)
{
    /// <summary>As fractions of the size, from the top left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The nine-slice borders, in design units.</summary>
    public (float Left, float Top, float Right, float Bottom) Slice { get; init; }

    public int PixelWidth => (int)MathF.Ceiling(Size.X * AtlasStep.PixelsPerUnit);

    public int PixelHeight => (int)MathF.Ceiling(Size.Y * AtlasStep.PixelsPerUnit);
}
