using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

public static class NodeSprites
{
    /// <summary>Adds a child that shows a baked sprite; at its natural size unless one is given.</summary>
    public static SpriteRenderer AddSprite(this Node parent, string sprite, Vector2 position = default, Vector2 size = default) =>
        parent.AddChild(sprite, position, size).Add(new SpriteRenderer(parent.World.Content.Sprites[sprite]));
}
