namespace Kessa.App.Services.Notifications;

/// <summary>The reminders. Scheduling one replaces the pending one of the same id.</summary>
public enum LocalNotificationId
{
    HeartFull = 100,
    RetentionD1 = 101,
    RetentionD3 = 102,
    RetentionD7 = 103,
    RentalFee = 106,
}
