using System.IO.Compression;
using System.Text.Json;
using Kessa.Core.Episodes.Format;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Storage;
using Microsoft.Extensions.Logging;

namespace Kessa.Core.Episodes;

/// <summary>
/// An episode's archive, read and checked whole. Nothing is ever unpacked to disk, so the names in it lead nowhere; a
/// picture is decoded when it is first drawn.
/// </summary>
public sealed class EpisodeBundle
{
    private const long MostUnpackedBytes = 64 << 20;

    private readonly Dictionary<string, Sprite> sprites = [];

    private EpisodeBundle(string name, ZipArchive archive)
    {
        Require(archive.Entries.Sum(entry => (double)entry.Length) <= MostUnpackedBytes, "It is too large.");
        Name = name;
        Room = JsonSerializer.Deserialize(Unpack(archive, RoomManifest.FileName), BundleJson.Default.RoomManifest)!;
        Require(Room?.Format == RoomManifest.CurrentFormat, "It is of another format.");
        Require(Room!.Objects.All(IsComplete), "An object is incomplete.");
        Require(Room.Objects.DistinctBy(item => item.Row.Index).Count() == Room.Objects.Count, "Two objects share an index.");
        RoomPicture?[] pictures =
        [
            Room.Background, Room.Clutter, Room.Blueprint,
            .. Room.Objects.SelectMany(item => item.Variants.Concat(item.Icons).Append(item.Base)),
        ];
        foreach (var picture in pictures.OfType<RoomPicture>().DistinctBy(picture => picture.File))
        {
            var sprite = Png.Read($"{name}/{picture.File}", Unpack(archive, picture.File));
            Require(sprite is not null, $"{picture.File} is damaged.");
            sprites[picture.File] = sprite! with { Size = picture.Size };
        }
    }

    public string Name { get; }

    public RoomManifest Room { get; }

    /// <summary>Null, with the reason in the log, when the bytes are not a whole bundle.</summary>
    public static EpisodeBundle? Read(string name, byte[] bytes) => Open(name, () => new MemoryStream(bytes));

    /// <summary>One of the game's own files. Null, with the reason in the log, when it is missing or damaged.</summary>
    public static EpisodeBundle? ReadShipped(string name) =>
        Open(name, () => File.OpenRead(World.Current.Content.PathOf($"{EpisodeNames.BundleFolder}/{name}")));

    public Sprite SpriteOf(RoomPicture picture) => sprites[picture.File];

    /// <summary>Gives back the decoded pictures. One that is drawn again is decoded again.</summary>
    public void Unload()
    {
        foreach (var sprite in sprites.Values)
        {
            World.Current.Renderer?.Release(sprite.Texture);
        }
    }

    private static EpisodeBundle? Open(string name, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            using var archive = new ZipArchive(stream);
            return new EpisodeBundle(name, archive);
        }
        catch (Exception damage)
            when (damage is InvalidDataException or JsonException or NotSupportedException || DataFolder.IsDiskFailure(damage))
        {
            World.Current.Log.LogWarning("The bundle {Name} cannot be read: {Reason}", name, damage.Message);
            return null;
        }
    }

    private static bool IsComplete(RoomObject? item) =>
        item is { Variants.Count: 0 or RoomManifest.VariantCount }
        && item.Row is { BundleProbIndex: not null, PrecedeBuildIndex: not null }
        && item.Icons.Count == item.Variants.Count
        && item.Variants.Concat(item.Icons).All(picture => picture is not null);

    private static byte[] Unpack(ZipArchive archive, string file)
    {
        var entry = archive.GetEntry(file) ?? throw new InvalidDataException($"{file} is missing.");
        Require(entry.Length is >= 0 and <= MostUnpackedBytes, $"{file} is too large.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidDataException(complaint);
        }
    }
}
