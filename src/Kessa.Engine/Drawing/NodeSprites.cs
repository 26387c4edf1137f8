using Kessa.Engine.Scenes;

namespace Kessa.Engine.Drawing;

public static class NodeSprites
{
    /// <summary>Adds a child that shows a baked sprite; at its natural size unless one is given.</summary>
    public static SpriteRenderer AddSprite(this Node parent, string sprite, Vector2 position = default, Vector2 size = default) =>
        parent.AddChild(sprite, position, size).Add(new SpriteRenderer(parent.World.Content.Sprites[sprite]));

    /// <summary>Switches on every sprite of a node and of all below it, those on inactive nodes too.</summary>
    public static void EnableAllSpriteRenderer(Node? node)
    {
        foreach (var sprite in Below(node, activeOnly: false).SelectMany(each => each.GetAll<SpriteRenderer>()))
        {
            sprite.Enabled = true;
        }
    }

    /// <summary>Switches off every sprite of an active node and of the active nodes below it.</summary>
    public static void DisableAllSpriteRenderer(Node? node)
    {
        foreach (var sprite in Below(node, activeOnly: true).SelectMany(each => each.GetAll<SpriteRenderer>()))
        {
            sprite.Enabled = false;
        }
    }

    /// <summary>Puts an active node and the active nodes below it on a drawing layer.</summary>
    public static void SetLayers(Node? node, int layer)
    {
        foreach (var each in Below(node, activeOnly: true))
        {
            each.Layer = layer;
        }
    }

    private static IEnumerable<Node> Below(Node? node, bool activeOnly) =>
        node?.SelfAndBelow(each => !activeOnly || each.Active) ?? [];
}
