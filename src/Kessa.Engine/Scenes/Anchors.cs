namespace Kessa.Engine.Scenes;

/// <summary>The usual values of <see cref="Node.Anchor"/>, which counts from the parent's centre in shares of its size.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(-0.5f, 0.5f);
    public static readonly Vector2 Top = new(0, 0.5f);
    public static readonly Vector2 TopRight = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(-0.5f, 0);
    public static readonly Vector2 Right = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(-0.5f, -0.5f);
    public static readonly Vector2 Bottom = new(0, -0.5f);
    public static readonly Vector2 BottomRight = new(0.5f, -0.5f);
}
