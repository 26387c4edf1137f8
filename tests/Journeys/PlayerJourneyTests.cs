/*
 * Plays a new player's first levels and checks what is earned, spent and kept. The levels are
 * replaced by short ones with a certain outcome, the bot makes the moves, and PlayUntil carries a
 * level to the popup where a test takes over. Belongings reduces a player to level, hearts, gold
 * and jewels, so that one comparison covers them all across a restart or a kill.
 */
using System.Net;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Play.Session;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;

namespace Kessa.Tests.Journeys;

/// <summary>A player's first hour, with only the pointer, the back key and the clock.</summary>
public sealed class PlayerJourneyTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly Bot bot = new(seed: 1);

    private PopupType OnTop => game.Popups.CurrentPopupType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_wins_loses_continues_quits_runs_out_of_hearts_and_finds_everything_kept()
    {
        game.FollowTheTutorial();

        // The last lesson pays with a quarter of an hour of unlimited hearts.
        game.Clock.Advance(TimeSpan.FromMinutes(16));
        // Comes after the tutorial, so the lessons are played on their own levels.
        UseShortLevels();
        var gold = game.Player.Wallet.SoftCoin;
        StartFromLobby();
        PlayUntil(() => OnTop == PopupType.PopupGameClear);
        Assert.Equal(2, game.Player.Levels.CurrentLevelNo);
        Assert.True(game.Player.Wallet.SoftCoin > gold);

        game.Click("PopupGameClear_Next");
        game.Click("BUTTON_PLAY");
        PlayUntil(() => OnTop == PopupType.PopupGameOver);
        game.Click("PopupGameOver_Continue");
        // The level gave one move and it is spent, so the five left are those bought. The next
        // check shows that jewels paid for them and no heart did.
        game.RunUntil(() => GameMain.Main is { AcceptsMove: true, MoveCount: 5 });
        Assert.Equal((50, 5), (game.Player.Wallet.Coin, game.Player.Hearts.HeartCount));

        game.PressBack();
        game.Click("PopupSetting_Quit");
        game.Click("PopupGameQuit_Quit");
        game.WaitForScene(SceneType.Lobby);
        Assert.Equal(4, game.Player.Hearts.HeartCount);

        game.Click("Lobby_Level");
        // Four hearts are left, so the four losses bring 3, 2, 1 and 0. Each loss ends with the
        // start popup open, which is why the level button is clicked only once, before the loop.
        for (var hearts = 3; hearts >= 0; hearts--)
        {
            game.Click("BUTTON_PLAY");
            LoseAndDeclineEveryOffer();
            Assert.Equal((hearts, PopupType.PopupGameStart), (game.Player.Hearts.HeartCount, OnTop));
        }

        game.Click("BUTTON_PLAY");
        // Long enough for the level to open if the game let a player without hearts in.
        game.Run(3);
        Assert.Equal((SceneType.Lobby, PopupType.PopupHeartCharge2Hour), (game.Scenes.CurrentSceneType, OnTop));

        // One full refill interval, so exactly one heart has come back.
        game.Clock.Advance(TimeSpan.FromMinutes(Hearts.HeartRefillTimeMin));
        game.Run(1);
        var before = Belongings(game.Player);
        Assert.Equal((1, 2), (before.Hearts, before.Level));

        game.Restart().EnterLobby(withOpeningStory: true);
        Assert.Equal(before, Belongings(game.Player));
        Assert.Contains("Level 2", game.Texts);

        // The server counted every start and win that the game told it of.
        var reports = game.Server.Answers.Where(answer => answer.Path.StartsWith("game/game_", StringComparison.Ordinal));
        // Makes sure that the win is among the reports; the check after it would also pass on an
        // empty list.
        Assert.Contains(reports, report => report.Path == Endpoints.LevelClear);
        Assert.All(reports, report => Assert.Equal(HttpStatusCode.OK, report.Status));
    }

    [Fact]
    public void A_kill_in_any_frame_of_a_win_keeps_all_that_was_earned_and_a_kill_in_a_continue_costs_no_jewels()
    {
        game.EnterLobby();
        UseShortLevels();
        StartFromLobby();
        var start = Belongings(game.Player);
        HashSet<(int Level, int Gold)> found = [];
        // From here on, the end of each frame queues a comparison of what storage would give back
        // with what the running game holds.
        game.World.FrameEnded += KillInThought;
        PlayUntil(() => OnTop == PopupType.PopupGameClear);
        game.Click("PopupGameClear_Next");
        game.Click("BUTTON_PLAY");
        PlayUntil(() => OnTop == PopupType.PopupGameOver);
        game.Click("PopupGameOver_Continue");
        game.RunUntil(() => GameMain.Main is { AcceptsMove: true });

        // Only two pairs may turn up: level 1 with the old gold and level 2 with the new. A level
        // stored without its reward, or the reverse, would add a third.
        Assert.Equal([(1, start.Gold), (2, game.Player.Wallet.SoftCoin)], found);

        void KillInThought() => game.World.Post(() =>
        {
            var (stored, live) = (game.AfterKill(Belongings), Belongings(game.Player));
            // Level, hearts and gold must match the running game. The jewels must stay at the
            // starting count even while a continue has already taken some from the live wallet.
            Assert.Equal(live with { Jewels = start.Jewels }, stored);
            found.Add((stored.Level, stored.Gold));
        });
    }

    /// <summary>
    /// Takes the player as an argument, so it reads the live one and the one restored from storage
    /// alike. SoftCoin is the gold and Coin the jewels.
    /// </summary>
    private static (int Level, int Hearts, int Gold, int Jewels) Belongings(PlayerDataManager player) =>
        (player.Levels.CurrentLevelNo, player.Hearts.HeartCount, player.Wallet.SoftCoin, player.Wallet.Coin);

    /// <summary>The first level cannot be lost, and the second cannot be won.</summary>
    private void UseShortLevels()
    {
        game.UseLevel(1, TestGameLevels.EasyBoard, "moves 5; goal red 3");
        game.UseLevel(2, TestGameLevels.EasyBoard, "moves 1; goal red 999");
    }

    private void StartFromLobby()
    {
        game.Click("Lobby_Level");
        game.Click("BUTTON_PLAY");
    }

    /// <summary>
    /// Each check first does one thing, then asks whether the level is over. A lesson that is
    /// already closing is not clicked again, and the bot moves only when no popup is open.
    /// </summary>
    private void PlayUntil(Func<bool> isOver) => game.RunUntil(
        () =>
        {
            if (game.Popups.CurrentPopup is { PopupType: PopupType.PopupLiteTutorial, IsClosing: false })
            {
                game.Click("PopupLiteTutorial_Ok");
            }
            else if (OnTop == PopupType.PopupNone && GameMain.Main is { } level)
            {
                bot.Act(level);
            }

            return isOver();
        },
        patienceSeconds: 120);

    private void LoseAndDeclineEveryOffer()
    {
        PlayUntil(() => OnTop == PopupType.PopupGameOver);
        // A loss can bring up to two kinds of offer, and both are declined with the same button.
        // Half a second lets the next one take the place of the last.
        while (OnTop is PopupType.PopupGameOver or PopupType.PopupGameOverAdView)
        {
            game.Click("PopupGameOver_GiveUp");
            game.Run(0.5f);
        }

        game.WaitForScene(SceneType.Lobby);
    }
}
