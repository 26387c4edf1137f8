/*
 * Connects the game to its outside services and passes on changes of focus, pause and shutdown.
 * StartServices attaches the handlers for player, level and input events, then leaves the slower
 * starts to the StartInTurn routine, which spreads them over time. The history field doubles as
 * the mark that this has happened. From then on the input handlers manage local notifications and
 * the analytics session, and OnDestroy stamps the session's end.
 */
using Kessa.App.Popups.LevelStart;
using Kessa.App.Scenes;
using Kessa.App.Services.Ads;
using Kessa.App.Services.Analytics;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Network;
using Kessa.App.Services.Notifications;
using Kessa.App.Services.Platform;
using Kessa.App.Services.Reporting;
using Kessa.App.Services.Social;
using Kessa.Core.Diagnostics;
using Kessa.Core.Net;
using Kessa.Core.Net.Requests;
using Kessa.Core.Player;
using Kessa.Core.Settings;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Play.Session;
using Microsoft.Extensions.Logging;

namespace Kessa.App.Services;

/// <summary>
/// Starts the outside services, and tells them when the game loses the focus, pauses, comes back and ends. Calls into
/// them are guarded: one that throws must not cut short the purchase or the save that it was being told about.
/// </summary>
public sealed class AppServices : MonoSingleton<AppServices>
{
    private const float CrashReporterDelaySeconds = 0.2f;

    /// <summary>
    /// Null until StartServices fills it. OnDestroy uses it too, so a run that never started its
    /// services stamps no session end.
    /// </summary>
    private PlayHistory? history;
    /// <summary>
    /// When the current pause began, in UTC, or null while the game is running.
    /// </summary>
    private DateTime? pausedAt;

    private bool IsStarted => history is not null;

    /// <summary>For the first lobby of a run.</summary>
    public static void CheckCountryCode() => CountryCheck.Run();

    /// <summary>For the first lobby of a run, when the server says that there may be a newer version.</summary>
    public static void UpdateStoreVersionCheck() => MarketVersionChecker.Check();

    /// <summary>Until this has run, events are dropped and no ad is offered. A second call does nothing.</summary>
    public void StartServices()
    {
        // Running the rest twice would attach each handler twice, and every event would be
        // reported double.
        if (IsStarted)
        {
            return;
        }

        World.Set<INetworkStatus>(IrvManager.Instance);
        World.Set<IAccessTokenSource>(FacebookManager.Instance);
        World.Faults.Guard(FacebookManager.Instance.ActivateApp);
        // The same reporter follows the levels and, through FollowPlayer, the player's progress
        // steps.
        var levels = new LevelReporter(AppEventManager.Instance);
        levels.Follow(LevelEntry.Instance, LevelEvents.Instance, SceneControlManager.Instance);
        FollowPlayer(World.Get<PlayerEvents>(), levels);
        history = PlayerDataManager.Instance.History;
        AppEventManager.Instance.CheckSingularD1();
        // Clears what is showing and schedules the retention reminder. OnFocusChanged cancels the
        // reminder when the player returns and sets it again when the focus is lost.
        LocalNotifications.DismissAll();
        LocalNotifications.SetRetentionLocalNotification();

        World.Input.FocusChanged += OnFocusChanged;
        World.Input.MinimisedChanged += OnPauseChanged;
        World.Faults.Reported += LogReporter.CaptureLog;
        StartRoutine(StartInTurn(GameConfigValue.Instance));
    }

    protected override void OnDestroy()
    {
        history?.SetSessionEndDateTime();
        base.OnDestroy();
    }

    private static void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            LocalNotifications.DismissAll();
            LocalNotifications.CancelRetentionLocalNotification();
        }
        else
        {
            LocalNotifications.SetRetentionLocalNotification();
        }
    }

    /// <summary>
    /// Follow covers what is earned and the hearts lost. The other signals, which go to the level
    /// reporter, the push service and the local notifications, are attached here.
    /// </summary>
    private void FollowPlayer(PlayerEvents player, LevelReporter levels)
    {
        AppEventManager.Instance.Follow(player);
        player.ProgressStepReached += levels.OnProgressStepReached;
        player.PushTagChanged += SendPushTag;
        player.HeartFullTimeChanged += LocalNotifications.SetHeartFullLocalNotification;
    }

    /// <summary>
    /// Require is called inside the guard, so a failure to find the service is caught along with
    /// one in SendTag.
    /// </summary>
    private void SendPushTag(string name, string value) =>
        World.Faults.Guard(() => World.Require<IPushService>().SendTag(name, value));

    private IEnumerator<Wait> StartInTurn(GameConfigValue settings)
    {
        // Each service has its own guard, so one that throws does not keep the next from starting.
        // The level tag comes after the push service's Initialize, since it is sent through that
        // service.
        var (faults, deviceId) = (World.Faults, PlayerDataManager.GetDeviceId());
        faults.Guard(() => World.Require<IPushService>().Initialize(settings.OneSignalAppId));
        SendPushTag("Level", $"{PlayerDataManager.Instance.Levels.CurrentLevelNo}");
        faults.Guard(() => World.Require<IAttribution>().Start(settings.AdjustAppToken, settings.AdjustAppSecret, deviceId));
        VAppEvent.Instance.Initialize(settings.VornixAppEventToken, deviceId);
        yield return Wait.Seconds(CrashReporterDelaySeconds);

        faults.Guard(World.Require<ICrashReporter>(), StartCrashReporter);
        yield return Wait.NextFrame;

        // Ads and the review flow come last, a frame after the crash reporter, so that their
        // failures can already reach it.
        faults.Guard(AdNetworkManager.Instance.AdNetworkInit);
        faults.Guard(World.Require<IInAppReview>().RequestReviewFlow);
    }

    private void StartCrashReporter(ICrashReporter reporter)
    {
        // Null means that all is well. Any status is logged, and the method returns before
        // attaching a handler, so no exception is passed to a reporter that cannot work.
        if (reporter.CheckDependencies() is { } status)
        {
            World.Log.LogError("Could not resolve all Firebase dependencies: {Status}", status);
            return;
        }

        var context = CrashReport.Instance;
        // Exceptions reach the reporter by two ways, the faults caught by the world and those
        // recorded through CrashReport. Both end in Record, which sends the same context along and
        // is guarded, so that a failing reporter does not disturb whoever raised the event.
        World.Faults.Reported += Record;
        context.ExceptionRecorded += Record;

        void Record(Exception exception) => World.Faults.Guard(() => reporter.Record(exception, context));
    }

    private void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
        {
            // A repeated pause signal keeps the first time: paused at 10:00 and again at 10:01,
            // then resumed at 10:05, the break is 5 minutes.
            pausedAt ??= World.Time.UtcNow;
        }
        else if (pausedAt is { } since)
        {
            // Cleared first, so that a second resume signal finds null and does nothing. The start
            // of the pause lives on in since, from which the length of the break is worked out.
            pausedAt = null;
            World.Faults.Guard(FacebookManager.Instance.ActivateApp);
            AnalyticsSessions.Resume(World.Time.UtcNow - since);
            NetRequestResume.Request();
            AppEventManager.Instance.CheckSingularD1();
        }
    }
}
