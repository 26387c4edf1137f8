using Kessa.Core.Level;
using Kessa.Engine.Drawing;
using Kessa.Play.Board.Falling;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;

namespace Kessa.Play.Board;

/// <summary>Turns the level's current sub-map into cells, obstacles, pieces and mode layers.</summary>
internal sealed class BoardBuilder(BoardManager board)
{
    private static readonly string[] Tiles = ["board/cells/tile-0", "board/cells/tile-1"];

    private readonly MapData level = board.Game.Level;
    private readonly MapBoardData data = board.Data;

    public void Build()
    {
        level.InitForGamePlay();
        var places = BoardPosition.All.Where(place => data.Slots[place.X, place.Y]).ToList();
        board.SlotGroup.Position = Centring(places);
        board.SetSlots(places.Select(NewSlot));
        foreach (var slot in board.Slots)
        {
            var (x, y) = slot.Place;
            BlockFactory.Create(slot, data.Blocks[x, y]);
            Walls.Draw(slot);
            slot.Generator = SlotGenerator.Of(slot);
            slot.Teleport = SlotTeleport.Of(slot, data.Teleport[x, y]);
        }

        board.RefreshNearSlots();
        GenerateChips();
        GenerateModeLayers();
    }

    /// <summary>The offset that puts the middle of the occupied rows and columns in the middle of the screen.</summary>
    private static Vector2 Centring(List<BoardPosition> places)
    {
        var centres = places.Select(BoardManager.LocalPosition).DefaultIfEmpty().ToList();
        return -(centres.Aggregate(Vector2.Min) + centres.Aggregate(Vector2.Max)) / 2;
    }

    private Slot NewSlot(BoardPosition place)
    {
        var (x, y) = place;
        var node = board.SlotGroup.AddChild("Slot", BoardManager.LocalPosition(place));
        node.Layer = BoardLayers.Tiles;
        node.AddSprite(Tiles[(x + y) % Tiles.Length]);
        return new Slot(board, place, node)
        {
            DropDirection = data.DropDirection[x, y],
            DropLock = data.DropLock[x, y],
            IsTunnel = data.Tunnel[x, y] != 0,
            IsRail = data.Rail[x, y],
            IsBringDownEnd = level.BringsDown && data.BringDownGoal[x, y],
        };
    }

    private void GenerateChips()
    {
        data.FirstChipGeneration(board.World.Random);
        foreach (var slot in board.Slots)
        {
            var (x, y) = slot.Place;
            if (data.Blocks[x, y] != IBlockType.None && !data.Blocks[x, y].IsIncludingChip())
            {
                continue;
            }

            if (data.Chips[x, y] is >= 0 and < MapData.MaxBlockColor)
            {
                board.Chips.GetNewSimpleChip(slot, data.Chips[x, y]);
            }

            board.Chips.AddPowerup(slot, data.PowerUps[x, y]);
        }
    }

    private void GenerateModeLayers()
    {
        foreach (var slot in board.Slots)
        {
            if (level.Target == GoalTarget.Jelly && !slot.IsRail)
            {
                slot.Jelly = new JellyLayer(slot);
            }
        }
    }
}
