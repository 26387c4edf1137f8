/*
 * Loads the drawings of an episode and can paint the whole room from them. The constructor reads
 * the background, the clutter if the episode has a clean-up, and one drawing for each other
 * object. DrawOn then combines these layers for the look asked for. The layers are held until
 * Dispose, so it must come after the last use of the room.
 */
using Kessa.Baker.Art;
using Kessa.Baker.Baking;
using Kessa.Core.Tables.Rows;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>Everything painted from an episode's art folder.</summary>
internal sealed class RoomArt : IDisposable
{
    public RoomArt(string folder, EpisodeSource episode, SourceTree sources, BakeContext context)
    {
        var art = Path.Combine(folder, "art");
        var clipArt = new ClipArt(sources, context);
        Background = Read(Path.Combine(art, "background.svg")).Whole();
        if (episode.Objects.Any(item => item.Row.Index == EpisodeObjectData.CleanUp))
        {
            var clutter = Read(Path.Combine(art, "clutter.svg"));
            Clutter = clutter.Whole();
            CleanUpButton = clutter.Numbers("data-button", 2) is [var x, var y] ? RoomLayer.InRoom(x, y) : default;
        }

        Rows = [.. episode.Objects.Select(item => item.Row)];
        // The drawings are read in parallel, so the shared clip art and context must bear use from
        // several threads. An error in here surfaces inside an AggregateException.
        Objects = [.. Rows.Where(row => row.Index != EpisodeObjectData.CleanUp).AsParallel().AsOrdered()
            .Select(row => new ObjectArt(row, Read(FileOf(row.Index))))];

        RoomSvg Read(string file) => new(file, sources, clipArt, context);

        // Exactly one file has to match; none or two is an error. The dash keeps object 1 from
        // matching 11-lamp.svg.
        string FileOf(int index) => SourceTree.FilesUnder(art, $"{index}-*.svg") is [var file]
            ? file
            : throw new BakeException(
                Path.Combine(folder, "objects.txt"), $"Object {index} needs one drawing, art/{index}-name.svg.");
    }

    public IReadOnlyList<EpisodeObjectData> Rows { get; }

    public RoomLayer Background { get; }

    public RoomLayer? Clutter { get; }

    public Vector2 CleanUpButton { get; }

    /// <summary>All but the clean-up.</summary>
    public IReadOnlyList<ObjectArt> Objects { get; }

    /// <summary>Draws the room with every object in one variant, or for 0 as the player first finds it.</summary>
    public void DrawOn(SKCanvas canvas, int variant)
    {
        Background.DrawOn(canvas);
        // Lower layers are painted first, and rows on the same layer keep their order in the file.
        foreach (var row in Rows.OrderBy(row => row.SortingOrder))
        {
            var item = Objects.FirstOrDefault(item => item.Row == row);
            // Variant 1 is Variants[0]. The clean-up has no item, so its clutter shows for 0 and
            // is gone in the variants.
            var look = variant > 0 ? item?.Variants[variant - 1] : item is null ? Clutter : item.Base;
            look?.DrawOn(canvas);
        }
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable?[])[Background, Clutter, .. Objects])
        {
            part?.Dispose();
        }
    }
}
