namespace Kessa.Editor.Palettes;

/// <summary>One tile of a palette.</summary>
/// <param name="Key">What it paints; for a family, the name under which it is searched.</param>
/// <param name="Label">The word under its picture.</param>
public sealed record PaletteItem(string Key, string Label)
{
    /// <summary>The variants that a family's tile opens; empty for an item that paints by itself.</summary>
    public IReadOnlyList<PaletteItem> Variants { get; init; } = [];
}
