using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.App.Meta.BuildUp.Cinematics;

/// <summary>A sheet that is laid down from the left. What is not down yet curls up and hangs back over it, face down.</summary>
internal sealed class PageCurl(Sprite sheet) : Graphic
{
    private const float CurlWidth = 150;
    private const float ShadowWidth = 110;
    private const float ShowThrough = 0.25f;

    private static readonly Rgba Back = Rgba.Hex(0xeaf3ff);

    /// <summary>The share of the sheet that lies flat, from 0 to 1.</summary>
    public float Laid { get; set; }

    public override void Draw(DrawList list, in Matrix3x2 toPixels, float alpha)
    {
        var (sprites, width) = (World.Content.Sprites, sheet.Size.X);
        var (fold, loose) = (width * (Laid - 0.5f), width * (1 - Laid));
        var shade = new Paint(Rgba.White, Rgba.White, alpha * Math.Min(1, loose / CurlWidth), isAdditive: false);
        list.Add(sheet.Texture, Columns(0, Laid), Between(-width / 2, fold), toPixels, PaintAt(alpha));
        list.Add(sprites["home/page-shadow"], Between(fold - loose - ShadowWidth, fold - loose + ShadowWidth), toPixels, shade);
        list.Add(sprites["home/page-shadow"], Between(fold - ShadowWidth, fold + ShadowWidth), toPixels, shade);

        var back = Between(fold - loose, fold);
        list.Add(sprites["ui/white"], back, toPixels, new Paint(Back, Back, alpha, isAdditive: false));
        list.Add(sheet.Texture, Columns(1, Laid), back, toPixels, PaintAt(alpha * ShowThrough));
        list.Add(sprites["home/page-curl"], Between(fold - Math.Min(CurlWidth, loose), fold), toPixels, PaintAt(alpha));
    }

    private Rect Between(float left, float right) =>
        new(new Vector2(left, -sheet.Size.Y / 2), new Vector2(right, sheet.Size.Y / 2));

    /// <summary>The part of the picture between two shares of its width; mirrored if the first is the greater.</summary>
    private Rect Columns(float from, float to)
    {
        var (min, max) = (sheet.Source.Min, sheet.Source.Max);
        return new Rect(min with { X = float.Lerp(min.X, max.X, from) }, max with { X = float.Lerp(min.X, max.X, to) });
    }
}
