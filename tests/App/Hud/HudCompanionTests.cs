/*
 * Checks three pieces that stand beside the in-game panel: the row of treasures to dig up, the
 * score milestone display and the guide that singles out one booster. Each test adds its piece
 * straight under the world root of a fresh TestGame, feeds it data and reads back nodes, tints and
 * sprites. The guide tests also register real buttons from the bar of CPanelGameUI.Instance, so
 * EnterLevel has to run before that bar is read.
 */
using Kessa.App.Hud;
using Kessa.App.Hud.Boosters;
using Kessa.App.Hud.Goals;
using Kessa.App.Meta.Shop.Views;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Engine.Drawing;
using Kessa.Play.Art;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Hud;

public sealed class HudCompanionTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The row runs from grade 3 down to grade 1, so counts of 2, 1 and 1 give "3211". The treasure
    /// to mark is found by counting the ones left from the right end of its grade: one left of
    /// grade 1 marks the third image, none left marks the fourth. A count or grade outside the row,
    /// such as four left or grade 0, marks nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "..1.")]
    [InlineData(0, 1, "...1")]
    [InlineData(0, 2, ".2..")]
    [InlineData(0, 3, "3...")]
    [InlineData(4, 1, "....")]
    [InlineData(1, 3, "....")]
    [InlineData(0, 0, "....")]
    [InlineData(0, 4, "....")]
    [InlineData(-1, 1, "....")]
    public void A_found_treasure_comes_out_of_the_ground_in_the_place_of_its_grade(int left, int grade, string found)
    {
        var treasures = new InGameUICollectBlockTreasure(game.World.Root, default);
        treasures.SetData(g1Count: 2, g2Count: 1, g3Count: 1);
        Assert.Equal("3211", string.Concat(treasures.ListImageTreasures.Select(GradeOf)));
        Assert.All(treasures.ListImageTreasures, image => Assert.True(image.Node.Active));

        treasures.UpdateTargetCount(left, grade);
        treasures.Reset();

        // A found treasure is white and the others keep another tint. This is read after Reset, so
        // the mark has to hold through that call.
        Assert.Equal(found, string.Concat(treasures.ListImageTreasures.Select(
            image => image.Tint == Rgba.White ? GradeOf(image) : '.')));
        Assert.Equal(["1", "2", "3"], treasures.Node.Children.Skip(1).Select(node => node.Name));
    }

    [Fact]
    public void Treasures_laid_out_again_replace_the_earlier_row()
    {
        var treasures = new InGameUICollectBlockTreasure(game.World.Root, default);
        treasures.SetData(2, 1, 1);
        treasures.SetData(1, 0, 1);
        Assert.Equal(("31", 2), (string.Concat(treasures.ListImageTreasures.Select(GradeOf)), treasures.Node.Children.Count));

        treasures.SetData(0, 0, 0);
        // An update on an empty row must pass without effect, and the first child stays in the
        // tree, switched off.
        treasures.UpdateTargetCount(0, 3);
        Assert.Equal((0, false), (treasures.ListImageTreasures.Count, treasures.Node.Children[0].Active));
    }

    [Fact]
    public void The_score_target_moves_on_one_milestone_a_reached_score_at_a_time_and_stays_on_the_last()
    {
        var target = InGameUIScoreTarget.Add(game.World.Root, default);
        target.SetData([100, 200, 300], [ServerItemIndex.Heart, ServerItemIndex.Coin, ServerItemIndex.SoftCoin]);

        var seen = new List<(int, string, ServerItemIndex?)>();
        // Each call moves on by one milestone at most: 250 is past both 100 and 200, yet the first
        // call reaches index 1 and the second, with the same score, index 2. At 9999 there is no
        // further milestone to move to.
        foreach (var score in new[] { 99, 250, 250, 9999 })
        {
            target.UpdateScore(score);
            seen.Add((target.ReachedTargetPointIndex, target.TextTargetScore.Text, Reward(target)));
        }

        Assert.Equal(
            [(0, "100", ServerItemIndex.Heart), (1, "200", ServerItemIndex.Coin), (2, "300", ServerItemIndex.SoftCoin),
                (2, "300", ServerItemIndex.SoftCoin)],
            seen);

        // New data starts again from index 0, and a second reward without a second milestone adds
        // no step.
        target.SetData([100], [ServerItemIndex.Heart, ServerItemIndex.Coin]);
        target.UpdateScore(500);
        Assert.Equal((0, "100"), (target.ReachedTargetPointIndex, target.TextTargetScore.Text));

        // A milestone is reached by its score itself.
        target.SetData([1000, 2500], [ServerItemIndex.Heart, ServerItemIndex.Coin]);
        target.UpdateScore(1000);
        Assert.Equal((1, "2,500"), (target.ReachedTargetPointIndex, target.TextTargetScore.Text));
    }

    [Fact]
    public void The_guide_leaves_one_booster_usable_and_gives_the_bar_back_as_it_goes()
    {
        EnterLevel();
        var bar = CPanelGameUI.Instance!.Boosters;
        var buttons = BoosterStock.EnableBoosterIndexes.Select(type => bar[type]).ToList();
        var boardTop = game.World.Root.AddChild("BoardTop", new Vector2(0, -300));
        var guide = InGameUIBoosterUsingGuide.Add(game.World.Root, default, boardTop);
        Assert.False(guide.Node.Active);

        // With no button registered the guide has nothing to work on: the bar stays as it is, the
        // size is zero and the circle is off.
        guide.TurnOnOnlyOneBoosterUI(0);
        guide.Node.Active = true;
        Assert.All(buttons, button => Assert.True(button.Button.Interactable && button.CountBadge.Active));
        Assert.Equal((Vector2.Zero, false), (guide.Node.Size, guide.Circle!.Active));
        guide.Node.Active = false;

        buttons.ForEach(guide.RegistBoosterButton);
        guide.Node.Active = true;
        // The height is the distance to the board top node at y -300, and it appears once buttons
        // are registered and the guide opens.
        Assert.Equal(new Vector2(0, 300), guide.Node.Size);
        guide.TurnOnOnlyOneBoosterUI(1);
        Assert.Equal("01000", Flags(button => button.Button.Interactable));
        Assert.Equal("00000", Flags(button => button.CountBadge.Active));
        Assert.Equal((true, buttons[1].Node.WorldPosition), (guide.Circle!.Active, guide.Circle.WorldPosition));
        guide.TurnOnOnlyOneBoosterUI(0);
        Assert.Equal(buttons[0].Node.WorldPosition, guide.Circle.WorldPosition);
        // Positions just outside the list, -1 and 5, turn every button off and leave the circle on
        // the last valid one.
        foreach (var beyond in new[] { -1, buttons.Count })
        {
            guide.TurnOnOnlyOneBoosterUI(beyond);
            Assert.Equal(
                ("00000", buttons[0].Node.WorldPosition),
                (Flags(button => button.Button.Interactable), guide.Circle.WorldPosition));
        }

        guide.Node.Active = false;
        Assert.Equal(("11111", "11111"), (Flags(button => button.Button.Interactable), Flags(button => button.CountBadge.Active)));

        // Closing goes by the stock rather than switching every badge on: with no shuffles left,
        // the last badge stays off.
        game.Player.Boosters.UpdateBoosterData(BoosterType.Shuffle, 0);
        guide.Node.Active = true;
        guide.Node.Active = false;
        Assert.Equal("11110", Flags(button => button.CountBadge.Active));

        string Flags(Func<ButtonBooster, bool> flag) =>
            string.Concat(buttons.Select(button => flag(button) ? '1' : '0'));
    }

    [Theory]
    [InlineData(BoosterType.Hammer, "hammer")]
    [InlineData(BoosterType.CandyPack, "candy-pack")]
    [InlineData(BoosterType.Shuffle, "shuffle")]
    [InlineData(BoosterType.HBomb, "row")]
    [InlineData(BoosterType.VBomb, "column")]
    public void The_guide_shows_the_picture_of_the_booster_it_explains(BoosterType booster, string picture)
    {
        EnterLevel();
        var guide = InGameUIBoosterUsingGuide.Add(game.World.Root, default);
        guide.RegistBoosterButton(CPanelGameUI.Instance!.Boosters[BoosterType.Hammer]);

        guide.SetIconImage(booster);
        guide.SetIconOff();
        guide.SetBackGroundOff();
        Assert.Equal((false, false, false), (guide.BoosterIcon!.Enabled, guide.BoosterIconShadow!.Enabled, guide.Background.Active));
        guide.SetIconOn();
        guide.SetBackGroundOn();
        Assert.Equal((true, true, true), (guide.BoosterIcon.Enabled, guide.BoosterIconShadow.Enabled, guide.Background.Active));

        guide.SetIconOff();
        // Asking for PrePlusMove keeps the earlier picture, and the icon switched off just before
        // is on again once a button is singled out.
        guide.SetIconImage(BoosterType.PrePlusMove);
        guide.TurnOnOnlyOneBoosterUI(0);
        var shown = game.World.Content.Sprites[$"board/boosters/{picture}"];
        Assert.Equal((shown, shown.Size, true), (guide.BoosterIcon.Sprite, guide.BoosterIcon.Node.Size, guide.BoosterIcon.Enabled));
        Assert.Equal(shown, guide.BoosterIconShadow.Sprite);
    }

    /// <summary>
    /// Turns an image back into its grade by comparing sprites: the first entry of the list gives
    /// '1'. A sprite of no grade makes FindIndex return -1 and so gives '0', which no expected row
    /// contains.
    /// </summary>
    private char GradeOf(SpriteRenderer image) => (char)('1' + Array.FindIndex(
        [CollectBlockType.DiggingTreasureG1, CollectBlockType.DiggingTreasureG2, CollectBlockType.DiggingTreasureG3],
        grade => image.Sprite == game.World.Content.Sprites[BoardSprites.Goal(grade)]));

    /// <summary>
    /// Works back from the drawn sprite to the item; if items share a sprite, the first in enum
    /// order is returned.
    /// </summary>
    private ServerItemIndex? Reward(InGameUIScoreTarget target) =>
        Enum.GetValues<ServerItemIndex>().FirstOrDefault(item => ItemIcons.SpriteOf(item) is var name
            && game.World.Content.Sprites[name] == target.ImageRewardItemTarget.Sprite);

    /// <summary>
    /// The map is set before the scene loads. The wait for the start banner comes first because the
    /// second wait reads GameMain.Main.
    /// </summary>
    private void EnterLevel()
    {
        game.UseLevel(301, TestGameLevels.EasyBoard, "moves 9; goal purple 99");
        MapData.Main = LevelTable.Instance.Build(301);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.RunUntil(() => game.Popups.CurrentPopupType == PopupType.PopupGameMessageStart);
        game.RunUntil(() => GameMain.Main!.AcceptsMove);
    }
}
