/*
 * Holds the colours by which the recipes tint sprays, halos and captions, so that changing one
 * here recolours the effects that use it, while a recipe needing another alpha makes its own copy
 * using with.
 */
using Kessa.Engine.Drawing;

namespace Kessa.Play.Effects.Recipes;

/// <summary>The colours of the stuff that flies about.</summary>
internal static class Tints
{
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba Gold = Rgba.Hex(0xffd65a);
    public static readonly Rgba Biscuit = Rgba.Hex(0xf5bd68);
    public static readonly Rgba Chocolate = Rgba.Hex(0x9a5a30);
    public static readonly Rgba Soil = Rgba.Hex(0xc9965c);
    public static readonly Rgba Ice = Rgba.Hex(0xb4ebff);
    public static readonly Rgba Jelly = Rgba.Hex(0xff85c8);
    public static readonly Rgba Slime = Rgba.Hex(0xa8ee2a);
    public static readonly Rgba Yarn = Rgba.Hex(0x5fe6dc);
    public static readonly Rgba Plumage = Rgba.Hex(0x7d8cbc);
    public static readonly Rgba Magic = Rgba.Hex(0xd39bff);
}
