/*
 * Turns the level's wall and tunnel data into cut links between cells and into sprites. CutLinks
 * changes how cells reach each other, while Draw only adds pictures, so neither does the other's
 * work. Both use Stands, which looks cells up on the board and not through links, so cuts already
 * made do not affect it. Neighbours must be linked before CutLinks, because linking writes every
 * side again.
 */
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Play.Art;

namespace Kessa.Play.Board;

/// <summary>The walls and tunnels of a sub-map. They stop falls and swaps by cutting links; runs pass through them.</summary>
internal static class Walls
{
    private const float Edge = BoardManager.SlotOffset / 2;

    /// <summary>The closed sides of the tunnels numbered from 1.</summary>
    private static readonly (Side, Side)[] TunnelSides =
    [
        (Side.Top, Side.Bottom), (Side.Left, Side.Right), (Side.Top, Side.Right),
        (Side.Top, Side.Left), (Side.Left, Side.Bottom), (Side.Right, Side.Bottom),
    ];

    public static void CutLinks(BoardManager board)
    {
        foreach (var slot in board.Slots)
        {
            var (x, y) = slot.Place;
            if (slot.IsTunnel)
            {
                CloseTunnel(slot, board.Data.Tunnel[x, y]);
            }

            // The cell loses all three ways up, so nothing passes diagonally round the wall from
            // here.
            if (Stands(board.Data.WallsH, slot, Side.Top))
            {
                slot.SetWall(Side.Top);
                slot.SetWall(Side.TopLeft);
                slot.SetWall(Side.TopRight);
            }

            // Besides the straight link, this cuts the diagonals into the right-hand cell. A wall
            // right of (2, 3) parts (3, 3) from (2, 3), (2, 4) and (2, 2).
            if (Stands(board.Data.WallsV, slot, Side.Right))
            {
                slot.SetWall(Side.Right);
                board.GetSlot((x, y + 1))?.SetWall(Side.BottomRight);
                board.GetSlot((x, y - 1))?.SetWall(Side.TopRight);
            }

            // This block cuts the four straight links only; the diagonals are left to the other
            // rules.
            if (slot.Block?.BlockType == IBlockType.DiggingBlank)
            {
                foreach (var side in Sides.Straight)
                {
                    slot.SetWall(side);
                }
            }
        }
    }

    public static void Draw(Slot slot)
    {
        var data = slot.Board.Data;
        DrawEdge(slot, data.WallsV, Side.Right, "board/cells/wall");
        DrawEdge(slot, data.WallsH, Side.Top, "board/cells/wall");
        // Drop walls are only drawn here; CutLinks does not read them, so they leave the links
        // alone.
        DrawEdge(slot, data.DropWallsV, Side.Right, "board/cells/drop-wall");
        DrawEdge(slot, data.DropWallsH, Side.Top, "board/cells/drop-wall");
        if (data.Tunnel[slot.Place.X, slot.Place.Y] is > 0 and <= TrackSprites.TunnelCount and var number)
        {
            var (sprite, degrees) = TrackSprites.Tunnel(number);
            var tunnel = slot.Node.AddSprite(sprite).Node;
            (tunnel.Rotation, tunnel.Layer) = (degrees, BoardLayers.Walls);
        }
    }

    private static void DrawEdge(Slot slot, bool[,] flags, Side side, string sprite)
    {
        if (Stands(flags, slot, side))
        {
            // Half a cell from the centre puts the sprite on the border; it is used unturned on
            // the right and turned for the top.
            var wall = slot.Node.AddSprite(sprite, side.Vector() * Edge).Node;
            (wall.Rotation, wall.Layer) = (side == Side.Top ? -90 : 0, BoardLayers.Walls);
        }
    }

    /// <summary>A wall needs a cell on both its sides.</summary>
    private static bool Stands(bool[,] flags, Slot slot, Side side) =>
        flags[slot.Place.X, slot.Place.Y] && slot.Board.GetSlot(slot.Place.Step(side)) is not null;

    private static void CloseTunnel(Slot slot, int number)
    {
        // A tunnel loses its diagonals whatever its number.
        foreach (var side in Sides.Slanted)
        {
            slot.SetWall(side);
        }

        // Numbers start at 1 and the table at 0: number 3 reads entry 2 and closes Top and Right,
        // leaving Left and Bottom. A number outside the table closes no straight side.
        if (number > 0 && number <= TunnelSides.Length)
        {
            var (one, other) = TunnelSides[number - 1];
            slot.SetWall(one);
            slot.SetWall(other);
        }
    }
}
