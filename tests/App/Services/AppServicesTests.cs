/*
 * Checks the game's outside services: server status, country lookup, reminders, crash reports,
 * push, attribution and social login. Most tests compose a whole game, set its configuration or
 * faults before the first frame, then run it or move its clock, and judge by what was left behind.
 * That is the requests the test server received, the values in stored preferences, the lines in
 * the services' .jsonl files, or the banners on screen. The private helpers at the end turn those
 * traces into plain lists that can be compared. No fields are shared, so each test sets up all
 * that it needs.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Kessa.App.Services;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Network;
using Kessa.App.Services.Notifications;
using Kessa.App.Services.Platform;
using Kessa.App.Services.Promotion;
using Kessa.App.Services.Social;
using Kessa.Core.Dates;
using Kessa.Core.Diagnostics;
using Kessa.Core.Net;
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

    /// <summary>
    /// An unreachable server counts as offline, one that is slow or answers with an error as an
    /// error, and one whose answer cannot be used as a mismatch.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.Down, NetStatus.Offline)]
    [InlineData(ServerFault.Slow, NetStatus.Error)]
    [InlineData(ServerFault.Error, NetStatus.Error)]
    [InlineData(ServerFault.Rubbish, NetStatus.Mismatch)]
    [InlineData(ServerFault.Truncating, NetStatus.Mismatch)]
    public void With_every_host_failing_the_game_goes_on_and_the_status_follows(ServerFault fault, NetStatus status)
    {
        using var game = new TestGame();
        // The configuration and the fault are set before the first run, so even the earliest
        // requests of the game meet the failing server.
        game.World.Set(GameConfigValue.Instance with { GameServerUrl = Host });
        game.Server.Fault = fault;
        game.Run();
        AppServices.CheckCountryCode();
        AppServices.UpdateStoreVersionCheck();
        ZephCrossPromotion.Instance.LoadData("BR");
        game.Run(11);

        Assert.Equal(status, IrvManager.Instance.CurrentNetStatus);
        // Only being offline rules out rewarded ads; the other failures leave them available.
        Assert.Equal(status != NetStatus.Offline, AdNetworkManager.Instance.CanViewRewardedAd(true));
        // A promotion that failed to load still counts as completed, so whatever waits for it can
        // go on, but it is not enabled.
        Assert.Equal((true, false), (ZephCrossPromotion.Instance.IsCompleted, ZephCrossPromotion.Instance.IsEnable));
        Assert.Empty(game.World.Preferences.GetString("CountryCode"));

        game.Server.Fault = ServerFault.None;
        // Once the server has been reached, checks come half a minute apart, so 31 seconds are
        // enough for one to succeed whichever status came before.
        game.Run(31);
        Assert.Equal(NetStatus.Verified, IrvManager.Instance.CurrentNetStatus);
    }

    [Fact]
    public void Retention_reminders_follow_the_focus_and_the_others_stay()
    {
        using var game = new TestGame();
        game.Run();
        // Losing a heart sets reminder 100 for 30 minutes ahead, and the rental fee sets 106 for
        // 120. Ten minutes later they have 20 and 110 left.
        game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        LocalNotifications.SetRentalFeeLocalNotification();
        game.Send(InputEvent.Focus(false));
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        // Losing focus a second time sets the retention reminders anew: after ten minutes they are
        // again a full 1, 3 and 7 days away (1440, 4320 and 10080 minutes), while 100 and 106 keep
        // their time.
        game.Send(InputEvent.Focus(false));
        Assert.Equal([(100, 20), (106, 110), (101, 1440), (102, 4320), (103, 10080)], MinutesUntilReminders(game));
        Assert.Equal(
            [
                "Your hearts are full! | All rested and ready for the next level.",
                "Time for a puzzle? | A room is waiting for your next touch.",
                "The paint is dry! | Kessa and Theo are ready to carry on.",
                "We miss you! | It's been a week, and the dust is settling again.",
                "The rent is in! | Your homes have earned gold. Come and collect it.",
            ],
            ReminderTexts(game));

        game.Send(InputEvent.Focus(true));

        Assert.Equal([(100, 20), (106, 110)], MinutesUntilReminders(game));

        // Eight days is past the longest retention reminder, so all three would have shown by now
        // had the return to focus not cancelled them.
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

        // The hour passes between the restart and the first frame, so the heart reminder, due
        // after 30 minutes, falls due while the game is not running and brings no banner. The
        // rent, due after two hours, comes up in the running game.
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
        // The world must survive faults, because the test throws from a posted action and then
        // keeps running the same world to see the report go out.
        using var world = new World(new WorldOptions { Log = log, SurvivesFaults = true });
        KessaApp.Compose(world, server);
        const string Key = "hush";
        // One key stands in every secret setting, so a single search of the logs covers them all.
        // The settings go in after Compose and before the first frame.
        world.Set(GameConfigValue.Instance with
        {
            ExceptionReportUrl = address,
            ExceptionReportKey = Key,
            ExceptionReportAppId = "parse-app",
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
        // With an empty address there are no reports, and the Assert.All checks below pass on the
        // empty list; this count is what proves that nothing was posted.
        Assert.Equal(posts, reports.Count);
        // The è arrives as a question mark, so characters outside ASCII are replaced in the posted
        // text.
        Assert.All(reports, report => Assert.StartsWith(
            "Exception InvalidOperationException: Cr?me\n",
            (string)JsonNode.Parse(report.Form[null]!)!["ExceptionLog"]!));
        Assert.All(reports, report => Assert.Equal(
            [
                "AppName Kessa", $"AppVersion {GlobalSetting.ConfigData.AppVersion}", "CCID ",
                $"Device Desktop {RuntimeInformation.OSArchitecture}:{Environment.MachineName}",
                $"DeviceUniqueKey {PlayerDataManager.GetDeviceId()}", "OS " + RuntimeInformation.OSDescription,
                "UID ", "UserName ",
            ],
            from pair in JsonNode.Parse(report.Form[null]!)!.AsObject()
            where pair.Key != "ExceptionLog"
            select $"{pair.Key} {pair.Value}"));
        // Superset takes the expected headers first: these must be present, and others may be sent
        // along with them.
        Assert.All(
            server.Headers.FindAll(request => request.Path == "1/classes/CrashReport"),
            request => Assert.Superset(
                new HashSet<string>
                {
                    "X-Parse-Application-Id: parse-app", $"X-Parse-REST-API-Key: {Key}",
                    "Content-Type: application/json",
                },
                request.Headers.ToHashSet()));
        string[] files = ["crashes", "push", "attribution", "social"];
        var logged = string.Concat(
            [.. log.Lines, .. files.Select(name => world.Data.ReadText($"services/{name}.jsonl"))]);
        // The exception is written to the local file whether or not it is posted, so this holds
        // for both cases.
        Assert.Contains(nameof(InvalidOperationException), world.Data.ReadText("services/crashes.jsonl"));
        Assert.DoesNotContain(Key, logged);
        Assert.DoesNotContain(FacebookManager.Instance.AccessToken!, logged);
    }

    [Fact]
    public void At_the_start_the_outside_services_hear_of_the_player_and_the_retention_reminders_are_set()
    {
        using var game = new TestGame();
        // The level is set before the first frame because the push service is told of it at the
        // start.
        game.Player.Levels.CurrentLevelNo = 7;
        game.Run(0.5f);
        Assert.Equal([(101, 1440), (102, 4320), (103, 10080)], MinutesUntilReminders(game));

        game.Player.Payments.SavePayInfo(5);
        // Logged lines travel with the next recorded exception, so this one must come first to be
        // found in the crash entry below.
        CrashReport.Instance.Log("Opened the shop");
        CrashReport.Instance.RecordException(new InvalidOperationException("Carried on"));
        // A return from being minimised activates the social service again, which explains the
        // second "activate" expected below.
        game.Send(InputEvent.Minimise(true));
        game.Send(InputEvent.Minimise(false));
        FacebookManager.Instance.CallFbLogin();
        game.Run(0.5f);
        FacebookManager.Instance.CallFbLogout();

        Assert.Equal(["initialize", "Level=7", "PayCount=1", "PayTotalDollar=5"], Told(game, "push"));
        Assert.Equal([$"start={PlayerDataManager.GetDeviceId()}"], Told(game, "attribution"));
        Assert.Equal(["activate", "activate", "login", "logout"], Told(game, "social"));
        var crashes = game.World.Data.ReadText("services/crashes.jsonl")!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var crash = JsonNode.Parse(crashes[^1])!;
        Assert.Contains("Carried on", (string)crash["exception"]!);
        Assert.Equal(
            (PlayerDataManager.GetDeviceId(), PlayerDataManager.GetDeviceId(), "Opened the shop"),
            ((string)crash["user"]!, (string)crash["keys"]!["DeviceID"]!, (string?)crash["log"]!.AsArray().LastOrDefault()));
    }

    [Fact]
    public void A_reminder_that_came_due_while_the_game_was_away_is_taken_down_on_its_return()
    {
        using var game = new TestGame();
        game.Run();
        game.Player.Hearts.DecreaseHeart(PlayerAction.Game_Over, gid: 1);
        game.Send(InputEvent.Focus(false));
        // Thirty minutes is just when the heart reminder falls due. The return takes it down with
        // the retention reminders, so no banner shows and the stored schedule ends up empty.
        game.Clock.Advance(TimeSpan.FromMinutes(30));

        game.Send(InputEvent.Focus(true));

        Assert.Empty(BannerTitlesOver(game, seconds: 3));
        Assert.Empty(MinutesUntilReminders(game));
    }

    [Fact]
    public void The_server_is_checked_every_five_seconds_while_it_cannot_be_reached_and_every_half_minute_once_it_can()
    {
        using var game = new TestGame();
        game.World.Set(GameConfigValue.Instance with { GameServerUrl = Host });
        game.Server.Fault = ServerFault.Down;
        // Checks at 0, 5, 10, 15 and 20 seconds make five. Stopping at 22.5 keeps the count clear
        // of the moment of the next one.
        game.Run(22.5f);
        var whileDown = Pings();

        game.Server.Fault = ServerFault.None;
        // The check at 25 seconds succeeds and the interval becomes 30. The 50 seconds counted
        // next run from 27.5 to 77.5, so only the check at 55 falls within them.
        game.Run(5);
        Assert.Equal(NetStatus.Verified, IrvManager.Instance.CurrentNetStatus);
        game.Server.Requests.Clear();
        game.Run(50);

        Assert.Equal((5, 1), (whileDown, Pings()));

        int Pings() => game.Server.Requests.Count(request => request.Path == ServiceEndpoints.Ping);
    }

    /// <summary>
    /// Both addresses lead to the same test server, so the v2/ in the path is what tells the
    /// country service from the game server used when its address is empty.
    /// </summary>
    [Theory]
    [InlineData("", "json/?fields=49155&key=K3y")]
    [InlineData(Host + "v2/", "v2/json/?fields=49155&key=K3y")]
    public void The_country_is_asked_of_its_own_service_or_else_of_the_game_server(string host, string asked)
    {
        using var game = new TestGame();
        game.World.Set(GameConfigValue.Instance with { CountryServiceUrl = host, CountryServiceKey = "K3y" });
        game.Run();

        AppServices.CheckCountryCode();
        game.Run(0.5f);

        Assert.Contains(asked, game.Server.Requests.Select(request => request.Path));
    }

    /// <summary>The marker of the first day goes once a start or a return falls on a later calendar day.</summary>
    [Theory]
    [InlineData(false, 11, false)]
    [InlineData(false, 13, true)]
    [InlineData(true, 11, false)]
    [InlineData(true, 13, true)]
    public void The_first_day_marker_is_cleared_by_a_start_or_a_return_on_a_later_day(
        bool returns, int hours, bool isCleared)
    {
        using var game = new TestGame();
        game.Run(0.5f);
        // The game's day begins at noon, so 11 hours lead to 23:00 on the same day and 13 hours to
        // 01:00 on the next. The change of date decides, not a full 24 hours.
        var marker = game.World.Preferences.GetLong("D1CheckDay");
        Assert.NotEqual(0, marker);

        if (returns)
        {
            game.Send(InputEvent.Minimise(true));
            game.Clock.Advance(TimeSpan.FromHours(hours));
            game.Send(InputEvent.Minimise(false));
        }
        else
        {
            game.Restart().Clock.Advance(TimeSpan.FromHours(hours));
            game.Run(0.5f);
        }

        Assert.Equal(isCleared ? 0 : marker, game.World.Preferences.GetLong("D1CheckDay"));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("missing", 0)]
    public void A_crash_reporter_is_told_of_exceptions_only_when_it_can_work(string? status, int records)
    {
        using var game = new TestGame();
        var reporter = new CheckedReporter(status);
        // The reporter is put in place before the first frame, so the game checks its dependencies
        // at the start. A null status means that nothing is missing.
        game.World.Set<ICrashReporter>(reporter);
        game.Run(0.5f);

        CrashReport.Instance.RecordException(new InvalidOperationException("Carried on"));
        game.Run(0.5f);

        Assert.Equal(records, reporter.Records);
    }

    /// <summary>What a stand-in service was told, a line for each call, its values joined by "=".</summary>
    private static List<string> Told(TestGame game, string service) =>
    [
        .. from line in (game.World.Data.ReadText($"services/{service}.jsonl") ?? "")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
           select string.Join(
               '=', JsonNode.Parse(line)!.AsObject().Where(pair => pair.Key != "time").Select(pair => $"{pair.Value}")),
    ];

    /// <summary>The titles of the banners that come up, in turn.</summary>
    private static List<string> BannerTitlesOver(TestGame game, float seconds)
    {
        var (seen, titles) = (new List<Banner>(), new List<string>());
        // Looking every half second, it remembers the banners already seen, so one that stays up
        // over several steps is listed once. A banner that came and went within a single step
        // would be missed.
        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.5f)
        {
            game.Run(0.5f);
            foreach (var banner in game.All<Banner>().Except(seen).ToList())
            {
                seen.Add(banner);
                // The title is read from the label on the banner's second child, so a change to
                // the order of the children breaks this helper.
                titles.Add(banner.Node.Children[1].Get<Label>()!.Text);
            }
        }

        return titles;
    }

    /// <summary>The title and the message of each reminder in the stored schedule, by its id.</summary>
    private static IEnumerable<string> ReminderTexts(TestGame game) =>
        from id in Enum.GetValues<LocalNotificationId>()
        let json = game.World.Preferences.GetString($"Notification{id:D}")
        where json.Length > 0
        let texts = JsonNode.Parse(json)!
        select $"{texts["title"]} | {texts["body"]}";

    /// <summary>The reminders in the stored schedule, which a later run takes up, soonest first.</summary>
    private static IEnumerable<(int, int)> MinutesUntilReminders(TestGame game) =>
        from id in Enum.GetValues<LocalNotificationId>()
        let time = game.World.Preferences.GetTimestamp($"Notification{id:D}Time")
        where time is not null
        orderby time
        select ((int)id, (int)Math.Round((time.Value - game.World.Time.LocalNow).TotalMinutes));

    /// <summary>A crash reporter whose dependencies are as given, and which counts what it is told.</summary>
    private sealed class CheckedReporter(string? status) : ICrashReporter
    {
        /// <summary>
        /// Counts the calls to Record, so a test can tell a reporter that was left alone from one
        /// that was used.
        /// </summary>
        public int Records { get; private set; }

        public string? CheckDependencies() => status;

        public void Record(Exception exception, CrashReport context) => Records++;
    }
}
