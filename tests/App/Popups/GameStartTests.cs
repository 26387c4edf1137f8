/*
 * Exercises the popup that opens before a level: getting in with and without hearts, buying and
 * choosing boosters, the list of goals and the panel of the streak event. Tests put the player's
 * stock, hearts and streak and the server options in place before PopupGameStart.Show, because the
 * popup is checked for how it reflects them. They then click buttons by name and read the outcome
 * from the player's data, the logged events, the sounds played or the node tree, which Below
 * flattens for searching.
 */
using Kessa.App.Hud.Goals;
using Kessa.App.Popups;
using Kessa.App.Popups.LevelStart;
using Kessa.App.Scenes;
using Kessa.App.Services.Analytics;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;
using Kessa.Tests.Support;

namespace Kessa.Tests.App.Popups;

public sealed class GameStartTests : IDisposable
{
    private readonly TestGame game = new();

    public GameStartTests() => game.Run(1);

    /// <summary>
    /// The clip that marks a booster as chosen. Tests count how often it has started to tell
    /// choosing from unchoosing.
    /// </summary>
    private static readonly string ChosenSound = SoundClips.ByIndex[SFXIndex.GameItemButtonClickCandyBomb];

    /// <summary>
    /// Read from a shared instance; the tests expect 1 after one start and 0 when kept out, so the
    /// count has to begin at zero for a new game.
    /// </summary>
    private static int Starts => AppEventManager.Instance.TempBox.SessionGamePlayCount;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("BUTTON_PLAY", false)]
    [InlineData("PopupGameStart_AdMoves", true)]
    public void The_last_heart_lets_the_player_in(string button, bool withAdMoves)
    {
        game.Player.Hearts.HeartCount = 1;
        PopupGameStart.Show(1);

        game.Click(button);
        game.RunUntil(() => game.Scenes.IsLoadingScene);

        Assert.Equal((1, withAdMoves), (Starts, LevelMemory.Instance.RewardMove3ByAdStart));
        // The heart is still there when loading begins: going in does not take it.
        Assert.Equal((1, 1), (game.Player.Levels.LastPlayedLevel, game.Player.Hearts.HeartCount));
    }

    [Theory]
    [InlineData("BUTTON_PLAY", true)]
    [InlineData("PopupGameStart_AdMoves", false)]
    public void Without_a_heart_the_level_stays_shut(string button, bool popupGoes)
    {
        game.Player.Hearts.HeartCount = 0;
        PopupGameStart.Show(1);
        var popup = game.Popups.CurrentPopup!;

        game.Click(button);
        game.Run(7);

        Assert.Equal((0, PopupType.PopupHeartCharge2Hour), (Starts, game.Popups.CurrentPopupType));
        // The heart offer is on top in both rows, but only the play button takes the start popup
        // away; after the ad button it stays open underneath.
        Assert.Equal(popupGoes, popup.Node.IsDestroyed);
    }

    [Fact]
    public void A_level_that_does_not_exist_says_so()
    {
        PopupGameStart.Show(9999);

        Assert.Equal(PopupType.PopupCommonInfo, game.Popups.CurrentPopupType);
    }

    [Theory]
    [InlineData(BoosterType.PrePlusMove, "Pre Booster : Move+3", "Plus Move (0)")]
    [InlineData(BoosterType.PreHBomb, "Pre Booster : 4x1block+2", "4*1 Booster Pack (0)")]
    [InlineData(BoosterType.PreSimpleBomb, "Pre Booster : 3X3block+2", "3X3 Booster Pack (0)")]
    public void A_bought_booster_is_reported_for_the_coming_level_and_its_jewels_as_spent_on_its_own_pack(
        BoosterType booster, string named, string pack)
    {
        game.Player.Boosters.UpdateBoosterData(booster, 0);
        game.Player.Wallet.Coin = 25;
        PopupGameStart.Show(1);
        // Opening the popup may log events too, so only those that come after this count are
        // compared.
        var before = game.Events().Count;

        game.Click(booster.ToString());

        Assert.Equal(["PREBOOSTER_PURCHASED", "COIN_CONSUMED_M"], game.Events().Skip(before).Select(entry => entry.Name));
        Assert.Equal($"{named}|1", game.Event("PREBOOSTER_PURCHASED").Read("BOOSTER_TYPE", "LEVEL_NUMBER"));
        // The coin event carries -1 as its level, while the purchase names level 1. The price of
        // 20 turns a balance of 25 into 5.
        Assert.Equal(
            $"Pre Booster|{pack}|20|-1|25|5",
            game.Event("COIN_CONSUMED_M").Read(
                "CATEGORY", "SPECIFIC_TYPE", "HOW_MANY_COINS", "LEVEL_NUMBER", "PLAYER_COIN_BALANCE_BEFORE_EVENT",
                "PLAYER_COIN_BALANCE_AFTER_EVENT"));
    }

    [Fact]
    public void A_booster_is_bought_once_and_stays_chosen_while_there_is_one()
    {
        const BoosterType Bombs = BoosterType.PreHBomb;
        var (stock, wallet) = (game.Player.Boosters, game.Player.Wallet);
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        // Leaves none in stock, so the first click has to buy: the wallet goes from 20 to 0 and
        // the stock from 0 to 1.
        stock.Use(Bombs);
        wallet.Coin = 20;
        PopupGameStart.Show(1);

        // The first click buys and chooses, the second takes the choice back without a sound, and
        // the third chooses again for free. Wallet and stock therefore stay at 0 and 1 throughout.
        foreach (var (isChosen, clicks) in new[] { (true, 1), (false, 1), (true, 2) })
        {
            game.Click(nameof(BoosterType.PreHBomb));
            Assert.Equal((0, 1, isChosen), (wallet.Coin, stock.BoosterCount(Bombs), stock.RunPreBooster[1]));
            Assert.Equal(clicks, speaker.Started.Count(clip => clip == ChosenSound));
        }

        // The third click left the booster chosen, and that choice must carry over to the next
        // opening, but only while one is owned.
        Assert.True(IsChosenAtNextLevel(owned: 1));
        Assert.False(IsChosenAtNextLevel(owned: 0));
        // One jewel short of the price: nothing is bought or chosen, no sound plays, and the shop
        // opens instead.
        wallet.Coin = 19;
        game.Click(nameof(BoosterType.PreHBomb));
        Assert.Equal((19, 0, false), (wallet.Coin, stock.BoosterCount(Bombs), stock.RunPreBooster[1]));
        Assert.Equal(2, speaker.Started.Count(clip => clip == ChosenSound));
        Assert.Equal(PopupType.PopupShopCoin, game.Popups.CurrentPopupType);

        bool IsChosenAtNextLevel(int owned)
        {
            game.Popups.CloseAllPopup();
            // Clears the running choice, so that a true read below can only come from the popup
            // restoring it as it opens.
            stock.RunPreBooster[1] = false;
            stock.UpdateBoosterData(Bombs, owned);
            PopupGameStart.Show(1);
            return stock.RunPreBooster[1];
        }
    }

    [Theory]
    [InlineData(0, false, "20", false)]
    [InlineData(2, false, "2", false)]
    [InlineData(2, true, "", true)]
    public void A_booster_shows_its_price_while_none_is_owned_its_count_while_unchosen_and_a_tick_when_chosen(
        int owned, bool isChosen, string shown, bool isTicked)
    {
        var stock = game.Player.Boosters;
        stock.UpdateBoosterData(BoosterType.PreHBomb, owned);
        // The mark is the remembered choice that the popup takes up when it opens, here set
        // directly instead of by a click.
        stock.MarkPreBooster[1] = isChosen;

        PopupGameStart.Show(1);
        game.Run(1);

        var button = game.FindButton(nameof(BoosterType.PreHBomb))!;
        // Labels that are not running are left out. The texts of the rest are joined, so a price
        // shown beside the count would fail the comparison.
        var texts = Below(button.Node).Select(node => node.Get<Label>()).Where(label => label is { IsRunning: true });
        var tick = Below(button.Node).Single(node => node.Name == "ui/check");
        Assert.Equal(shown, string.Concat(texts.Select(label => label!.Text)));
        Assert.Equal(isTicked, tick.IsLive);
        Assert.Equal(isTicked ? "ui/button-orange" : "ui/button-blue", button.Face!.Surface!.Sprite);
    }

    [Fact]
    public void Each_booster_shows_its_own_picture()
    {
        PopupGameStart.Show(1);
        game.Run(1);

        BoosterType[] boosters = [BoosterType.PrePlusMove, BoosterType.PreHBomb, BoosterType.PreSimpleBomb];
        // Single also fails if a button holds two booster pictures or none.
        Assert.Equal(
            ["board/boosters/pre-moves", "board/boosters/pre-line-bombs", "board/boosters/pre-area-bombs"],
            boosters.Select(booster => Below(game.FindButton(booster.ToString())!.Node)
                .Single(node => node.Name.StartsWith("board/boosters/", StringComparison.Ordinal)).Name));
    }

    [Fact]
    public void The_popup_lists_each_goal_of_the_level()
    {
        PopupGameStart.Show(1);
        var popup = game.Popups.CurrentPopup!;

        var goals = InGameUICollectBlock.GoalsOf(MapData.Main).Select(goal => goal.Type.ToString()).ToList();
        Assert.NotEmpty(goals);
        // Compares names in tree order, so a goal that is missing, doubled or out of place fails.
        // The check before it keeps a level without goals from passing for nothing.
        Assert.Equal(goals, Below(popup.Node).Select(node => node.Name).Where(goals.Contains));
    }

    [Theory]
    [InlineData(false, 2, 0, 0)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 2, 2, 2)]
    [InlineData(true, 3, 3, 3)]
    public void While_the_streak_event_runs_the_boxes_won_so_far_open_and_light_up_in_place_of_the_character(
        bool isEventOn, int streak, int open, int lit)
    {
        var table = ServerDataTable.Instance;
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true } };
        Enumerable.Range(0, streak).ToList().ForEach(_ => game.Player.Streak.IncreaseWinningStreakCount());
        // The wins are counted with the event on, and only then is it set to the row's value. That
        // gives the first row a streak of 2 with the event off.
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = isEventOn } };

        PopupGameStart.Show(1);
        game.Run(2);

        var popup = game.Popups.CurrentPopup!.Node;
        var boxes = Below(popup).Where(node => node.Name == "StreakBox").ToList();
        Assert.Equal(isEventOn ? 3 : 0, boxes.Count);
        // The boxes must run from top to bottom. Distinct shortens the expected list when two
        // share a height, so that fails as well.
        Assert.Equal(boxes.Select(box => box.Position.Y).Distinct().OrderDescending(), boxes.Select(box => box.Position.Y));
        Assert.Equal(open, boxes.Count(box => box.Children.Any(node => node.Name == "popups/streak-box-open")));
        // Each box has its tick from the start; it counts as lit once it has grown to nearly full
        // size.
        Assert.Equal(lit, boxes.Count(box => box.Children.Single(node => node.Name == "ui/check").Scale.X > 0.9f));
        Assert.Equal(!isEventOn, Below(popup).Any(node => node.Name == "Character"));
    }

    [Theory]
    [InlineData(0, 2, true, false)]
    [InlineData(2, 2, true, false)]
    [InlineData(2, 0, false, true)]
    [InlineData(0, 0, false, false)]
    public void The_streak_panel_cheers_for_a_streak_that_stands_and_shudders_for_one_lost_in_the_last_level(
        int previous, int streak, bool cheers, bool shudders)
    {
        var (table, wins) = (ServerDataTable.Instance, game.Player.Streak);
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true } };
        Enumerable.Range(0, previous).ToList().ForEach(_ => wins.IncreaseWinningStreakCount());
        PopupGameStart.Show(1);
        game.Click("BUTTON_PLAY");
        game.WaitForScene(SceneType.Game);
        // The level was entered with the previous streak, and the count is now rebuilt as it
        // stands afterwards. Going from 2 to 0 is a streak lost; 0 to 0 has nothing to lose and
        // must stay calm.
        wins.ResetWinningStreakCount();
        Enumerable.Range(0, streak).ToList().ForEach(_ => wins.IncreaseWinningStreakCount());

        PopupGameStart.Show(1);
        game.Run();
        var panel = Below(game.Popups.CurrentPopup!.Node).Single(node => node.Children.Any(box => box.Name == "StreakBox"));
        var slidFrom = panel.Position;
        // Lets the slide into place pass before poses are sampled, because its movement would
        // otherwise read as a shudder.
        game.Run(0.93f);
        var seen = new List<(float Scale, Vector2 At)>();
        for (var frame = 0; frame < 25; frame++)
        {
            game.Run();
            seen.Add((panel.Scale.X, panel.Position));
        }

        game.Run(1);
        // After this last second the panel is at rest. That place is the yardstick for both the
        // slide, which starts 350 to the right, and the shudder, which must stray more than 4 from
        // it.
        Assert.Equal(new Vector2(350, 0), slidFrom - panel.Position);
        Assert.Equal(
            (cheers, shudders),
            (seen.Max(pose => pose.Scale) > 1.02f, seen.Max(pose => Vector2.Distance(pose.At, panel.Position)) > 4));
    }

    [Fact]
    public void The_streak_panel_explains_the_three_steps_of_the_event()
    {
        var table = ServerDataTable.Instance;
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true } };
        PopupGameStart.Show(1);

        game.Click("ui/icons/info");
        game.Run(1);

        Assert.Equal(PopupType.PopupWinningStreakInfo, game.Popups.CurrentPopupType);
        Assert.Equal(3, Below(game.Popups.CurrentPopup!.Node).Count(node => node.Name == "StreakBox"));
        // The length check keeps texts such as "Win 1" and drops longer sentences that begin the
        // same way.
        Assert.Equal(["Win 1", "Win 2", "Win 3"], game.Texts.Where(text => text.StartsWith("Win ", StringComparison.Ordinal) && text.Length == 5));
    }

    /// <summary>
    /// Puts a parent before its children and keeps siblings in order, which the checks on the order
    /// of goals and boxes rely on.
    /// </summary>
    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
}
