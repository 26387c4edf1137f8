/*
 * Adds two extras to the plain piece: bonus moves, fixed at construction, and a chameleon mark,
 * set during play. Bursting grants the moves first, then hides the picture and plays the effect.
 * DoDynamic starts a delayed colour change that goes through the board's Chips and does not set
 * this piece's own colour.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Art;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>A plain coloured piece. One that carries moves gives them when it bursts.</summary>
public sealed class SimpleChip(GameMain game, int colour, bool increasesMoveCount = false)
    : Chip(game, ChipType.SimpleChip, colour)
{
    private const int BonusMoves = 5;
    private const float ColourChangeSeconds = 0.6f;

    public bool IsChameleon { get; private set; }

    /// <summary>Puts a chameleon on the piece, for as long as it is on the board.</summary>
    public void SetPowerupChameleon()
    {
        IsChameleon = true;
        BoardEffects.Spawn(SpawnStringEffectType.ChameleonChipIdle, Look.Body);
    }

    /// <summary>Makes a chameleon take another of the level's colours.</summary>
    public void DoDynamic()
    {
        if (IsChameleon)
        {
            StartRoutine(ChameleonChangeRandomColor());
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        // Each spawn clears the mark, so SetPowerupChameleon has to come after it or the piece
        // will not change colour.
        IsChameleon = false;
    }

    /// <summary>
    /// The look is chosen by the same flag that grants the moves, so the picture shows which pieces
    /// carry them.
    /// </summary>
    protected override ChipLook CreateLook() =>
        increasesMoveCount ? new ChipLook(Node, BoardSprites.PlusMovePiece(Id)) : base.CreateLook();

    protected override IEnumerator<Wait> DestroyChipFunction(Slot slot, int fromCrushId)
    {
        if (increasesMoveCount)
        {
            Game.IncreaseMoveCount(BonusMoves);
        }

        Look.IsVisible = false;
        BoardEffects.Play(SpawnStringEffectType.SimpleChipCrushRed.Coloured(Id), Node.WorldPosition);
        yield return Wait.Seconds(BlockDropDelayTime);
    }

    private IEnumerator<Wait> ChameleonChangeRandomColor()
    {
        BoardEffects.Play(SpawnStringEffectType.ChameleonChipAction, Node.WorldPosition);
        SoundSFX.PlayCap(SFXIndex.ChameleonChangeColor);
        yield return Wait.Seconds(ColourChangeSeconds);
        // The piece may have left its cell or begun to burst during the wait; then the change is
        // dropped.
        if (Slot is { } slot && !Destroying)
        {
            // Passing Id excludes the present colour from the draw, so the change can be seen.
            Game.Board.Chips.AddPowerup(slot, Powerup.Chameleon, Game.Board.Data.GetRandomChipExceptOneColor(Id, World.Random));
        }
    }
}
