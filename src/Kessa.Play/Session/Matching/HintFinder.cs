using Kessa.Core.Level;
using Kessa.Engine.Routines;

namespace Kessa.Play.Session.Matching;

/// <summary>Points out a good move when the player has been looking for a while.</summary>
public sealed class HintFinder(GameMain game)
{
    private const float IdleSeconds = 7.5f;

    /// <summary>What a plain run of three is worth. If no move is worth more, any will do.</summary>
    private const int PlainWorth = 3;

    private const int TwoLineBombs = 25;
    private const int TwoLineBombsWorth = 100;

    private Move? bestMove;

    /// <summary>The move that the hints show until something forgets it.</summary>
    public Move? BestMove => bestMove;

    /// <summary>Forgets the chosen move. Until then, every hint shows the same one.</summary>
    public void SetBestMovesNull() => bestMove = null;

    internal IEnumerator<Wait> ShowingHintRoutine()
    {
        var untilBored = Wait.Held(() => game.Gates.CanIWait && game.World.Time.Scale > 0, IdleSeconds);
        var hintOrder = 0;
        while (true)
        {
            yield return untilBored;
            if (hintOrder < game.EventCount && game.IsPlaying)
            {
                hintOrder = game.EventCount;
                ShowHint();
            }
        }
    }

    private static int WorthOf(Move move) =>
        move.Solution?.Potential ?? (move.From.Chip!.Potential * move.To.Chip!.Potential) switch
        {
            TwoLineBombs => TwoLineBombsWorth,
            var product => product,
        };

    private static Move? Last(List<Move> moves, Predicate<Move> fits) =>
        moves.FindLastIndex(fits) is >= 0 and var i ? moves[i] : null;

    private void ShowHint()
    {
        var moves = MoveFinder.FindMoves(game.Board);
        if (moves.Count == 0)
        {
            return;
        }

        // A board that outlines its tutorial swap shows that one whatever was chosen before.
        var move = Last(moves, IsTutorial) ?? (bestMove is { } chosen && moves.Contains(chosen) ? chosen : Choose(moves));
        bestMove = move;

        // The anchor holds the wrong piece until the swap brings in the right one.
        BoardPosition[] cells = [move.From.Place, move.To.Place, .. move.Solution?.Cells() ?? []];
        var shownAt = game.EventCount;
        foreach (var place in cells.Where(place => place != move.Solution?.Anchor))
        {
            game.Board.GetSlot(place)?.Chip?.Look.LookAtMe(() => game.EventCount != shownAt);
        }
    }

    private Move Choose(List<Move> moves) =>
        Last(moves, move => move.Solution is { ItemBlock51Count: > 0 })
        ?? Last(moves, move => move.Solution is { ItemBlock33Count: > 0 } or { ItemBlock41Count: > 0 })
        ?? (moves.MaxBy(WorthOf) is var best && WorthOf(best) > PlainWorth ? best : game.World.CosmeticRandom.Pick(moves));

    /// <summary>Only a match counts: a mix of two specials there is not the swap that the tutorial teaches.</summary>
    private bool IsTutorial(Move move)
    {
        var tutorial = (game.Board.Data.Tutorial1, game.Board.Data.Tutorial2);
        return game.Board.EnabledTutorialOutlineEffect
            && move.Solution is not null
            && (tutorial == (move.From.Place, move.To.Place) || tutorial == (move.To.Place, move.From.Place));
    }
}
