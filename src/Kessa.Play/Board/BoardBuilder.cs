/*
 * Build fills a board whose SlotGroup already exists, which StartBoard sees to. Cells come first,
 * then what stands in them, then the links between them, then pieces, rails and mode layers.
 * Centring comes last because it measures the road's gates as well as the cells.
 */
using Kessa.Core.Level;
using Kessa.Play.Board.Falling;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;

namespace Kessa.Play.Board;

/// <summary>Turns the level's current sub-map into cells, obstacles, pieces and mode layers.</summary>
internal sealed class BoardBuilder(BoardManager board)
{
    private readonly MapData level = board.Game.Level;
    /// <summary>
    /// Taken once, at construction, so a builder serves the sub-map that is current then;
    /// StartBoard makes a new one for each build.
    /// </summary>
    private readonly MapBoardData data = board.Data;
    private readonly CellBuilder cells = new(board);

    public void Build()
    {
        level.InitForGamePlay();
        board.SetSlots(BoardPosition.All.Where(place => data.Slots[place.X, place.Y]).Select(cells.NewSlot));
        // Cleared before the loop, so that figures counted while blocks are added are not lost.
        board.RemainRescueFriendInBoard = 0;
        foreach (var slot in board.Slots)
        {
            cells.AddBlock(slot);
            slot.Generator = SlotGenerator.Of(slot);
            Markers.Draw(slot);
            slot.Teleport = SlotTeleport.Of(slot, data.Teleport[slot.Place.X, slot.Place.Y]);
        }

        YarnThreads.SetYarnBlocks(board);
        // SetSlots has linked the cells before, but when they were still empty; this pass sees
        // their blocks, markers and teleports.
        board.RefreshNearSlots();
        GenerateChips();
        board.Rails.SetRailSlot();
        GenerateModeLayers();
        Centre([.. board.Slots.Select(slot => slot.Place), .. board.Road.Gates.Select(gate => gate.Place)]);
    }

    /// <summary>Puts the middle of the occupied rows and columns in the middle of the screen.</summary>
    private void Centre(List<BoardPosition> places)
    {
        // DefaultIfEmpty supplies a zero vector, without which Aggregate would throw on a board
        // with no places.
        var centres = places.Select(BoardManager.LocalPosition).DefaultIfEmpty().ToList();
        var (min, max) = (centres.Aggregate(Vector2.Min), centres.Aggregate(Vector2.Max));

        // Only gates can make a board taller than the screen has room for.
        var scale = Math.Min(1, BoardManager.Height / (((max.Y - min.Y) / BoardManager.SlotOffset) + 1));
        (board.SlotGroup.Position, board.SlotGroup.Scale) = (-(min + max) / 2 * scale, new Vector2(scale));
    }

    private void GenerateChips()
    {
        // Draws on the world's Random, not CosmeticRandom, since the first pieces decide the game
        // and must repeat with the seed.
        data.FirstChipGeneration(board.World.Random);
        foreach (var slot in board.Slots)
        {
            var value = data.Chips[slot.Place.X, slot.Place.Y];
            // A value outside the colour range, such as -1, is passed on as null.
            cells.AddChip(slot, value is >= 0 and < MapData.MaxBlockColor ? value : null);
        }
    }

    private void GenerateModeLayers()
    {
        if (level.Target == GoalTarget.Mirelane)
        {
            board.Road.GenerateMirelaneGate();
        }

        if (level.Target == GoalTarget.CollectCracker)
        {
            board.Milk.GenerateMilkTileFirst();
        }

        if (level.GetRescueGingerManCount() > 0)
        {
            board.Pictures.GenerateRescueGingerMan();
        }
    }
}
