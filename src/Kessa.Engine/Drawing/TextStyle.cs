namespace Kessa.Engine.Drawing;

/// <summary>How a text is set. Sizes are design units.</summary>
public sealed record TextStyle(float Size, Rgba Colour)
{
    public TextWeight Weight { get; init; }

    public TextAlign Align { get; init; }

    public Rgba OutlineColour { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far a copy of the outline lies below the text, as its shadow.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>Whether lines may break to fit the box. Either way, a text that is still too large shrinks.</summary>
    public bool Wraps { get; init; }
}

public enum TextWeight
{
    Black,
    Bold,
}

public enum TextAlign
{
    Centre,
    Left,
    Right,
}
