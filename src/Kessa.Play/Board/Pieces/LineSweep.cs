/*
 * Clears a line as a timed routine that the caller must drive. Run plays the rockets, waits, calls
 * onLaunch, then makes one Strike each way per step and ends on the starting cell. Each direction
 * keeps its own painting flag, which Strike updates by reference.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>Two rockets that leave a cell in opposite directions and clear its row or column, a cell at a time.</summary>
internal sealed class LineSweep(Slot origin, bool isRow, int colour)
{
    public const float WindUpSeconds = 0.2f;
    public const float StepSeconds = 0.04f;

    public IEnumerator<Wait> Run(Action? onLaunch = null)
    {
        var (firstPaints, secondPaints) = (origin.IsPaintedJelly, origin.IsPaintedJelly);
        SoundSFX.PlayCap(SFXIndex.BoosterRocket);
        var rockets = isRow ? SpawnStringEffectType.HBombCrushRed : SpawnStringEffectType.VBombCrushRed;
        BoardEffects.Play(rockets.Coloured(colour), origin.WorldPosition);
        yield return Wait.Seconds(WindUpSeconds);

        onLaunch?.Invoke();
        var first = isRow ? Side.Left : Side.Top;
        // Width - 1 steps cross a whole row from either end; places past the nearer edge still go
        // to SlotCrush.
        for (var distance = 1; distance < BoardManager.Width; distance++)
        {
            Strike(first, distance, ref firstPaints);
            Strike(first.Mirror(), distance, ref secondPaints);
            yield return Wait.Seconds(StepSeconds);
        }

        origin.Board.SlotCrush(origin.Place, new Hit(ScoreType.CrushItem4x1) { SparesChip = true });
    }

    /// <summary>A rocket that has crossed jelly paints from there on.</summary>
    private void Strike(Side side, int distance, ref bool paints)
    {
        var place = origin.Place.Step(side, distance);
        // Updated before the hit is built: with the first jelly at distance 3, hits 1 and 2 do not
        // paint, 3 and later do. A missing cell leaves the flag unchanged.
        paints |= origin.Board.GetSlot(place) is { IsPaintedJelly: true };
        var hit = new Hit(ScoreType.ChipCrushByItemBlock) { Colour = colour, Direction = side, PaintsJelly = paints };
        origin.Board.SlotCrush(place, hit);
    }
}
