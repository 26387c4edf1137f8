using Kessa.Engine.Drawing;

namespace Kessa.App.Theme;

/// <summary>The theme's colours.</summary>
public static class Palette
{
    public static readonly Rgba Brown = Rgba.Hex(0x6b3812);
    public static readonly Rgba Gold = Rgba.Hex(0xffcb45);
    public static readonly Rgba Cream = Rgba.Hex(0xfffaf0);
    public static readonly Rgba Plum = Rgba.Hex(0x390c6b);
    public static readonly Rgba Night = Rgba.Hex(0x140a2e);
}
