using Kessa.App.Popups;
using Kessa.Core.Level;

namespace Kessa.Tests.Support;

/// <summary>Stands in for the level under a popup, and notes what the popup asks of it.</summary>
internal sealed class FakeLevel : ILevelInPlay
{
    public int MovesLeft { get; private set; }
    public int UsedMoveCount { get; set; }
    public bool IsFirstBoardSetting { get; set; }
    public bool WinningStreaking { get; set; }
    public bool CanContinue { get; set; } = true;
    public bool AlreadyGotMovesByAd { get; set; }
    public Vector2 GoalsPoint => default;
    public Vector2 MovesPoint => default;
    public Dictionary<CollectBlockType, int> GoalsLeft { get; } = [];
    public bool HasBoard { get; private set; } = true;
    public int ExitRequests { get; private set; }

    /// <summary>Puts a level into a game, and waits for the first ad to load.</summary>
    public static FakeLevel In(TestGame game)
    {
        var level = new FakeLevel();
        game.World.Set<ILevelInPlay>(level);
        game.Run(1);
        return level;
    }

    public int CountLeft(CollectBlockType goal) => GoalsLeft.GetValueOrDefault(goal);

    public void Continue(int moves) => MovesLeft += moves;

    public void RemoveBoard() => HasBoard = false;

    public void RequestExit() => ExitRequests++;
}
