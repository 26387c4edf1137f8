using Kessa.App.Hud.Currency;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Tools.Gallery;

/// <summary>The top bar in the middle of two flights, and the banners before a level.</summary>
internal static class HudPartPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfGame("top-bar", ShowFlights),
        GalleryPage.OfGame("goal-banners", ShowBanners),
    ];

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
