using Kessa.Core.Level;

namespace Kessa.Play.Session.Goals;

/// <summary>Keeps a few bring-down pieces or crackers on the board, until the goal has had enough.</summary>
public sealed class BringDownQuota(GameMain game)
{
    /// <summary>Crackers come only once the milk has risen to their exits.</summary>
    public bool CanMakeBriselCracker { get; set; }

    /// <summary>What a bring-down generator should make now; null for its ordinary piece.</summary>
    public Powerup? NextPiece => game.Level.Target switch
    {
        GoalTarget.BringDown when IsShortOf(CollectBlockType.BringDown, ChipType.BringDown) => Powerup.BringDownObject,
        GoalTarget.CollectCracker when CanMakeBriselCracker
            && IsShortOf(CollectBlockType.BriselCracker, ChipType.BriselCracker) => Powerup.BriselCracker,
        _ => null,
    };

    private bool IsShortOf(CollectBlockType goal, ChipType type) =>
        game.Board.AllChips.Count(chip => chip.ChipType == type && !chip.Destroying)
        < Math.Min(game.Level.KeepShowBringDownObjectCount, game.Goals.Unclaimed(goal));
}
