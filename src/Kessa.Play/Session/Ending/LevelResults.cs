using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Engine.Routines;
using Kessa.Play.Session.Boosters;
using static Kessa.Play.Session.Ending.LastGamePlayStatus;

namespace Kessa.Play.Session.Ending;

/// <summary>The three ways in which a level ends, and the continue that undoes a loss.</summary>
public sealed class LevelResults(GameMain game)
{
    private readonly ResultLedger ledger = new(game);

    /// <summary><see cref="NonPlay"/> while the level is undecided.</summary>
    public LastGamePlayStatus Status { get; private set; }

    public bool IsGameResult => Status != NonPlay;

    /// <summary>The level is over for good.</summary>
    public bool OutOfGame { get; private set; }

    public GameFailResultReason FailReason { get; private set; }

    /// <summary>Puts a lost level back into play. The bought moves must have been added.</summary>
    public void Continue()
    {
        if (Status == Failed && !OutOfGame)
        {
            Status = NonPlay;
            game.World.Sound.PlayMusic(Music.Level);
            PlayerDataManager.Instance.Streak.RestoreWinningStreakCount();
        }
    }

    /// <summary>Leaves the level, after asking if that would cost a heart.</summary>
    public void RequestQuit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (game.UsedMoveCount == 0 || game.Host.IsTestPlay || PlayerDataManager.Instance.Hearts.IsUnlimitHeart())
        {
            Quit();
        }
        else
        {
            game.Host.AskToQuit(Quit);
        }
    }

    internal void ResultGameWin()
    {
        if (Reach(Cleared))
        {
            game.World.Sound.StopMusic();
            ledger.RecordWin();
            End();
            game.StartRoutine(Celebrate());
        }
    }

    internal void ResultGameLose(GameFailResultReason reason)
    {
        FailReason = reason;
        if (Reach(Failed))
        {
            SoundSFX.Play(SFXIndex.GameFailPopup);
            ledger.RecordLoss();
            game.StartRoutine(PopupFiveMoveMore());
        }
    }

    /// <summary>Says whether the result is to be recorded and shown. A test play just goes back.</summary>
    private bool Reach(LastGamePlayStatus status)
    {
        if (IsGameResult)
        {
            return false;
        }

        Status = status;
        game.Events.RaiseResultReached();
        if (game.Host.IsTestPlay)
        {
            OutOfGame = true;
            game.Host.Leave(status);
            return false;
        }

        LevelMemory.Instance.LastGamePlayStatus = status;
        return true;
    }

    private IEnumerator<Wait> Celebrate()
    {
        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        game.Host.CloseAllPopups();
        SoundSFX.Play(SFXIndex.GameClearBGM);
        yield return Wait.For(Banners.Party(game));
        game.Events.RaiseCelebrated();
        game.Host.ShowClear(() => game.Host.Leave(Cleared));
    }

    private IEnumerator<Wait> PopupFiveMoveMore()
    {
        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        yield return Wait.NextFrame;

        // More moves are no use on a board that has none to make.
        var offersContinue = FailReason != GameFailResultReason.ShuffleLimit;
        if (offersContinue)
        {
            yield return Wait.For(new StartBuffs(game).Console());
        }

        game.Host.ShowGameOver(offersContinue, GiveUp);
        if (ResultLedger.StartSpecialOfferIfDue() is { } offer)
        {
            game.Host.ShowSpecialOffer(offer);
        }
    }

    private void GiveUp()
    {
        if (Status == Failed && !OutOfGame)
        {
            End();
            ledger.CheckDecreaseHeart(PlayerAction.Game_Over);
            game.Host.Leave(Failed);
        }
    }

    private void Quit()
    {
        if (IsGameResult)
        {
            return;
        }

        game.Events.RaiseQuitting(game);
        Status = Canceled;
        game.Host.CloseAllPopups();
        if (game.Host.IsTestPlay)
        {
            OutOfGame = true;
        }
        else
        {
            LevelMemory.Instance.LastGamePlayStatus = Canceled;
            ledger.RecordQuit();
            End();
        }

        game.Board.RemoveBoard();
        game.Host.Leave(Canceled);
    }

    private void End()
    {
        OutOfGame = true;
        game.Events.RaiseEnded(game, Status);
    }
}
