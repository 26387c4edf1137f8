namespace Kessa.App.Services.Notifications;

/// <summary>Keeps reminders until they are due, also between runs, and shows them then.</summary>
public interface INotificationScheduler
{
    /// <summary>Replaces any pending notification of the same id.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(LocalNotificationId id);

    /// <summary>Takes away whatever has come due.</summary>
    void DismissAll();
}
