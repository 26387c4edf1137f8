using Kessa.Engine.Scenes;

namespace Kessa.Engine.Input;

/// <summary>
/// Makes its node's rectangle, or a polygon, stop the pointer. What happens on it goes to the nearest handler of each
/// kind (<see cref="IClickHandler"/> and its kin) on this node or above it; with none it just covers what lies behind.
/// </summary>
public sealed class HitArea : Component
{
    /// <summary>Corners in the node's units, which replace the rectangle.</summary>
    public IReadOnlyList<Vector2>? Polygon { get; set; }

    /// <summary>How far the rectangle reaches beyond the node's on each side.</summary>
    public float Margin { get; set; }

    internal bool Contains(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(Node.LocalToWorld, out var toLocal))
        {
            return false;
        }

        var point = Vector2.Transform(worldPoint, toLocal);
        return Polygon is null
            ? Rect.Around(Vector2.Zero, Node.FullSize + new Vector2(2 * Margin)).Contains(point)
            : Encloses(Polygon, point);
    }

    protected override void OnEnable() => World.Input.Picker.Add(this);

    protected override void OnDisable() => World.Input.Picker.Remove(this);

    private static bool Encloses(IReadOnlyList<Vector2> corners, Vector2 point)
    {
        var isInside = false;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            var spansHeight = (a.Y > point.Y) != (b.Y > point.Y);
            isInside ^= spansHeight && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return isInside;
    }
}
