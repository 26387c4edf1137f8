/*
 * Builds a board cell from the sub-map in three calls whose order matters. NewSlot makes the node,
 * the flags and the ground layers, AddBlock then puts in the obstacle, and AddChip comes last
 * because it looks at that obstacle before placing a piece. The slot is only returned, so the
 * caller has to hand it to the board, as DigScroll does through SetSlots.
 */
using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Play.Art;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;

namespace Kessa.Play.Board;

/// <summary>Makes one cell of the sub-map and what stands in it.</summary>
internal sealed class CellBuilder(BoardManager board)
{
    private static readonly string[] Tiles = ["board/cells/tile-0", "board/cells/tile-1"];

    private readonly MapData level = board.Game.Level;
    private readonly MapBoardData data = board.Data;

    public Slot NewSlot(BoardPosition place)
    {
        var (x, y) = place;
        var node = board.SlotGroup.AddChild("Slot", BoardManager.LocalPosition(place));
        node.Layer = BoardLayers.Tiles;
        var slot = new Slot(board, place, node)
        {
            DropDirection = data.DropDirection[x, y],
            DropLock = data.DropLock[x, y],
            IsTunnel = data.Tunnel[x, y] != 0,
            IsRail = data.Rail[x, y],
            IsBringDownEnd = level.BringsDown && data.BringDownGoal[x, y],
        };
        // A rail cell returns early, so it gets no checkered tile and neither RockCandy nor Jelly
        // is assigned.
        if (slot.IsRail)
        {
            var (sprite, degrees) = TrackSprites.Rail(data.RailImage[x, y]);
            node.AddSprite(sprite).Node.Rotation = degrees;
            return slot;
        }

        // The checks of ground that scrolls in carry on from those before it.
        node.AddSprite(Tiles[(x + y + (level.Dig?.CurrentLineDataIndex ?? 0)) % Tiles.Length]);
        // The tile's number is the layer count: 2 gives a RockCandy of two layers, 0 gives none.
        slot.RockCandy = data.RockCandyTile[x, y] is > 0 and var layers ? new RockCandy(slot, layers) : null;
        slot.Jelly = level.Target == GoalTarget.Jelly ? new JellyLayer(slot) : null;
        return slot;
    }

    public void AddBlock(Slot slot)
    {
        BlockFactory.Create(slot, data.Blocks[slot.Place.X, slot.Place.Y]);
        Walls.Draw(slot);
    }

    /// <summary>The cell's piece, unless an obstacle takes its place. Without a colour, only a special one is made.</summary>
    public void AddChip(Slot slot, int? colour)
    {
        // Yarn is recognised by the obstacle actually standing in the slot, other kinds by the
        // sub-map's block type.
        var (x, y) = slot.Place;
        if (slot.Block is Yarn || (data.Blocks[x, y] != IBlockType.None && !data.Blocks[x, y].IsBlockTypeIncludingChip()))
        {
            return;
        }

        if (colour is not null)
        {
            board.Chips.GetNewSimpleChip(slot, colour);
        }

        // Runs even when the colour is null, which is how a special piece can appear without a
        // plain one.
        board.Chips.AddPowerup(slot, data.PowerUps[x, y]);
    }
}
