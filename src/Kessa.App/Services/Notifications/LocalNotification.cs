namespace Kessa.App.Services.Notifications;

/// <summary>A reminder in the player's language, and the local time that it is due.</summary>
public sealed record LocalNotification(LocalNotificationId Id, string Title, string Body, DateTime DeliveryTime);
