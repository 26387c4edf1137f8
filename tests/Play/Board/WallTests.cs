/*
 * Checks which links between neighbouring cells are cut by walls and tunnels, and where these are
 * drawn. CutLinks lists the cut links as text such as "1,1 T", the cell and the side it can no
 * longer reach, and the tests compare that list with the expected one. A link is cut from both of
 * its ends, so it appears twice, once for each cell.
 */
using Kessa.Core.Level;
using Kessa.Play.Art;
using Kessa.Play.Board;
using Kessa.Tests.Support;

namespace Kessa.Tests.Play.Board;

public class WallTests
{
    /// <summary>
    /// The four diagonal links of the middle cell, each from both ends: "1,1 TL" and "0,2 BR" are
    /// the same link. All seven tunnels cut these, and the first six also close two of the four
    /// straight sides.
    /// </summary>
    private const string Slanted = "1,1 TL;1,1 TR;1,1 BR;1,1 BL;0,2 BR;2,2 BL;2,0 TL;0,0 TR";

    /// <summary>A wall or tunnel in the middle of a board of nine, and each link that it cuts, seen from both ends.</summary>
    [Theory]
    [InlineData("WH", "1,1 T;1,2 B;1,1 TL;0,2 BR;1,1 TR;2,2 BL")]
    [InlineData("WV", "1,1 R;2,1 L;1,2 BR;2,1 TL;1,0 TR;2,1 BL")]
    [InlineData("TN1", Slanted + ";1,1 T;1,2 B;1,1 B;1,0 T")]
    [InlineData("TN2", Slanted + ";1,1 L;0,1 R;1,1 R;2,1 L")]
    [InlineData("TN3", Slanted + ";1,1 T;1,2 B;1,1 R;2,1 L")]
    [InlineData("TN4", Slanted + ";1,1 T;1,2 B;1,1 L;0,1 R")]
    [InlineData("TN5", Slanted + ";1,1 L;0,1 R;1,1 B;1,0 T")]
    [InlineData("TN6", Slanted + ";1,1 R;2,1 L;1,1 B;1,0 T")]
    [InlineData("TN7", Slanted)]
    public void A_wall_or_a_tunnel_cuts_just_the_links_that_it_stands_across(string mark, string cut)
    {
        // WH stands on the top edge of the marked cell and WV on its right edge. The diagonals cut
        // with WH are those of the marked cell, but with WV those of the cell to its right.
        using var level = TestLevel.From($"r g b\no y+{mark} p\nb r g");

        Assert.Equal(cut.Split(';').Order(), CutLinks(level).Order());
    }

    [Fact]
    public void A_wall_without_a_cell_on_its_far_side_cuts_nothing()
    {
        // WV stands at the right edge of the board and WH below the gap at (1, 2). The cells at
        // (0, 2) and (2, 2) do exist, so the empty result also shows that WH leaves its diagonals
        // whole.
        using var level = TestLevel.From("r - b+WV\no y+WH p\nb r g");

        Assert.Empty(CutLinks(level));
    }

    [Fact]
    public void Walls_and_drop_walls_are_drawn_along_the_edge_they_stand_on_and_a_tunnel_over_its_cell()
    {
        // The drop wall set at (2, 0) lies on the last column's right edge and has no entry in the
        // expected list, so it must not be drawn.
        var map = TestLevel.Parse("r g b\no y+WH+WV p\nb+TN3 r g");
        (map.CurrentMapBoardData.DropWallsH[0, 1], map.CurrentMapBoardData.DropWallsV[2, 0]) = (true, true);
        using var level = new TestLevel(map);
        // Half the distance between two cells, which leads from a cell's centre to its edge.
        const float Edge = BoardManager.SlotOffset / 2;
        var (tunnel, turn) = TrackSprites.Tunnel(3);

        var drawn = level.Game.Board.Slots.SelectMany(slot => slot.Node.Children
            .Where(node => node.Layer == BoardLayers.Walls)
            .Select(node => (slot.Place, node.Name, node.Position, node.Rotation)));

        (BoardPosition, string, Vector2, float)[] expected =
        [
            ((0, 0), tunnel, Vector2.Zero, turn),
            ((0, 1), "board/cells/drop-wall", new(0, Edge), -90),
            ((1, 1), "board/cells/wall", new(Edge, 0), 0),
            ((1, 1), "board/cells/wall", new(0, Edge), -90),
        ];
        // The order counts here: slots come as the board lists them, and within (1, 1) the upright
        // wall comes before the level one.
        Assert.Equal(expected, drawn);
    }

    private static IEnumerable<string> CutLinks(TestLevel level)
    {
        var names = new Dictionary<Side, string>
        {
            [Side.Top] = "T",
            [Side.Bottom] = "B",
            [Side.Right] = "R",
            [Side.Left] = "L",
            [Side.TopLeft] = "TL",
            [Side.TopRight] = "TR",
            [Side.BottomRight] = "BR",
            [Side.BottomLeft] = "BL",
        };
        // A missing link counts as cut only where a cell lies on that side, so the rim of the
        // board and its gaps are left out.
        return level.Game.Board.Slots.SelectMany(slot => Sides.All
            .Where(side => level.Game.Board.GetSlot(slot.Place.Step(side)) is not null && slot[side] is null)
            .Select(side => $"{slot.Place.X},{slot.Place.Y} {names[side]}"));
    }
}
