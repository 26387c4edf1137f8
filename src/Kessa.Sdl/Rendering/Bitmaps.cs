using System.Runtime.InteropServices;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>Bitmaps in the one format that devices take.</summary>
internal static class Bitmaps
{
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKBitmap Clear(int width, int height) => new(Format(width, height), SKBitmapAllocFlags.ZeroPixels);

    public static Span<uint> Texels(this SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>The picture in a file, or null when that is missing or damaged.</summary>
    public static SKBitmap? Load(FileTexture file)
    {
        using var codec = file.Contents is { } bytes ? SKCodec.Create(new MemoryStream(bytes)) : SKCodec.Create(file.Path);
        return codec is null ? null : SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height));
    }

    /// <summary>The pixels of a picture whose centres lie inside a clip; all of them when there is none.</summary>
    public static SKRectI Scissor(Rect? clip, int width, int height)
    {
        var whole = new Rect(Vector2.Zero, new Vector2(width, height));
        var (min, max) = clip?.Intersect(whole) ?? whole;
        return new SKRectI((int)(min.X + 0.5f), (int)(min.Y + 0.5f), (int)(max.X + 0.5f), (int)(max.Y + 0.5f));
    }
}
