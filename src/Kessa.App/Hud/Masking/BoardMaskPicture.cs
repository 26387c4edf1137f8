using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.App.Hud.Masking;

/// <summary>
/// A screen-sized picture that is transparent over the board and opaque everywhere else. Its opening is worked out in
/// pixels counted from the bottom left, and a pixel is open when its row and its column both lie within it, edges included.
/// </summary>
public static class BoardMaskPicture
{
    private const byte Open = 0;
    private const byte Shut = byte.MaxValue;

    /// <summary>The opening for a board whose centre is at a world point.</summary>
    /// <param name="toWorld">From the board's units to the world's.</param>
    /// <param name="top">A point on the top edge of the board's area, for the band of a tall screen.</param>
    /// <param name="bottom">The same on its bottom edge.</param>
    public static Opening OpeningFor(
        CPanelGameUI.GameCameraMaskingType type, Screen screen, Matrix3x2 toWorld, Vector2 top, Vector2 bottom)
    {
        var (width, height) = (screen.PixelSize.X, screen.PixelSize.Y);
        switch (type)
        {
            case CPanelGameUI.GameCameraMaskingType.Digging:
                // The top and right edges lie a unit short of the offset: the square's sides are even, and its pixels
                // count from one corner.
                var lowerLeft = PixelOf(Vector2.Transform(new Vector2(-CPanelGameUI.MaskBoardOffsetValue), toWorld));
                var upperRight = PixelOf(Vector2.Transform(new Vector2(CPanelGameUI.MaskBoardOffsetValue - 1), toWorld));
                return new Opening(lowerLeft.X, upperRight.X, lowerLeft.Y, upperRight.Y);
            case CPanelGameUI.GameCameraMaskingType.Mirelane when width < height:
                return new Opening(0, width, PixelOf(bottom).Y, PixelOf(top).Y);
            case CPanelGameUI.GameCameraMaskingType.Mirelane:
                var left = ((width - height) / 2) - ((width / 2) - PixelOf(toWorld.Translation).X);
                return new Opening(left, left + height, 0, height);
            default:
                return default;
        }

        // Pixels from the bottom left.
        Vector2 PixelOf(Vector2 world)
        {
            var pixel = Vector2.Transform(world, screen.ToPixels);
            return new Vector2(pixel.X, height - pixel.Y);
        }
    }

    /// <summary>Fills the picture, and makes a sprite of it that covers the screen from its bottom left corner.</summary>
    public static Sprite Draw(Opening opening, Screen screen)
    {
        var (width, height) = ((int)screen.PixelSize.X, (int)screen.PixelSize.Y);
        var picture = new AlphaTexture(width, height);
        picture.Fill(Shut);
        var (firstColumn, lastColumn) = (Math.Max(0, Ceiling(opening.Left)), Math.Min(width - 1, Floor(opening.Right)));
        var (firstRow, lastRow) = (Math.Max(0, Ceiling(opening.Bottom)), Math.Min(height - 1, Floor(opening.Top)));
        if (firstRow <= lastRow && firstColumn <= lastColumn)
        {
            // Rows count from the top in the picture.
            picture.Fill(height - 1 - lastRow, lastRow - firstRow + 1, firstColumn, lastColumn - firstColumn + 1, Open);
        }

        return new Sprite(picture, new Rect(Vector2.Zero, Vector2.One), screen.Size) { Pivot = new Vector2(0, 1) };
    }

    private static int Ceiling(float value) => (int)Math.Clamp(MathF.Ceiling(value), int.MinValue / 2, int.MaxValue / 2);

    private static int Floor(float value) => (int)Math.Clamp(MathF.Floor(value), int.MinValue / 2, int.MaxValue / 2);

    /// <summary>The open rectangle in pixels from the bottom left, edges included.</summary>
    public readonly record struct Opening(float Left, float Right, float Bottom, float Top);
}
