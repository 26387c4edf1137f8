/*
 * Holds what AtlasStep writes as an atlas's JSON and ContactSheet reads back, where an entry's
 * Page is an index into Pages.
 */
namespace Kessa.Baker.Art;

public sealed record AtlasManifest(float PixelsPerUnit, IReadOnlyList<AtlasPage> Pages, IReadOnlyList<AtlasEntry> Sprites);

public sealed record AtlasPage(string File, int Width, int Height);

public sealed record AtlasEntry(
    string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY,
    float SliceLeft, float SliceTop, float SliceRight, float SliceBottom);
