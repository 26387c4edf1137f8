using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Editor.Board;

/// <summary>One sprite of an item, placed in a cell of <see cref="CellSize"/> units.</summary>
public sealed record Picture(string Sprite, float Degrees = 0, float Scale = 1, Vector2 Offset = default)
{
    public const float CellSize = 68;

    public Rgba Tint { get; init; } = Rgba.White;

    public Node AddTo(Node parent)
    {
        var sprite = parent.AddSprite(Sprite, Offset);
        (sprite.Tint, sprite.Node.Rotation, sprite.Node.Scale) = (Tint, Degrees, new Vector2(Scale));
        return sprite.Node;
    }
}
