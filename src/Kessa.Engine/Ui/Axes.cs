namespace Kessa.Engine.Ui;

/// <summary>Lets code that runs along either axis be written once.</summary>
internal static class Axes
{
    /// <summary>The way in which things follow one another.</summary>
    public static Vector2 Forward(this Axis axis) => axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    public static float Length(this Axis axis, Vector2 size) => axis == Axis.Horizontal ? size.X : size.Y;

    public static Vector2 WithLength(this Axis axis, Vector2 size, float length) =>
        axis == Axis.Horizontal ? size with { X = length } : size with { Y = length };
}
