using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

/// <summary>
/// Shows everything below its node as one plane, in front of all planes of lower depth whatever their layers. It looks
/// around by moving its node, so world positions stay screen positions and no point has to be converted between cameras.
/// </summary>
public sealed class Camera(int depth) : Component
{
    public int Depth { get; set; } = depth;

    /// <summary>Puts a point of the plane in the middle of the screen, magnified.</summary>
    public void LookAt(Vector2 point, float zoom = 1) => (Node.Position, Node.Scale) = (-point * zoom, new Vector2(zoom));
}
