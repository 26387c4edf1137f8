/*
 * Announces a new analytics session when the player has been away at least as long as the gap in
 * the server's options, which is set in minutes. A start from the title works out the time away
 * from the stored history, while a resume is handed the length of its pause. Both renew the stored
 * session start, and the title path does so last, because its calculation may still need the old
 * one.
 */
using Kessa.Core.Dates;
using Kessa.Core.Player;
using Kessa.Core.Tables;
using Kessa.Engine;

namespace Kessa.App.Services.Analytics;

/// <summary>Decides whether a start or a return begins a new analytics session, and announces it.</summary>
public static class AnalyticsSessions
{
    private const string LastLoginKey = "LastLoginTime";

    private static AppEventManager Events => AppEventManager.Instance;

    private static PlayHistory History => PlayerDataManager.Instance.History;

    private static TimeSpan SessionGap => TimeSpan.FromMinutes(ServerDataTable.Instance.Options.SessionTimeMinute);

    /// <summary>For the title's start button.</summary>
    public static void StartFromTitle()
    {
        var (store, now) = (World.Current.Preferences, World.Current.Time.LocalNow);
        // With no login stored the comparison is false, so a very first start sends no daily
        // status. After that the calendar day counts, not the hours: 23:50 to 00:10 is enough.
        if (store.GetTimestamp(LastLoginKey)?.Date < now.Date)
        {
            Events.SendAppEventDailyPlayerStatus();
        }

        store.SetTimestamp(LastLoginKey, now);
        if (History.IsFirstAppInstall)
        {
            Events.SendAppEventPlayerSessionStart(AppEventCommonParameters.NoData, SessionStartedAs.First_Launch);
        }
        else if (HoursAway(now) is { } hours)
        {
            // Whole hours only, so with a gap of 30 minutes an absence of 45 sends 0. That still
            // begins a session, as only null means that none is due.
            Events.SendAppEventPlayerSessionStart(hours, SessionStartedAs.Relaunched);
        }

        Events.SendAppEventPlayerAdSource();
        History.SetSessionStartDateTime();
    }

    internal static void Resume(TimeSpan pause)
    {
        History.SetSessionStartDateTime();
        if (pause >= SessionGap)
        {
            // From here on IS_FIRST_SESSION is reported as NO.
            History.IsFirstSession = false;
            Events.SendAppEventPlayerSessionStart((int)pause.TotalHours, SessionStartedAs.Resumed);
            Events.SendAppEventPlayerAdSource();
            History.SetSessionEndDateTime();
        }
    }

    /// <summary>Null when the last session is recent enough to go on.</summary>
    private static int? HoursAway(DateTime now) =>
        (now - (History.SessionEndDateTime ?? History.SessionStartDateTime)) switch
        {
            null => AppEventCommonParameters.UnknownHours,
            { TotalMinutes: <= -1 } when History.SessionEndDateTime is not null => AppEventCommonParameters.InTheFuture,
            { } away => away >= SessionGap ? (int)away.TotalHours : null,
        };
}
