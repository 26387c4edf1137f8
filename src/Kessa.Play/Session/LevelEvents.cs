using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Play.Session.Ending;

namespace Kessa.Play.Session;

/// <summary>What happens in levels, for those who keep count. It outlives the level scene.</summary>
public sealed class LevelEvents
{
    /// <summary>The moves and goals are set, and the board is about to be built.</summary>
    public event Action<GameMain>? Starting;

    /// <summary>The player has begun to swap two cells.</summary>
    public event Action<GameMain, BoardPosition, BoardPosition>? SwapBegun;

    /// <summary>A swap made no match and is taken back.</summary>
    public event Action? SwapRefused;

    public event Action? MoveSpent;

    /// <summary>A booster of either kind has done its work, and is gone from the stock.</summary>
    public event Action<GameMain, BoosterType>? BoosterUsed;

    /// <summary>A win or a loss has come, and is not stored yet.</summary>
    public event Action? ResultReached;

    /// <summary>A win's festival banner has gone; the clear popup comes next.</summary>
    public event Action? Celebrated;

    /// <summary>The player has chosen to leave the level, which is about to be given up.</summary>
    public event Action<GameMain>? Quitting;

    /// <summary>The level is over for good. A win is told in the frame in which it is stored, before its banner.</summary>
    public event Action<GameMain, LastGamePlayStatus>? Ended;

    public static LevelEvents Instance => World.Current.Get<LevelEvents>();

    internal void RaiseStarting(GameMain game) => Starting?.Invoke(game);

    internal void RaiseSwapBegun(GameMain game, BoardPosition from, BoardPosition to) => SwapBegun?.Invoke(game, from, to);

    internal void RaiseSwapRefused() => SwapRefused?.Invoke();

    internal void RaiseMoveSpent() => MoveSpent?.Invoke();

    internal void RaiseBoosterUsed(GameMain game, BoosterType booster) => BoosterUsed?.Invoke(game, booster);

    internal void RaiseResultReached() => ResultReached?.Invoke();

    internal void RaiseCelebrated() => Celebrated?.Invoke();

    internal void RaiseQuitting(GameMain game) => Quitting?.Invoke(game);

    internal void RaiseEnded(GameMain game, LastGamePlayStatus status) => Ended?.Invoke(game, status);
}
