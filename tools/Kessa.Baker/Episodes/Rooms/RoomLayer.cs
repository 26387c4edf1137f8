/*
 * Paints an SVG tree onto a bitmap of the whole canvas, measures what was painted and keeps just
 * that rectangle. The constructor does all the work and leaves Pixels, the cropped bitmap, and
 * Area, the same rectangle in drawing units, which DrawOn needs together to put the look back in
 * its place. The layer owns its bitmap, so whoever makes a layer disposes it.
 */
using System.Xml.Linq;
using Kessa.Baker.Baking;
using Kessa.Core.Episodes.Format;
using Kessa.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>One look, painted where it stands in the room and cut down to what it covers. Here y runs down, as in SVG.</summary>
internal sealed class RoomLayer : IDisposable
{
    public const float PixelsPerUnit = 1.5f;

    /// <summary>What a 16:9 window shows.</summary>
    public static readonly SKRect Stage = SKRect.Create(Screen.DesignSize.X, Screen.DesignSize.Y);

    public static readonly SKRect Canvas =
        SKRect.Inflate(Stage, (RoomManifest.ArtSize.X - Stage.Width) / 2, (RoomManifest.ArtSize.Y - Stage.Height) / 2);

    private const int ClearBorder = 2;

    public RoomLayer(string file, XElement root)
    {
        // These attributes are written to the caller's own element, not to a copy.
        root.SetAttributeValue("width", Canvas.Width);
        root.SetAttributeValue("height", Canvas.Height);
        root.SetAttributeValue("viewBox", $"{Canvas.Left} {Canvas.Top} {Canvas.Width} {Canvas.Height}");
        using var svg = new SKSvg();
        using var whole = Pictures.Paint(Canvas, PixelsPerUnit, canvas =>
            canvas.DrawPicture(svg.FromSvg(root.ToString(SaveOptions.DisableFormatting)), Canvas.Location));
        var painted = Silhouette.BoundsOf(whole) ?? throw new BakeException(file, "A look comes out empty.");
        // The border may reach past the bitmap, so it is cut off at the edge. A kept.Left of 30
        // pixels then lies 20 units right of Canvas.Left.
        var kept = SKRectI.Intersect(SKRectI.Inflate(painted, ClearBorder, ClearBorder), whole.Info.Rect);
        Area = SKRect.Create(
            Canvas.Left + (kept.Left / PixelsPerUnit), Canvas.Top + (kept.Top / PixelsPerUnit),
            kept.Width / PixelsPerUnit, kept.Height / PixelsPerUnit);
        // The subset shares its memory with the whole bitmap, which is disposed on return, so
        // Pixels needs a copy of its own.
        using var part = new SKBitmap();
        whole.ExtractSubset(part, kept);
        Pixels = part.Copy();
        Pixels.SetImmutable();
    }

    public SKRect Area { get; }

    public SKBitmap Pixels { get; }

    /// <summary>From a drawing's coordinates to the game's.</summary>
    public static Vector2 InRoom(float x, float y) => new(x - Stage.MidX, Stage.MidY - y);

    public void DrawOn(SKCanvas canvas) => canvas.DrawSmoothly(Pixels, Area);

    public void Dispose() => Pixels.Dispose();
}
