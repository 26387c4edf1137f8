using System.Text.Json.Nodes;
using Kessa.App.Services.Banners;
using Kessa.App.Services.Network;
using Kessa.App.Services.Notifications;
using Kessa.Core.Dates;
using Kessa.Engine.Scenes;

namespace Kessa.App.Services.StandIns;

/// <summary>
/// Keeps the reminders in the preference store, and shows each as a banner if the game is running when it is due.
/// </summary>
public sealed class StoredNotifications : Component, INotificationScheduler, IUpdate
{
    /// <summary>Soonest first.</summary>
    private readonly List<LocalNotification> pending = [];
    private Banner? shown;

    private LocalNotification? Due =>
        pending is [var first, ..] && first.DeliveryTime <= World.Time.LocalNow ? first : null;

    public void Schedule(LocalNotification notification)
    {
        var (id, title, body, time) = notification;
        Cancel(id);
        Insert(notification);
        World.Preferences.SetString(TextKey(id), new JsonObject { ["title"] = title, ["body"] = body }.ToJsonString());
        World.Preferences.SetTimestamp(TimeKey(id), time);
    }

    public void Cancel(LocalNotificationId id)
    {
        pending.RemoveAll(notification => notification.Id == id);
        World.Preferences.DeleteKey(TextKey(id));
        World.Preferences.DeleteKey(TimeKey(id));
    }

    public void DismissAll()
    {
        while (Due is { } due)
        {
            Cancel(due.Id);
        }
    }

    void IUpdate.Update()
    {
        if (shown is not { IsRunning: true } && Due is { } due)
        {
            Cancel(due.Id);
            shown = BannerManager.Instance.Open(IconOf(due.Id), due.Title, due.Body);
        }
    }

    protected override void Awake()
    {
        foreach (var id in Enum.GetValues<LocalNotificationId>())
        {
            if (World.Preferences.GetTimestamp(TimeKey(id)) is { } time
                && ServiceJson.ReadObject(World.Preferences.GetString(TextKey(id))) is { } texts)
            {
                Insert(new LocalNotification(id, texts["title"].AsText(), texts["body"].AsText(), time));
            }
        }
    }

    private static string TextKey(LocalNotificationId id) => $"Notification{id:D}";

    private static string TimeKey(LocalNotificationId id) => $"Notification{id:D}Time";

    private static string IconOf(LocalNotificationId id) => id switch
    {
        LocalNotificationId.HeartFull => "ui/icons/heart",
        LocalNotificationId.RentalFee => "ui/icons/money-bag",
        _ => "ui/icons/bell",
    };

    private void Insert(LocalNotification notification) =>
        pending.Insert(pending.Count(earlier => earlier.DeliveryTime <= notification.DeliveryTime), notification);
}
