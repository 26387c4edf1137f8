/*
 * Turns game events into reminders with fixed ids, texts and due times. Set looks up the texts and
 * passes them to SetLocalNotification; that, Cancel and DismissAll all reach the scheduler through
 * Tell. No state is kept here: setting a reminder again relies on the scheduler to replace the one
 * with the same id.
 */
using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.App.Services.Notifications;

/// <summary>Which reminders the game sets, and for when. Without a scheduler, none.</summary>
public static class LocalNotifications
{
    /// <summary>
    /// Hours count from the moment of the call, not from midnight. Set on a Monday at 10:00, the
    /// three fall due on Tuesday, Thursday and the next Monday at 10:00.
    /// </summary>
    private static readonly Reminder[] Retention =
    [
        new(LocalNotificationId.RetentionD1, 24, "LOCAL_PUSH_RETENTION_24_TITLE", "LOCAL_PUSH_RETENTION_24_DESC"),
        new(LocalNotificationId.RetentionD3, 72, "LOCAL_PUSH_RETENTION_72_TITLE", "LOCAL_PUSH_RETENTION_72_DESC"),
        new(LocalNotificationId.RetentionD7, 168, "LOCAL_PUSH_RETENTION_168_TITLE", "LOCAL_PUSH_RETENTION_168_DESC"),
    ];

    private static DateTime Now => World.Current.Time.LocalNow;

    /// <summary>For when the rent has just been claimed.</summary>
    public static void SetRentalFeeLocalNotification() =>
        Set(
            LocalNotificationId.RentalFee,
            "LOCAL_PUSH_ASSET_REWARD_TITLE",
            "LOCAL_PUSH_ASSET_REWARD_DESC",
            Now + Rental.ClaimInterval);

    public static void CancelRentalFeeLocalNotification() => Cancel(LocalNotificationId.RentalFee);

    /// <summary>
    /// Null means that there is no time to wait for, so a reminder set earlier is withdrawn rather
    /// than left to go off.
    /// </summary>
    internal static void SetHeartFullLocalNotification(DateTime? fullAt)
    {
        if (fullAt is { } time)
        {
            Set(LocalNotificationId.HeartFull, "LOCAL_PUSH_HEART_FULL_TITLE", "LOCAL_PUSH_HEART_FULL_DESC", time);
        }
        else
        {
            Cancel(LocalNotificationId.HeartFull);
        }
    }

    /// <summary>
    /// Calling this again moves all three due times forward, since each keeps its id and is counted
    /// from the new call.
    /// </summary>
    internal static void SetRetentionLocalNotification()
    {
        foreach (var reminder in Retention)
        {
            Set(reminder.Id, reminder.Title, reminder.Message, Now.AddHours(reminder.Hours));
        }
    }

    /// <summary>
    /// Goes through the same table as the setting does, so a reminder added there is also cancelled
    /// here.
    /// </summary>
    internal static void CancelRetentionLocalNotification()
    {
        foreach (var reminder in Retention)
        {
            Cancel(reminder.Id);
        }
    }

    /// <summary>
    /// Clears only what has come due; reminders still pending stay, and need Cancel.
    /// </summary>
    internal static void DismissAll() => Tell(scheduler => scheduler.DismissAll());

    /// <summary>Takes the texts in the player's language as they are at the moment of scheduling.</summary>
    private static void Set(LocalNotificationId id, [TextKey] string title, [TextKey] string message, DateTime time) =>
        SetLocalNotification(id, Texts.Get(title), Texts.Get(message), time);

    private static void Cancel(LocalNotificationId id) => Tell(scheduler => scheduler.Cancel(id));

    /// <summary>Schedules one reminder with its texts as they stand, in place of any pending one of the same id.</summary>
    public static void SetLocalNotification(LocalNotificationId id, string title, string body, DateTime deliveryTime) =>
        Tell(scheduler => scheduler.Schedule(new(id, title, body, deliveryTime)));

    /// <summary>
    /// The scheduler is looked up at each call, so one that is registered later is used from then
    /// on. The call is handed to Faults.Guard instead of being made directly.
    /// </summary>
    private static void Tell(Action<INotificationScheduler> call)
    {
        if (World.Current.Find<INotificationScheduler>() is { } scheduler)
        {
            World.Current.Faults.Guard(scheduler, call);
        }
    }

    private sealed record Reminder(LocalNotificationId Id, int Hours, [TextKey] string Title, [TextKey] string Message);
}
