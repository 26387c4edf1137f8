using Kessa.App.Hud;
using Kessa.Core.Level;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;

namespace Kessa.Tools.Playtest;

/// <summary>
/// Counts what is taken off the board, by the goal that it should count for, apart from the goal tracker, and holds the
/// tracker and the counters on the HUD to that count. It knows the pieces of a colour and the obstacles that leave the
/// board when they are collected; other goals (layers, rescues, bring-downs, made specials) it leaves alone.
/// </summary>
public sealed class GoalAudit
{
    private readonly int[] taken = new int[(int)CollectBlockType.Max];
    private readonly Dictionary<CollectBlockType, int> asked = [];

    /// <summary>Hear the board from its first frame, before anything can be taken.</summary>
    public GoalAudit(GameMain game)
    {
        foreach (var goal in game.Level.CollectBlocks.Where(goal => goal is { IsSet: true, Count: > 0 }))
        {
            if (GoalOf(goal.GetCollectBlockType()) is { } kind)
            {
                asked[kind] = goal.Count;
            }
        }

        game.Board.PieceTaken += chip => Count(GoalOf(chip));
        game.Board.ObstacleTaken += block => Count(GoalOf(block));
    }

    /// <exception cref="InvalidOperationException">A goal or its counter disagrees with what was taken.</exception>
    public void Check(GameMain game)
    {
        foreach (var (kind, count) in asked)
        {
            var (collected, left) = (taken[(int)kind], Math.Max(0, count - taken[(int)kind]));
            var claimed = count - game.Goals.Unclaimed(kind);
            Require(claimed == Math.Min(count, collected), $"the {kind} goal has claimed {claimed} of {count}, but {collected} were taken from the board");

            // An item that is still flying to its counter has not been counted yet, so the counter may lag; never lead.
            if ((game.Hud as CPanelGameUI)?.Info.Goals.CounterOf(kind) is { } counter && int.TryParse(counter.CountText, out var shown))
            {
                Require(shown >= left, $"the {kind} counter shows {shown} left, but {left} are still to be taken");
                Require(shown == game.Goals.Remaining(kind), $"the {kind} counter shows {shown} left, but the goal has {game.Goals.Remaining(kind)}");
            }
        }

        void Require(bool holds, string complaint)
        {
            if (!holds)
            {
                throw new InvalidOperationException($"{BoardAudit.Where(game)}: {complaint}.");
            }
        }
    }

    private static CollectBlockType? GoalOf(CollectBlockType kind) =>
        kind is >= CollectBlockType.NormalRed and <= CollectBlockType.NormalPurple
            or CollectBlockType.Plintz or CollectBlockType.ChocolateJail or CollectBlockType.Crow
            or CollectBlockType.MagicalCrow or CollectBlockType.CarbonatedDrink or CollectBlockType.DiggingCandy
            or CollectBlockType.DiggingTreasureG1 or CollectBlockType.DiggingTreasureG2 or CollectBlockType.DiggingTreasureG3
            ? kind
            : null;

    private static CollectBlockType? GoalOf(Chip chip) =>
        chip.Id is >= 0 and <= (int)CollectBlockType.NormalPurple ? (CollectBlockType)chip.Id : null;

    private static CollectBlockType? GoalOf(BlockInterface block) => block switch
    {
        Dig dig => dig.Goal,
        Plintz => CollectBlockType.Plintz,
        ChocolateJail => CollectBlockType.ChocolateJail,
        MagicalCrow => CollectBlockType.MagicalCrow,
        Crow => CollectBlockType.Crow,
        SpriteDrink => CollectBlockType.CarbonatedDrink,
        _ => null,
    };

    private void Count(CollectBlockType? kind)
    {
        if (kind is { } goal)
        {
            taken[(int)goal]++;
        }
    }
}
