using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

/// <summary>A component that draws, for as long as it is enabled.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the picture's own colours.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>When set, the tint runs from <see cref="Tint"/> at the top to this at the bottom.</summary>
    public Rgba? BottomTint { get; set; }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Emits quads.</summary>
    /// <param name="list">Where they go.</param>
    /// <param name="toPixels">From the node's units to the target's pixels.</param>
    /// <param name="alpha">The opacity that the node and its ancestors leave.</param>
    public abstract void Draw(DrawList list, in Matrix3x2 toPixels, float alpha);

    protected Paint PaintAt(float alpha) => new(Tint, BottomTint ?? Tint, alpha, IsAdditive);
}
