using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

/// <summary>
/// Colours the graphics of its node from top to bottom. New colours show from the next frame that it runs in, and a
/// gradient that is switched off leaves the graphics as they are.
/// </summary>
public sealed class Gradient : Component, ILateUpdate
{
    public Rgba BottomColor { get; set; } = Rgba.Black;

    /// <summary>Where the blend lies: 0.5 puts each colour at its own edge, more pulls the top colour down.</summary>
    public float Offset { get; set; } = 0.5f;

    public Rgba TopColor { get; set; } = Rgba.White;

    public void ChangeColor(Rgba top, Rgba bottom) => (TopColor, BottomColor) = (top, bottom);

    /// <remarks>It runs in every frame, so it allocates nothing.</remarks>
    public void LateUpdate()
    {
        var top = Rgba.Lerp(BottomColor, TopColor, Math.Clamp(Offset + 0.5f, 0, 1));
        var bottom = Rgba.Lerp(TopColor, BottomColor, Math.Clamp(1.5f - Offset, 0, 1));
        foreach (var component in Node.Components)
        {
            if (component is Graphic graphic)
            {
                (graphic.Tint, graphic.BottomTint) = (top, bottom);
            }
        }
    }
}
