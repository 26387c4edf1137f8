/*
 * Drives the settings popup, the name prompt and the quit question with clicks and typed keys,
 * then checks the visible texts, the popup on top, the saved player and what reached the
 * clipboard, the browser or the level. The support address is mostly tested without the screen, by
 * parsing the query that it is built with. Configuration, server tables and faults are put in
 * place before the step that reads them, so the order of setup, opening and clicking matters in
 * each test.
 */
using System.Web;
using Kessa.App.Popups;
using Kessa.App.Popups.Settings;
using Kessa.App.Services.Social;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Core.Sound;
using Kessa.Core.Tables;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Ui;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Popups;

public sealed class SettingsPopupTests : IDisposable
{
    /// <summary>
    /// Each case gets a game of its own, since xUnit builds the class anew for it and disposes it
    /// afterwards.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_the_lobby_the_player_can_mute_rename_copy_the_id_and_leave()
    {
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("ui/icons/copy");
        game.Click("ui/icons/pencil");
        // The name is cut before it is trimmed. The first 16 characters are two spaces, {shake:9},
        // a space, and the word with one more space; trimming leaves 13. Trimming first would have
        // kept two letters of the next word. The braces must also come out as plain text.
        game.Send(InputEvent.Typed("  {shake:9} and then some more"));
        game.Click("BUTTON_OK");
        game.Click("PopupSetting_Music");
        game.Click("PopupSetting_Exit");

        Assert.Contains("{shake:9} and", game.Texts);
        Assert.Equal($"DeviceID : {PlayerDataManager.GetDeviceId()}", game.World.Input.Clipboard.Text);
        Assert.True(game.World.WantsToQuit);
        // Reads the player back after a restart, so the name and the muted music must have been
        // saved and not just held in memory.
        var player = game.Restart().Player;
        Assert.Equal("{shake:9} and", player.UserName);
        Assert.Equal((false, true), (player.Options.IsOnSoundBgm, player.Options.IsOnSoundEffect));
    }

    /// <summary>Each switch, row and button says what it is for; a button's picture stands left of its words.</summary>
    [Fact]
    public void The_settings_say_what_each_control_is_for()
    {
        PopupSetting.Show(OptionMenuType.Lobby);
        game.Run(1);

        string[] captions = ["Settings", "Music", "Sounds", "Name", "Device ID", "Log In", "Support", "Exit Game"];
        Assert.All(captions.Append(PlayerDataManager.GetDeviceId()), caption => Assert.Contains(caption, game.Texts));
        var pictures = game.All<SpriteRenderer>().Select(sprite => sprite.Node.Name).ToHashSet();
        Assert.Superset(new HashSet<string> { "ui/icons/music", "ui/icons/sound" }, pictures);

        var support = game.FindButton("PopupSetting_Support")!.Node;
        var icon = Below(support).Single(node => node.Name == "ui/icons/info");
        var words = game.All<Label>().Single(label => label.Text == "Support").Node;
        var (middle, half) = (support.WorldPosition.X, support.Size.X / 2);
        // The words' position is their middle, so half their width gives the left edge. The
        // picture's left edge must fall between the button's edge and this one, and the words must
        // end inside the button.
        var wordsLeft = words.WorldPosition.X - (words.Size.X / 2);
        Assert.InRange(icon.WorldPosition.X - (icon.Size.X / 2), middle - half, wordsLeft);
        Assert.InRange(words.WorldPosition.X + (words.Size.X / 2), icon.WorldPosition.X, middle + half);
    }

    [Fact]
    public void The_gear_pressed_twice_opens_one_settings_popup_with_one_way_out()
    {
        PopupSetting.Show(OptionMenuType.Lobby);
        // No frame runs between the two calls, so the second press meets a popup that has only
        // just been opened.
        PopupSetting.Show(OptionMenuType.Lobby);
        game.Run(1);

        Assert.Single(game.All<Button>(), button => button.Node.Name == "PopupSetting_Exit");
        Assert.Single(game.All<PopupSetting>());
    }

    [Fact]
    public void The_support_button_opens_the_portal_s_page_for_this_player()
    {
        var browser = new FakeBrowser(game.World);
        // Set before the popup is opened, so that the button builds its address from this portal.
        game.World.Set(GameConfigValue.Instance with { SupportPortalUrl = "https://help.example/" });
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("PopupSetting_Support");

        Assert.Equal([SupportPage.Address(GameConfigValue.Instance)], browser.Opened);
        // The line above compares the address with the code that makes it, so this fixed beginning
        // is what pins the portal and the path.
        Assert.StartsWith("https://help.example/portals/finder?access_key=", browser.Opened[0]);
    }

    /// <summary>Closing the name prompt that the settings opened keeps the name that was typed.</summary>
    [Fact]
    public void A_rename_from_the_settings_can_be_shut_and_keeps_what_was_typed()
    {
        PopupSetting.Show(OptionMenuType.Lobby);
        game.Click("ui/icons/pencil");
        // Lets the prompt settle before the typing, so that the keys go to its field and the close
        // button clicked next is the prompt's and not that of the settings beneath.
        game.Run(1);
        game.Send(InputEvent.Typed("Robin"));

        game.Click("ui/button-close");
        game.Run(1);

        Assert.Equal((PopupType.PopupSetting, "Robin"), (game.Popups.CurrentPopupType, game.Player.UserName));
        Assert.Contains("Robin", game.Texts);
    }

    [Fact]
    public void Copying_the_id_says_so_in_a_line_that_fades_in_and_goes_by_itself()
    {
        const string Said = "The Device ID has been copied to the clipboard.";
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("ui/icons/copy");
        // The label's parent is what fades, and it is kept in a variable because a search by text
        // would find nothing once the line has gone.
        var line = game.All<Label>().Single(label => label.Text == Said).Node.Parent!;
        Assert.True(line.Alpha < 0.5f);
        game.Run(0.3f);
        Assert.Equal((1f, true), (line.Alpha, game.Texts.Contains(Said)));
        // Brings the total to 2.1 s, when the line is still fully visible; by 2.6 s it must have
        // been destroyed without any click.
        game.Run(1.8f);
        Assert.Equal(1f, line.Alpha);
        game.Run(0.5f);

        Assert.True(line.IsDestroyed);
    }

    [Fact]
    public void A_level_cannot_be_quit_while_it_is_being_set_up()
    {
        var level = FakeLevel.In(game);
        level.IsFirstBoardSetting = true;
        PopupSetting.Show(OptionMenuType.Game);

        game.Click("PopupSetting_Quit");
        // The refused click left the popup open, so the same button can be pressed again once the
        // board is ready. Just one request reaches the level, and quitting a level does not quit
        // the game.
        level.IsFirstBoardSetting = false;
        game.Click("PopupSetting_Quit");

        Assert.Equal((1, false), (level.ExitRequests, game.World.WantsToQuit));
    }

    [Fact]
    public void The_story_s_name_prompt_stays_until_it_has_a_name()
    {
        var answers = 0;
        PopupInputUserName.Show(canClose: false).SetOKEvent(() => answers++);
        game.Run(1);

        // Tries each way out without a name: the back key twice, a tap outside, the button with an
        // empty field, and Enter on three spaces, which count as no name. The prompt must survive
        // them all without raising its answer.
        game.PressBack();
        game.PressBack();
        game.Click(new Vector2(600, 330));
        game.Click("BUTTON_OK");
        game.Send(InputEvent.Typed("   "));
        game.Send(InputEvent.KeyDown(Key.Enter));
        game.Run(1);
        Assert.Equal(PopupType.PopupInputUserName, game.Popups.CurrentPopupType);

        game.Send(InputEvent.Typed("Robin"));
        game.Send(InputEvent.KeyDown(Key.Enter));
        game.Run(1);
        // The name was typed after the three spaces but is stored without them, and the one answer
        // shows that none of the refused attempts counted.
        Assert.Equal(("Robin", 1), (game.Player.UserName, answers));
    }

    [Fact]
    public void The_name_prompt_says_what_it_wants_and_stops_at_sixteen_letters()
    {
        PopupInputUserName.Show(canClose: true);
        game.Run(1);
        Assert.Contains("What should we call you?", game.Texts);
        Assert.DoesNotContain("Type your name first.", game.Texts);

        game.Click("BUTTON_OK");
        Assert.Contains("Type your name first.", game.Texts);
        game.Send(InputEvent.Typed("M"));
        Assert.DoesNotContain("Type your name first.", game.Texts);

        // Joined to the M already typed, this makes 20 letters and spaces. The field stops at 16,
        // eleven for the first name, one space and four more, which is why the saved name ends in
        // Rosa.
        game.Send(InputEvent.Typed("aximiliana Rosalind"));
        game.Run(1);
        Assert.Contains("A name can be up to 16 letters long.", game.Texts);
        Assert.DoesNotContain("Type your name first.", game.Texts);

        game.Click("BUTTON_OK");
        game.Run(1);
        Assert.Equal(("Maximiliana Rosa", PopupType.PopupNone), (game.Player.UserName, game.Popups.CurrentPopupType));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("s#1", "s#1")]
    public void The_support_address_encodes_every_value_and_has_no_secret_unless_one_is_set(string secret, string? sent)
    {
        // The access key holds a space, an ampersand, an equals sign and a plus. Left as they are,
        // they would add a second Coin to the query, so reading back plain 100 proves the
        // encoding.
        var config = GameConfigValue.Instance with
        {
            SupportPortalUrl = "https://help.example/",
            SupportAccessKey = "a b&Coin=9+",
            SupportSecretKey = secret,
        };

        var address = new Uri(SupportPage.Address(config));

        var query = HttpUtility.ParseQueryString(address.Query);
        Assert.StartsWith("/portals/finder?access_key=a%20b%26Coin%3D9%2B&", address.PathAndQuery);
        // An absent key reads as null, so the row with an empty secret checks that the field is
        // left out and not sent empty.
        Assert.Equal(
            (sent, "tolvane", "100", "NO"),
            (query["secret_key"], query["brand_key1"], query["Coin"], query["IsPayUser"]));
        Assert.Equal("PlayerDaysSinceInstall", query.AllKeys[^1]);
    }

    /// <summary>
    /// Midnight falls between 11 and 13 hours after the start. Thirteen hours make one day and 47
    /// hours make two, although full periods of 24 hours would give 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(11, "0")]
    [InlineData(13, "1")]
    [InlineData(47, "2")]
    public void The_support_page_counts_the_days_since_install_by_the_calendar(int hoursLater, string days)
    {
        var config = GameConfigValue.Instance with { SupportPortalUrl = "https://help.example/" };
        // The value is thrown away; the read comes before the clock moves, so that the install
        // date belongs to the starting time.
        _ = game.Player.History.InstallDateTime;
        game.Clock.Advance(TimeSpan.FromHours(hoursLater));

        var query = HttpUtility.ParseQueryString(new Uri(SupportPage.Address(config)).Query);

        Assert.Equal(days, query["PlayerDaysSinceInstall"]);
    }

    /// <summary>
    /// The brand is looked up and not cut from the bundle name: a name ending in kessa gives
    /// tolvane, and an unknown one falls back to default.
    /// </summary>
    [Theory]
    [InlineData("com.zeph.kessa", "tolvane")]
    [InlineData("com.zeph.velmoor", "velmoor")]
    [InlineData("com.example.other", "default")]
    public void The_support_page_is_told_the_brand_of_the_game_that_asks(string bundleName, string brand)
    {
        var config = GameConfigValue.Instance with { SupportPortalUrl = "https://help.example/", BundleName = bundleName };

        var query = HttpUtility.ParseQueryString(new Uri(SupportPage.Address(config)).Query);

        Assert.Equal(brand, query["brand_key1"]);
    }

    [Fact]
    public void The_support_page_is_told_who_asks_field_by_field_in_its_own_order()
    {
        var config = GameConfigValue.Instance with { SupportPortalUrl = "https://help.example/", SupportSecretKey = "s" };
        var player = game.Player;
        // A payment turns IsPayUser to YES, where a player without one gives NO, and the added
        // coins make SoftCoin a figure worth comparing.
        player.Payments.SavePayInfo(1);
        player.Wallet.IncreaseSoftCoin(250);

        var query = HttpUtility.ParseQueryString(new Uri(SupportPage.Address(config)).Query);

        // Compares the keys as a sequence, so moving a field fails as surely as dropping one. The
        // secret is listed because this configuration sets one.
        Assert.Equal(
            [
                "access_key", "secret_key", "brand_key1", "GameName", "Market", "AppVersion", "deviceId", "deviceModel",
                "systemLanguage", "operatingSystem", "CurrentPlayLevel", "CurrentEpisode", "Coin", "SoftCoin", "IsPayUser",
                "PlayerDaysSinceInstall",
            ],
            query.AllKeys.OfType<string>());
        Assert.Equal(
            ("Kessa", "GooglePlay", PlayerDataManager.GetDeviceId(), "YES"),
            (query["GameName"], query["Market"], query["deviceId"], query["IsPayUser"]));
        Assert.Equal(
            $"{player.Levels.CurrentLevelNo}|{player.Episodes.CurrentEpisodeNo}|{player.Wallet.SoftCoin}",
            $"{query["CurrentPlayLevel"]}|{query["CurrentEpisode"]}|{query["SoftCoin"]}");
        // Without a portal there is no address at all, not a bare query.
        Assert.Equal("", SupportPage.Address(config with { SupportPortalUrl = "" }));
    }

    /// <summary>A streak at stake stands right of the broken heart; alone, the heart is in the middle.</summary>
    [Theory]
    [InlineData(true, 0, "You will lose a heart if you quit now.")]
    [InlineData(true, 2, "You will lose a heart and your winning streak if you quit now.")]
    [InlineData(false, 2, "You will lose a heart if you quit now.")]
    public void The_quit_question_warns_of_a_streak_that_would_be_lost(bool isStreakEventOn, int streak, string warning)
    {
        var table = ServerDataTable.Instance;
        // The event is on while the wins are counted and is then set to the row's own state. This
        // gives the last row a streak of 2 with the event off, where no streak is at stake.
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true } };
        Enumerable.Range(0, streak).ToList().ForEach(_ => game.Player.Streak.IncreaseWinningStreakCount());
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = isStreakEventOn } };
        var losesStreak = warning.Contains("streak", StringComparison.Ordinal);

        game.Popups.Open(PopupType.PopupGameQuit);
        game.Run(1);

        Assert.Contains(warning, game.Texts);
        Assert.Contains("-1", game.Texts);
        var stakes = game.All<SpriteRenderer>().Select(sprite => sprite.Node)
            .Where(node => node.Name is "popups/broken-heart" or "popups/streak-box").ToList();
        Assert.Equal(
            losesStreak ? "popups/broken-heart popups/streak-box" : "popups/broken-heart",
            string.Join(' ', stakes.Select(node => node.Name)));
        // The heart's position within its parent has a negative x when it shares the row with the
        // streak box, and is exactly 0 when it stands alone.
        Assert.Equal(losesStreak ? -1 : 0, Math.Sign(stakes[0].Position.X));
    }

    [Fact]
    public void Keeping_on_playing_shuts_the_quit_question_without_quitting()
    {
        var answers = new List<string>();
        game.Popups.Open(PopupType.PopupGameQuit)!
            .SetOKEvent(() => answers.Add("quit")).SetCloseEvent(() => answers.Add("stay"));

        // Staying counts as closing and not as the OK answer, which stands for quitting. The
        // joined list would show both if both were raised.
        game.Click("PopupGameQuit_Stay");
        game.Run(1);

        Assert.Equal((PopupType.PopupNone, "stay"), (game.Popups.CurrentPopupType, string.Join(' ', answers)));
    }

    [Fact]
    public void Switching_sound_effects_off_is_silent_and_switching_them_on_is_heard()
    {
        var speaker = new FakeSpeaker();
        game.World.Sound.Output = speaker;
        PopupSetting.Show(OptionMenuType.Lobby);
        game.Run(1);
        var click = SoundClips.ByIndex[SFXIndex.ButtonClick];

        var clicks = new List<int>();
        foreach (var _ in new[] { "off", "on" })
        {
            game.Click("PopupSetting_Sound");
            // The counts add up over both clicks: 0 after switching off and 1 after switching on.
            // So the new setting is already in force when the sound of the very click that changed
            // it is due.
            clicks.Add(speaker.Started.Count(clip => clip == click));
        }

        Assert.Equal((true, 0, 1), (game.Player.Options.IsOnSoundEffect, clicks[0], clicks[1]));
    }

    [Fact]
    public void Logging_in_needs_the_network_and_logging_out_closes_the_settings()
    {
        game.World.Set(GameConfigValue.Instance with { GameServerUrl = "http://local.invalid/" });
        game.Server.Fault = ServerFault.Down;
        // Time passes after each change of the server's state, 11 s here and 31 s after it
        // recovers, before the button is pressed again.
        game.Run(11);
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("PopupSetting_LogIn");
        Assert.Equal(
            (PopupType.PopupConnectionLost, false), (game.Popups.CurrentPopupType, FacebookManager.Instance.IsLogin));
        game.Run(1);
        Assert.Contains("We can't reach the internet. Please check your connection and try again.", game.Texts);
        Assert.Contains(game.All<SpriteRenderer>(), sprite => sprite.Node.Name == "ui/no-connection");
        // Shuts the notice that covers the settings, so that the log-in button beneath can be
        // reached for the second try.
        game.Click("BUTTON_OK");
        game.Server.Fault = ServerFault.None;
        game.Run(31);
        game.Click("PopupSetting_LogIn");
        // Logging in does not finish with the click, so the game is run until it has. The button
        // then goes by the name PopupSetting_LogOut.
        game.RunUntil(() => FacebookManager.Instance.IsLogin);
        game.Click("PopupSetting_LogOut");
        game.Run(1);

        Assert.Equal((PopupType.PopupNone, false), (game.Popups.CurrentPopupType, FacebookManager.Instance.IsLogin));
    }

    /// <summary>
    /// Goes depth first, each child before its own children, and leaves out the node itself.
    /// </summary>
    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));
}
