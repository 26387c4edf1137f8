/*
 * Encodes a room's pictures and packs them with a manifest into one zip archive. Building the
 * manifest is what fills the shared dictionary: Add encodes a picture, stores it under its name
 * and returns the entry that describes it. The manifest itself is stored last, and then everything
 * is written out sorted by name. The room stays the caller's to dispose.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text.Json;
using Kessa.Core.Episodes.Format;
using Kessa.Core.Tables.Rows;
using SkiaSharp;

namespace Kessa.Baker.Episodes.Rooms;

/// <summary>
/// Packs a room into its archive: a manifest, and a PNG for each look so that the game decodes only those on show.
/// </summary>
internal sealed class BundleWriter(RoomArt room)
{
    // The same art must give the same bytes, or every bake would make players download the episode again.
    private static readonly DateTimeOffset Stamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Concurrent because Describe runs for several objects at once and stores pictures from each.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    public byte[] Write()
    {
        using var blueprint = Blueprint.Of(room);
        // AsOrdered keeps the objects in the order of the rows, whichever is encoded first.
        var manifest = new RoomManifest(
            RoomManifest.CurrentFormat,
            Add("background", room.Background),
            room.Clutter is null ? null : Add("clutter", room.Clutter),
            Add("blueprint", blueprint, default, RoomManifest.ArtSize),
            [.. room.Rows.AsParallel().AsOrdered().Select(Describe)]);
        files[RoomManifest.FileName] = JsonSerializer.SerializeToUtf8Bytes(manifest, BundleJson.Default.RoomManifest);

        using var bytes = new MemoryStream();
        // The zip's directory is written when the archive closes, so this block must end before
        // the bytes are taken. ToArray still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The dictionary has no order to rely on, so the names are sorted to keep the bytes
            // the same.
            foreach (var (name, contents) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(contents);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Object 4 gives 4-base.png if it has a shabby look, and 4-1.png and 4-1-icon.png for its
    /// first variant. The row without art is the clean-up, which gets a button and no pictures.
    /// </summary>
    private RoomObject Describe(EpisodeObjectData row) => room.Objects.FirstOrDefault(item => item.Row == row) is { } art
        ? new RoomObject(
            row,
            art.Button,
            art.Base is null ? null : Add($"{row.Index}-base", art.Base),
            [.. art.Variants.Select((look, index) =>
                Add($"{row.Index}-{index + 1}", look)
                    with { Outline = Silhouette.OutlineOf(look.Pixels, RoomLayer.PixelsPerUnit) })],
            [.. art.Variants.Select((look, index) => AddIcon($"{row.Index}-{index + 1}-icon", art, look))])
        : new RoomObject(row, room.CleanUpButton, null, [], []);

    private RoomPicture AddIcon(string name, ObjectArt art, RoomLayer look)
    {
        using var icon = art.IconOf(look);
        return Add(name, icon, default, new Vector2(ObjectArt.IconSide));
    }

    private RoomPicture Add(string name, RoomLayer look) =>
        Add(name, look.Pixels, RoomLayer.InRoom(look.Area.MidX, look.Area.MidY), new Vector2(look.Area.Width, look.Area.Height));

    /// <summary>
    /// Encodes at once, so the caller may dispose the bitmap afterwards.
    /// </summary>
    private RoomPicture Add(string name, SKBitmap pixels, Vector2 centre, Vector2 size)
    {
        var picture = new RoomPicture($"{name}.png", centre, size);
        files[picture.File] = pixels.ToPng();
        return picture;
    }
}
