/*
 * Places each sprite on the first page that has room and starts a new page when none has. Going
 * from tall to low keeps sprites of similar height together.
 */
using Kessa.Baker.Baking;

namespace Kessa.Baker.Art;

/// <summary>Shares an atlas's sprites out among as few pages as it can, tallest first.</summary>
internal static class PagePacker
{
    public const int SmallSide = 1024;
    public const int UsualSide = 2048;

    private const int LargestSide = 4096;

    public static IReadOnlyList<PageLayout> Pack(IEnumerable<SpriteDrawing> drawings, int side)
    {
        var pages = new List<PageLayout>();
        foreach (var drawing in drawings.OrderByDescending(drawing => drawing.PixelHeight)
            .ThenByDescending(drawing => drawing.PixelWidth))
        {
            // TryAdd places the drawing when it fits, and Any stops there, so no sprite lands on
            // two pages.
            if (!pages.Any(page => page.TryAdd(drawing)))
            {
                pages.Add(StartPageWith(drawing, side));
            }
        }

        return pages;
    }

    private static PageLayout StartPageWith(SpriteDrawing drawing, int side)
    {
        var needed = Math.Max(drawing.PixelWidth, drawing.PixelHeight) + 2 * PageLayout.Margin;
        // A sprite of 2100 pixels needs 2106 with its margins and gets a page of 4096. A small one
        // gets the usual side. Beyond 4096 the clamp leaves the page too small, TryAdd refuses,
        // and the bake fails.
        var page = new PageLayout(Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)needed), side, LargestSide));
        return page.TryAdd(drawing)
            ? page
            : throw new BakeException(drawing.File, $"The sprite needs {needed} pixels, and a page has at most {LargestSide}.");
    }
}
