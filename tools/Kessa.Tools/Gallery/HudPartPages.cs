using Kessa.App.Hud;
using Kessa.App.Hud.Currency;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Tools.Gallery;

/// <summary>The top bar in the middle of two flights, the banners before a level, and the goal counters.</summary>
internal static class HudPartPages
{
    private const int FriendsGid = 30;

    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfGame("top-bar", ShowFlights),
        GalleryPage.OfGame("goal-banners", ShowBanners),
        GalleryPage.OfGame("hud-rescue", world => LevelPages.Open(world, InstallFriends())) with { SettleSeconds = 0.5f },
        GalleryPage.OfGame("hud-goal-met", world =>
        {
            LevelPages.Open(world, InstallFriends());
            CPanelGameUI.Instance!.UpdateCollect(CollectBlockType.NormalRed, 0);
        }) with { SettleSeconds = 0.5f },
    ];

    /// <summary>
    /// No shipped level asks for figures to be rescued, so this one has three of them, and a goal that asks for five:
    /// its counter shows the three.
    /// </summary>
    private static int InstallFriends()
    {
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
        LevelTable.Instance.ReceiveServerGameData([rows.Level]);
        LevelTable.Instance.ReceiveServerMapData(rows.Maps);
        return rows.Level.Gid;
    }

    private static void ShowFlights(World world)
    {
        world.Root.AddSprite("backdrop/title", default, world.Screen.Size).Fit = SpriteFit.Cover;
        var (player, bar) = (PlayerDataManager.Instance, TopBar.Instance);
        player.Hearts.HeartCount = 0;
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
            var key = GoalHeadline.KeyFor(goal) ?? GoalHeadline.Plain;
            if (shown.Add(key))
            {
                world.Root.AddRibbon(key, new Vector2(0, 391 - (71 * shown.Count)), PopupGameMessageStart.RibbonWidth);
            }
        }
    }
}
