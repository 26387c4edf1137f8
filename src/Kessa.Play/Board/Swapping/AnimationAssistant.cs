/*
 * Runs one swap at a time as a routine on the board's slot group. SwapTwoItem checks the gates and
 * both cells, then SwapTwoItemRoutine animates the crossing, exchanges the pieces and looks for a
 * match. A bomb pair skips the exchange and goes to BombMixEffect. The Animating hold lasts until
 * the routine ends, whichever way it leaves.
 */
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Engine.Tweens;
using Kessa.Play.Board.Mixes;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;
using Kessa.Play.Session.Matching;

namespace Kessa.Play.Board.Swapping;

/// <summary>Plays the player's swap. One that makes a match or a mix costs a move; any other is taken back.</summary>
public sealed class AnimationAssistant(GameMain game)
{
    private const float SwapDuration = 0.2f;

    /// <summary>How far the two pieces swing aside to pass each other.</summary>
    private const float Arc = 8;

    private Routine? swap;
    private int lastMovementId;

    public bool Swapping => swap is { IsRunning: true };

    /// <summary>
    /// A null cell or one without a piece fails the pattern too, which is why the routine can take
    /// both pieces as present.
    /// </summary>
    public static bool CanSwap(Slot? slot) => slot is { Block: null, CanBeControl: true, Chip.Destroying: false };

    /// <summary>Says whether the swap has begun.</summary>
    public bool SwapTwoItem(Slot from, Slot? to)
    {
        if (Swapping || !game.Gates.CanIAnimate || !CanSwap(from) || !CanSwap(to))
        {
            return false;
        }

        swap = game.Board.SlotGroup.StartRoutine(SwapTwoItemRoutine(from, to!));
        return true;
    }

    /// <summary>Exchanges two pieces at once, each on its new cell's centre.</summary>
    public void SwapTwoItemNow(Slot one, Slot other)
    {
        one.ExchangeChips(other);
        // Both pieces share one new number per exchange, so a refused swap uses up two.
        one.Chip!.MovementId = other.Chip!.MovementId = ++lastMovementId;
        // ExchangeChips keeps the pieces where they were on screen, so the offsets are cleared
        // after it.
        one.Chip.Node.Position = other.Chip.Node.Position = Vector2.Zero;
    }

    private static Tween Cross(Chip mover, Chip? other, Vector2 way)
    {
        // A right angle to the path, so the two cells must differ in position. For way (80, 0)
        // aside is (0, 8): halfway the mover is at (40, 8) and the other at (-40, -8), each from
        // its own cell.
        var aside = Vector2.Normalize(new Vector2(-way.Y, way.X)) * Arc;
        return mover.Node.Animate(0, 1, SwapDuration, Place, Ease.InOutSine);

        void Place(float t)
        {
            mover.Node.Position = (way * t) + (aside * MathF.Sin(t * MathF.PI));
            other?.Node.Position = -mover.Node.Position;
        }
    }

    private IEnumerator<Wait> SwapTwoItemRoutine(Slot from, Slot to)
    {
        using var busy = game.Gates.Hold(Busy.Animating);
        var (a, b) = (from.Chip!, to.Chip!);
        var way = to.Node.Position - from.Node.Position;
        var isMix = BombMixEffect.ContainsPair(a.ChipType, b.ChipType);

        game.Turn.TurnStart(from.Place, to.Place);
        SoundSFX.Play(SFXIndex.BlockSwap);
        // In a mix only the first piece travels, onto the second, which stays still.
        yield return Cross(a, isMix ? null : b, way);

        if (isMix)
        {
            BombMixEffect.Mix(a, b);
            game.Turn.TurnEnd();
            yield break;
        }

        // The exchange must be real before the check, since MatchAnalysis is asked about the cells
        // themselves.
        SwapTwoItemNow(from, to);
        if (MatchAnalysis.At(from) is not null || MatchAnalysis.At(to) is not null)
        {
            game.Turn.TurnEnd();
            yield break;
        }

        SoundSFX.Play(SFXIndex.BlockMismatch);
        game.Events.RaiseSwapRefused();
        // The pieces now belong to each other's cells, hence the reversed way. This path does not
        // reach TurnEnd.
        yield return Cross(a, b, -way);
        SwapTwoItemNow(from, to);
    }
}
