namespace Kessa.Engine;

/// <summary>An upright rectangle, given by its least and its greatest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>The part that both cover; of no size when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>Where the rectangle lands under a transform that moves, scales or mirrors it.</summary>
    public Rect Transform(in Matrix3x2 transform)
    {
        var (a, b) = (Vector2.Transform(Min, transform), Vector2.Transform(Max, transform));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
