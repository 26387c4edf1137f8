namespace Kessa.App.Meta.Rooms;

/// <summary>Makes thin things, such as a lamp's pole, easy to press.</summary>
public static class TouchOutline
{
    /// <summary>Thirty pixels of a room that is 2048 across, in design units.</summary>
    public const float Reach = 30f * 1280 / 2048;

    /// <summary>Moves each corner along the normal of the edge that leaves it: outward, if they run counter-clockwise.</summary>
    public static Vector2[] Widen(IReadOnlyList<Vector2> corners, float distance) =>
    [
        .. corners.Select((corner, index) =>
        {
            var edge = corners[(index + 1) % corners.Count] - corner;
            return edge == Vector2.Zero ? corner : corner + (Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * distance);
        }),
    ];
}
