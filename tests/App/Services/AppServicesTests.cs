using System.Text.Json.Nodes;
using Kessa.App.Services;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Network;
using Kessa.App.Services.Notifications;
using Kessa.App.Services.Promotion;
using Kessa.App.Services.Social;
using Kessa.Core.Dates;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Server;
using Kessa.Tests.Support;
using Kessa.Tools.Soak;

namespace Kessa.Tests.App.Services;

public sealed class AppServicesTests
{
    /// <summary>Counts as a server of the player's own, but reaches the test's.</summary>
    private const string Host = "http://local.invalid/";

    [Theory]
    [InlineData(ServerFault.Down, NetStatus.Offline)]
    [InlineData(ServerFault.Slow, NetStatus.Error)]
    [InlineData(ServerFault.Error, NetStatus.Error)]
    [InlineData(ServerFault.Rubbish, NetStatus.Mismatch)]
    [InlineData(ServerFault.Truncating, NetStatus.Mismatch)]
    public void With_every_host_failing_the_game_goes_on_and_the_status_follows(ServerFault fault, NetStatus status)
    {
        using var game = new TestGame();
        game.World.Set(GameConfigValue.Instance with { GameServerUrl = Host });
        game.Server.Fault = fault;
        game.Run();
        AppServices.CheckCountryCode();
        AppServices.UpdateStoreVersionCheck();
        ZephCrossPromotion.Instance.LoadData("BR");
        game.Run(11);

        Assert.Equal(status, IrvManager.Instance.CurrentNetStatus);
        Assert.Equal(status != NetStatus.Offline, AdNetworkManager.Instance.CanViewRewardedAd(true));
        Assert.Equal((true, false), (ZephCrossPromotion.Instance.IsCompleted, ZephCrossPromotion.Instance.IsEnable));
        Assert.Empty(game.World.Preferences.GetString("CountryCode"));

        game.Server.Fault = ServerFault.None;
        game.Run(31);
        Assert.Equal(NetStatus.Verified, IrvManager.Instance.CurrentNetStatus);
    }

    [Fact]
    public void Retention_reminders_follow_the_focus_and_the_others_stay()
    {
        using var game = new TestGame();
        game.Run();
        game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        LocalNotifications.SetRentalFeeLocalNotification();
        game.Send(InputEvent.Focus(false));
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Send(InputEvent.Focus(false));
        Assert.Equal([(100, 20), (106, 110), (101, 1440), (102, 4320), (103, 10080)], MinutesUntilReminders(game));

        game.Send(InputEvent.Focus(true));

        Assert.Equal([(100, 20), (106, 110)], MinutesUntilReminders(game));

        game.Clock.Advance(TimeSpan.FromDays(8));
        Assert.Equal(["Your hearts are full!", "The rent is in!"], BannerTitlesOver(game, seconds: 20));
    }

    [Fact]
    public void A_reminder_outlives_a_restart_and_shows_only_if_it_comes_due_while_the_game_runs()
    {
        using var game = new TestGame();
        game.Run();
        game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        LocalNotifications.SetRentalFeeLocalNotification();

        game.Restart().Clock.Advance(TimeSpan.FromHours(1));
        game.Run(1);
        Assert.Empty(game.All<Banner>());

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Run(1);
        Assert.Contains("The rent is in!", game.Texts);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData(Host, 1)]
    public void An_exception_is_posted_only_to_a_set_address_and_no_key_is_logged(string address, int posts)
    {
        var log = new TestLog();
        using var server = new TestServer(new LocalServerOptions { Log = log });
        using var world = new World(new WorldOptions { Log = log, SurvivesFaults = true });
        KessaApp.Compose(world, server);
        const string Key = "hush";
        world.Set(GameConfigValue.Instance with
        {
            ExceptionReportUrl = address,
            ExceptionReportKey = Key,
            VornixAppEventToken = Key,
            CountryServiceKey = Key,
            AdSdkKey = Key,
            AdjustAppToken = Key,
            OneSignalAppId = Key,
        });
        world.Run(0.5f);
        AppServices.CheckCountryCode();
        FacebookManager.Instance.CallFbLogin();
        world.Post(() => throw new InvalidOperationException("Crème"));
        world.Run(0.5f);

        var reports = server.Requests.FindAll(request => request.Path == "1/classes/CrashReport");
        Assert.Equal(posts, reports.Count);
        Assert.All(reports, report => Assert.StartsWith(
            "Exception InvalidOperationException: Cr?me\n",
            (string)JsonNode.Parse(report.Form[null]!)!["ExceptionLog"]!));
        string[] files = ["crashes", "push", "attribution", "social"];
        var logged = string.Concat(
            [.. log.Lines, .. files.Select(name => world.Data.ReadText($"services/{name}.jsonl"))]);
        Assert.Contains(nameof(InvalidOperationException), world.Data.ReadText("services/crashes.jsonl"));
        Assert.DoesNotContain(Key, logged);
        Assert.DoesNotContain(FacebookManager.Instance.AccessToken!, logged);
    }

    /// <summary>The titles of the banners that come up, in turn.</summary>
    private static List<string> BannerTitlesOver(TestGame game, float seconds)
    {
        var (seen, titles) = (new List<Banner>(), new List<string>());
        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.5f)
        {
            game.Run(0.5f);
            foreach (var banner in game.All<Banner>().Except(seen).ToList())
            {
                seen.Add(banner);
                titles.Add(banner.Node.Children[1].Get<Label>()!.Text);
            }
        }

        return titles;
    }

    /// <summary>The reminders in the stored schedule, which a later run takes up, soonest first.</summary>
    private static IEnumerable<(int, int)> MinutesUntilReminders(TestGame game) =>
        from id in Enum.GetValues<LocalNotificationId>()
        let time = game.World.Preferences.GetTimestamp($"Notification{id:D}Time")
        where time is not null
        orderby time
        select ((int)id, (int)Math.Round((time.Value - game.World.Time.LocalNow).TotalMinutes));
}
