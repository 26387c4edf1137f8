using Kessa.Core.Player;
using Kessa.Core.Text;
using Kessa.Engine;

namespace Kessa.App.Services.Notifications;

/// <summary>Which reminders the game sets, and for when. Without a scheduler, none.</summary>
public static class LocalNotifications
{
    private static readonly (LocalNotificationId Id, int Hours)[] Retention =
    [
        (LocalNotificationId.RetentionD1, 24),
        (LocalNotificationId.RetentionD3, 72),
        (LocalNotificationId.RetentionD7, 168),
    ];

    private static DateTime Now => World.Current.Time.LocalNow;

    /// <summary>For when the rent has just been claimed.</summary>
    public static void SetRentalFeeLocalNotification() =>
        Set(LocalNotificationId.RentalFee, "LOCAL_PUSH_ASSET_REWARD", Now + Rental.ClaimInterval);

    internal static void SetHeartFullLocalNotification(DateTime? fullAt)
    {
        if (fullAt is { } time)
        {
            Set(LocalNotificationId.HeartFull, "LOCAL_PUSH_HEART_FULL", time);
        }
        else
        {
            Cancel(LocalNotificationId.HeartFull);
        }
    }

    internal static void SetRetentionLocalNotification()
    {
        foreach (var (id, hours) in Retention)
        {
            Set(id, $"LOCAL_PUSH_RETENTION_{hours}", Now.AddHours(hours));
        }
    }

    internal static void CancelRetentionLocalNotification()
    {
        foreach (var (id, _) in Retention)
        {
            Cancel(id);
        }
    }

    internal static void DismissAll() => Tell(scheduler => scheduler.DismissAll());

    private static void Cancel(LocalNotificationId id) => Tell(scheduler => scheduler.Cancel(id));

    private static void Set(LocalNotificationId id, string textKey, DateTime time) =>
        Tell(scheduler => scheduler.Schedule(new(id, Texts.Get($"{textKey}_TITLE"), Texts.Get($"{textKey}_DESC"), time)));

    private static void Tell(Action<INotificationScheduler> call)
    {
        if (World.Current.Find<INotificationScheduler>() is { } scheduler)
        {
            World.Current.Faults.Guard(scheduler, call);
        }
    }
}
