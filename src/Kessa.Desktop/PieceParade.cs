/*
 * Build fills a scene with a backdrop, a title and a row of pieces, and gives each piece a hit
 * area and a Flip, which answers its clicks.
 */
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;

namespace Kessa.Desktop;

/// <summary>A scene of the six pieces, each of which turns into its bomb and back when it is clicked.</summary>
internal static class PieceParade
{
    private static readonly string[] Colours = ["red", "orange", "yellow", "green", "blue", "purple"];

    public static void Build(Node scene)
    {
        var backdrop = scene.AddSprite("ui/white");
        (backdrop.Node.Stretch, backdrop.Tint, backdrop.BottomTint) = (Vector2.One, Rgba.Hex(0x7a5be0), Rgba.Hex(0x2d2277));
        var style = new TextStyle(120, Rgba.White) { OutlineColour = Rgba.Hex(0x2a1668), OutlineWidth = 8, ShadowDrop = 6 };
        scene.AddChild("Title", new Vector2(0, 180)).Add(new Label("Kessa", style));
        foreach (var (index, colour) in Colours.Index())
        {
            // Subtracting 2.5, the middle of the indexes 0 to 5, centres the row: the pieces stand
            // from -350 to 350, 140 apart.
            var piece = scene.AddSprite($"board/pieces/plain-{colour}", new Vector2((index - 2.5f) * 140, 0), new Vector2(120));
            piece.Node.Add(new HitArea());
            piece.Node.Add(new Flip(piece, scene.World.Content.Sprites[$"board/pieces/area-bomb-{colour}"]));
        }
    }

    private sealed class Flip(SpriteRenderer piece, Sprite other) : Component, IClickHandler
    {
        /// <summary>
        /// The parameter keeps the sprite that is not shown, so each click swaps the two and a
        /// second click restores the first.
        /// </summary>
        public void OnClick() => (piece.Sprite, other) = (other, piece.Sprite!);
    }
}
