/*
 * Opens a level as a chain of callbacks: Begin hides the board, starts the jingle and shows the
 * goal message, whose completion starts Enter as a routine on the board's SlotGroup. Enter brings
 * the board in, then starts the first turn and the routines that run beside it. The music follows
 * a timer of its own, so it does not wait for the message or the entrance.
 */
using Kessa.Core.Diagnostics;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Routines;
using Kessa.Play.Board;
using Kessa.Play.Effects.Idle;
using Kessa.Play.Session.Boosters;

namespace Kessa.Play.Session;

/// <summary>From a built board to the first move: the jingle, the goal banner, the board's entrance, the tip.</summary>
internal sealed class LevelStart(GameMain game)
{
    /// <summary>The level's moves, less or more by how the player has been doing.</summary>
    public static int BalancedMoves(MapData level)
    {
        // The balancing change is added as it comes, while the streak's count is negated: a count
        // of 2 turns 20 moves into 18.
        var change = ServerDataTable.Instance.Options.DynamicBalancingOnOff
            ? DynamicBalancing.Instance.MoveChange(level.Gid)
            : -PlayerDataManager.Instance.Streak.GetWinningStreakDecreaseMoveCount();
        // At least one move remains: 3 moves with a change of -5 give 1, not -2.
        return Math.Max(1, level.MoveCount + change);
    }

    public void Begin()
    {
        CrashReport.Instance.SetCustomKey("gid", game.Level.Gid);
        BoardIntro.Hide(game.Board);
        PlayJingle();
        if (game.Host.IsTestPlay)
        {
            // Test play shows no message, so the callback that starts the entrance is called
            // directly.
            OnMessageStartCompleted();
        }
        else
        {
            game.Host.ShowStartMessage(OnMessageStartCompleted);
        }
    }

    private static (SFXIndex Jingle, float Seconds)? JingleOf(GoalTarget mode) => mode switch
    {
        GoalTarget.Score => (SFXIndex.GameStartGoalTargetNormal, 3.6f),
        GoalTarget.BringDown => (SFXIndex.GameStartGoalTargetBringDown, 3.6f),
        GoalTarget.Mirelane => (SFXIndex.GameStartGoalTargetMirelane, 3.6f),
        GoalTarget.RescueVS => (SFXIndex.GameStartGoalTargetVS, 4.366f),
        GoalTarget.RescueGingerMan => (SFXIndex.GameStartGoalTargetGingerman, 4.366f),
        GoalTarget.Jelly => (SFXIndex.GameStartGoalTargetJelly, 2.7f),
        GoalTarget.Digging => (SFXIndex.GameStartGoalTargetDigging, 2.7f),
        _ => null,
    };

    private void PlayJingle()
    {
        game.World.Sound.StopMusic();
        // A null result fails this pattern, so a goal without a jingle goes straight to the music.
        if (JingleOf(game.Level.Target) is var (jingle, seconds))
        {
            SoundSFX.Play(jingle);
            game.Node.After(seconds, PlayMusic);
        }
        else
        {
            PlayMusic();
        }
    }

    private void PlayMusic()
    {
        // The delayed call can arrive after the level has its result, and the level music must not
        // start then.
        if (!game.IsGameResult)
        {
            game.World.Sound.PlayMusic(Music.Level);
        }
    }

    private void OnMessageStartCompleted() => game.Board.SlotGroup.StartRoutine(Enter());

    private IEnumerator<Wait> Enter()
    {
        yield return Wait.NextFrame;
        yield return Wait.For(BoardIntro.AnimateBoardStart(game.Board));
        game.Hud.Appear();

        game.World.Time.TargetFrameRate = GlobalSetting.Fps;
        // This only starts the turn's routine, so what follows runs while the first turn is still
        // in progress.
        game.Turn.StartFirstTurn();
        StartSession();
        // Index 0 is a real tip; a negative one means that the level has none.
        if (ServerDataTable.Instance.GetTutorialIndex(game.Level.Gid) is >= 0 and var tip)
        {
            game.Host.ShowTip(tip);
        }

        if (LevelMemory.Instance.RewardMove3ByAdStart)
        {
            // Cleared as it is used, so the next level start does not grant the moves again.
            LevelMemory.Instance.RewardMove3ByAdStart = false;
            game.Hud.ThrowMoves(StartBuffs.BonusMoves);
        }
    }

    /// <summary>These run until the board is removed.</summary>
    private void StartSession()
    {
        var owner = game.Board.SlotGroup;
        owner.StartRoutine(PlayLoop.GamePlaySession(game));
        owner.StartRoutine(game.Hints.ShowingHintRoutine());
        game.World.SharedRoutines.Start(game.Resolver.FindingSolutionsRoutine(), owner);

        var idle = owner.AddChild("Idle").Add(new AnimationController());
        idle.RegisterGoalAnimation(game.Goals.Kinds);
        idle.ProcessAnimation(() => game.Gates.CanIWait, () => game.IsGameResult);
    }
}
