using Kessa.Core.Level;

namespace Kessa.Play.Board;

/// <summary>The sides of a cell as directions on screen.</summary>
internal static class SideGeometry
{
    public static Vector2 Vector(this Side side) => new(side.OffsetX(), side.OffsetY());

    /// <summary>The turn that brings the top of a picture to a straight side.</summary>
    public static float Degrees(this Side side) => side switch
    {
        Side.Left => 90,
        Side.Bottom => 180,
        Side.Right => 270,
        _ => 0,
    };
}
