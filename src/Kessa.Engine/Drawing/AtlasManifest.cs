using System.Text.Json.Serialization;

namespace Kessa.Engine.Drawing;

/// <summary>The index of one baked atlas, as its JSON file holds it.</summary>
public sealed record AtlasManifest(float PixelsPerUnit, IReadOnlyList<AtlasPage> Pages, IReadOnlyList<AtlasEntry> Sprites);

public sealed record AtlasPage(string File, int Width, int Height);

/// <summary>One sprite: its place in pixels, its pivot in shares from the top left, its slices in design units.</summary>
public sealed record AtlasEntry(
    string Name,
    int Page,
    int X,
    int Y,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    float SliceLeft,
    float SliceTop,
    float SliceRight,
    float SliceBottom);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AtlasManifest))]
public sealed partial class AtlasJson : JsonSerializerContext;
