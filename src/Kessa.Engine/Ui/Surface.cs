using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Engine.Ui;

/// <summary>A baked sprite, by name, in a colour.</summary>
public sealed record Surface(string Sprite, Rgba Tint)
{
    public Surface(string sprite)
        : this(sprite, Rgba.White)
    {
    }

    /// <summary>Draws this over a node's rectangle.</summary>
    public SpriteRenderer AddTo(Node node) =>
        node.Add(new SpriteRenderer(node.World.Content.Sprites[Sprite]) { Tint = Tint });
}
