/*
 * Plays levels through the real game scene and checks what the player sees and pays: the hud, the
 * booster bar, the banner, the popups, the top bar and the wallet. A test calls Enter, which
 * registers a small fixed board with a line of rules, loads the scene and stops while the start
 * banner stands. WaitForMove then runs frames until the level takes input, and Swap makes the one
 * move whose result is known. The level under test is reached through static state: MapData.Main
 * has to be set before a scene loads, and GameMain.Main is the level that came of it.
 */
using Kessa.App.Hub;
using Kessa.App.Hud;
using Kessa.App.Hud.Currency;
using Kessa.App.Hud.Pages;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Network;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Text;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Play.Board;
using Kessa.Play.Effects;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Scenes;

public sealed class LevelSceneTests : IDisposable
{
    /// <summary>
    /// Serves both as the number the test board is registered under and as the player's current
    /// level, and the hud shows it as "Lv. 300".
    /// </summary>
    private const int Gid = 300;
    private const string Gear = "ui/icons/gear";

    /// <summary>Where the top bar stands out of sight, above the screen's top edge.</summary>
    private const float HiddenBarY = 80;

    /// <summary>Swapping the bottom left piece with the one above it collects three reds.</summary>
    private const string Board = """
        g y b g
        r b y r
        b r r g
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of a theory, so a test
    /// starts with its own game, stock and wallet.
    /// </summary>
    private readonly TestGame game = new();

    /// <summary>
    /// Read afresh at each use, because a reload of the scene puts another level here. It may be
    /// used once a game scene has loaded; before that it can be null.
    /// </summary>
    private static GameMain Level => GameMain.Main!;

    /// <summary>
    /// Looked up at each use rather than kept. Single also fails the test if the scene holds no
    /// backdrop, or two.
    /// </summary>
    private SpriteRenderer RoomBehindTheBoard =>
        game.All<SpriteRenderer>().Single(picture => picture.Node.Name == "Backdrop");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hud_follows_the_moves_and_goals_and_bought_moves_count_when_they_land()
    {
        // The only move is spent on three reds, so the level is lost with 67 of the 70 reds still
        // to go, and purple stays at 42.
        Enter("moves 1; goal red 70; goal purple 42; generators top; colours 0 25 25 25 25 0");
        WaitForMove();
        Assert.Superset(new HashSet<string> { "Lv. 300", "70", "42" }, game.Texts.ToHashSet());

        Swap();
        game.Click("PopupGameOver_Continue");
        game.Run(1);
        // The purchase is made but its moves are still in flight: the count stays at 0 and the
        // board stays shut until they land.
        Assert.Equal((0, false), (Level.MoveCount, Level.AcceptsMove));

        WaitForMove();
        Assert.Equal("5", CPanelGameUI.Instance!.Info.Moves.Node.Children[0].Get<Label>()!.Text);
        Assert.Contains("67", game.Texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moves_that_land_after_a_loss_play_on_only_when_they_were_thrown_to_continue(bool continues)
    {
        Enter("moves 1; goal red 70; generators top; colours 0 25 25 25 25 0");
        WaitForMove();
        Swap();
        game.WaitForPopup(PopupType.PopupGameOver);

        // Thrown directly rather than bought, so that the last argument is all that differs
        // between the rows. Both rows gain the five moves, but the loss is lifted only in the one
        // that continues.
        CPanelGameUI.Instance!.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 5, continues);
        game.Run(2.1f);

        var status = continues ? LastGamePlayStatus.NonPlay : LastGamePlayStatus.Failed;
        Assert.Equal((5, status), (Level.MoveCount, Level.Results.Status));
    }

    [Fact]
    public void The_hud_sits_under_a_switcher_that_has_no_page_and_leaves_it_shown()
    {
        Enter("moves 9; goal purple 99");
        WaitForMove();

        var (switcher, hud) = (UIServer.Main!, CPanelGameUI.Instance!);
        // The hud is a descendant of the switcher, so a switcher that hid its content for want of
        // a page would take the hud with it.
        Assert.True(hud.Node.IsWithin(switcher.Node));
        Assert.Equal(("", true, 1f), (switcher.CurrentPage, hud.Node.IsLive, hud.Node.Alpha));
    }

    [Fact]
    public void Pieces_that_come_back_from_the_pool_are_drawn_above_the_cells()
    {
        Enter("moves 9; goal purple 99; generators top; colours 50 25 0 0 0 25");
        WaitForMove();
        Swap();
        // The second wait lets the collected pieces be replaced, so the check below meets pieces
        // that were put on the board after the start.
        WaitForMove();

        Assert.All(Level.Board.AllChips, chip => Assert.Equal(BoardLayers.Pieces, chip.Node.Layer));
    }

    [Fact]
    public void With_few_moves_the_strongest_booster_in_stock_pulses_until_one_is_pressed()
    {
        // Takes a CandyPack out of stock before the level starts, which leaves HBomb as the
        // booster expected to pulse.
        game.Player.Boosters.Use(BoosterType.CandyPack);
        Enter("moves 3; goal purple 99");
        WaitForMove();
        var bar = CPanelGameUI.Instance!.Boosters;
        game.RunUntil(() => bar[BoosterType.HBomb].Icon.Parent!.Scale.X > 1.4f);

        game.Click(bar[BoosterType.Hammer].Node.WorldPosition);
        // Gives a pulse already under way time to end before the scale is sampled.
        game.Run(1.5f);

        // Samples four seconds in steps of a tenth, so that a pulse that came back would be caught
        // partway and not slip by between two looks.
        for (var tenth = 0; tenth < 40; tenth++)
        {
            game.Run(0.1f);
            Assert.Equal(Vector2.One, bar[BoosterType.HBomb].Icon.Parent!.Scale);
        }
    }

    [Fact]
    public void The_booster_bar_takes_up_puts_away_and_sells_boosters()
    {
        var (stock, wallet) = (game.Player.Boosters, game.Player.Wallet);
        // With neither booster in stock, 210 jewels cover both purchases exactly: 200 for three
        // HBombs leaves 10, and 10 for one Shuffle leaves 0.
        stock.Use(BoosterType.HBomb);
        stock.Use(BoosterType.Shuffle);
        wallet.Coin = 210;
        Enter("moves 9; goal purple 99; generators top");

        Press(BoosterType.Hammer);
        // Pressing another booster while one is taken up changes nothing; a second press on the
        // Hammer puts it away, and its stock is still 1.
        Press(BoosterType.CandyPack);
        Assert.Equal(BoosterType.Hammer, Level.Boosters.InUse);
        Press(BoosterType.Hammer);
        Assert.Equal((null, 1), (Level.Boosters.InUse, stock.BoosterCount(BoosterType.Hammer)));

        Press(BoosterType.HBomb);
        game.Click("BuyBooster");
        game.Run(1);
        var row = CPanelGameUI.Instance!.Boosters[BoosterType.HBomb].Node;
        // The stock counts the three bought boosters at once, while the button does not show them
        // yet. It does by the time the level takes a move again.
        Assert.Equal((10, 3, false), (wallet.Coin, stock.BoosterCount(BoosterType.HBomb), Shows(row, "3")));
        WaitForMove();
        Assert.True(Shows(row, "3"));

        // A shuffle bought is taken up first, and paid for in the same frame.
        var before = Level.Board.AllChips.ToList();
        // The values of -1 mean that nothing has been noted yet, since real counts are not
        // negative.
        var takenUpWith = (Jewels: -1, Shuffles: -1);
        // Keeps the wallet and the stock as they stood at the first change that had the Shuffle in
        // use. Later changes leave the note alone, so it shows the order of events: 10 jewels and
        // one Shuffle when taken up, and no jewels once the press is over.
        Level.Boosters.Changed += () => takenUpWith = takenUpWith.Jewels < 0 && Level.Boosters.InUse == BoosterType.Shuffle
            ? (wallet.Coin, stock.BoosterCount(BoosterType.Shuffle))
            : takenUpWith;
        Press(BoosterType.Shuffle);
        Assert.Equal(((10, 1), 0), (takenUpWith, wallet.Coin));
        game.RunUntil(() => Level.Boosters.InUse is null);
        Assert.NotEqual(before, Level.Board.AllChips);
        // The Shuffle has used itself up without costing a move.
        Assert.Equal((0, 0, 0), (wallet.Coin, stock.BoosterCount(BoosterType.Shuffle), Level.UsedMoveCount));
        // Exactly one use is logged: none left in stock, 9 moves given and 9 left, 99 of the goal
        // to go and no booster before it. The Hammer that was put away and the HBombs that were
        // bought leave no entry of their own.
        Assert.Equal(
            ["Sweet Shuffle|0|9|9|99|NONE"],
            from entry in game.Events()
            where entry.Name is "ITEM_INGAME_USED_M" or "PREBOOSTER_USED"
            select entry.Read(
                "ITEM_TYPE", "NUMBER_OF_THIS_ITEM_IN_STOCK", "NUMBER_OF_MOVES_GIVEN", "NUMBER_OF_MOVES_LEFT",
                "LEVEL_OBJECTIVE_LEFT", "ITEM_TYPE_USED_RIGHT_BEFORE"));

        // Neither a Shuffle nor a jewel is left now, so the press leads to the jewel shop, and the
        // box notes that it opened by itself.
        Press(BoosterType.Shuffle);
        Assert.Equal((null, PopupType.PopupShopCoin), (Level.Boosters.InUse, game.Popups.CurrentPopupType));
        var box = AppEventManager.Instance.TempBox;
        Assert.Equal((CoinCategory.InGameItem, AdAccessedBy.Coin_Store_Automatic_Popup), (box.CoinCategory, box.AdAccessedBy));

        game.PressBack();
        game.Run(1);
        // Opening the shop by its own call must replace both notes left by the automatic opening,
        // or later entries would name the wrong cause.
        UIManager.Instance.OnPopupShopCoin();
        Assert.Equal((CoinCategory.Null, AdAccessedBy.Coin_Store_Popup), (box.CoinCategory, box.AdAccessedBy));

        bool Shows(Node button, string text) =>
            game.All<Label>().Any(label => label.Node.IsWithin(button) && label.Text == text);
    }

    [Theory]
    [InlineData(false, BoosterType.CandyPack, PopupType.PopupInGameItemStore)]
    [InlineData(false, BoosterType.Shuffle, PopupType.PopupShopCoin)]
    [InlineData(true, BoosterType.CandyPack, PopupType.PopupConnectionLost)]
    [InlineData(true, BoosterType.Shuffle, PopupType.PopupConnectionLost)]
    public void A_booster_that_has_run_out_is_for_sale_only_while_the_game_is_online(
        bool offline, BoosterType booster, PopupType offer)
    {
        // One jewel short of a shuffle.
        var (stock, wallet) = (game.Player.Boosters, game.Player.Wallet);
        // Set to zero outright, so the rows do not depend on what a new player starts with.
        stock.UpdateBoosterData(booster, 0);
        wallet.Coin = 9;
        if (offline)
        {
            // The offline rows point the game at a server and then make it fail; the online rows
            // keep the setup of the test game.
            game.World.Set(GameConfigValue.Instance with { GameServerUrl = "http://local.invalid/" });
            game.Server.Fault = ServerFault.Down;
        }

        Enter("moves 9; goal purple 99; generators top");
        // Whether the game is offline is found out while it runs, so the press has to wait until
        // the state is the one the row is about.
        game.RunUntil(() => IrvManager.Instance.IsOffline == offline);

        Press(booster);

        Assert.Equal((null, offer), (Level.Boosters.InUse, game.Popups.CurrentPopupType));
        // Whatever popup came up, the press itself neither sold a booster nor took a jewel.
        Assert.Equal((0, 9), (stock.BoosterCount(booster), wallet.Coin));
    }

    [Fact]
    public void In_a_level_a_running_starter_pack_comes_before_the_jewel_shop_that_a_lack_of_jewels_opens()
    {
        game.Player.Offers.StartStarterPack();
        Enter("moves 9; goal purple 99; generators top");
        // Clears the start banner away, so that the popup found next is the one the shop call
        // opened.
        game.Popups.CloseAllPopup();

        game.Popups.OpenPopupShopCoin();
        Assert.Equal(PopupType.PopupStarterPack, game.Popups.CurrentPopupType);
        game.Popups.CurrentPopup!.OnEventClose();
        game.Run(1);
        Assert.Equal(PopupType.PopupShopCoin, game.Popups.CurrentPopupType);

        game.Popups.CloseAllPopup();
        // With no popup open, the pack's follow-up call opens the shop directly and does not bring
        // the pack back.
        game.Popups.StarterPackCloseEventAfterShopCoinButtonPress();
        Assert.Equal(PopupType.PopupShopCoin, game.Popups.CurrentPopupType);
    }

    [Fact]
    public void The_settings_stay_shut_while_a_result_stands()
    {
        Enter("moves 1; goal red 70; generators top; colours 0 25 25 25 25 0");
        WaitForMove();
        Swap();
        game.Click("PopupGameOver_Continue");
        game.Run(1);
        // The loss stands until the bought moves land, and until then the gear cannot be found.
        Assert.Null(game.FindButton(Gear));

        // The settings open only with the five moves already on the counter, which shows that the
        // gear came back no sooner than they did.
        game.Click(Gear);
        Assert.Equal((5, PopupType.PopupSetting), (Level.MoveCount, game.Popups.CurrentPopupType));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_and_the_gear_put_a_booster_away_and_open_the_settings(bool byKey)
    {
        Enter("moves 9; goal purple 99");
        WaitForMove();
        game.Run(0.5f);
        game.Click(CPanelGameUI.Instance!.Boosters[BoosterType.Hammer].Node.WorldPosition);
        game.Run(0.4f);
        // Taking up the Hammer darkens the backdrop, which makes its tint a second sign that the
        // booster is being aimed.
        Assert.Equal((true, Rgba.Hex(0x404040)), (Level.Boosters.IsAiming, RoomBehindTheBoard.Tint));
        Assert.Equal(Vector2.One, RoomBehindTheBoard.Node.Scale); // It has zoomed out since the level began.

        (byKey ? game.PressBack : (Action)(() => game.Click("ui/icons/gear")))();
        game.Run(0.1f);

        Assert.Equal((null, PopupType.PopupSetting), (Level.Boosters.InUse, game.Popups.CurrentPopupType));
        // The booster is away and the settings are open after a tenth of a second, but the
        // backdrop is given longer to fade back to white.
        game.Run(0.3f);
        Assert.Equal(Rgba.White, RoomBehindTheBoard.Tint);
    }

    [Fact]
    public void The_hud_is_out_of_reach_from_the_first_frame_of_the_clear_popup()
    {
        Enter("moves 9; goal red 3");
        WaitForMove();
        Swap();
        game.WaitForPopup(PopupType.PopupGameClear);
        // A single frame, because the gear must be gone at once and not when the popup has
        // finished opening.
        game.Run();

        Assert.Null(game.FindButton("ui/icons/gear"));
    }

    [Theory]
    [InlineData(null, 6.2)]
    [InlineData(1.5f, 6.2)]
    [InlineData(3f, 4.4)]
    public void The_banner_leaves_by_itself_or_at_a_tap_once_it_has_arrived(float? tapAt, double goneAt)
    {
        // Taken before Enter, so goneAt includes the loading of the scene, while tapAt counts from
        // the moment the banner opened. A tap at 1.5 comes too early and changes nothing; one at 3
        // sends the banner off at about 4.4 instead of 6.2.
        var start = game.World.Time.Elapsed;
        Enter("goal red 3");
        // The banner takes taps without darkening the board.
        Assert.DoesNotContain(game.Popups.Node.Children, child => child is { Name: "Veil", IsLive: true });
        if (tapAt is { } seconds)
        {
            game.Run(seconds);
            game.Click(Vector2.Zero);
        }

        game.RunUntil(() => game.Popups.CurrentPopup is null);

        Assert.Equal(goneAt, game.World.Time.Elapsed - start, tolerance: 0.15);
    }

    [Fact]
    public void The_banner_waits_for_a_long_ad_and_its_moves_arrive()
    {
        var ads = new FakeAdSdk(game.World);
        (game.Player.Levels.CurrentLevelNo, game.Player.Levels.LastLevelStreakFailCount) = (Gid, 1);
        Enter("moves 10; goal red 3");
        var moves = Level.MoveCount;

        game.Click("PopupGameStart_AdMoves");
        ads.Showings[0].OnDisplayed();
        // Far longer than the banner stays by itself, so it would be gone before the reward if it
        // did not wait for the ad.
        game.Run(20);
        ads.Showings[0].OnRewardReceived();
        ads.Showings[0].OnClosed();
        WaitForMove();

        Assert.Equal(moves + 3, Level.MoveCount);
    }

    [Fact]
    public void A_level_that_cannot_be_built_says_so_and_costs_no_heart()
    {
        var hearts = game.Player.Hearts.HeartCount;
        // A map with a number and nothing else gives the scene no level to build.
        MapData.Main = new MapData { Gid = 9999 };
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        game.WaitForScene(SceneType.Game);
        Assert.Contains(Texts.Get("PopupGameStart_Unavailable"), game.Texts);

        game.PressBack();
        game.WaitForScene(SceneType.Lobby);

        Assert.Equal(hearts, game.Player.Hearts.HeartCount);
    }

    [Fact]
    public void Giving_up_slides_the_top_bar_away_under_the_cover()
    {
        Enter("moves 1; goal red 70; generators top; colours 0 25 25 25 25 0");
        WaitForMove();
        Swap();
        game.WaitForPopup(PopupType.PopupGameOver);
        game.Run(1);
        // The bar that slides is a child of the top bar's node, so its own position is the one to
        // measure.
        var bar = TopBar.Instance.Node.Children.Single(node => node.Name == "Bar");
        var shownAt = bar.Position.Y;
        Assert.True(TopBar.Instance.IsActive);

        // Each offer that follows the loss is declined in turn.
        while (!game.Scenes.IsLoadingScene)
        {
            game.Click("PopupGameOver_GiveUp");
            // Waits for the next offer to be open, or for loading to begin. Without the check on
            // IsClosing the next click could go to the popup that is on its way out.
            game.RunUntil(() => game.Scenes.IsLoadingScene || game.Popups.CurrentPopup is { IsClosing: false });
        }

        Assert.False(TopBar.Instance.IsActive);
        game.Run(0.25f);
        // A quarter of a second in, the bar is between its place and the hidden one. At 0.52
        // seconds it is switched off, still in the game scene, so it has gone before the lobby
        // arrives.
        Assert.InRange(bar.Position.Y, shownAt + 1, HiddenBarY - 1);
        game.Run(0.27f);
        Assert.Equal((SceneType.Game, false), (game.Scenes.CurrentSceneType, bar.Active));
    }

    [Fact]
    public void A_win_pays_its_gold_once_in_a_level_that_follows_another()
    {
        Enter("moves 9; goal red 3");
        var first = WinForGold();
        MapData.Main = LevelTable.Instance.Build(Gid);
        // The second win is played in a reloaded scene, where a payout left over from the first
        // level would show as a larger sum.
        game.Scenes.ReloadGameScene();
        var second = WinForGold();

        // The base of a win, and ten for each of the eight moves left.
        Assert.Equal((580, 580), (first, second));
    }

    /// <summary>
    /// Starts the test level and returns with the start banner in front, before the board takes
    /// input. The order matters: the board and rules must be registered before Build looks the
    /// level up, and MapData.Main must be set before the scene loads.
    /// </summary>
    private void Enter(string lines)
    {
        game.UseLevel(Gid, Board, lines);
        MapData.Main = LevelTable.Instance.Build(Gid);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.RunUntil(() => game.Popups.CurrentPopupType == PopupType.PopupGameMessageStart);
    }

    private void WaitForMove() => game.RunUntil(() => Level.AcceptsMove);

    /// <summary>
    /// Wins the level and returns the gold gained between the first free move and the clear popup.
    /// The wait asks for a level with no used move, since after a reload the level just won could
    /// still be found, and the pattern copes with there being none.
    /// </summary>
    private int WinForGold()
    {
        game.RunUntil(() => GameMain.Main is { AcceptsMove: true, UsedMoveCount: 0 } && !game.Scenes.IsLoadingScene);
        var gold = game.Player.Wallet.SoftCoin;
        Swap();
        game.WaitForPopup(PopupType.PopupGameClear);
        return game.Player.Wallet.SoftCoin - gold;
    }

    /// <summary>
    /// Waits for the level to take input first, as a press during a fall or a flight would miss. A
    /// booster that is taken up does not hold the wait up, so a second press can put it away.
    /// </summary>
    private void Press(BoosterType booster)
    {
        WaitForMove();
        game.Click(CPanelGameUI.Instance!.Boosters[booster].Node.WorldPosition);
        game.Run(0.1f);
    }

    /// <summary>
    /// Drags the red at the left of the middle row down onto the blue below it, which turns the
    /// bottom row from b r r g into r r r g. The wait looks for a count of exactly one, so this
    /// fits only the first move of a level.
    /// </summary>
    private void Swap()
    {
        game.World.Input.Drag(Level.Board.GetSlotPosition((0, 1)), Level.Board.GetSlotPosition((0, 0)));
        game.RunUntil(() => Level.UsedMoveCount == 1);
    }
}
