/*
 * Blasts the cells around it, arm by arm but with no wait between them, one frame after the piece
 * is removed. Each hit carries the bomb's colour, a direction from FindRollingDirection and a
 * painting flag that builds up along its arm. A last hit on the centre, which spares the piece
 * there, closes the blast.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>The area bomb: a diamond of thirteen cells, all at once.</summary>
public sealed class SimpleBomb(GameMain game, int colour)
    : SpecialChip(game, ChipType.SimpleBomb, colour, IdleAnimationType.SimpleBomb)
{
    /// <summary>Each arm from the inside out, since jelly spreads outward along it.</summary>
    private static readonly (int X, int Y)[][] Arms =
    [
        [(0, 0)], [(1, 0), (2, 0)], [(-1, 0), (-2, 0)], [(0, 1), (0, 2)], [(0, -1), (0, -2)],
        [(1, 1)], [(1, -1)], [(-1, 1)], [(-1, -1)],
    ];

    public override int Potential => 7;

    /// <summary>
    /// Zero held seconds means the base class never pins the piece, so it can fall while the effect
    /// plays.
    /// </summary>
    protected override (SpawnStringBlockType, float, float) Birth => (SpawnStringBlockType.BombMakeRed.Coloured(Id), 0, 0.5f);

    /// <summary>The way a blast travels at an offset from its centre; on a diagonal, either way.</summary>
    public static Side FindRollingDirection(int dx, int dy, RandomSource random)
    {
        var across = dx > 0 ? Side.Right : dx < 0 ? Side.Left : Side.Null;
        var upright = dy > 0 ? Side.Top : dy < 0 ? Side.Bottom : Side.Null;
        // The longer offset wins: (0, -2) gives Bottom. A tie is drawn at random, so (1, 1) gives
        // Right or Top; at (0, 0) both choices are Null.
        var isAcross = Math.Abs(dx) == Math.Abs(dy) ? random.Range(0, 2) == 0 : Math.Abs(dx) > Math.Abs(dy);
        return isAcross ? across : upright;
    }

    protected override IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        // Read before the removal and the wait, so the blast goes by the jelly as it was when the
        // bomb was struck.
        var onJelly = slot.IsPaintedJelly;
        ParentRemove();
        yield return Wait.NextFrame;

        SoundSFX.PlayCap(SFXIndex.SimpleBombRemove);
        BoardEffects.Play(SpawnStringEffectType.BombCrushRed.Coloured(Id), Node.WorldPosition);
        foreach (var arm in Arms)
        {
            // Starts afresh for each arm: bare centre and jelly at (1, 0) make (1, 0) and (2, 0)
            // paint, but not (-1, 0).
            var paints = onJelly;
            foreach (var (dx, dy) in arm)
            {
                var place = new BoardPosition(slot.Place.X + dx, slot.Place.Y + dy);
                paints |= slot.Board.GetSlot(place) is { IsPaintedJelly: true };
                slot.Board.SlotCrush(place, new Hit(ScoreType.ChipCrushByItemBlock)
                {
                    Colour = Id,
                    Direction = FindRollingDirection(dx, dy, World.Random),
                    PaintsJelly = paints,
                });
            }
        }

        slot.Board.SlotCrush(slot.Place, new Hit(ScoreType.CrushItem5x1) { SparesChip = true });
    }
}
