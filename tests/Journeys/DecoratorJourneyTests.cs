/*
 * Plays the decoration story through the real screens: earning gold in levels, building, buying
 * and downloading episodes, and claiming rent. The tests share helpers that move between lobby and
 * level: EarnGold wins levels with the bot until the wallet is full enough, BuildForGold spends on
 * one object, and VisitALevel makes the lobby load anew. The helpers wait on what the screen
 * shows, mostly through OnTop, before they click again. xUnit makes a new instance for each test,
 * so the game and the bot start afresh each time.
 */
using Kessa.App.Meta.BuildUp;
using Kessa.App.Meta.Rooms;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Episodes;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Play.Session;
using Kessa.Tests.Support;
using Kessa.Tools.Playtest;
using Kessa.Tools.Soak;

namespace Kessa.Tests.Journeys;

/// <summary>The decoration story as a player lives it, with nothing but the pointer, the keys and the passing of time.</summary>
public sealed class DecoratorJourneyTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly Bot bot = new(seed: 1);

    private PopupType OnTop => game.Popups.CurrentPopupType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_learns_to_build_finishes_the_first_episode_moves_into_the_second_and_claims_rent()
    {
        game.FollowTheTutorial();
        while (!game.Home().Record.IsFinished)
        {
            // Fills the wallet up to 600 rather than adding 600, so a round may need no level at
            // all.
            EarnGold(600);
            BuildForGold(game.Offered()[0]);
        }

        var gold = game.Player.Wallet.SoftCoin;
        game.Click("REWARD_CLAIM");
        Assert.All(game.Home().Stage.Room!.Objects.Where(item => item.Index > 0), item => Assert.NotEqual(0, item.ShownVariant));
        game.Click("PopupRating_Later");
        game.WaitForPopup(PopupType.PopupSelectEpisode);
        Assert.Equal((gold + 100, true), (game.Player.Wallet.SoftCoin, game.Player.Hearts.IsUnlimitHeart()));

        game.Click("ui/button-close");
        EarnGold(2000);
        // Read again because the last win may carry the wallet past 2000, and the sums below start
        // from the true balance.
        gold = game.Player.Wallet.SoftCoin;
        game.Click("ui/icons/map");
        game.Click("NextPage");
        game.Click("Purchase2");
        game.Click("Enter2");
        game.WaitForPopup(PopupType.PopupEpisodeDialog);
        game.SkipDialog();
        Assert.Equal((2, gold - 2000), (game.Home().EpisodeNo, game.Player.Wallet.SoftCoin));
        Assert.Equal([0], game.Offered());
        Assert.Single(game.World.Named("Build")); // The cottage's pins went with it.
        var room = EpisodeNames.GetEpisodeBundleName(2);
        Assert.Equal(PopupType.PopupNone, OnTop);
        // One room on screen and the same one in the cache: the first episode's room was let go on
        // the move.
        Assert.Equal([room], game.All<EpisodePrefab>().Select(shown => shown.Bundle.Name));
        Assert.Equal(room, EpisodeBundles.Instance.Cached?.Name);

        // The sofa of the tutorial is premium, which adds a tenth to the cottage's 50, on top of the base rent.
        game.Clock.Advance(Rental.ClaimInterval);
        game.Click("Rent");
        game.Click("RENTAL_CLAIM");
        // The base rent is 1000, and the cottage gives 50 and a tenth of that, 5: 1055 in all.
        Assert.Equal(gold - 2000 + 1055, game.Player.Wallet.SoftCoin);

        // The second start finds the dialog already seen, so the lobby opens without it.
        Assert.Equal(2, game.Restart().EnterLobby(withOpeningStory: true).Home().EpisodeNo);
        Assert.NotEqual(PopupType.PopupEpisodeDialog, OnTop);
    }

    [Theory]
    [InlineData(ServerFault.None)]
    [InlineData(ServerFault.Down)]
    [InlineData(ServerFault.Slow)]
    [InlineData(ServerFault.Truncating)]
    [InlineData(ServerFault.Rubbish)]
    public void The_fourth_episode_is_downloaded_and_entered_even_if_the_first_attempt_goes_wrong(ServerFault fault)
    {
        game.HasBuilt(3);
        game.Player.Episodes.SaveCurrentEpisodeNo(4, allClearedEpisode: false);
        // Exactly the price, so that the wallet must read 0 once the episode is entered, however
        // many attempts that took.
        game.Player.Wallet.SoftCoin = ServerDataTable.Instance.Episodes[4].Value;
        game.Server.Fault = fault;
        // Only the bundle is hit. The other requests are answered as usual, so the purchase and
        // the lobby do not fail along with it.
        game.Server.FaultApplies = path => path.Contains("bundles/ep-004", StringComparison.Ordinal);
        game.Restart().EnterLobby();

        game.Click("Purchase4");
        if (fault != ServerFault.None)
        {
            game.Click("Enter4");
            game.WaitForPopup(PopupType.PopupConnectionLost);
            game.Click("BUTTON_OK");
            game.WaitForPopup(PopupType.PopupSelectEpisode);
            game.Server.Fault = ServerFault.None;
        }

        // Buying does not start the download. The label is still there, after a failed attempt
        // too.
        Assert.Contains("Download", game.Texts);
        game.Click("Enter4");
        // A percentage is on screen only for a while, so those seen at each check are gathered and
        // judged afterwards.
        HashSet<int> shares = [];
        game.RunUntil(() =>
        {
            shares.UnionWith(game.Texts.Where(text => text.EndsWith('%')).Select(text => int.Parse(text[..^1])));
            return !game.Texts.Any(text => text == "Download" || text.EndsWith('%'));
        });
        Assert.Contains(shares, share => share is > 0 and <= 100);
        // The finished download leaves the player in episode 3 with the popup open; it takes
        // another click to enter.
        Assert.Equal((3, PopupType.PopupSelectEpisode), (game.Home().EpisodeNo, OnTop));

        game.Click("Enter4");
        game.WaitForPopup(PopupType.PopupEpisodeDialog);
        Assert.Equal(("ep-004", 0), (game.Home().Stage.Room!.Bundle.Name, game.Player.Wallet.SoftCoin));

        // With the server down, the room can come only from what was stored on this machine.
        game.Server.Fault = ServerFault.Down;
        Assert.Equal("ep-004", game.Restart().EnterLobby().Home().Stage.Room!.Bundle.Name);
    }

    [Fact]
    public void A_lobby_that_cannot_fetch_its_episode_shows_a_shipped_one_for_that_visit_only()
    {
        game.HasBuilt(3);
        new BuildRecord(3).IsUnvisited = false;
        game.Player.Episodes.SaveEpisodePurchase(4);
        game.Player.Episodes.SaveCurrentEpisodeNo(4, allClearedEpisode: false);
        game.Restart().EnterLobby();
        Assert.Equal(4, game.Home().EpisodeNo);

        // Spoils the stored copy while its room is on show. With the server down as well, the next
        // visit to the lobby can neither read nor fetch it.
        game.World.Data.ReplaceAtomically("bundles/ep-004", "half a bundle");
        game.Server.Fault = ServerFault.Down;
        VisitALevel();
        game.WaitForPopup(PopupType.PopupConnectionLost);
        Assert.Equal(3, game.Home().EpisodeNo);

        game.Server.Fault = ServerFault.None;
        game.Click("BUTTON_OK");
        VisitALevel();
        // Episode 4 returns by itself, so the visit to episode 3 did not overwrite the player's
        // choice.
        Assert.Equal((4, 4), (game.Home().EpisodeNo, game.Player.Episodes.PlayingEpisodeNo));
    }

    /// <summary>Goes into the level and straight back out, which costs nothing before the first move.</summary>
    private void VisitALevel()
    {
        // Replaces the player's current level with an easy one, so the way in does not depend on
        // the shipped levels.
        game.UseLevel(game.Player.Levels.CurrentLevelNo, TestGameLevels.EasyBoard, "moves 20; goal red 3");
        game.Click("Lobby_Level");
        game.Click("BUTTON_PLAY");
        // Closes lesson popups on the way. A move must be possible, nothing may lie on top and the
        // input must be unlocked, or the back key below would not reach the level.
        game.RunUntil(() =>
        {
            if (OnTop == PopupType.PopupLiteTutorial)
            {
                game.PressBack();
            }

            return GameMain.Main is { AcceptsMove: true } && OnTop == PopupType.PopupNone && !game.World.Input.Lock.IsHeld;
        });
        game.PressBack();
        game.Click("PopupSetting_Quit");
        game.WaitForScene(SceneType.Lobby);
        // The scene counts as the lobby before its room is there, and callers look at the room's
        // episode.
        game.RunUntil(() => game.Home().Stage.Room is not null);
    }

    private void BuildForGold(int index)
    {
        game.DropTool(index);
        // Takes the first of variants 1 to 3 that has no premium value, that is, one paid in gold.
        // Variants count from 1 but the table from 0, hence the subtraction. The table is asked
        // about episode 1, so this helper serves that episode only.
        game.Choose(Enumerable.Range(1, 3).First(
            variant => ServerDataTable.Instance.GetPremiumProbValue(1, index, variant - 1) == 0));
        if (OnTop == PopupType.PopupEpisodeDialog)
        {
            game.Click("Dialog_Skip");
            game.WaitForPopup(PopupType.PopupNone);
        }
    }

    private void EarnGold(int wanted)
    {
        // The target is a total. Each win moves the player to another level, so the easy board has
        // to be laid under the new number every round.
        while (game.Player.Wallet.SoftCoin < wanted)
        {
            game.UseLevel(game.Player.Levels.CurrentLevelNo, TestGameLevels.EasyBoard, "moves 20; goal red 3");
            DismissPopups();
            game.Click("Lobby_Level");
            game.Click("BUTTON_PLAY");
            game.RunUntil(PlayOn, patienceSeconds: 120);
            game.Click("PopupGameClear_Home");
            game.WaitForScene(SceneType.Lobby);
        }

        DismissPopups();
    }

    /// <summary>
    /// Serves as the condition of RunUntil, so each check also does something: one bot action when
    /// nothing covers the board, or a back press to close a lesson. It turns true once the clear
    /// popup is up.
    /// </summary>
    private bool PlayOn()
    {
        if (OnTop == PopupType.PopupNone && GameMain.Main is { } level)
        {
            bot.Act(level);
        }
        else if (OnTop == PopupType.PopupLiteTutorial)
        {
            game.PressBack();
        }

        return OnTop == PopupType.PopupGameClear;
    }

    /// <summary>
    /// Presses back before it looks, then gives a popup half a second to close or be followed by
    /// another. It ends only when none is left and the input is unlocked.
    /// </summary>
    private void DismissPopups() => game.RunUntil(() =>
    {
        game.PressBack();
        game.Run(0.5f);
        return OnTop == PopupType.PopupNone && !game.World.Input.Lock.IsHeld;
    });
}
