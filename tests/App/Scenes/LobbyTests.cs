/*
 * Brings a player into the lobby and checks what is met there: the popups that greet, the offers,
 * the guided steps, the buttons, the top bar and the daily refresh. Greetings are chosen on entry
 * from the player's stored state, so tests set levels, hearts, gold and flags before they call
 * EnterLobby. The first entry of a run and a later return follow different rules, and
 * ReturnFromALevel makes such a return by way of a game scene. CloseGreetings closes the popups
 * one by one and gives their names in order, which lets a whole greeting be compared as one
 * string. LobbyManager.Instance exists only with the lobby, and MapData.Main has to be set before
 * a game scene is loaded.
 */
using Kessa.App.Hub;
using Kessa.App.Hud.Currency;
using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.App.Scenes.Lobby;
using Kessa.Core.Dates;
using Kessa.Core.Level;
using Kessa.Core.Net;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Scenes;

public sealed class LobbyTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_sound_notice_is_granted_once_even_when_its_receipt_is_lost()
    {
        // Of the seven notices below, just the 30 jewels and the 200 gold may be granted. An
        // unknown item, the Max marker, a count of zero or less and a sum of gold as large as
        // int.MaxValue must all leave the wallet alone.
        var (jewels, gold) = (game.Player.Wallet.Coin, game.Player.Wallet.SoftCoin);
        (ServerItemIndex Item, int Count)[] gifts =
        [
            (ServerItemIndex.Coin, 30), ((ServerItemIndex)99, 1), (ServerItemIndex.Coin, -5), (ServerItemIndex.Coin, 0),
            (ServerItemIndex.Max, 1), (ServerItemIndex.SoftCoin, int.MaxValue), (ServerItemIndex.SoftCoin, 200),
        ];
        game.Server.Server.Open();
        var device = PlayerDataManager.GetDeviceId();
        // Notices are filed under the device's id, so they reach this player without any account.
        Array.ForEach(gifts, gift => game.Server.Server.Notices.Add(device, "Sorry!", gift.Item, gift.Count));
        (game.Server.Fault, game.Server.FaultApplies) = (ServerFault.Down, path => path == Endpoints.ReadNotice);

        game.EnterLobby().RunUntil(() => game.Texts.Contains("Sorry!"));
        Assert.Equal(jewels, TopBar.Instance.Jewels.Shown); // The jewels are counted as they fly in.
        game.Run(2);
        // The jewels are in the wallet before anything is claimed, while the gold still waits for
        // its own notice.
        Assert.Equal((jewels + 30, gold), (game.Player.Wallet.Coin, game.Player.Wallet.SoftCoin));
        game.Click("REWARD_CLAIM");
        game.RunUntil(() => game.Player.Wallet.SoftCoin > gold);
        game.Run();

        // The run ends with both gifts granted and neither receipt delivered, which is the state
        // in which a second grant could happen.
        game.Kill();
        game.Server.Fault = ServerFault.None;
        // Cleared so that the count below covers the second run alone.
        game.Server.Requests.Clear();
        game.EnterLobby().Run(2);

        Assert.Equal((jewels + 30, gold + 200), (game.Player.Wallet.Coin, game.Player.Wallet.SoftCoin));
        // Two receipts go out again, one for each gift granted, but no popup opens and the wallet
        // does not change.
        Assert.Equal(2, game.Server.Requests.Count(request => request.Path == Endpoints.ReadNotice));
        Assert.Null(game.Popups.CurrentPopup);
    }

    [Fact]
    public void The_last_daily_bonus_date_is_yesterday_until_one_is_stored_and_is_read_again_on_each_return_to_the_lobby()
    {
        game.EnterLobby();
        // Taken from the game's clock rather than the machine's, as the test's time is simulated.
        var yesterday = game.Clock.GetLocalNow().DateTime.AddDays(-1);
        Assert.Equal(yesterday.Date, game.Player.History.LastRecvDailyBonusDateTime.Date);

        var received = new DateTime(2025, 12, 24, 18, 30, 5);
        // Written straight to the preferences, behind the back of the loaded history. The history
        // still answers with yesterday until the lobby is entered again.
        game.World.Preferences.SetDateText("LastDailyBonus", received);
        Assert.Equal(yesterday.Date, game.Player.History.LastRecvDailyBonusDateTime.Date);

        ReturnFromALevel();

        Assert.Equal(received, game.Player.History.LastRecvDailyBonusDateTime);
    }

    [Theory]
    [InlineData(LastGamePlayStatus.Canceled, 0, false, "")]
    [InlineData(LastGamePlayStatus.Failed, 1, false, "PopupGameStart")]
    [InlineData(LastGamePlayStatus.Failed, 0, false, "PopupGameStart PopupHeartCharge2Hour")]
    [InlineData(LastGamePlayStatus.Failed, 0, true, "PopupGameStart")]
    public void A_loss_is_greeted_with_a_retry_and_once_a_day_with_hearts(
        LastGamePlayStatus last, int hearts, bool boughtToday, string greeted)
    {
        (LevelMemory.Instance.LastGamePlayStatus, game.Player.Hearts.HeartCount) = (last, hearts);
        // The heart offer is limited to one purchase a day, so a purchase recorded beforehand
        // leaves the retry alone, even with no hearts.
        if (boughtToday)
        {
            game.Player.DailyLimits.SetBuyHeartCharge2HourProduct();
        }

        game.EnterLobby();

        // The string gives the popups in the order they came to the front, so the retry has to
        // come before the heart offer.
        Assert.Equal(greeted, CloseGreetings());
    }

    [Theory]
    [InlineData(1, "PopupGameStart PopupStarterPack")]
    [InlineData(0, "PopupGameStart PopupHeartCharge2Hour")]
    public void An_offer_that_has_a_button_gives_way_when_two_other_popups_greet_the_player(int hearts, string greeted)
    {
        // With this flag off the explanation of the winning streak, due from level 15, stays away
        // and does not take one of the places in the greeting.
        game.World.Preferences.SetBool("FirstWinningStreakEventInfo", false);
        // At level 21 the starter pack is due as well. With one heart it follows the retry; with
        // none the heart offer takes its place, and the greeting still has two popups.
        game.Player.Levels.CurrentLevelNo = 21;
        (LevelMemory.Instance.LastGamePlayStatus, game.Player.Hearts.HeartCount) = (LastGamePlayStatus.Failed, hearts);

        game.EnterLobby();

        Assert.Equal(greeted, CloseGreetings());
    }

    [Fact]
    public void On_a_return_the_first_special_offer_outranks_the_piggy_bank_when_a_retry_also_greets_the_player()
    {
        game.World.Preferences.SetBool("FirstWinningStreakEventInfo", false);
        // The first entry is used up and its popups closed, since the rule under test is that of a
        // return.
        game.EnterLobby().Popups.CloseAllPopup();
        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);

        // Set while the level is in front, so that the first entry above could not act on it.
        // Level 101 makes the special offer due, and the flag on the next line does the same for
        // the piggy bank.
        game.Player.Levels.CurrentLevelNo = 101;
        (LevelMemory.Instance.LastGamePlayStatus, game.Player.PiggyBank.OpenPiggyBankPopup) = (LastGamePlayStatus.Failed, true);
        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Lobby);

        Assert.Equal("PopupGameStart PopupSpecialOffer", CloseGreetings());
    }

    [Theory]
    [InlineData(0, "0 0")]
    [InlineData(1, "1 1")]
    [InlineData(31, "0 0")]
    [InlineData(32, "1 1")]
    public void A_return_to_the_lobby_refreshes_the_tables_on_each_day_of_the_month_but_that_of_the_first_entry(
        int daysLater, string refreshesOnTwoReturns)
    {
        // The first entry fixes the day that later returns are measured against.
        game.EnterLobby();
        // Only the day of the month is compared: after 31 days the test's clock shows the same day
        // again and nothing is refreshed, while 32 days count like one.
        game.Clock.Advance(TimeSpan.FromDays(daysLater));

        // The query is lazy, so the two returns are played one after the other when the results
        // are joined. Clearing the requests each time gives every return its own count, and "1 1"
        // shows that a refresh does not move the remembered day.
        var refreshes = Enumerable.Range(0, 2).Select(_ =>
        {
            game.Server.Requests.Clear();
            ReturnFromALevel();
            return game.Server.Requests.Count(request => request.Path == Endpoints.TableVersions);
        });

        Assert.Equal(refreshesOnTwoReturns, string.Join(' ', refreshes));
    }

    [Fact]
    public void The_winning_streak_is_explained_once_from_its_first_level_and_the_explanation_leads_to_the_level()
    {
        game.Player.Levels.CurrentLevelNo = 15;
        game.EnterLobby();
        Assert.Equal(PopupType.PopupWinningStreakInfo, game.Popups.CurrentPopupType);

        game.Click("BUTTON_OK");
        game.WaitForPopup(PopupType.PopupGameStart);
        // The button has prepared the level as well as opened its popup.
        Assert.Equal(15, MapData.Main.Gid);

        // A restart keeps what the player has stored, so the explanation counts as seen in the
        // next run too.
        game.Restart().EnterLobby().Run(2);
        Assert.Null(game.Popups.CurrentPopup);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_newer_episode_that_is_not_bought_is_offered_on_the_first_entry_of_a_run(
        bool isBought, bool isReturn, bool isOffered)
    {
        // The first episode is finished and the second is current, which makes the second the
        // newer one on offer unless its purchase is stored.
        game.HasBuilt(1);
        game.Player.Episodes.SaveCurrentEpisodeNo(2, allClearedEpisode: false);
        if (isBought)
        {
            game.Player.Episodes.SaveEpisodePurchase(2);
        }

        game.EnterLobby();
        if (isReturn)
        {
            // Closes the offer made on the first entry, so a popup found after the return would be
            // a new one.
            game.Popups.CloseAllPopup();
            ReturnFromALevel();
        }

        Assert.Equal(isOffered, game.Popups.CurrentPopupType == PopupType.PopupSelectEpisode);
    }

    [Fact]
    public void A_piggy_bank_that_a_cleared_level_filled_greets_the_next_return_alone()
    {
        game.Player.PiggyBank.OpenPiggyBankPopup = true;
        game.EnterLobby();
        // The flag is set before the first entry, but that entry neither shows the popup nor uses
        // the flag up. The first return does both, and the second finds nothing.
        Assert.Equal("", CloseGreetings());

        ReturnFromALevel();
        Assert.Equal("PopupPiggyBank", CloseGreetings());
        ReturnFromALevel();
        Assert.Equal("", CloseGreetings());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_first_entry_of_a_run_asks_the_country_and_the_store_only_when_the_server_calls_the_version_old(
        int versionsBehind, bool asksTheStore)
    {
        new BuildRecord(game.Player.Episodes.PlayingEpisodeNo).IsUnvisited = false;
        game.Player.UserName = "Sam";
        // Stops at the title's play button, because the version has to be changed after the tables
        // are there and before the lobby is entered.
        game.Start().RunUntil(() => game.FindButton("BUTTON_PLAY") is not null);
        var tables = ServerDataTable.Instance;
        // One above the app's own version makes it old and sends the game to the store page; an
        // equal number does not.
        tables.Options = tables.Options with
        {
            StoreUpdateAlarmVersion = GlobalSetting.ConfigData.AppVersionNumber + versionsBehind,
        };
        // Drops the requests made while starting up, so that only those from the press onwards
        // count.
        game.Server.Requests.Clear();

        game.Click("BUTTON_PLAY");
        game.WaitForScene(SceneType.Lobby);
        game.Run(1);
        // A second arrival in the same run, which must add nothing to either count.
        ReturnFromALevel();

        // The country is asked once in both rows; only the request for the store page depends on
        // the version.
        Assert.Equal(
            (asksTheStore ? 1 : 0, 1),
            (Asked(ServiceEndpoints.StorePage), Asked(ServiceEndpoints.Country)));

        // Matches the start of the path, so that anything that follows the endpoint does not
        // matter.
        int Asked(string path) =>
            game.Server.Requests.Count(request => request.Path.StartsWith(path, StringComparison.Ordinal));
    }

    /// <summary>The tag needs no ad to be loaded yet: the shop's own ad button waits for one.</summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    public void The_jewel_button_tells_of_an_ad_on_the_first_entry_while_the_shop_has_ad_views_left_and_loses_it_with_the_lobby(
        int adViewsLeft, bool hasFill, bool isTold)
    {
        // The second row has no ad to show, yet the tag is still expected, because only the
        // remaining views decide.
        new FakeAdSdk(game.World).HasFill = hasFill;
        game.Player.DailyLimits.RemainAdViewByCoinShop = adViewsLeft;
        game.EnterLobby();
        Assert.Equal((isTold, true), (TopBar.Instance.ShowsAdTag, TopBar.Instance.IsActive));

        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);
        Assert.Equal((false, false), (TopBar.Instance.ShowsAdTag, TopBar.Instance.IsActive));

        // Counters held for a flight that never came follow the wallet again in the lobby.
        TopBar.Instance.Jewels.IsHeld = true;
        // The wallet changes while the counter is held, so the counter is five behind. It can
        // match at the end only if coming into the lobby releases it.
        game.Player.Wallet.Coin += 5;
        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Lobby);
        game.Run(1);
        // The tag belongs to the first entry and does not come back on this return, even with a
        // view left.
        Assert.Equal((false, game.Player.Wallet.Coin), (TopBar.Instance.ShowsAdTag, TopBar.Instance.Jewels.Shown));
    }

    [Fact]
    public void The_heart_offer_that_waits_under_the_retry_cannot_be_bought_a_second_time()
    {
        (LevelMemory.Instance.LastGamePlayStatus, game.Player.Hearts.HeartCount) = (LastGamePlayStatus.Failed, 0);
        // The purchase is recorded after the entry, when the offer is already waiting behind the
        // retry. It therefore still opens, and its button has to refuse.
        game.EnterLobby().Player.DailyLimits.SetBuyHeartCharge2HourProduct();

        game.PressBack();
        game.WaitForPopup(PopupType.PopupHeartCharge2Hour);
        game.Run(1);

        Assert.False(game.FindButton("heart_charge_2h")!.Interactable);
    }

    [Fact]
    public void The_play_button_is_pointed_out_once_and_nothing_else_can_be_pressed_meanwhile()
    {
        // One below the 500 gold under which the play button is pointed out.
        game.Player.Wallet.SoftCoin = 499;
        game.EnterLobby().RunUntil(() => LobbyManager.IsActiveTutorial);
        Assert.Null(game.FindButton("ui/icons/gear"));

        // The top bar is switched off during this step, so its buttons cannot be pressed either.
        Assert.False(TopBar.Instance.IsActive);

        game.Click("Lobby_Level");
        Assert.Equal((PopupType.PopupGameStart, false), (game.Popups.CurrentPopupType, LobbyManager.IsActiveTutorial));
        // The start popup now covers the lobby, so the button just pressed is out of reach.
        Assert.Null(game.FindButton("Lobby_Level"));
        Assert.Equal((true, false), (TopBar.Instance.IsActive, TopBar.Instance.IsCoinCurrencyMenuLayerOverPopup));
        game.PressBack();
        game.Run(2);
        // Gold is still below the limit after the popup closes, so it is the record of the step
        // that keeps it from starting again, here and after the restart.
        Assert.False(LobbyManager.IsActiveTutorial);

        game.Restart().EnterLobby().Run(2);
        Assert.False(LobbyManager.IsActiveTutorial);
    }

    /// <summary>
    /// What lies over the lobby when the gold runs low. Popup is the settings, VariantMenu is what
    /// a dropped tool opens, and StoryDialog follows from a choice made in that menu.
    /// </summary>
    public enum Cover
    {
        Popup,
        VariantMenu,
        StoryDialog,
    }

    [Theory]
    [InlineData(Cover.Popup)]
    [InlineData(Cover.VariantMenu)]
    [InlineData(Cover.StoryDialog)]
    public void The_play_button_is_pointed_out_below_500_gold_as_soon_as_nothing_covers_the_lobby(Cover cover)
    {
        // Leaves item 1 unbuilt, so that a tool can be dropped on it to open the variant menu.
        game.HasBuilt(1, except: [1, 13]);
        game.Player.Levels.CurrentLevelNo = 1;
        // Exactly 500 is not below the limit, so the lobby first has to come to rest without the
        // step.
        game.Player.Wallet.SoftCoin = 500;
        game.EnterLobby().Run(2);
        Assert.False(LobbyManager.IsActiveTutorial);

        if (cover == Cover.Popup)
        {
            game.Click("ui/icons/gear");
        }
        else
        {
            game.DropTool(1);
        }

        if (cover == Cover.StoryDialog)
        {
            // Enough gold to pay for the choice that leads to the dialog; it is brought below the
            // limit again afterwards.
            game.Player.Wallet.SoftCoin = 5000;
            game.Choose(1);
            game.WaitForPopup(PopupType.PopupEpisodeDialog);
        }

        game.Player.Wallet.SoftCoin = 499;
        game.Run(2);
        Assert.False(LobbyManager.IsActiveTutorial);
        // Nothing may be stored while the step is held back, or it would count as shown and would
        // not come once the cover has gone.
        Assert.False(game.World.Preferences.GetBool("PlayTutorial"));

        if (cover == Cover.StoryDialog)
        {
            // The dialog's close points at the button itself, before the lobby's buttons are back at rest.
            game.ReadDialog();
            game.RunUntil(() => game.Popups.CurrentPopup is null);
            Assert.Equal(LobbyTutorial.LobbyPlayGame, LobbyManager.Instance!.CurrentStep);
        }
        else
        {
            game.PressBack();
        }

        // For the dialog the step is set already and this waits until it counts as active; for the
        // other two covers it has yet to begin.
        game.RunUntil(() => LobbyManager.IsActiveTutorial);
        Assert.Equal(
            (PopupType.PopupNone, LobbyTutorial.LobbyPlayGame),
            (game.Popups.CurrentPopupType, LobbyManager.Instance!.CurrentStep));
    }

    [Fact]
    public void The_lobby_buttons_with_the_piggy_bank_and_the_running_offer_slide_out_of_sight_and_back()
    {
        // From this level the piggy bank shows, and the first entry starts the starter pack.
        game.Player.Levels.CurrentLevelNo = 27;
        game.World.Preferences.SetBool("FirstWinningStreakEventInfo", false);
        // Closes the greetings, as an open popup would keep the buttons out of reach.
        game.EnterLobby().Popups.CloseAllPopup();
        game.Run(1);
        string[] buttons = ["Lobby_Level", "PiggyBank", "Offer", "ui/icons/map", "ui/icons/gear"];
        Assert.All(buttons, name => Assert.NotNull(game.FindButton(name)));
        var play = View.PlayButton.Node;
        // The place to which the button has to return exactly.
        var home = play.WorldPosition;

        View.HideUIButtons(hide: true);
        game.Run(0.4f);
        Assert.False(game.World.Root.Bounds.Contains(play.WorldPosition));
        // Being at rest means being in place, so buttons that are fully hidden do not count as
        // resting.
        Assert.False(View.IsAtRest);
        Assert.All(buttons, name => Assert.Null(game.FindButton(name)));

        View.HideUIButtons(hide: false);
        // A tenth of a second into the way back the buttons are still moving; after 0.4 seconds in
        // all they are home.
        game.Run(0.1f);
        Assert.False(View.IsAtRest);
        game.Run(0.3f);
        Assert.Equal((true, home), (View.IsAtRest, play.WorldPosition));
        Assert.All(buttons, name => Assert.NotNull(game.FindButton(name)));
    }

    [Theory]
    [InlineData(0, 0.72f)]
    [InlineData(1, 0)]
    public void A_lobby_step_shields_at_once_and_darkens_the_screen_after_its_delay(float delay, float dimmedEarly)
    {
        game.EnterLobby().Run(1);
        var target = TopBar.Instance.JewelPlus.Node;
        // The delay holds back only the darkening. The veil takes hits from the start, so nothing
        // behind it can be pressed in the meantime.
        LobbyManager.Instance!.StartTutorial(LobbyTutorial.LobbyApplyPremiumProb, target, fadeDelay: delay);
        var veil = Assert.Single(game.All<RunUITutorial>()).Node.Children.Single(child => child.Name == "Veil");

        game.Run(0.5f);
        // At half a second the veil is at its full 0.72 with no delay and still clear with a delay
        // of one second. A second later both rows have reached 0.72.
        Assert.Equal((dimmedEarly, true), (veil.Get<SpriteRenderer>()!.Tint.A, veil.Get<HitArea>() is not null));
        game.Run(1);
        Assert.Equal((0.72f, true), (veil.Get<SpriteRenderer>()!.Tint.A, veil.IsLive));
    }

    [Fact]
    public void The_sounds_of_a_level_stop_when_the_lobby_comes()
    {
        var speaker = new FakeSpeaker();
        // Stands in for the sound output, so the test can ask which clips are still audible.
        game.World.Sound.Output = speaker;
        game.EnterLobby();
        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);
        // Started right before the change of scene, so that it has had little time to end by
        // itself.
        SoundSFX.Play(SFXIndex.BlueprintPaper);

        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Lobby);

        Assert.DoesNotContain(SoundClips.ByIndex[SFXIndex.BlueprintPaper], speaker.Audible);
    }

    [Fact]
    public void A_step_takes_the_place_of_the_one_before_and_goes_with_the_lobby()
    {
        game.EnterLobby().Run(1);
        var steps = LobbyManager.Instance!;
        steps.StartTutorial(LobbyTutorial.LobbyApplyPremiumProb, TopBar.Instance.JewelPlus.Node);
        game.Run(0.5f);
        // The target of this step is on the top bar, which therefore stays active. The next step
        // points at a button of the lobby, and the bar is switched off.
        Assert.True(TopBar.Instance.IsActive);

        steps.StartTutorial(LobbyTutorial.LobbyPressRentalFeeButton, View.RentalButton.Node);
        game.Run(0.5f);
        Assert.Equal((LobbyTutorial.LobbyPressRentalFeeButton, false), (steps.CurrentStep, TopBar.Instance.IsActive));
        // A step left over from before would show as a second tutorial object.
        Assert.Single(game.All<RunUITutorial>());

        // The step that is taken over goes even while its control stays on show.
        steps.StartTutorial(LobbyTutorial.LobbyApplyPremiumProb, View.PlayButton.Node);
        game.Run(0.5f);
        Assert.Equal(LobbyTutorial.LobbyApplyPremiumProb, steps.CurrentStep);
        Assert.Single(game.All<RunUITutorial>());

        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);
        // The manager goes with its scene, and the static flag must read false without it rather
        // than fail.
        Assert.Equal((null, false), (LobbyManager.Instance, LobbyManager.IsActiveTutorial));
        Assert.Empty(game.All<RunUITutorial>());
    }

    [Fact]
    public void The_hand_waits_moves_to_the_drop_fades_and_starts_again()
    {
        game.EnterLobby().Run(1);
        var (from, to) = (View.PlayButton.Node, View.RentalButton.Node);
        // The hand goes from the first node to the second, and the call also sets the current
        // step.
        LobbyManager.Instance!.StartDragTutorial(from, to);
        var hand = game.World.Named("ui/icons/hand").Single();
        Assert.Equal(LobbyTutorial.LobbyBuildDrag, LobbyManager.Instance.CurrentStep);

        (float Seconds, float Share, float Alpha)[] path = [(0.25f, 0, 1), (0.8f, 0.75f, 1), (1.5f, 1, 0.5f), (1.95f, 0, 1)];
        var elapsed = 0f;
        foreach (var (seconds, share, alpha) in path)
        {
            // The times in the path count from the start of the drag, so just the difference is
            // run: 0.8 after 0.25 means another 0.55 seconds.
            game.Run(seconds - elapsed);
            elapsed = seconds;
            // The share is how far along the way the hand is: still waiting at 0.25 s, three
            // quarters across at 0.8 s, at the drop and half faded at 1.5 s, and back at the start
            // in full at 1.95 s.
            var at = Vector2.Lerp(from.WorldPosition, to.WorldPosition, share);
            Assert.True(Vector2.Distance(at, hand.WorldPosition) < 2, $"At {seconds} s the hand was at {hand.WorldPosition}, not {at}.");
            Assert.Equal(alpha, hand.Alpha, tolerance: 0.05f);
        }
    }

    [Fact]
    public void The_jewel_plus_button_works_again_however_the_shop_goes()
    {
        game.EnterLobby().Run(1);
        var plus = TopBar.Instance.JewelPlus;
        game.Click(plus.Node.WorldPosition);
        // The button is shut while the shop it opened is up.
        Assert.Equal((PopupType.PopupShopCoin, false), (game.Popups.CurrentPopupType, plus.Interactable));

        // Closes the shop without its own close button or the back key. The plus button has to be
        // free again straight away, as no frame is run before the check.
        game.Popups.CloseAllPopup();

        Assert.True(plus.Interactable);
    }

    /// <summary>
    /// Can be used only while the lobby is the current scene; in any other the cast throws. It is
    /// read again at each use, since a return to the lobby loads the scene anew.
    /// </summary>
    private LobbyView View => ((SceneLobby)game.Scenes.CurrentScene!).View;

    /// <summary>
    /// The refresh of a new day moves a player who had finished every episode on to one that has come since, but only
    /// while the lobby is in front; the news leads to the selection, open on the new episode.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_day_tells_a_player_who_had_finished_every_episode_of_a_new_one_only_in_the_lobby(
        bool leavesTheLobby, bool isTold)
    {
        var table = ServerDataTable.Instance;
        // The player has cleared the last episode there is, so there is nothing to move on to
        // until the table grows.
        game.Player.Episodes.SaveCurrentEpisodeNo(table.MaxEpisode, allClearedEpisode: true);
        game.EnterLobby().Popups.CloseAllPopup();
        // Another day of the month makes the next return start a refresh.
        game.Clock.Advance(TimeSpan.FromDays(1));

        // The refresh ends only when its table check gives up, and meanwhile the day's tables have brought one more.
        (game.Server.Fault, game.Server.FaultApplies) = (ServerFault.Slow, path => path == Endpoints.TableVersions);
        // The return starts the refresh, which is left waiting for its slow answer while the lines
        // below change the table.
        ReturnFromALevel();
        var newest = table.MaxEpisode + 1;
        // Options is replaced by a changed copy, so the refresh finds one more episode when it
        // goes on.
        table.Options = table.Options with { MaxEpisode = newest };
        if (leavesTheLobby)
        {
            MapData.Main = LevelTable.Instance.Build(1);
            game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
            game.WaitForScene(SceneType.Game);
        }

        // Runs past the timeout, so that the table check has given up and the rest of the refresh
        // has had its chance in either scene.
        game.Run(NetworkManager.DefaultTimeoutSeconds + 1);

        var told = game.Popups.CurrentPopupType == PopupType.PopupCommonInfo
            && game.Texts.Contains("New episodes have been updated.");
        // In the lobby the player hears the news and stands on the new episode. Away from it
        // nothing is told, and the current episode stays the former last one.
        Assert.Equal((isTold, isTold ? newest : newest - 1), (told, game.Player.Episodes.CurrentEpisodeNo));
        if (isTold)
        {
            Assert.Contains("News", game.Texts);
            game.Click("BUTTON_OK");
            game.WaitForPopup(PopupType.PopupSelectEpisode);

            // The page after that of the episode shown.
            Assert.Equal(game.Player.Episodes.PlayingEpisodeNo, game.All<SnapScrollView>().Single().Page);
        }
    }

    [Fact]
    public void Every_button_of_the_lobby_lies_wholly_within_the_screen()
    {
        game.EnterLobby().Popups.CloseAllPopup();
        game.Run(3); // The play button's nudge is over.

        var screen = game.World.Root.Bounds;
        var buttons = Below(View.Controls).Where(node => node.Get<Button>() is not null).ToList();
        // Makes sure that the search has found the buttons, since a check over an empty list would
        // pass.
        Assert.Contains(buttons, button => button.Name == "CrossPromotion");
        Assert.All(buttons, button =>
        {
            // The bounds are in the button's own space and have to be brought into the world
            // before they can be compared with the screen. Touching the edge is still allowed.
            var area = button.Bounds.Transform(button.LocalToWorld);
            Assert.True(
                area.Min.X >= screen.Min.X && area.Min.Y >= screen.Min.Y
                    && area.Max.X <= screen.Max.X && area.Max.Y <= screen.Max.Y,
                $"{button.Name} covers {area} of the screen's {screen}.");
        });
    }

    [Fact]
    public void The_lobby_comes_back_at_the_full_frame_rate_that_a_settled_level_lowered()
    {
        game.EnterLobby();
        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);
        // Waits until the level has really lowered the rate; otherwise the lobby would have
        // nothing to put back.
        game.RunUntil(() => game.World.Time.TargetFrameRate == GlobalSetting.LowFps);

        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Lobby);

        Assert.Equal(GlobalSetting.Fps, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void The_cover_of_a_change_of_scene_hides_the_lobby_s_buttons_and_the_top_bar()
    {
        game.EnterLobby().Popups.CloseAllPopup();
        game.Run(1);
        // Taken while the lobby is at rest, as the same two points are probed once the cover is
        // up.
        Vector2[] points = [View.PlayButton.Node.WorldPosition, TopBar.Instance.JewelPlus.Node.WorldPosition];
        MapData.Main = LevelTable.Instance.Build(1);

        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        game.Run(0.5f);

        var cover = game.Scenes.SceneChangeLoading.Node;
        // Pick gives the node that a press at the point would reach. If it finds none the value is
        // null, and the check fails as well.
        Assert.All(points, point => Assert.True(game.World.Input.Pick(point)?.IsWithin(cover), $"At {point}."));
    }

    /// <summary>
    /// Visits level 1 and comes back without making a move, which gives a lobby entry that is not
    /// the first of the run. The last second lets greetings open and requests go out; popups that
    /// open are left for the caller.
    /// </summary>
    private void ReturnFromALevel()
    {
        MapData.Main = LevelTable.Instance.Build(1);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Game);
        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.WaitForScene(SceneType.Lobby);
        game.Run(1);
    }

    /// <summary>
    /// Closes popups until none is current and returns their type names, parted by spaces, in the
    /// order shown; with no popup the result is empty. It runs no frames, so it relies on Close
    /// bringing the next waiting popup forward at once.
    /// </summary>
    private string CloseGreetings()
    {
        List<PopupType> seen = [];
        while (game.Popups.CurrentPopup is { } popup)
        {
            seen.Add(popup.PopupType);
            game.Popups.Close();
        }

        return string.Join(' ', seen);
    }

    /// <summary>
    /// Gives the descendants of a node depth first, a child ahead of its own children, and leaves
    /// out the node itself.
    /// </summary>
    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
}
