using Kessa.Core.Level;

namespace Kessa.Play.Board.Obstacles;

/// <summary>Turns a sub-map's yarn marks into threads: one along each straight line of marks from a button to a button.</summary>
internal static class YarnThreads
{
    public static void SetYarnBlocks(BoardManager board)
    {
        foreach (var slot in board.Slots)
        {
            if (TakesYarn(slot) && ButtonOf(slot) > 0)
            {
                Tie(FindYarnPath(slot, Side.Right), Side.Right);
                Tie(FindYarnPath(slot, Side.Top), Side.Top);
            }
        }
    }

    private static bool TakesYarn(Slot slot) => slot.Board.Data.Yarn[slot.Place.X, slot.Place.Y] && slot.Block is null or Yarn;

    private static int ButtonOf(Slot slot) =>
        Math.Min(slot.Board.Data.ClothButton[slot.Place.X, slot.Place.Y], Yarn.MaxButtonLevel);

    /// <summary>The cells from a button to the next one, both included. Empty if the marks end before one.</summary>
    private static List<Slot> FindYarnPath(Slot button, Side side)
    {
        List<Slot> path = [button];
        while (button.Board.GetSlot(path[^1].Place.Step(side)) is { } next && TakesYarn(next))
        {
            path.Add(next);
            if (ButtonOf(next) > 0)
            {
                return path;
            }
        }

        return [];
    }

    private static void Tie(List<Slot> path, Side side)
    {
        var yarns = path.ConvertAll(slot => slot.Block as Yarn ?? BlockFactory.Place(slot, new Yarn(ButtonOf(slot))));
        foreach (var (one, next) in yarns.Zip(yarns.Skip(1)))
        {
            one.SetSideYarn(side, next);
            next.SetSideYarn(side.Mirror(), one);
        }
    }
}
