namespace Kessa.Engine.Drawing;

/// <summary>A rectangle of a texture.</summary>
/// <param name="Texture">What it is cut from.</param>
/// <param name="Source">Where, in shares of the texture from its top left.</param>
/// <param name="Size">Its natural size in design units.</param>
public sealed record Sprite(Texture Texture, Rect Source, Vector2 Size)
{
    /// <summary>The point that sits on the node, in shares of the sprite from its top left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The left and top borders that keep their size when the sprite is stretched, in design units.</summary>
    public Vector2 SliceTopLeft { get; init; }

    /// <summary>The right and bottom borders.</summary>
    public Vector2 SliceBottomRight { get; init; }

    public bool IsSliced => SliceTopLeft != Vector2.Zero || SliceBottomRight != Vector2.Zero;

    /// <summary>What the sprite covers around its pivot when it is drawn at a size.</summary>
    public Rect AreaAt(Vector2 size)
    {
        var min = -size * new Vector2(Pivot.X, 1 - Pivot.Y);
        return new Rect(min, min + size);
    }
}
