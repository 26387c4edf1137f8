using Kessa.Engine.Routines;

namespace Kessa.Play.Session.Turns;

/// <summary>The obstacles' turn, once the board has settled after a move.</summary>
public sealed class ObstaclePhase(GameMain game)
{
    /// <summary>The whole phase. Before the first move, rails and crows keep still.</summary>
    internal IEnumerator<Wait> WaitDynamicBoard(bool firstMove)
    {
        if (!firstMove)
        {
            yield return Wait.For(WaitDynamicBoardCommon());
        }

        game.EventCounter();
    }

    /// <summary>The part that follows a booster too.</summary>
    internal IEnumerator<Wait> WaitDynamicBoardCommon()
    {
        game.Hints.SetBestMovesNull();
        yield break;
    }
}
