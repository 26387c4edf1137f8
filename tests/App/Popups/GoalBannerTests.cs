/*
 * Checks the banner that announces a level's goals: how long it stays, what a tap does to it,
 * which goals it shows and under which title. Open creates the popup by its type, hooks its close
 * event to closes before opening it, and notes the time in opened for the timing test. The choice
 * of title is also tested on its own through GoalHeadline.KeyFor.
 */
using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class GoalBannerTests : IDisposable
{
    private readonly TestGame game = new();
    private int closes;
    private double opened;

    public GoalBannerTests() => game.Run(1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, false, 6.2f)]
    [InlineData(1f, true, 6.2f)]
    [InlineData(3.5f, true, 4.9f)]
    public void The_banner_goes_by_itself_or_at_once_when_tapped_while_it_shows(float tapAt, bool taps, float closesAt)
    {
        Open();
        game.Run(tapAt);
        if (taps)
        {
            game.Click(new Vector2(0, 300));
        }

        // Runs to 0.2 seconds before the expected close, less the time already used, and the 0.4
        // seconds that follow straddle it. A tap at 3.5 brings the close forward to 4.9, while one
        // at 1 comes too early and leaves it at 6.2.
        game.Run((float)(closesAt - 0.2f - (game.World.Time.Elapsed - opened)));
        Assert.Equal(0, closes);
        game.Run(0.4f);
        Assert.Equal(1, closes);
        game.Run(3);
        Assert.Equal((1, PopupType.PopupNone), (closes, game.Popups.CurrentPopupType));
    }

    [Fact]
    public void The_banner_shows_every_goal_under_the_title_of_the_first_that_has_one()
    {
        // The first goal, plain red, has no title, so the banner must take that of the jelly and
        // not the digging title of the third.
        MapDataCollectBlock[] goals = [new("N1", 15), new("J", 9), new("O8", 4)];
        goals.CopyTo(MapData.Main.CollectBlocks, 0);

        var banner = Open();
        game.Run(3);

        Assert.Contains("Match on jelly to spread it!", game.Texts);
        Assert.Equal(
            ["NormalRed", "Jelly", "DiggingCandy"],
            Below(banner.Node).Select(node => node.Name).Where(name => Enum.TryParse<CollectBlockType>(name, out _)));
    }

    [Theory]
    [InlineData(CollectBlockType.NormalRed, null)]
    [InlineData(CollectBlockType.Jelly, "Hud_BannerJelly")]
    [InlineData(CollectBlockType.DiggingCandy, "Hud_BannerDig")]
    [InlineData(CollectBlockType.DiggingTreasureG1, "Hud_BannerDig")]
    [InlineData(CollectBlockType.DiggingTreasureG2, "Hud_BannerDig")]
    [InlineData(CollectBlockType.DiggingTreasureG3, "Hud_BannerDig")]
    [InlineData(CollectBlockType.MakeSimpleBomb, "Hud_BannerMake")]
    [InlineData(CollectBlockType.MakeHBomb, "Hud_BannerMake")]
    [InlineData(CollectBlockType.MakeVBomb, "Hud_BannerMake")]
    [InlineData(CollectBlockType.MakeCandyChip, "Hud_BannerMake")]
    [InlineData(CollectBlockType.MakeRainbowChip, "Hud_BannerMake")]
    public void Every_goal_of_a_kind_gives_the_banner_the_same_title(CollectBlockType goal, string? key) =>
        Assert.Equal(key, GoalHeadline.KeyFor(goal));

    private Popup Open()
    {
        opened = game.World.Time.Elapsed;
        var banner = game.Popups.Create(PopupType.PopupGameMessageStart)!;
        banner.SetCloseEvent(() => closes++).SetBlocking(touchBlock: true, show: false).BaseOpen();
        return banner;
    }

    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
}
