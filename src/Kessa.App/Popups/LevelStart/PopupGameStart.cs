/*
 * Shows a level's goals and boosters and leads into play. Show builds the level, stores it in
 * MapData.Main and opens the popup, whose Build picks it up from there; a level that can't be
 * built gets a message instead. The play button and the ad button both end in Play, which closes
 * the popup, checks for a heart and hands the level to LevelEntry. The parts are registered with
 * Staging as they are built, which sets the order in which they spring up.
 */
using Kessa.App.Characters;
using Kessa.App.Hub;
using Kessa.App.Hud.Goals;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Microsoft.Extensions.Logging;

namespace Kessa.App.Popups.LevelStart;

/// <summary>The door to every level: its goals, the boosters to take along, and the play button.</summary>
public sealed class PopupGameStart : Popup
{
    /// <summary>
    /// Buttons 88 high centred here reach down to -252, inside the panel's lower edge at -285.
    /// </summary>
    private const float ButtonsY = -208;

    private static readonly Vector2 PanelAt = new(-120, -36);
    private static readonly Vector2 PanelSize = new(640, 570);
    private static readonly Vector2 HeadingBox = new(520, 40);
    private static readonly Vector2 StreakAt = new(350, -50);
    private static readonly Vector2 CharacterAt = new(390, -336);

    private readonly PlayerDataManager player = PlayerDataManager.Instance;
    /// <summary>
    /// Kept from Build on, so Play enters the level this popup shows even if MapData.Main is
    /// changed meanwhile.
    /// </summary>
    private MapData level = null!;

    /// <summary>Opens the popup for a level, or says that the level is missing or damaged.</summary>
    public static void Show(int gid, bool checkingLobbyPriority = false)
    {
        var popups = PopupManager.Instance;
        if (!LevelTable.Instance.TryBuild(gid, out var level, out var reason))
        {
            // A refused level leaves MapData.Main as it was.
            ShowRefusal(gid, reason);
        }
        else if (popups.CurrentPopup is not PopupGameStart { IsClosing: false })
        {
            // Set before opening, because Build reads it. If a start popup is already open and not
            // closing, the request is dropped and this stays untouched, while a popup on its way
            // out doesn't block a new one.
            MapData.Main = level;
            popups.Open(PopupType.PopupGameStart, checkingLobbyPriority);
        }
    }

    /// <summary>Tells the player that a level cannot be played, and the log why.</summary>
    public static void ShowRefusal(int gid, string reason)
    {
        var popups = PopupManager.Instance;
        // The reason goes to the log alone; the player sees only a general message.
        popups.World.Log.LogWarning("Level {Level} was refused: {Reason}", gid, reason);
        popups.OpenCommonPopup(PopupType.PopupCommonInfo, null, Texts.Get("PopupGameStart_Unavailable"));
    }

    protected override void Build()
    {
        level = MapData.Main;
        var frame = new PopupFrame(this, "PopupGameStart_Title", PanelSize, level.Gid);
        frame.Panel.Position = PanelAt;
        AddGoals(frame.Panel);
        AddBoosters(frame.Panel);
        AddButtons(frame.Panel);
    }

    protected override void Start()
    {
        // The streak panel and the character share the side of the popup, so only one of them is
        // added. The panel gets the present streak and the one from when a level was last started,
        // so it has both ends of a change.
        if (player.Streak.IsEnableWinningStreakEvent())
        {
            StreakPanel.AddTo(
                MainView, StreakAt, player.Streak.WinningStreakCount, LevelEntry.Instance.PreviousStreak,
                () => PopupManager.Instance.Open(PopupType.PopupWinningStreakInfo));
        }
        else
        {
            MainView.AddChild("Character", CharacterAt).Add(new MainCharInPopup(MainChars.Theo));
        }
    }

    private void AddGoals(Node panel)
    {
        panel.AddLabel("PopupGameStart_Goals", TextStyles.Heading with { Size = 28 }, new Vector2(0, 208), HeadingBox);
        var row = panel.AddInset(new Vector2(0, 116), new Vector2(550, 136)).AddRow(new Vector2(0, 4), spacing: 34);
        foreach (var (type, count) in InGameUICollectBlock.GoalsOf(level))
        {
            // Goals go in the staged list, so they spring up one after another, 0.1 seconds apart,
            // once the boosters have begun.
            Staging.ListTweenObjects.Add(new InGameUICollectBlock(row, type, count, size: 92).Node);
        }
    }

    private void AddBoosters(Node panel)
    {
        panel.AddLabel(
            "PopupGameStart_Boosters", TextStyles.Heading with { Size = 28 }, new Vector2(0, 16), HeadingBox);
        var row = panel.AddRow(new Vector2(0, -70), spacing: 36);
        foreach (var type in BoosterStock.EnablePreBoosterIndexes)
        {
            // With the default delay the boosters spring up together, 0.25 seconds after the
            // buttons.
            Staging.TweeningObjects.Add(new(new PreBooster(row, type).Node));
        }
    }

    private void AddButtons(Node panel)
    {
        var row = panel.AddRow(new Vector2(0, ButtonsY), spacing: 16);
        // Checked once while building, so the ad button doesn't appear later if an ad becomes
        // available.
        if (AdNetworkManager.Instance.CanViewRewardedAd(true))
        {
            var area = Rect.Around(default, new Vector2(260, 88));
            row.AddIconTextButton(
                "ui/icons/video", "PopupGameStart_AdMoves", ButtonColour.Orange, area, OnPressAd, LevelEntry.AdMoves);
        }

        row.AddButton("BUTTON_PLAY", ButtonColour.Green, default, () => Play(withAdMoves: false), new Vector2(270, 88));
        // Taken from the row after both buttons have had their chance to be added, so the ad
        // button is staged only when it is there.
        Staging.DefaultTweeningButtons.AddRange(row.Children);
    }

    private void Play(bool withAdMoves)
    {
        // A second press, or an ad callback that arrives during closing, must not enter the level
        // twice.
        if (IsClosing)
        {
            return;
        }

        // The close event is replaced with null first, so that what was set to follow an ordinary
        // close doesn't run on the way into a level.
        SetCloseEvent(null).OnEventClose();
        // The popup is closed by now either way. Without a heart the player is left with the heart
        // shop, and the level isn't entered.
        if (HasHeartOrOffersOne())
        {
            LevelEntry.Instance.Enter(level, withAdMoves);
        }
    }

    private void OnPressAd()
    {
        // Checked before the ad, so that nobody watches one for a level they have no heart to
        // start. Play checks again once the ad has paid.
        if (HasHeartOrOffersOne())
        {
            PopupParts.OfferAd(AdAccessedBy.Game_Start, () => Play(withAdMoves: true));
        }
    }

    /// <summary>
    /// Despite its question form this has an effect: with no heart it opens the heart shop before
    /// it returns false. It doesn't take a heart.
    /// </summary>
    private bool HasHeartOrOffersOne()
    {
        if (player.Hearts.HeartCount > 0)
        {
            return true;
        }

        UIManager.Instance.OnPressHeartShop();
        return false;
    }
}
