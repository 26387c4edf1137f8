using Kessa.Engine.Particles;
using Kessa.Engine.Scenes;

namespace Kessa.App.Theme;

/// <summary>
/// Sizes the particle effects below it for the shape of the screen, each time it is enabled. The effects are drawn
/// for a 960 x 640 screen; on a longer one they shrink, and a screen turned on its side gives the same size.
/// </summary>
public sealed class UIEffectScaler : Component
{
    private static readonly Vector2 DrawnFor = new(960, 640);

    /// <summary>The scale for a screen of this many pixels.</summary>
    public static float FactorFor(Vector2 pixels)
    {
        var (longer, shorter) = (MathF.Max(pixels.X, pixels.Y), MathF.Min(pixels.X, pixels.Y));
        return shorter * DrawnFor.X / (longer * DrawnFor.Y);
    }

    protected override void OnEnable() => Scale(Node, new Vector2(FactorFor(World.Screen.PixelSize)));

    private static void Scale(Node node, Vector2 factor)
    {
        if (!node.IsLive)
        {
            return;
        }

        // The effects below come alive with the scaler, and may not have heard of it yet.
        if (node.Get<ParticleEmitter>() is { Enabled: true })
        {
            node.Scale = factor;
        }

        foreach (var child in node.Children)
        {
            Scale(child, factor);
        }
    }
}
