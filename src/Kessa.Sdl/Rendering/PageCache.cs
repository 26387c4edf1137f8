using Kessa.Engine.Drawing;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Kessa.Sdl.Rendering;

/// <summary>
/// Keeps picture files on the device, in the sizes that have been asked for, until they have long been unused or their room is
/// needed.
/// </summary>
internal sealed class PageCache(IDevice device)
{
    private const Copies Both = Copies.Full | Copies.Reduced;
    private const double IdleSeconds = 20;

    /// <summary>A page that has only been drawn small for this long gives up its full size when room is short.</summary>
    private const double ShrinkSeconds = 0.5;

    /// <summary>Beyond this, pages that are not on the screen give way to those that are.</summary>
    private const long AmpleBytes = 56 << 20;

    private readonly Dictionary<FileTexture, Entry> entries = [];

    private bool IsCrowded => entries.Values.Sum(entry => entry.Wanted.Bytes) > AmpleBytes;

    private long HeldBytes => entries.Values.Sum(entry => entry.Held.Bytes);

    public PageCopies this[FileTexture page] => entries[page].Held;

    public bool Holds(FileTexture page) => entries.ContainsKey(page);

    /// <summary>Notes that the frame in the making draws from a page.</summary>
    public void Want(FileTexture page, Copies copies, double now)
    {
        if (!entries.TryGetValue(page, out var entry))
        {
            entries[page] = entry = new Entry(page);
        }

        (entry.Wanted, entry.LastUsed) = (entry.Wanted with { Copies = entry.Wanted.Copies | copies }, now);
        entry.LastUsedFull = copies == Copies.Reduced ? entry.LastUsedFull : now;
    }

    /// <summary>Once the frame has said all that it wants: drops what can go, and only then loads what is missing.</summary>
    public void Settle(double now, ILogger log)
    {
        var isMissing = false;
        foreach (var (page, entry) in entries)
        {
            isMissing |= entry.Held != entry.Wanted;
            if (now - entry.LastUsed > IdleSeconds)
            {
                Drop(page);
            }
        }

        if (isMissing)
        {
            LoadMissing(now, log);
        }
    }

    public void Drop(FileTexture page)
    {
        entries.Remove(page);
        device.Free(page);
    }

    private void LoadMissing(double now, ILogger log)
    {
        var heldBefore = HeldBytes;
        MakeRoom(now);

        // A page is in memory twice while it loads, which matters least before the others have come.
        var missing = entries.Values.Where(entry => entry.Held != entry.Wanted).OrderByDescending(e => e.Wanted.Bytes).ToList();
        foreach (var entry in missing)
        {
            device.Free(entry.Page);
            entry.Held = entry.Held with { Copies = Copies.None };
        }

        if (HeldBytes < heldBefore)
        {
            device.Reclaim();
        }

        // With nothing else held yet (the first frame, which waits for several pages), they decode side by side. Later
        // on, one at a time: a page is decoded beside the others held, and several at once would raise the peak.
        if (HeldBytes == 0)
        {
            var decoding = missing.Select(entry => Task.Run(() => Bitmaps.Load(entry.Page))).ToList();
            for (var i = 0; i < missing.Count; i++)
            {
                Load(missing[i], decoding[i].GetAwaiter().GetResult(), log);
            }
        }
        else
        {
            missing.ForEach(entry => Load(entry, Bitmaps.Load(entry.Page), log));
        }
    }

    private void MakeRoom(double now)
    {
        var stalestFirst = entries.Values.Where(entry => entry.LastUsed != now).OrderBy(entry => entry.LastUsed).ToList();
        foreach (var stale in stalestFirst.TakeWhile(_ => IsCrowded))
        {
            Drop(stale.Page);
        }

        var drawnSmall = entries.Values.Where(entry => entry.Wanted.Copies == Both && now - entry.LastUsedFull > ShrinkSeconds);
        foreach (var entry in drawnSmall.TakeWhile(_ => IsCrowded))
        {
            entry.Wanted = entry.Wanted with { Copies = Copies.Reduced };
        }
    }

    private void Load(Entry entry, SKBitmap? decoded, ILogger log)
    {
        var page = entry.Page;
        entry.Held = entry.Wanted;
        using var pixels = decoded;
        if (pixels is null || pixels.Width != page.Width || pixels.Height != page.Height)
        {
            // Its quads are left out, and the rest of the frame is drawn.
            log.LogError("The picture {Path} is missing or damaged", page.Path);
            return;
        }

        entry.Held.Upload(device, pixels);
    }

    private sealed class Entry(FileTexture page)
    {
        public FileTexture Page => page;

        public PageCopies Held { get; set; } = new(page, Copies.None);

        public PageCopies Wanted { get; set; } = new(page, Copies.None);

        public double LastUsed { get; set; }

        public double LastUsedFull { get; set; }
    }
}
