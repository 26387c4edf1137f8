/*
 * Turns the plain chips of the target colour into bombs one at a time, then sets them off along
 * with the bombs of that kind that were there before. MixEffect gathers cells, not chips, since
 * the chip in a cell is replaced on the way, and SetOff is given whatever bomb stands there when
 * its turn comes.
 */
using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Pieces;
using Kessa.Play.Session;

namespace Kessa.Play.Board.Mixes;

/// <summary>A rainbow and another bomb: the plain pieces of its colour become such bombs, and all of that kind go off.</summary>
internal sealed class RainbowBombMixEffect(MixSite site, bool makesLines) : BombMixEffect(site)
{
    private const float IntervalSeconds = 0.1f;
    private const float SuspenseSeconds = 0.3f;

    protected override IEnumerator<Wait> MixEffect()
    {
        using var rainbow = new RainbowAtWork(Site.Slot);
        var chips = Board.AllChips.Where(chip => chip is { Destroying: false, Slot.CanBeCrush: true }).ToList();
        var bombs = chips.Where(chip => makesLines ? chip is LineBomb : chip is SimpleBomb).Select(chip => chip.Slot!).ToList();
        foreach (var target in RainbowAtWork.Targets(chips.OfType<SimpleChip>(), Site.TargetId, Board.World.Random))
        {
            // The targets were chosen before the first wait, so the cell is looked at again in
            // case its chip has gone or changed.
            if (target.Chip is SimpleChip { Destroying: false })
            {
                Board.Chips.AddPowerup(target, NextBomb());
                bombs.Add(target);
                SoundSFX.PlayCap(SFXIndex.Fusion);
            }

            yield return Wait.Seconds(IntervalSeconds);
        }

        yield return Wait.Seconds(SuspenseSeconds);
        // Obstacles that use TakesHit accept one blow for each event count, so this comes once
        // before the first bomb and not for every bomb.
        Game.EventCounter();
        foreach (var cell in bombs)
        {
            // An earlier bomb may have taken this one with it; such a cell is passed over without
            // a wait.
            if (cell.Chip is { Destroying: false } bomb)
            {
                SetOff(cell, bomb);
                yield return Wait.Seconds(IntervalSeconds);
            }
        }

        yield return Wait.Seconds(IntervalSeconds);
        rainbow.Flourish();
        CloseWith(ScoreType.Match3);
    }

    private Powerup NextBomb() =>
        !makesLines ? Powerup.SimpleBomb : Board.World.Random.Range(0, 2) == 0 ? Powerup.ColorHBomb : Powerup.ColorVBomb;

    private void SetOff(Slot cell, Chip bomb)
    {
        if (Blast.PaintsJelly)
        {
            cell.Jelly?.Paint();
        }

        cell.Block?.BlockCrush(Chip.NoColour, Chip.NoColour);
        bomb.DestroyChip();
    }
}
