/*
 * Judges the level each time play falls idle: a win first, then a lack of moves, and otherwise,
 * once the next turn may come, whether to search for a reshuffle. Only a win ends the loop.
 */
using Kessa.Engine.Routines;
using Kessa.Play.Session.Ending;

namespace Kessa.Play.Session;

/// <summary>Whenever the board is idle, asks whether the level is won, lost, or out of possible moves.</summary>
internal static class PlayLoop
{
    public static IEnumerator<Wait> GamePlaySession(GameMain game)
    {
        var untilIdle = Wait.Until(() => game.IsPlaying && game.Gates.CanIWait);
        while (true)
        {
            yield return untilIdle;
            if (game.Goals.AreAllClaimed)
            {
                yield return Wait.Until(() => game.Goals.AreAllReached);
                game.Results.ResultGameWin();
                yield break;
            }

            if (game.MoveCount <= 0 && game.Gates.IsTurnResultEnd)
            {
                var hasStar = game.Scores.Score >= game.Level.ScorePoint[0];
                game.Results.ResultGameLose(hasStar ? GameFailResultReason.MissionFailed : GameFailResultReason.ScoreNoStar);
                // The loop outlives a loss, so it judges again if play resumes.
                continue;
            }

            yield return game.Gates.UntilNextTurn;
            // Checked afresh after the wait; a search is due only if events were counted since the
            // last.
            if (game.MoveCount > 0 && !game.Goals.AreAllClaimed && game.Reshuffler.IsSearchDue)
            {
                yield return Wait.For(game.Reshuffler.Shuffle());
            }
        }
    }
}
