using Kessa.Engine.Scenes;

namespace Kessa.Engine;

/// <summary>
/// Maps the window to design units: origin at the centre, y up. The designed 1280 x 720 is always wholly visible; a
/// window of another shape shows more above and below, or at the sides.
/// </summary>
public sealed class Screen
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    private readonly Node root;

    internal Screen(Node root)
    {
        this.root = root;
        Resize(DesignSize);
    }

    public Vector2 PixelSize { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>What is visible, in design units.</summary>
    public Vector2 Size => root.Size;

    /// <summary>From design units to pixels, which count from the top left.</summary>
    public Matrix3x2 ToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, PixelSize.X / 2, PixelSize.Y / 2);

    public void Resize(Vector2 pixelSize)
    {
        PixelSize = Vector2.Max(pixelSize, Vector2.One);
        PixelsPerUnit = Math.Min(PixelSize.X / DesignSize.X, PixelSize.Y / DesignSize.Y);
        root.Size = PixelSize / PixelsPerUnit;
    }

    public Vector2 FromPixels(Vector2 pixel) => (pixel - (PixelSize / 2)) * new Vector2(1, -1) / PixelsPerUnit;
}
