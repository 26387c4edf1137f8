using Kessa.App.Hud.Currency;
using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Popups.Results;
using Kessa.App.Popups.Settings;
using Kessa.App.Popups.Tips;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine.Input;

namespace Kessa.Tools.Gallery;

/// <summary>The popups before, in and after a level, and the settings.</summary>
internal static class LevelPopupPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        Page("game-start", _ => PopupGameStart.Show(1)),
        Page("game-start-streak", popups =>
        {
            // The streak and the booster are set up before the popup opens, so that it finds them
            // in place.
            StartStreak();
            Player.Boosters.Use(BoosterType.PreSimpleBomb);
            Player.Boosters.MarkPreBooster[0] = true;
            popups.Open(PopupType.PopupGameStart);
        }),
        Page("winning-streak-info", popups => popups.Open(PopupType.PopupWinningStreakInfo)),
        .. Enumerable.Range(0, PopupLiteTutorial.TipCount).Select(TipPage),
        ClearPage("game-clear", new ClearReward(70, null), seconds: 6),
        ClearPage("game-clear-piggy-bank", new ClearReward(0, new(120, 140, WasFull: false)), seconds: 1.1f),
        Page("game-over", popups =>
        {
            Player.Hearts.HeartCount = 1;
            popups.Open(PopupType.PopupGameOver);
        }),
        Page("game-over-streak", popups => popups.Open(PopupType.PopupWinningStreakGameOver)),
        Page("game-over-ad-view", popups => popups.Open(PopupType.PopupGameOverAdView)),
        Page("game-over-stuck", popups =>
        {
            // Page has already set a level, and this one takes its place before the popup opens,
            // with CanContinue turned off.
            popups.World.Set<ILevelInPlay>(new PosedLevel { CanContinue = false });
            popups.Open(PopupType.PopupGameOver);
        }),
        Page("game-quit", popups => popups.Open(PopupType.PopupGameQuit)),
        Page("game-quit-streak", popups =>
        {
            StartStreak();
            popups.Open(PopupType.PopupGameQuit);
        }),
        Page("setting", _ =>
        {
            Player.UserName = "Robin";
            TopBar.Instance.SetCoinCurrencyMenuLayer(overPopups: false);
            PopupSetting.Show(OptionMenuType.Lobby);
        }),
        Page("setting-in-level", _ => PopupSetting.Show(OptionMenuType.Game)),
        Page("input-user-name", _ => PopupInputUserName.Show(canClose: true)),
        Page("input-user-name-empty", popups =>
        {
            PopupInputUserName.Show(canClose: true);
            Stepping.For(popups.World, 1);
            // Enter is sent with nothing typed, after a second in which the popup can open.
            popups.World.Input.Send(InputEvent.KeyDown(Key.Enter));
        }),
        Page("input-user-name-too-long", popups =>
        {
            PopupInputUserName.Show(canClose: true);
            Stepping.For(popups.World, 1);
            // The text has 20 characters and arrives as one input event, with no Enter after it.
            popups.World.Input.Send(InputEvent.Typed("Maximiliana Rosalind"));
        }),
    ];

    /// <summary>
    /// A property and not a field, so that the instance is looked up at each use and not kept from
    /// the first page.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// Tips count from 0 and page names from 1, so tip 0 becomes "popup-lite-tutorial-1".
    /// </summary>
    private static GalleryPage TipPage(int tip) =>
        Page($"lite-tutorial-{tip + 1}", _ => PopupLiteTutorial.Show(tip)) with { SettleSeconds = 1.1f };

    private static GalleryPage ClearPage(string name, ClearReward reward, float seconds) =>
        Page(name, _ => PopupGameClear.Show(reward, () => { })) with { SettleSeconds = seconds };

    private static GalleryPage Page(string name, Action<PopupManager> open) => GalleryPage.OfPopup(name, popups =>
    {
        // By then the first ad has loaded, and the popups offer it.
        Stepping.For(popups.World, 1);

        popups.World.Set<ILevelInPlay>(new PosedLevel());
        MapDataCollectBlock[] goals = [new("N1", 120), new("O2", 36), new("O4", 5), new("J", 18)];
        // This overwrites the first four entries of the level's own array, which must have room
        // for them. Any later entries stay as they are.
        goals.CopyTo(MapData.Main.CollectBlocks, 0);
        open(popups);
    });

    internal static void StartStreak()
    {
        var table = ServerDataTable.Instance;
        // The options are replaced by a copy that differs only in the streak event, which is open
        // from level 1. The two calls below then raise the streak by two wins.
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true, StartLevel = 1 } };
        Player.Streak.IncreaseWinningStreakCount();
        Player.Streak.IncreaseWinningStreakCount();
    }
}
