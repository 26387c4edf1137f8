using Kessa.Engine.Drawing;
using Microsoft.Extensions.Logging;

namespace Kessa.Sdl.Rendering;

/// <summary>Keeps picture files on the device from their first use until they have long been unused.</summary>
internal sealed class PageCache(IDevice device)
{
    private const double IdleSeconds = 20;

    private readonly Dictionary<FileTexture, double> lastUsed = [];

    public void Use(FileTexture page, double now, ILogger log)
    {
        if (!lastUsed.ContainsKey(page))
        {
            Load(page, log);
        }

        lastUsed[page] = now;
    }

    public void DropIdle(double now)
    {
        foreach (var (page, used) in lastUsed)
        {
            if (now - used > IdleSeconds)
            {
                Drop(page);
            }
        }
    }

    public void Drop(FileTexture page)
    {
        lastUsed.Remove(page);
        device.Free(page);
    }

    private void Load(FileTexture page, ILogger log)
    {
        using var pixels = Bitmaps.Load(page);
        if (pixels is null || pixels.Width != page.Width || pixels.Height != page.Height)
        {
            // Its quads are left out, and the rest of the frame is drawn.
            log.LogError("The picture {Path} is missing or damaged", page.Path);
            return;
        }

        Reductions.Upload(device, page, pixels);
    }
}
