/*
 * Holds an object's shabby look, its variants and the place of its button, and makes icons on
 * request. The constructor takes them all from one drawing, where the shabby look may be absent
 * but a missing variant is an error. IconOf strips the shadows from a variant and then scales a
 * square part of it to the icon's size. The looks live until Dispose, while an icon belongs to
 * whoever asked for it.
 */
using Kessa.Baker.Baking;
using Kessa.Core.Tables.Rows;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>The painted looks of one buildable object.</summary>
internal sealed class ObjectArt : IDisposable
{
    public const float IconSide = 112;

    private const float IconPixelsPerUnit = 2;
    private const float SwatchRounding = 0.14f;

    // Whatever is less than half opaque goes: a shadow or a glow would be cut off at the icon's edge.
    private static readonly float[] WithoutShadows = [1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 2, -1];

    private readonly SKRect? swatch;
    private readonly float iconStretch;

    public ObjectArt(EpisodeObjectData row, RoomSvg svg)
    {
        Row = row;
        Base = svg.Look(RoomSvg.Shabby);
        Variants = [.. RoomSvg.Variants.Select(id => svg.Look(id)
            ?? throw new BakeException(svg.File, $"The look '{id}' is missing."))];
        swatch = svg.Numbers("data-icon", 3) is [var left, var top, var side] ? SKRect.Create(left, top, side, side) : null;
        iconStretch = svg.Numbers("data-icon-stretch", 1) is [var stretch] ? stretch : 1;
        // Without a place of its own, the button sits in the middle of the shabby look, or of the
        // first variant if there is none.
        var area = (Base ?? Variants[0]).Area;
        Button = svg.Numbers("data-button", 2) is [var x, var y]
            ? RoomLayer.InRoom(x, y)
            : RoomLayer.InRoom(area.MidX, area.MidY);
    }

    public EpisodeObjectData Row { get; }

    public Vector2 Button { get; }

    public RoomLayer? Base { get; }

    public IReadOnlyList<RoomLayer> Variants { get; }

    /// <summary>The whole variant in a square, or the rounded swatch of it that the drawing asks for.</summary>
    public SKBitmap IconOf(RoomLayer variant)
    {
        var area = swatch ?? SquareAround(variant);
        // The matrix turns an opacity a into 2a - 1: 1 stays 1, 0.75 becomes 0.5, and 0.5 or less
        // becomes 0.
        using var onlySolid = SKColorFilter.CreateColorMatrix(WithoutShadows);
        using var paint = new SKPaint { ColorFilter = onlySolid };
        using var body = Pictures.Paint(variant.Area, RoomLayer.PixelsPerUnit, canvas =>
            canvas.DrawSmoothly(variant.Pixels, variant.Area, paint));
        // The icon is 224 pixels a side whatever the area: a swatch of 56 units is drawn at 4
        // pixels a unit.
        return Pictures.Paint(area, IconSide * IconPixelsPerUnit / area.Width, canvas =>
        {
            using var edge = new SKRoundRect(area, swatch is null ? 0 : area.Width * SwatchRounding);
            canvas.ClipRoundRect(edge, antialias: true);
            // Follows the clip, so that the stretch changes the drawing and not the icon's rounded
            // edge.
            canvas.Scale(1, iconStretch, area.MidX, area.MidY);
            canvas.DrawSmoothly(body, variant.Area);
        });
    }

    public void Dispose()
    {
        foreach (var look in Variants.Append(Base))
        {
            look?.Dispose();
        }
    }

    private static SKRect SquareAround(RoomLayer variant)
    {
        const float Margin = 4;
        var body = Silhouette.BodyOf(variant.Pixels);
        // The body is measured in the picture's pixels, so it is turned into units and moved by
        // the layer's corner.
        var centre = variant.Area.Location + new SKPoint(
            body.MidX / RoomLayer.PixelsPerUnit, body.MidY / RoomLayer.PixelsPerUnit);
        // Half the longer side plus the margin: a body of 80 by 120 units gives 64, and so a
        // square of 128.
        var reach = (Math.Max(body.Width, body.Height) / RoomLayer.PixelsPerUnit / 2) + Margin;
        return SKRect.Inflate(SKRect.Create(centre, SKSize.Empty), reach, reach);
    }
}
