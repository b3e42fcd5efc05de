namespace Tarvolin.Services.Notifications;

/// <summary>Feature code that adds reminders when the game is left.</summary>
public interface ILocalPushNotificationGenerator
{
    IReadOnlyList<PendingNotification>? GenerateNotifications();
}
