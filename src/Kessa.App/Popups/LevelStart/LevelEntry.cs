using Kessa.App.Scenes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Net.Requests;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Routines;
using Kessa.Play.Session;
using Kessa.Play.Session.Boosters;

namespace Kessa.App.Popups.LevelStart;

/// <summary>The way into a level, from the lobby or from the level before it.</summary>
public sealed class LevelEntry
{
    /// <summary>The moves that an ad before the level pays.</summary>
    public const int AdMoves = StartBuffs.BonusMoves;

    private const float DelaySeconds = 0.2f;

    /// <summary>The player is on the way into the level of this number.</summary>
    public event Action<int>? Started;

    public static LevelEntry Instance => World.Current.Get<LevelEntry>();

    /// <summary>The winning streak as it stood when a level was last started.</summary>
    internal int PreviousStreak { get; private set; }

    internal void Enter(MapData level, bool withAdMoves) =>
        SceneControlManager.Instance.StartRoutine(EnterSoon(level, withAdMoves));

    private IEnumerator<Wait> EnterSoon(MapData level, bool withAdMoves)
    {
        using var input = World.Current.Input.Lock.Hold();
        yield return Wait.Seconds(DelaySeconds);
        var (player, scenes) = (PlayerDataManager.Instance, SceneControlManager.Instance);
        (PreviousStreak, player.Levels.LastPlayedLevel, MapData.Main) =
            (player.Streak.WinningStreakCount, level.Gid, level);
        LevelMemory.Instance.RewardMove3ByAdStart = withAdMoves;
        Started?.Invoke(level.Gid);
        NetRequestLevelClearRateLog.RequestLevelStart(level.Gid);
        if (scenes.IsInLevel)
        {
            scenes.ReloadGameScene();
            AdNetworkManager.Instance.ShowInterstitialAdAtGameOut(AdAccessedBy.Game_Next);
        }
        else
        {
            scenes.LoadScene(SceneType.Game, SceneChangeEffect.PaintOpen);
        }
    }
}
