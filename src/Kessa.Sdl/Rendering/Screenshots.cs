using Kessa.Engine;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>Pictures of a world, for tests and tools. None of this needs a display.</summary>
public static class Screenshots
{
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    /// <summary>The world's renderer; if it has none, it gets one for life. Call it before building what measures text.</summary>
    public static Renderer UseRenderer(this World world)
    {
        if (world.Renderer is not Renderer renderer)
        {
            renderer = world.Set(new Renderer());
            renderer.Attach(world);
        }

        return renderer;
    }

    public static void SavePng(this World world, string path)
    {
        using var picture = world.UseRenderer().Capture();
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(QuickPng)!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
