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

    /// <summary>White, as opaque as the mask.</summary>
    public static SKBitmap Of(AlphaTexture mask)
    {
        var bitmap = Clear(mask.Width, mask.Height);
        var texels = bitmap.Texels();
        for (var row = 0; row < mask.Height; row++)
        {
            var from = mask.Row(row);
            var to = texels.Slice(row * mask.Width, mask.Width);
            for (var column = 0; column < from.Length; column++)
            {
                to[column] = from[column] * 0x01010101u;
            }
        }

        return bitmap;
    }

    /// <summary>Makes each pixel of a premultiplied picture as much more transparent as the mask is there.</summary>
    public static void Mask(SKBitmap picture, AlphaTexture mask)
    {
        var texels = picture.Texels();
        for (var y = 0; y < picture.Height; y++)
        {
            var row = mask.Row(y * mask.Height / picture.Height);
            var pixels = texels.Slice(y * picture.Width, picture.Width);
            for (var x = 0; x < pixels.Length; x++)
            {
                pixels[x] = Scale(pixels[x], row[x * mask.Width / picture.Width]);
            }
        }
    }

    /// <summary>All four channels of a texel times a share in 255ths.</summary>
    private static uint Scale(uint texel, uint share)
    {
        if (share == byte.MaxValue)
        {
            return texel;
        }

        var scaled = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            scaled |= ((((texel >> shift) & byte.MaxValue) * share) + 127) / byte.MaxValue << shift;
        }

        return scaled;
    }

    /// <summary>The pixels of a picture whose centres lie inside a clip; all of them when there is none.</summary>
    public static SKRectI Scissor(Rect? clip, int width, int height)
    {
        var whole = new Rect(Vector2.Zero, new Vector2(width, height));
        var (min, max) = clip?.Intersect(whole) ?? whole;
        return new SKRectI((int)(min.X + 0.5f), (int)(min.Y + 0.5f), (int)(max.X + 0.5f), (int)(max.Y + 0.5f));
    }
}
