using Kessa.Core.Level;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board;
using Kessa.Play.Board.Pieces;

namespace Kessa.Play.Session.Matching;

/// <summary>Turns ready matches into removals and special pieces: one in a frame, the best first.</summary>
public sealed class MatchResolver(GameMain game)
{
    /// <summary>How long a new special piece is safe from the blasts around it.</summary>
    private const float DefaultMutekiTime = 0.4f;

    /// <summary>A match has made a special piece, which already stands in its cell.</summary>
    public event Action<Chip>? SpecialMade;

    internal IEnumerator<Wait> FindingSolutionsRoutine()
    {
        while (true)
        {
            if (game.IsPlaying && MatchAnalysis.Best(game.Board) is { } solution)
            {
                MatchSolution(solution);
            }

            yield return Wait.NextFrame;
        }
    }

    private static (ScoreType Score, CollectBlockType Goal) RewardOf(ChipType special) => special switch
    {
        ChipType.SimpleBomb => (ScoreType.MakeItem3x3, CollectBlockType.MakeSimpleBomb),
        ChipType.HBomb => (ScoreType.MakeItem4x1, CollectBlockType.MakeHBomb),
        ChipType.VBomb => (ScoreType.MakeItem4x1, CollectBlockType.MakeVBomb),
        _ => (ScoreType.MakeItem5x1, CollectBlockType.MakeRainbowChip),
    };

    private void MatchSolution(Solution solution)
    {
        game.EventCounter();
        var cells = solution.Cells().Select(place => game.Board.GetSlot(place)!).ToList();
        var movedLast = cells.MaxBy(cell => cell.Chip!.MovementId)!;
        var hit = new Hit(ScoreType.None)
        {
            Colour = solution.Colour,
            ReachesNeighbours = true,
            PaintsJelly = cells.Exists(cell => cell.IsPaintedJelly),
        };

        if (solution.Special == ChipType.None)
        {
            cells.ForEach(cell => game.Board.SlotCrush(cell.Place, hit));
            game.Turn.IncCombo();
            game.Scores.Add(movedLast, ScoreType.Match3, solution.Colour);
            return;
        }

        MakeSpecial(solution, movedLast, hit);
        cells.Remove(movedLast);
        foreach (var cell in cells)
        {
            Absorb(cell, movedLast, hit);
        }
    }

    private void MakeSpecial(Solution solution, Slot cell, Hit hit)
    {
        var (score, goal) = RewardOf(solution.Special);
        game.Turn.IncCombo();
        game.Board.SlotCrush(cell.Place, hit with { Score = score, ExtraChips = solution.Count - 1 });
        cell.Chip?.HideChip(collects: true);

        // A piece that is still bursting finishes without its cell.
        cell.RemoveChip();
        var special = game.Board.Chips.AddPowerup(cell, solution.Special.ChipTypeToPowerup(), solution.Colour)!;
        special.SetMutekiTime(DefaultMutekiTime);
        game.Goals.DecreaseCollectMakeSpecialBlock(goal, cell.Node, solution.Colour);
        SoundSFX.PlayCap(SFXIndex.Fusion);
        SpecialMade?.Invoke(special);
    }

    /// <summary>A plain piece flies into the new special one, unless an obstacle holds it. Any other goes off.</summary>
    private void Absorb(Slot cell, Slot special, Hit hit)
    {
        if (cell.Chip is { } chip
            && !game.Board.SlotCrush(cell.Place, hit with { SparesChip = chip is SimpleChip })
            && chip is SimpleChip { Destroying: false })
        {
            chip.CombineBomb(special);
        }
    }
}
