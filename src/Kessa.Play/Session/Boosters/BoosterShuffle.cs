/*
 * Deals the loose pieces out anew through Reshuffler.Mix, then shows it in two flights: from each
 * old home to the middle, and out to the new cell. The pieces change cells before either flight
 * starts, so Fly moves only their pictures. Leaving early skips onShuffled, through which
 * BoosterDesk takes the booster from stock.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Session.Boosters;

/// <summary>Whirls the plain pieces into the middle and deals them out anew. If no layout will do, all stays as it was.</summary>
internal sealed class BoosterShuffle(GameMain game)
{
    private const float WindUpSeconds = 0.2f;
    private const float SwingSeconds = 1;
    private const float SettleSeconds = 0.5f;

    /// <summary>Within the board's group of cells.</summary>
    private Vector2 Middle => -game.Board.SlotGroup.Position;

    public IEnumerator<Wait> Act(Action onShuffled)
    {
        SoundSFX.Play(SFXIndex.Shuffle);
        yield return Wait.Seconds(WindUpSeconds);
        if (!game.IsPlaying || !game.Gates.CanIShuffle || game.Reshuffler.LooseCells() is not { Count: > 1 } cells)
        {
            yield break;
        }

        using var suspended = game.Gates.SuspendPlay();
        List<(Chip Chip, Slot Home)> pieces = [.. cells.Select(cell => (cell.Chip!, cell))];
        if (!game.Reshuffler.Mix(cells))
        {
            // The filter is tested as the loop goes, so a piece that an earlier swap brought home
            // is skipped: three pieces moved round in a ring need two swaps, not three.
            foreach (var (chip, home) in pieces.Where(piece => piece.Chip.Slot != piece.Home))
            {
                game.Swapper.SwapTwoItemNow(chip.Slot!, home);
            }

            yield break;
        }

        yield return Fly(pieces, SwingSeconds, (piece, t) => Swing(piece.Home.Node.Position, t));
        yield return Fly(pieces, SettleSeconds, (piece, t) => Vector2.Lerp(Middle, piece.Chip.Slot!.Node.Position, t));
        pieces.ForEach(piece => piece.Chip.Node.Position = Vector2.Zero);
        game.Hints.SetBestMovesNull();
        onShuffled();
    }

    /// <summary>Half a circle from a point to the middle.</summary>
    private Vector2 Swing(Vector2 from, float t) =>
        Vector2.Transform(from, Matrix3x2.CreateRotation(MathF.PI * t, (from + Middle) / 2));

    private Tween Fly(List<(Chip Chip, Slot Home)> pieces, float seconds, Func<(Chip Chip, Slot Home), float, Vector2> path)
    {
        // Puts the pieces at the start of the path at once, for they already belong to their new
        // cells.
        Place(0);
        return game.Board.SlotGroup.Animate(0, 1, seconds, Place, Ease.InOutQuad);

        // The path runs in the cell group's space, but a chip's position is relative to its cell:
        // point (100, 50) with the cell at (60, 50) gives (40, 0).
        void Place(float t) =>
            pieces.ForEach(piece => piece.Chip.Node.Position = path(piece, t) - piece.Chip.Slot!.Node.Position);
    }
}
