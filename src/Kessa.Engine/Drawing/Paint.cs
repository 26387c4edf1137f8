namespace Kessa.Engine.Drawing;

/// <summary>The vertex colours of a quad. They are premultiplied, so light is added simply by leaving alpha at zero.</summary>
public readonly record struct Paint(Vector4 Top, Vector4 Bottom)
{
    public Paint(Rgba top, Rgba bottom, float alpha, bool isAdditive)
        : this(Premultiply(top, alpha, isAdditive), Premultiply(bottom, alpha, isAdditive))
    {
    }

    /// <summary>The part of the gradient between two heights, given in shares from the top.</summary>
    public Paint Band(float from, float to) =>
        Top == Bottom ? this : new(Vector4.Lerp(Top, Bottom, from), Vector4.Lerp(Top, Bottom, to));

    private static Vector4 Premultiply(Rgba colour, float alpha, bool isAdditive) =>
        new Vector4(colour.R, colour.G, colour.B, isAdditive ? 0 : 1) * Math.Clamp(colour.A * alpha, 0, 1);
}
