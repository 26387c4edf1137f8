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
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Popups;

public sealed class SettingsPopupTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_the_lobby_the_player_can_mute_rename_copy_the_id_and_leave()
    {
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("ui/icons/copy");
        game.Click("ui/icons/pencil");
        game.Send(InputEvent.Typed("  {shake:9} and then some more"));
        game.Click("BUTTON_OK");
        game.Click("PopupSetting_Music");
        game.Click("PopupSetting_Exit");

        Assert.Contains("{shake:9} and", game.Texts);
        Assert.Equal($"DeviceID : {PlayerDataManager.GetDeviceId()}", game.World.Input.Clipboard.Text);
        Assert.True(game.World.WantsToQuit);
        var player = game.Restart().Player;
        Assert.Equal("{shake:9} and", player.UserName);
        Assert.Equal((false, true), (player.Options.IsOnSoundBgm, player.Options.IsOnSoundEffect));
    }

    [Fact]
    public void Copying_the_id_says_so_in_a_line_that_fades_in_and_goes_by_itself()
    {
        const string Said = "The Device ID has been copied to the clipboard.";
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("ui/icons/copy");
        var line = game.All<Label>().Single(label => label.Text == Said).Node.Parent!;
        Assert.True(line.Alpha < 0.5f);
        game.Run(0.3f);
        Assert.Equal((1f, true), (line.Alpha, game.Texts.Contains(Said)));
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
        Assert.Equal(("Robin", 1), (game.Player.UserName, answers));
    }

    [Fact]
    public void The_name_prompt_says_what_it_wants_and_stops_at_sixteen_letters()
    {
        PopupInputUserName.Show(canClose: true);
        game.Run(1);

        game.Click("BUTTON_OK");
        Assert.Contains("Type your name first.", game.Texts);

        game.Send(InputEvent.Typed("Maximiliana Rosalind"));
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
        var config = GameConfigValue.Instance with
        {
            SupportPortalUrl = "https://help.example/",
            SupportAccessKey = "a b&Coin=9+",
            SupportSecretKey = secret,
        };

        var address = new Uri(SupportPage.Address(config));

        var query = HttpUtility.ParseQueryString(address.Query);
        Assert.StartsWith("/portals/finder?access_key=a%20b%26Coin%3D9%2B&", address.PathAndQuery);
        Assert.Equal(
            (sent, "tolvane", "100", "NO"),
            (query["secret_key"], query["brand_key1"], query["Coin"], query["IsPayUser"]));
        Assert.Equal("PlayerDaysSinceInstall", query.AllKeys[^1]);
    }

    [Theory]
    [InlineData(11, "0")]
    [InlineData(13, "1")]
    [InlineData(47, "2")]
    public void The_support_page_counts_the_days_since_install_by_the_calendar(int hoursLater, string days)
    {
        var config = GameConfigValue.Instance with { SupportPortalUrl = "https://help.example/" };
        _ = game.Player.History.InstallDateTime;
        game.Clock.Advance(TimeSpan.FromHours(hoursLater));

        var query = HttpUtility.ParseQueryString(new Uri(SupportPage.Address(config)).Query);

        Assert.Equal(days, query["PlayerDaysSinceInstall"]);
    }

    [Fact]
    public void The_support_page_is_told_who_asks_field_by_field_in_its_own_order()
    {
        var config = GameConfigValue.Instance with { SupportPortalUrl = "https://help.example/", SupportSecretKey = "s" };
        var player = game.Player;
        player.Payments.SavePayInfo(1);
        player.Wallet.IncreaseSoftCoin(250);

        var query = HttpUtility.ParseQueryString(new Uri(SupportPage.Address(config)).Query);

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
        Assert.Equal("", SupportPage.Address(config with { SupportPortalUrl = "" }));
    }

    [Theory]
    [InlineData(0, "You will lose a heart if you quit now.")]
    [InlineData(2, "You will lose a heart and your winning streak if you quit now.")]
    public void The_quit_question_warns_of_a_streak_that_would_be_lost(int streak, string warning)
    {
        var table = ServerDataTable.Instance;
        table.Options = table.Options with { WinningStreakEvent = new() { Enabled = true } };
        Enumerable.Range(0, streak).ToList().ForEach(_ => game.Player.Streak.IncreaseWinningStreakCount());

        game.Popups.Open(PopupType.PopupGameQuit);
        game.Run(1);

        Assert.Contains(warning, game.Texts);
        Assert.Equal(streak > 0, game.All<SpriteRenderer>().Any(sprite => sprite.Node.Name == "popups/streak-box"));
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
            clicks.Add(speaker.Started.Count(clip => clip == click));
        }

        Assert.Equal((true, 0, 1), (game.Player.Options.IsOnSoundEffect, clicks[0], clicks[1]));
    }

    [Fact]
    public void Logging_in_needs_the_network_and_logging_out_closes_the_settings()
    {
        game.World.Set(GameConfigValue.Instance with { GameServerUrl = "http://local.invalid/" });
        game.Server.Fault = ServerFault.Down;
        game.Run(11);
        PopupSetting.Show(OptionMenuType.Lobby);

        game.Click("PopupSetting_LogIn");
        Assert.Equal(
            (PopupType.PopupConnectionLost, false), (game.Popups.CurrentPopupType, FacebookManager.Instance.IsLogin));
        game.Click("BUTTON_OK");
        game.Server.Fault = ServerFault.None;
        game.Run(31);
        game.Click("PopupSetting_LogIn");
        game.RunUntil(() => FacebookManager.Instance.IsLogin);
        game.Click("PopupSetting_LogOut");
        game.Run(1);

        Assert.Equal((PopupType.PopupNone, false), (game.Popups.CurrentPopupType, FacebookManager.Instance.IsLogin));
    }
}
