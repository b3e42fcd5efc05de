namespace Tarvolin.Services.Notifications;

/// <summary>The phone's notification scheduler as the reminders reach it; the answer is the scheduled id.</summary>
public interface INotificationScheduler
{
    int Schedule(PendingNotification notification, int badgeNumber);

    void CancelAll();
}
