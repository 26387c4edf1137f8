using Kessa.Core.Level;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Board.Layers;
using Kessa.Play.Board.Obstacles;
using Kessa.Play.Session.Boosters;

namespace Kessa.Play.Session.Turns;

/// <summary>A turn: the move, the board settling, the obstacles' answer. The frame rate is high only while one lasts.</summary>
public sealed class Turn(GameMain game)
{
    private const int WarningMoves = 5;

    /// <summary>Time to take in the road before anything happens on it.</summary>
    private const float RoadLookSeconds = 1;

    /// <summary>The matches since the player's last swap.</summary>
    public int ComboCount { get; private set; }

    /// <summary>The level is still being set up, and cannot be left.</summary>
    public bool IsFirstBoardSetting { get; private set; }

    public ObstaclePhase Obstacles { get; } = new(game);

    /// <summary>Lets the board settle and the rails and crows move, at the cost of no move.</summary>
    internal void TurnEndAfterUsingBooster() => Start(WaitPlayResultAfterUsingBooster());

    internal void StartFirstTurn() => Start(FirstDynamicBoard());

    internal void TurnStart(BoardPosition from, BoardPosition to)
    {
        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        ComboCount = 0;
        game.Board.Data.TurnStartGamePlay();
        game.EventCounter();
        game.Events.RaiseSwapBegun(game, from, to);
    }

    internal void TurnEnd()
    {
        game.SpendMove();
        Start(WaitPlayResult());
    }

    /// <summary>Counts a match, to a note that climbs with each.</summary>
    internal void IncCombo() => SoundSFX.Play(SFXIndex.Combo1 + Math.Min(SFXIndex.Combo10 - SFXIndex.Combo1, ComboCount++));

    private void Start(IEnumerator<Wait> steps) => game.Board.SlotGroup.StartRoutine(KeepOpen(steps));

    private IEnumerator<Wait> KeepOpen(IEnumerator<Wait> steps)
    {
        using var open = game.Gates.OpenTurn();
        game.Hints.SetBestMovesNull();
        yield return Wait.NextFrame;
        yield return Wait.For(steps);
        if (!game.IsGameResult)
        {
            game.World.Time.TargetFrameRate = GlobalSetting.LowFps;
        }
    }

    private IEnumerator<Wait> FirstDynamicBoard()
    {
        NumberChocolateBlock.ActiveNumberChocolate(game.Board, 1);
        yield return Wait.For(JellyLayer.GenerateJellyFirst(game.Board));
        yield return game.Gates.UntilIdle;

        // Only from here on, so that a board which never settles can still be left.
        IsFirstBoardSetting = true;
        if (game.Level.Target == GoalTarget.Mirelane)
        {
            yield return Wait.Seconds(RoadLookSeconds);
        }

        yield return Wait.For(Obstacles.WaitDynamicBoard(firstMove: true));
        yield return Wait.For(new StartBuffs(game).HandOut());
        IsFirstBoardSetting = false;
    }

    private IEnumerator<Wait> WaitPlayResult()
    {
        yield return game.Gates.UntilIdle;
        if (game.IsGameResult || game.Goals.AreAllClaimed)
        {
            yield break;
        }

        yield return Wait.For(Obstacles.WaitDynamicBoard(firstMove: false));
        if (!game.IsGameResult && game.MoveCount == WarningMoves)
        {
            yield return Wait.For(Banners.FiveMovesLeft(game));
        }
    }

    private IEnumerator<Wait> WaitPlayResultAfterUsingBooster()
    {
        yield return game.Gates.UntilIdle;
        yield return Wait.For(Obstacles.WaitDynamicBoardCommon());
        game.EventCounter();
    }
}
