using Kessa.App.Hud;
using Kessa.App.Hud.Currency;
using Kessa.App.Hud.Goals;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Theme;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine;
using Kessa.Engine.Drawing;

namespace Kessa.Tools.Gallery;

/// <summary>The top bar in the middle of two flights, and the HUD's optional widgets.</summary>
internal static class HudPartPages
{
    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfGame("top-bar", ShowFlights),
        GalleryPage.OfGame("hud-companions", ShowCompanions),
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

    private static void ShowCompanions(World world)
    {
        var root = world.Root;
        root.AddSprite("backdrop/level", default, world.Screen.Size).Fit = SpriteFit.Cover;
        var panel = root.AddPanel(new Vector2(0, 170), new Vector2(440, 220));
        var treasures = new InGameUICollectBlockTreasure(panel, new Vector2(0, 40), 2, 1, 1);
        treasures.UpdateTargetCount(remaining: 1, grade: 1);
        treasures.UpdateTargetCount(remaining: 0, grade: 3);
        new InGameUIScoreTarget(
            panel, new Vector2(0, -36), [(1000, ServerItemIndex.Heart), (5000, ServerItemIndex.Coin)])
            .UpdateScore(1200);

        var guide = new InGameUIBoosterUsingGuide(root, new Vector2(0, -30));
        foreach (var (index, name) in new[] { "hammer", "candy-pack", "row" }.Index())
        {
            var at = new Vector2((index - 1) * 130, -180);
            var button = root.AddIconButton($"board/boosters/{name}", ButtonColour.Blue, at, guide.Hide, size: 100);
            var badge = button.Node.AddBadge("1", new Vector2(38, -38)).Node.Parent!;
            guide.RegisterBoosterButton(BoosterStock.EnableBoosterIndexes[index], button, badge);
        }

        guide.TurnOnOnlyOneBoosterUI(0, "board/boosters/hammer", "Tap any piece to smash it.");
    }
}
