/*
 * Checks which events the game reports for wins, losses and quits, in what order, and when they
 * are held back for an ad. StartLevel puts a level on a board with known moves, Swap and
 * UseBooster play it, and Summary turns each event into a line to compare. Tests that make a
 * FakeAdSdk decide themselves when an ad is displayed or closed; in the others nobody steers it.
 * Events are often counted before a step, so that only the later ones are compared.
 */
using Kessa.App.Hud;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine.Input;
using Kessa.Play.Session;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Journeys;

public sealed class ReportingJourneyTests : IDisposable
{
    /// <summary>
    /// Columns count from the left and rows from the bottom, so (0,0) is the b of the last line.
    /// Swapping (0,1) with (0,0) brings a red down beside two others and collects three. Swapping
    /// (0,2) with (1,2) in the top line matches nothing.
    /// </summary>
    private const string Board = """
        g y b g
        r b y r
        b r r g
        """;

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(ServerFault.None)]
    [InlineData(ServerFault.Down)]
    [InlineData(ServerFault.Slow)]
    [InlineData(ServerFault.Rubbish)]
    public void A_win_a_loss_and_a_quit_are_reported_in_order_whatever_the_server_does(ServerFault fault)
    {
        (game.Server.Fault, game.Player.Levels.CurrentLevelNo) = (fault, 4);
        game.EnterLobby();
        ShowAnAdAtEveryExit();
        game.UseLevel(4, Board, "moves 5; goal red 3");
        game.UseLevel(5, Board, "moves 1; goal red 12");

        game.Click("Lobby_Level");
        game.Click("BUTTON_PLAY");
        // This swap matches nothing and spends no move, so the level is cleared with 4 of its 5
        // moves left and one unmatched move reported.
        Swap((0, 2), (1, 2));
        Swap((0, 1), (0, 0));
        game.Click("PopupGameClear_Next");
        game.Click("BUTTON_PLAY");
        // The only move collects 3 of 12 reds, hence the loss with 0 moves and 9 reds to go.
        Swap((0, 1), (0, 0));
        game.Click("PopupGameOver_GiveUp");
        // The first click declines one offer and the second the one that follows it. The start
        // popup is then open again, so the next line can press play without the level button.
        game.Click("PopupGameOver_GiveUp");
        game.Click("BUTTON_PLAY");
        AwaitTurn();
        game.PressBack();
        game.Click("PopupSetting_Quit");
        game.RunUntil(
            () => game.Scenes.CurrentSceneType == SceneType.Lobby && game.FindButton("Lobby_Level") is not null);
        game.Run(1);

        // One expected list for all the faults: neither the order nor the content may depend on
        // the server.
        Assert.Equal(
            """
            PLAYER_SESSION_START_M First Launch
            SEGMENT_UA_SOURCE_M
            LEVEL_STARTED_M 4
            TIME_SPENT_M_2 4 Lobby
            LEVEL_CLEARED_M 4 YES 4
            LEVEL_CLEAR_SCORE_M 4 YES 4
            MISC_PERFORM_UNMATCHED_MOVE_M 4 1 Cleared
            MISC_SHUFFLE_OCCURRED_M 4 0
            LEVEL_STARTED_M 5
            TIME_SPENT_M_2 5 Lobby
            INTERSTITIAL_AD_WATCHING_M In-game Game Next
            LEVEL_FAILED_M 5 0 9 NO
            MISC_SHUFFLE_OCCURRED_M 5 0
            HEART_CONSUMED 5 Game Over
            INTERSTITIAL_AD_WATCHING_M In-game Game Fail
            TIME_SPENT_M_2 5 In-game
            LEVEL_STARTED_M 5
            TIME_SPENT_M_2 5 Lobby
            INTERSTITIAL_AD_WATCHING_M In-game Game Exit
            LEVEL_FAILED_M 5 1 12 YES
            MISC_SHUFFLE_OCCURRED_M 5 0
            TIME_SPENT_M_2 5 In-game
            """,
            string.Join('\n', game.Events().Select(Summary)));
        // Three interstitials were watched, so the same impression comes more than once; Distinct
        // leaves one of each kind.
        Assert.Equal(
            ["user_engagement \"\"", """progress {"step":0}""", """progress {"step":3}""",
                """ad_impression {"type":"interstitial"}"""],
            game.Records().Distinct());
    }

    [Fact]
    public void A_win_is_reported_once_its_banner_has_gone_though_it_is_stored_at_once()
    {
        StartLevel(4, "moves 5; goal red 3");
        Swap((0, 2), (1, 2));
        Swap((0, 1), (0, 0));
        game.RunUntil(() => GameMain.Main!.IsGameResult);
        // Shorter than the banner, so the new level number is stored by now while the event must
        // still be missing.
        game.Run(1.5f);

        Assert.Equal(5, game.Player.Levels.CurrentLevelNo);
        Assert.DoesNotContain(game.Events(), entry => entry.Name == "LEVEL_CLEARED_M");
        game.RunUntil(() => game.FindButton("PopupGameClear_Next") is not null);
        // The prefix stops short of the ending, so it takes in both the clear and its score.
        Assert.Equal(
            ["LEVEL_CLEARED_M 4 YES 4", "LEVEL_CLEAR_SCORE_M 4 YES 4"],
            game.Events().Select(Summary).Where(summary => summary.StartsWith("LEVEL_CLEAR", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_quit_is_reported_after_its_interstitial_and_all_the_same_when_that_never_appears()
    {
        var ads = QuitLevel5BeforeItsFirstMove();

        Assert.Single(ads.Showings);
        Assert.DoesNotContain(game.Events(), entry => entry.Name == "LEVEL_FAILED_M");
        // Nobody displays the ad, so it closes only when the game itself gives up waiting for it.
        // That releases the report.
        game.RunUntil(() => ads.Showings[0].IsClosed);
        game.Run(0.1f);
        // One move is unspent, and the goals of 12 red and 3 blue add up to 15 pieces left.
        Assert.Equal(
            ["LEVEL_FAILED_M 5 1 15 YES", "MISC_SHUFFLE_OCCURRED_M 5 0", "TIME_SPENT_M_2 5 In-game"],
            game.Events().Select(Summary).SkipWhile(summary => !summary.StartsWith("LEVEL_FAILED_M", StringComparison.Ordinal)));

        // Nothing of either goal was collected.
        Assert.Equal(0, game.Event("LEVEL_FAILED_M").Value);
    }

    [Fact]
    public void A_quits_report_held_for_an_exit_ad_that_never_appears_goes_out_when_the_next_level_starts()
    {
        var ads = QuitLevel5BeforeItsFirstMove();

        game.Click("Lobby_Level");
        game.Click("BUTTON_PLAY");
        // Starting the next level has to release the report. The check after this shows that the
        // ad was still open at that time.
        game.RunUntil(() => game.Events().Any(entry => entry.Name == "LEVEL_FAILED_M"));

        // Long before the ad would be given up.
        Assert.Equal((SceneType.Game, false), (game.Scenes.CurrentSceneType, ads.Showings[0].IsClosed));
    }

    [Fact]
    public void A_quit_after_a_move_reports_its_interstitial_then_the_heart_it_cost_then_the_level()
    {
        var ads = new FakeAdSdk(game.World);
        // A single heart, so that losing it also brings the report that none are left.
        game.Player.Hearts.HeartCount = 1;
        StartLevel(5, "moves 5; goal red 12");
        Swap((0, 2), (1, 2));
        Swap((0, 1), (0, 0));
        AwaitTurn();
        var before = game.Events().Count;
        game.PressBack();
        game.Click("PopupSetting_Quit");
        // After a move the quit asks once more, because it costs a heart. The quits before a first
        // move in this class have no such step.
        game.Click("PopupGameQuit_Quit");
        AwaitLobby();

        // The heart is spent for good at once; only its report waits for the ad.
        Assert.Equal(0, game.Player.Hearts.HeartCount);
        Assert.Empty(game.Events().Skip(before));
        // Being displayed is enough to release what was held; the ad is not closed in this test.
        ads.Showings.Single().OnDisplayed();
        game.Run(0.1f);
        // One matching swap leaves 4 of 5 moves and 9 of 12 reds. The swap without a match is
        // counted by itself.
        Assert.Equal(
            """
            INTERSTITIAL_AD_WATCHING_M In-game Game Exit
            HEART_CONSUMED 5 Player Did Quit
            LIFE_NO_MORE_HEARTS
            LEVEL_FAILED_M 5 4 9 YES
            MISC_PERFORM_UNMATCHED_MOVE_M 5 1 Dropped
            MISC_SHUFFLE_OCCURRED_M 5 0
            TIME_SPENT_M_2 5 In-game
            """,
            string.Join('\n', game.Events().Skip(before).Select(Summary)));
        Assert.Equal("1", game.Event("MISC_PERFORM_UNMATCHED_MOVE_M").Read("USED_HOW_MANY_MOVES"));

        // Once the ad is out, a heart lost later is reported at once.
        game.Player.Hearts.HeartCount = 2;
        // Called directly with level 6, to show that the hold ended with the ad and does not catch
        // later reports.
        game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, 6);
        Assert.Equal("HEART_CONSUMED 6 Game Over", Summary(game.Events()[^1]));
    }

    [Fact]
    public void A_first_clear_reaches_the_event_server_after_the_wins_events_and_going_home_waits_for_the_ad()
    {
        var ads = new FakeAdSdk(game.World);
        StartLevel(4, "moves 5; goal red 3");
        Swap((0, 2), (1, 2));
        Swap((0, 1), (0, 0));
        game.RunUntil(() => GameMain.Main!.IsGameResult);
        var before = game.Events().Count;
        // The step is one less than the level cleared: 3 for level 4.
        const string FirstClearOfLevel4 = """progress {"step":3}""";

        // Stored at once, told once the banner has gone and the win's events are out.
        Assert.Equal(5, game.Player.Levels.CurrentLevelNo);
        game.RunUntil(() => game.Records().Contains(FirstClearOfLevel4));
        Assert.Equal(
            ["LEVEL_CLEARED_M 4 YES 4", "LEVEL_CLEAR_SCORE_M 4 YES 4", "MISC_PERFORM_UNMATCHED_MOVE_M 4 1 Cleared",
                "MISC_SHUFFLE_OCCURRED_M 4 0"],
            game.Events().Skip(before).Select(Summary));
        game.Click("PopupGameClear_Home");
        AwaitLobby();
        // Still the four events of the win, although the lobby is open: the ad and the time in the
        // level wait for the display and the close below.
        Assert.Equal(4, game.Events().Skip(before).Count());
        ads.Showings.Single().OnDisplayed();
        game.Run(0.1f);
        ads.Showings.Single().OnClosed();
        game.Run(0.1f);

        Assert.Equal(
            ["INTERSTITIAL_AD_WATCHING_M In-game Game Clear", "TIME_SPENT_M_2 4 In-game"],
            game.Events().Skip(before + 4).Select(Summary));
        // The record was sent before going home, and neither the ad nor the lobby may send it
        // again.
        Assert.Single(game.Records(), FirstClearOfLevel4);
    }

    /// <summary>
    /// The first swap played spends nothing, so the one that counts is (0,1) with (0,0). The first
    /// case shows that swap, the second shows it the other way round, and the third shows the
    /// unmatched swap, which is not the one that spent the move.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, "YES")]
    [InlineData(0, 0, 0, 1, "YES")]
    [InlineData(0, 2, 1, 2, "NO")]
    public void A_win_tells_whether_the_swap_that_spent_its_first_move_was_the_one_that_the_tutorial_shows(
        int fromX, int fromY, int toX, int toY, string told)
    {
        StartLevel(4, "moves 5; goal red 3", level =>
        {
            var board = level.CurrentMapBoardData;
            (board.Tutorial1, board.Tutorial2) = (new BoardPosition(fromX, fromY), new BoardPosition(toX, toY));
        });

        Swap((0, 2), (1, 2));
        Swap((0, 1), (0, 0));
        game.RunUntil(() => game.Events().Any(entry => entry.Name == "LEVEL_CLEARED_M"));

        Assert.Equal(told, game.Event("LEVEL_CLEARED_M").Read("AREA_TUTORIAL"));
    }

    [Fact]
    public void A_booster_chosen_before_a_level_is_reported_as_such_and_not_as_one_used_in_the_level()
    {
        game.Player.Boosters.UpdateBoosterData(BoosterType.PrePlusMove, 1);
        game.Player.Levels.CurrentLevelNo = 5;
        game.EnterLobby();
        ShowAnAdAtEveryExit();
        game.UseLevel(5, Board, "moves 5; goal red 12");
        game.Click("Lobby_Level");
        // Clicks only when the booster is not yet chosen, as it must be chosen when play is
        // pressed.
        if (!game.Player.Boosters.RunPreBooster[0])
        {
            game.Click(nameof(BoosterType.PrePlusMove));
        }

        game.Click("BUTTON_PLAY");
        AwaitTurn();
        game.Run(1);

        // Looks for both event names, so a second report as an item used in the level would make
        // the list too long.
        Assert.Equal(
            ["PREBOOSTER_USED +3 MOVE|5"],
            from entry in game.Events()
            where entry.Name is "PREBOOSTER_USED" or "ITEM_INGAME_USED_M"
            select $"{entry.Name} {entry.Read("BOOSTER_TYPE", "LEVEL_NUMBER")}");
    }

    [Fact]
    public void A_win_names_the_boosters_used_in_the_level_in_the_order_they_were_used()
    {
        StartLevel(4, "moves 5; goal red 3");
        // Both boosters are aimed at column 3, away from the cells in columns 0 to 2 that the
        // winning swap needs.
        UseBooster(BoosterType.Hammer, (3, 2));
        UseBooster(BoosterType.VBomb, (3, 1));
        Swap((0, 1), (0, 0));
        game.RunUntil(() => game.Events().Any(entry => entry.Name == "LEVEL_CLEAR_SCORE_M"));

        Assert.All(
            (string[])["LEVEL_CLEARED_M", "LEVEL_CLEAR_SCORE_M"],
            name => Assert.Equal(
                "2|Magic Hammer|V Bomb|NONE|NONE|NONE",
                game.Event(name).Read(
                    "NUMBER_OF_ITEMS_USED", "ITEM_TYPE_USED_1", "ITEM_TYPE_USED_2", "ITEM_TYPE_USED_3",
                    "ITEM_TYPE_USED_4", "ITEM_TYPE_USED_5")));
    }

    /// <summary>
    /// The ways in which the ad at the end of a loss can turn out. Shown is displayed and then
    /// closed, and Failed is closed without having been displayed. With NotLoaded the supply has
    /// run dry, and with NotDue the level is too low for an ad, so neither leads to a showing.
    /// </summary>
    public enum ExitAd
    {
        Shown,
        Failed,
        NotLoaded,
        NotDue,
    }

    [Theory]
    [InlineData(ExitAd.Shown, "INTERSTITIAL_AD_WATCHING_M In-game Game Fail")]
    [InlineData(ExitAd.Failed, null)]
    [InlineData(ExitAd.NotLoaded, null)]
    [InlineData(ExitAd.NotDue, null)]
    public void A_loss_reports_its_interstitial_before_the_time_in_the_level_which_goes_once_whatever_the_ad_does(
        ExitAd fate, string? watched)
    {
        var ads = new FakeAdSdk(game.World);
        StartLevel(5, "moves 1; goal red 12");
        if (fate == ExitAd.NotDue)
        {
            var options = ServerDataTable.Instance.Options;
            // Must follow StartLevel, which sets the ads to come at every exit. Steps of 99 lie
            // far above level 5, and the other options are kept.
            ServerDataTable.Instance.Options = options with
            {
                Ads = options.Ads with
                {
                    InterstitialAdGameLevelStep1 = 99,
                    InterstitialAdGameLevelStep2 = 99,
                    InterstitialAdGameLevelStep3 = 99,
                },
            };
        }

        Swap((0, 1), (0, 0));
        game.Click("PopupGameOver_GiveUp");
        if (fate == ExitAd.NotLoaded)
        {
            // Done between the two refusals, so the ad is gone just before the click that leaves
            // the level.
            ads.RunDry();
        }

        game.Click("PopupGameOver_GiveUp");
        AwaitLobby();
        if (fate is ExitAd.Shown or ExitAd.Failed)
        {
            // Checks only the time in the level, because the time in the lobby was reported with
            // the same name when the level began.
            Assert.DoesNotContain(game.Events(), entry => entry is { Name: "TIME_SPENT_M_2", Parameters: var keys }
                && (string?)keys["WHERE"] == "In-game");
            if (fate == ExitAd.Shown)
            {
                ads.Showings.Single().OnDisplayed();
                game.Run(0.1f);
            }

            // Closing comes in both cases. Without a display before it, the interstitial must not
            // be reported as watched.
            ads.Showings.Single().OnClosed();
        }

        game.Run(1);

        Assert.Equal(fate is ExitAd.Shown or ExitAd.Failed ? 1 : 0, ads.Showings.Count);
        // The line for the ad is expected only when it was displayed, while the time in the level
        // appears exactly once in each case.
        Assert.Equal(
            ["HEART_CONSUMED 5 Game Over", .. watched is null ? Array.Empty<string>() : [watched], "TIME_SPENT_M_2 5 In-game"],
            game.Events().Select(Summary).SkipWhile(summary => !summary.StartsWith("HEART_CONSUMED", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Writes the name and then those of the listed values that the event carries, in the order of
    /// this list and not of the event. Keys it lacks are skipped, so the lines differ in length. A
    /// loss of level 5 with 0 moves and 9 pieces left and no quit becomes "LEVEL_FAILED_M 5 0 9
    /// NO".
    /// </summary>
    private static string Summary(EventLog.Entry entry)
    {
        string[] telling =
        [
            "SESSION_STARTED_AS", "LEVEL_NUMBER", "WHERE", "IS_FIRST_CLEAR", "NUMBER_OF_MOVES_LEFT",
            "LEVEL_OBJECTIVE_LEFT",
            "DID_PLAYER_QUIT", "HOW_MANY_TIMES", "FINISHED_LEVEL_AS", "PLAYER_ACTION", "ACCESSED_BY",
        ];
        return string.Join(
            ' ', [entry.Name, .. telling.Where(entry.Parameters.ContainsKey).Select(key => entry.Read(key))]);
    }

    /// <summary>
    /// Replaces the ad options as a whole, so those not named here fall back to their defaults. It
    /// also empties the list of tutorial levels, which keeps lessons from interrupting the swaps.
    /// </summary>
    private static void ShowAnAdAtEveryExit() => ServerDataTable.Instance.Options =
        ServerDataTable.Instance.Options with { Ads = new() { RewardedAdGameLevel = 1 }, TutorialOpenLevel = [] };

    /// <summary>Enters the lobby at a level drawn from the board above, with an ad due at every exit, and plays it.</summary>
    private void StartLevel(int gid, string rules, Action<MapData>? shape = null)
    {
        // Set before the lobby opens, since its level button leads to the player's current level.
        // The board must be in place before that button is clicked.
        game.Player.Levels.CurrentLevelNo = gid;
        game.EnterLobby();
        ShowAnAdAtEveryExit();
        game.UseLevel(gid, Board, rules, shape);
        game.Click("Lobby_Level");
        game.Click("BUTTON_PLAY");
    }

    /// <summary>
    /// Takes the booster from its button and then uses it on the cell. The pauses let the game take
    /// up each click; without the last one, the wait for no booster in use could end before this
    /// one had begun.
    /// </summary>
    private void UseBooster(BoosterType booster, BoardPosition cell)
    {
        AwaitTurn();
        game.Click(CPanelGameUI.Instance!.Boosters[booster].Node.WorldPosition);
        game.Run(0.5f);
        game.World.Input.Click(GameMain.Main!.Board.GetSlot(cell)!.Node.WorldPosition);
        game.Run(1);
        game.RunUntil(() => GameMain.Main!.Boosters.InUse is null);
    }

    /// <summary>Quits level 5 before its first move, with an exit ad that nobody shows, and waits for the lobby.</summary>
    private FakeAdSdk QuitLevel5BeforeItsFirstMove()
    {
        // Made before the level, so that the exit ad goes to this fake and stays open until a test
        // or the game ends it.
        var ads = new FakeAdSdk(game.World);
        StartLevel(5, "moves 1; goal red 12; goal blue 3");
        AwaitTurn();
        game.PressBack();
        game.Click("PopupSetting_Quit");
        AwaitLobby();
        return ads;
    }

    private void AwaitLobby() =>
        game.RunUntil(() => game.Scenes.CurrentSceneType == SceneType.Lobby && !game.Scenes.IsLoadingScene);

    /// <summary>
    /// Waits for the input lock as well, because a level that accepts moves may still have its
    /// input held.
    /// </summary>
    private void AwaitTurn() =>
        game.RunUntil(() => GameMain.Main is { AcceptsMove: true } && !game.World.Input.Lock.IsHeld);

    /// <summary>
    /// Waits for the turn itself, so that swaps can be written one after another. The short run at
    /// the end lets the game take the drag before the caller looks at the board again.
    /// </summary>
    private void Swap(BoardPosition from, BoardPosition to)
    {
        AwaitTurn();
        var board = GameMain.Main!.Board;
        game.World.Input.Drag(board.GetSlot(from)!.Node.WorldPosition, board.GetSlot(to)!.Node.WorldPosition);
        game.Run(0.2f);
    }
}
