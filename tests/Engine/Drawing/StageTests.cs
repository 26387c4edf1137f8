/*
 * Builds small node trees and reads the vertices that Stage collects from them, without drawing
 * anything.
 */
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;

namespace Kessa.Tests.Engine.Drawing;

public sealed class StageTests
{
    private static readonly Sprite Square = new(new Texture(8, 8), new Rect(Vector2.Zero, Vector2.One), new Vector2(2));

    /// <summary>
    /// The x positions are chosen so that the right drawing order reads 0 to 4. The camera
    /// outweighs layer -5, and the layer outweighs order 900. The square inside raised sits at 1 +
    /// 1 = 2 and follows its parent's order, and the inactive one at 9 is left out.
    /// </summary>
    [Fact]
    public void Quads_go_by_camera_then_layer_then_order_then_tree_and_share_a_batch()
    {
        using var world = new World();
        var front = world.Root.AddChild("Front");
        front.Add(new Camera(1));
        Place(front, x: 4).Layer = -5;
        Place(world.Root, x: 3).Layer = 1;
        var raised = Place(world.Root, x: 1);
        raised.Order = 900;
        Place(raised, x: 1);
        Place(world.Root, x: 0);
        Place(world.Root, x: 9).Active = false;

        var list = new Stage().Collect(world.Root, Matrix3x2.Identity);

        // Each quad has four vertices, whose mean X is the square's centre.
        Assert.Equal([0, 1, 2, 3, 4], list.Vertices.ToArray().Chunk(4).Select(quad => quad.Average(corner => corner.Position.X)));
        Assert.Equal(1, list.Batches.Length);
    }

    [Fact]
    public void A_stretched_nine_slice_keeps_its_borders()
    {
        using var world = new World();
        // Stretched from 30 to 200 wide, the panel has its edges at -100 and 100, and borders of
        // 10 put the inner lines at -90 and 90.
        var panel = Square with { Size = new(30), SliceTopLeft = new(10), SliceBottomRight = new(10) };
        world.Root.AddChild("Panel", size: new(200, 100)).Add(new SpriteRenderer(panel));

        var corners = new Stage().Collect(world.Root, Matrix3x2.Identity).Vertices.ToArray();

        Assert.Equal([-100, -90, 90, 100], corners.Select(corner => corner.Position.X).Distinct().Order());
    }

    private static Node Place(Node parent, float x) => parent.AddChild("Square", new(x, 0)).Add(new SpriteRenderer(Square)).Node;
}
