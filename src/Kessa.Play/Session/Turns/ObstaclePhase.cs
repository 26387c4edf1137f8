using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Session.Turns;

/// <summary>The obstacles' turn, once the board has settled after a move. Each step lets it settle again.</summary>
public sealed class ObstaclePhase
{
    private readonly GameMain game;

    /// <summary>Bags hold still before the first move, and in a turn in which the player broke a jail.</summary>
    private bool canMakeChocolateJail;

    internal ObstaclePhase(GameMain game)
    {
        this.game = game;
        game.Goals.Claimed += kind => canMakeChocolateJail &= kind != CollectBlockType.ChocolateJail;
    }

    private bool IsDecided => game.IsGameResult || game.Goals.AreAllClaimed;

    /// <summary>The whole phase. Before the first move, rails and crows keep still.</summary>
    internal IEnumerator<Wait> WaitDynamicBoard(bool firstMove)
    {
        if (!firstMove)
        {
            yield return Wait.For(WaitDynamicBoardCommon());
        }

        if (canMakeChocolateJail)
        {
            yield return Wait.For(TakeTurns<PastryBag>());
        }

        canMakeChocolateJail = true;
        yield return Wait.For(TakeTurns<GreenSlimeParent>());
        game.EventCounter();
    }

    /// <summary>The part that follows a booster too.</summary>
    internal IEnumerator<Wait> WaitDynamicBoardCommon()
    {
        yield return Wait.For(DoBombCandyFactory());
        if (!IsDecided && game.Board.Rails.CanMove)
        {
            yield return Wait.For(WithBoardHeld(game.Board.Rails.DoMoveRailBoard()));
        }

        if (!IsDecided && game.Board.Blocks<Crow>() is [_, ..] crows)
        {
            yield return Wait.For(WithBoardHeld(DoMoveCrow(crows)));
        }

        if (game.Level.Dig is not null)
        {
            yield return Wait.For(BringInGround());
        }

        game.Hints.SetBestMovesNull();
    }

    private static IEnumerator<Wait> DoMoveCrow(List<Crow> crows)
    {
        var claimed = new HashSet<Chip>();
        yield return Wait.All([.. crows.Select(crow => crow.StartRoutine(crow.DoMoveCrow(claimed)))]);
    }

    /// <summary>One factory at a time, and each once, however the matches that it causes fill it again.</summary>
    private IEnumerator<Wait> DoBombCandyFactory()
    {
        var waiting = game.Board.Blocks<CandyFactory>();
        while (!IsDecided && waiting.Find(factory => factory.IsFull) is { } factory)
        {
            waiting.Remove(factory);
            yield return factory.StartRoutine(factory.SpreadJam());
            if (!waiting.Exists(next => next.IsFull))
            {
                yield return game.Gates.UntilIdle;
            }
        }
    }

    /// <summary>Runs a step while nothing falls, matches or can be swapped, and then lets the board settle.</summary>
    private IEnumerator<Wait> WithBoardHeld(IEnumerator<Wait> step)
    {
        using (game.Gates.SuspendPlay())
        using (game.Gates.LockDrops())
        using (game.Gates.Hold(Busy.Animating))
        {
            yield return Wait.For(step);
        }

        yield return game.Gates.UntilIdle;
    }

    /// <summary>
    /// Scrolls while it is due, as new lines may bring matches that dig further. A chocolate's turn can pass while it is
    /// still underground, and the one before it can scroll away, so here the lowest number in sight takes up the chain.
    /// </summary>
    private IEnumerator<Wait> BringInGround()
    {
        while (!IsDecided)
        {
            if (game.Board.Digging.CheckDiggingCondition())
            {
                yield return Wait.For(WithBoardHeld(game.Board.Digging.ProcessDigMoveNextLine()));
            }
            else if (NumberChocolateBlock.WakeLowest(game.Board))
            {
                yield return game.Gates.UntilIdle;
            }
            else
            {
                yield break;
            }
        }
    }

    private IEnumerator<Wait> TakeTurns<T>()
        where T : Troublemaker
    {
        if (IsDecided || game.Board.Blocks<T>() is not [_, ..] makers)
        {
            yield break;
        }

        var turns = new List<Routine>();
        foreach (var maker in makers)
        {
            turns.Add(maker.StartRoutine(maker.TakeTurn()));
            yield return Wait.NextFrame;
        }

        yield return Wait.All(turns);
        yield return game.Gates.UntilIdle;
    }
}
