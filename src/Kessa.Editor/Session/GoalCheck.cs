using Kessa.Core.Level;
using Kessa.Editor.Panels;
using Kessa.Play.Session.Goals;

namespace Kessa.Editor.Session;

/// <summary>
/// Compares the goals for things that are placed by hand with what the shown sub-map holds, and finds what play would
/// quietly make of the level otherwise: goals that nothing collects, and colour weights that are passed over.
/// </summary>
public static class GoalCheck
{
    /// <summary>What play does with colour weights of which none is above 0.</summary>
    public static string FallbackWeights => $"play uses {string.Join(", ", ColorBag.FreshWeights)} instead";

    /// <summary>How many of a goal's objects a board holds; 0 for the kinds that are not placed by hand.</summary>
    public static int Count(MapBoardData board, CollectBlockType goal) =>
        BoardPosition.All.Count(cell => board.Slots[cell.X, cell.Y] && Counts(board, cell.X, cell.Y, goal));

    public static string? FirstMismatch(MapData level) => level.CollectBlocks
        .Select((goal, index) => Mismatch(level.CurrentMapBoardData, goal, index))
        .FirstOrDefault(mismatch => mismatch is not null);

    /// <summary>Everything the check has to tell, a line each; none when the level is sound.</summary>
    public static List<string> Findings(MapData level)
    {
        var findings = new List<string>();
        if (FirstMismatch(level) is { } mismatch)
        {
            findings.Add(mismatch);
        }

        findings.AddRange(Unwinnable(level));
        findings.AddRange(level.BoardData
            .Select((board, index) => (board.DropBlockProb, Number: index + 1))
            .Where(board => ColorBag.GivesWay(board.DropBlockProb))
            .Select(board => $"Colour weights of sub-map {board.Number} are all 0: {FallbackWeights}."));
        return findings;
    }

    /// <summary>A line for each goal that no rule of play collects: a level with one cannot be won.</summary>
    public static List<string> Unwinnable(MapData level) =>
    [
        .. level.CollectBlocks
            .Select((goal, index) => (Goal: goal, Name: NameOf(goal, index)))
            .Where(entry => entry.Goal.Count > 0 && GoalRules.Uncollected.Contains(entry.Goal.GetCollectBlockType()))
            .Select(entry => $"{entry.Name}: no rule of play collects it, so the level cannot be won."),
    ];

    /// <summary>Sets a goal's count from the board, unless the board holds nothing of its kind.</summary>
    public static void SetFromBoard(MapData level, int index)
    {
        var goal = level.CollectBlocks[index];
        if (Count(level.CurrentMapBoardData, goal.GetCollectBlockType()) is var count and > 0)
        {
            level.CollectBlocks[index] = goal with { Count = count };
        }
    }

    private static string? Mismatch(MapBoardData board, MapDataCollectBlock goal, int index)
    {
        // The designers' own wording, which names the kind and the place counted from 0.
        var kind = goal.GetCollectBlockType();
        var count = Count(board, kind);
        return count > 0 && count != goal.Count ? $"{kind}/{index} mismatch - {count} in board." : null;
    }

    // As the goals panel shows it: by its place, counted from 1, and the name that the list of goal kinds gives it.
    private static string NameOf(MapDataCollectBlock goal, int index) =>
        $"Goal {index + 1} ({GoalChoices.NameOf(goal)})";

    // In play a rail takes neither rock candy nor jelly, so a goal that counted its cells could never be reached.
    private static bool Counts(MapBoardData board, int x, int y, CollectBlockType goal) => goal switch
    {
        CollectBlockType.RescueGingerMan => board.RescueGingerManSize[x, y] != RescueGingerManSize.Null,
        CollectBlockType.RockCandy => board.RockCandyTile[x, y] > 0 && !board.Rail[x, y],
        CollectBlockType.Plintz => board.Blocks[x, y] is >= IBlockType.PlintzHp1 and <= IBlockType.PlintzHp3,
        CollectBlockType.ChocolateJail => board.Blocks[x, y] == IBlockType.ChocolateJail,
        CollectBlockType.Jelly => !board.JellyTile[x, y] && !board.Rail[x, y],
        CollectBlockType.DiggingCandy =>
            board.Blocks[x, y] is >= IBlockType.DiggingHp1Collect and <= IBlockType.DiggingHp3Collect,
        _ => false,
    };
}
