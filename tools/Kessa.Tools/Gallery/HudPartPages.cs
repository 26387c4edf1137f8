/*
 * Poses parts of the HUD that ordinary play seldom shows together, by calling the widgets directly
 * instead of playing up to them. The rescue pages first put a made-up level into the level table
 * and then open it with LevelPages.Open, which returns at the first move. The other pages set up a
 * backdrop or an opened level and add the widgets over it. The picture follows once the page's
 * settle time has run.
 */
using Kessa.App.Hud;
using Kessa.App.Hud.Currency;
using Kessa.App.Hud.Goals;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Tools.Gallery;

/// <summary>The top bar in mid-flight, the banners before a level, the goal counters and the HUD's optional widgets.</summary>
internal static class HudPartPages
{
    /// <summary>
    /// The number under which the made-up level is stored in the level table and then opened.
    /// </summary>
    private const int FriendsGid = 30;

    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfGame("top-bar", ShowFlights),
        GalleryPage.OfGame("goal-banners", ShowBanners),
        GalleryPage.OfGame("hud-rescue", world => LevelPages.Open(world, InstallFriends())) with { SettleSeconds = 0.5f },
        GalleryPage.OfGame("hud-goal-met", world =>
        {
            LevelPages.Open(world, InstallFriends());
            // The level asks for 20 red pieces and none has been collected. Only the HUD is told
            // that 0 are left, which poses a met goal without a move.
            CPanelGameUI.Instance!.UpdateCollect(CollectBlockType.NormalRed, 0);
        }) with { SettleSeconds = 0.5f },
        GalleryPage.OfGame("hud-companions", ShowCompanions),
    ];

    /// <summary>
    /// No shipped level asks for figures to be rescued, so this one has three of them, and a goal that asks for five:
    /// its counter shows the three.
    /// </summary>
    private static int InstallFriends()
    {
        // The board is nine rows of nine cells. Its three F cells are fewer than the five that the
        // friend goal asks for, and that gap is the point of the picture, so keep it when editing.
        const string Text = """
            mode RescueGingerMan
            moves 25
            goal friend 5
            goal red 20
            board
            -       .       .       .       .       .       .       .       -
            .       .       .       .       .       .       .       .       .
            .       .       F       .       .       .       F       .       .
            .       .       .       .       .       .       .       .       .
            .       .       .       .       F       .       .       .       .
            .       .       .       .       .       .       .       .       .
            .       .       .       .       .       .       .       .       .
            .       .       .       .       .       .       .       .       .
            -       .       .       .       .       .       .       .       -
            colours 20 20 20 20 20 0
            generators top
            """;
        var rows = LevelSource.Read(FriendsGid, Text);
        // The level row and its maps both go in before the number is returned, because
        // LevelPages.Open builds the board from this table at once.
        LevelTable.Instance.ReceiveServerGameData([rows.Level]);
        LevelTable.Instance.ReceiveServerMapData(rows.Maps);
        return rows.Level.Gid;
    }

    private static void ShowFlights(World world)
    {
        world.Root.AddSprite("backdrop/title", default, world.Screen.Size).Fit = SpriteFit.Cover;
        var (player, bar) = (PlayerDataManager.Instance, TopBar.Instance);
        player.Hearts.HeartCount = 0;
        // The rewards are given with holdOnUpdateCoin set, and the flights below carry the same
        // amounts, 300 and 2500. Change each pair together.
        player.RewardServerItem(ServerItemIndex.Coin, 300, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        player.RewardServerItem(ServerItemIndex.SoftCoin, 2500, ItemEarnedBy.Other_Reward, holdOnUpdateCoin: true);
        bar.ShowsAdTag = true;
        bar.ShowGetCoinEffect(world.Root, new Vector2(60, -100), 300);
        bar.ShowGetSoftCoinEffect(world.Root, new Vector2(-60, -100), 2500);
    }

    /// <summary>Every title of the banner before a level, as wide as it is there.</summary>
    private static void ShowBanners(World world)
    {
        world.Root.AddSprite("backdrop/level", default, world.Screen.Size).Fit = SpriteFit.Cover;
        var shown = new HashSet<string>();
        foreach (var goal in Enum.GetValues<CollectBlockType>())
        {
            // Goals without a headline of their own fall back to the plain one, and the set then
            // lets each title through once.
            var key = GoalHeadline.KeyFor(goal) ?? GoalHeadline.Plain;
            if (shown.Add(key))
            {
                // Count already includes this title, so the first banner is at 320 and each
                // further one 71 lower. The tenth would be at -319, which still fits a screen 720
                // high.
                world.Root.AddRibbon(key, new Vector2(0, 391 - (71 * shown.Count)), PopupGameMessageStart.RibbonWidth);
            }
        }
    }

    /// <summary>A level with the treasure row and the score target over the board, and the guide on the hammer.</summary>
    private static void ShowCompanions(World world)
    {
        LevelPages.Open(world, gid: 1);
        var hud = CPanelGameUI.Instance!;
        var panel = hud.Node.AddPanel(new Vector2(0, 250), new Vector2(440, 180));
        var treasures = new InGameUICollectBlockTreasure(panel, new Vector2(0, 36));
        // The row gets its starting counts first, and the two updates then pose it part of the way
        // through a level.
        treasures.SetData(g1Count: 2, g2Count: 1, g3Count: 1);
        treasures.UpdateTargetCount(left: 1, param1: 1);
        treasures.UpdateTargetCount(left: 0, param1: 3);
        var target = InGameUIScoreTarget.Add(panel, new Vector2(0, -40));
        target.SetData([1000, 5000], [ServerItemIndex.Heart, ServerItemIndex.Coin]);
        // A score of 1200 lies between the two targets, so the first is reached and the second is
        // still open.
        target.UpdateScore(1200);

        var guide = InGameUIBoosterUsingGuide.Add(hud.Node, new Vector2(0, -250));
        foreach (var type in BoosterStock.EnableBoosterIndexes)
        {
            // The buttons have to be registered before TurnOnOnlyOneBoosterUI is called below,
            // which is given a position and not a booster type.
            guide.RegistBoosterButton(hud.Boosters[type]);
        }

        guide.TextGuide.Text = Texts.Get("POPUP_BOOSTER_STORE_HAMMER_DESC");
        guide.SetIconImage(BoosterType.Hammer);
        guide.Node.Active = true;
        guide.TurnOnOnlyOneBoosterUI(0);
    }
}
