using Kessa.Core.Level;
using Kessa.Engine.Routines;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Pieces;

/// <summary>A piece that nothing destroys. It leaves the board, and counts, when it reaches an exit cell.</summary>
public abstract class ExitingChip(GameMain game, ChipType type) : Chip(game, type, NoColour)
{
    protected override bool Destroyable => false;

    protected abstract bool IsReadyToLeave { get; }

    public override void Update()
    {
        base.Update();
        if (!Destroying && Slot is { IsBringDownEnd: true } exit && IsReadyToLeave && Game.IsPlaying && !Game.Swapper.Swapping)
        {
            Destroying = true;
            StartRoutine(Removal(CollectChip(exit)));
        }
    }

    protected abstract IEnumerator<Wait> CollectChip(Slot exit);
}
