/*
 * Hide shrinks the cells to nothing, and AnimateBoardStart, run as a routine afterwards, grows
 * them back. StartWave queues all the tweens at once with rising delays, and the routine then only
 * waits for them. Frame, pictures and gates appear after the wave.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;

namespace Kessa.Play.Board;

/// <summary>Reveals a new board in a wave from its top-left corner.</summary>
internal static class BoardIntro
{
    private const float LeadInSeconds = 0.2f;
    private const float GrowSeconds = 0.3f;
    private const float CellGapSeconds = 0.06f;

    /// <summary>How much sooner each ring starts than the one before would suggest, so that the wave speeds up.</summary>
    private const float RingHasteSeconds = 0.006f;

    /// <summary>
    /// The next ring starts two thirds of a ring's length before that ring ends.
    /// </summary>
    private const float RingOverlap = 1 / 1.5f;

    public static void Hide(BoardManager board)
    {
        foreach (var slot in board.Slots)
        {
            slot.Node.Scale = Vector2.Zero;
        }
    }

    public static IEnumerator<Wait> AnimateBoardStart(BoardManager board)
    {
        yield return Wait.Seconds(LeadInSeconds);
        var sound = SoundSFX.Play(SFXIndex.BoardIncomingEffect, loop: true);
        // Disposing the routine during the wait still runs the finally block, so the looping sound
        // does not play on.
        try
        {
            yield return Wait.Seconds(StartWave(board) + GrowSeconds);
        }
        finally
        {
            sound?.Stop();
        }

        board.IsPlayingBoardCreateAnimation = false;
        board.Frame.DrawBoardOutline();
        board.Pictures.Show();
        foreach (var gate in board.Road.Gates)
        {
            gate.Show();
        }
    }

    /// <summary>Says when the last cell starts to grow.</summary>
    private static float StartWave(BoardManager board)
    {
        const int Top = BoardManager.Height - 1;
        var (start, length) = (0f, 0f);
        for (var ring = 0; ring <= Top; ring++)
        {
            // Ring 1 starts at 0.06 - 0.04 - 0.006 = 0.014 seconds, ring 2 at 0.134 - 0.08 - 0.012
            // = 0.042.
            start = Math.Max(0, start - (length * RingOverlap) - (RingHasteSeconds * ring));
            for (var step = 0; step < ring; step++)
            {
                Grow(board, (step, Top - ring), start + (step * CellGapSeconds));
                Grow(board, (ring, Top - step), start + (step * CellGapSeconds));
            }

            // The corner where the ring's row and column meet, kept out of the loop so that it is
            // not grown twice.
            Grow(board, (ring, Top - ring), start + (ring * CellGapSeconds));
            length = (ring + 1) * CellGapSeconds;
            start += length;
        }

        return start;
    }

    /// <summary>
    /// Places without a cell are skipped but keep their share of the delay, so holes do not disturb
    /// the wave.
    /// </summary>
    private static void Grow(BoardManager board, BoardPosition place, float delay) =>
        board.GetSlot(place)?.Node.ScaleTo(1, GrowSeconds, Ease.OutBack).Delay(delay);
}
