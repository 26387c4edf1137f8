/*
 * Builds the shared text styles from a size, scaling outline and shadow with it so that lettering
 * keeps its proportions.
 */
using Kessa.Engine.Drawing;

namespace Kessa.App.Theme;

/// <summary>The theme's type: brown on cream, and white with a dark outline on colour.</summary>
public static class TextStyles
{
    private const float OutlineShare = 0.1f;
    private const float ShadowShare = 0.07f;

    public static readonly TextStyle Title = Outlined(40);
    public static readonly TextStyle Number = Outlined(28);
    public static readonly TextStyle Heading = new(34, Palette.Brown);
    public static readonly TextStyle Body = new(28, Palette.Brown) { Weight = TextWeight.Bold, Wraps = true };
    /// <summary>
    /// Must stay below Body: static fields initialise in textual order, and this copies Body's
    /// value.
    /// </summary>
    public static readonly TextStyle Small = Body with { Size = 20 };

    /// <summary>
    /// Size 40 gives an outline 4 wide and a shadow drop of 2.8; a null outline becomes plum.
    /// </summary>
    public static TextStyle Outlined(float size, Rgba? outline = null) => new(size, Rgba.White)
    {
        OutlineColour = outline ?? Palette.Plum,
        OutlineWidth = size * OutlineShare,
        ShadowDrop = size * ShadowShare,
    };
}
