namespace Kessa.Baker.Art;

/// <summary>An atlas page being filled. Each sprite goes as high as it can, onto the skyline of those placed before.</summary>
internal sealed class PageLayout(int side)
{
    /// <summary>
    /// Pixels around a sprite that repeat its edge, so that filtering at the edge reads the sprite's own colour.
    /// </summary>
    public const int Extrusion = 2;

    /// <summary>The extrusion and a transparent pixel beyond it.</summary>
    public const int Margin = Extrusion + 1;

    private readonly int[] filledTo = new int[side];
    private readonly List<(SpriteDrawing Drawing, int X, int Y)> places = [];

    public IReadOnlyList<(SpriteDrawing Drawing, int X, int Y)> Places => places;

    public int Width => Array.FindLastIndex(filledTo, depth => depth > 0) + 1;

    public int Height => filledTo.Max();

    public bool TryAdd(SpriteDrawing drawing)
    {
        var width = drawing.PixelWidth + 2 * Margin;
        var height = drawing.PixelHeight + 2 * Margin;
        var (left, top) = (0, side);
        for (var x = 0; x + width <= side; x++)
        {
            if (x > 0 && filledTo[x] == filledTo[x - 1])
            {
                continue;
            }

            var depth = filledTo[x..(x + width)].Max();
            if (depth < top)
            {
                (left, top) = (x, depth);
            }
        }

        if (top + height > side)
        {
            return false;
        }

        filledTo.AsSpan(left, width).Fill(top + height);
        places.Add((drawing, left + Margin, top + Margin));
        return true;
    }
}
