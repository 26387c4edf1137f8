using Kessa.Core.Level;

namespace Kessa.App.Popups;

/// <summary>
/// What the popups over a level need of it and of its HUD. The level scene sets one in the world while it lives.
/// </summary>
public interface ILevelInPlay
{
    int MovesLeft { get; }

    int UsedMoveCount { get; }

    /// <summary>Whether the first turn's gifts are still being placed.</summary>
    bool IsFirstBoardSetting { get; }

    /// <summary>Whether the level began with the gifts of a winning streak.</summary>
    bool WinningStreaking { get; }

    /// <summary>False after a loss that more moves would not mend, as on a board that no shuffle can save.</summary>
    bool CanContinue { get; }

    /// <summary>Whether an ad has paid for a continue in this level already.</summary>
    bool AlreadyGotMovesByAd { get; set; }

    /// <summary>Where the HUD shows the goals, on the screen.</summary>
    Vector2 GoalsPoint { get; }

    /// <summary>Where the HUD shows the moves, on the screen.</summary>
    Vector2 MovesPoint { get; }

    int CountLeft(CollectBlockType goal);

    /// <summary>Throws moves onto the HUD. The lost level plays on when they land.</summary>
    void Continue(int moves);

    void RemoveBoard();

    /// <summary>Quits, after asking if that would cost a heart.</summary>
    void RequestExit();
}
