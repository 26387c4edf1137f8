using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Effects;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>Sweeps its row (<see cref="ChipType.HBomb"/>) or its column outward, a cell at a time.</summary>
public sealed class LineBomb(GameMain game, ChipType type, int colour) : SpecialChip(game, type, colour, IdleAnimationType.ColorHVBomb)
{
    public const float StepSeconds = 0.04f;

    private const float WindUpSeconds = 0.2f;

    public override int Potential => 5;

    protected override (SpawnStringBlockType, float, float) Birth =>
        ((IsRow ? SpawnStringBlockType.HBombMakeRed : SpawnStringBlockType.VBombMakeRed).Coloured(Id), BlockDropDelayTime, 0.45f);

    private bool IsRow => ChipType == ChipType.HBomb;

    protected override IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        var (firstPaints, secondPaints) = (slot.IsPaintedJelly, slot.IsPaintedJelly);
        SoundSFX.PlayCap(SFXIndex.BoosterRocket);
        Look.IsVisible = false;
        var sweep = IsRow ? SpawnStringEffectType.HBombCrushRed : SpawnStringEffectType.VBombCrushRed;
        BoardEffects.Play(sweep.Coloured(Id), slot.WorldPosition);
        yield return Wait.Seconds(WindUpSeconds);

        ParentRemove();
        var first = IsRow ? Side.Left : Side.Top;
        for (var distance = 1; distance < BoardManager.Width; distance++)
        {
            Strike(slot, first, distance, ref firstPaints);
            Strike(slot, first.Mirror(), distance, ref secondPaints);
            yield return Wait.Seconds(StepSeconds);
        }

        slot.Board.SlotCrush(slot.Place, new Hit(ScoreType.CrushItem4x1) { SparesChip = true });
    }

    /// <summary>A sweep that has crossed jelly paints from there on.</summary>
    private void Strike(Slot origin, Side side, int distance, ref bool paints)
    {
        var place = origin.Place.Step(side, distance);
        paints |= origin.Board.GetSlot(place) is { IsPaintedJelly: true };
        origin.Board.SlotCrush(place, new Hit(ScoreType.ChipCrushByItemBlock) { Colour = Id, Direction = side, PaintsJelly = paints });
    }
}
