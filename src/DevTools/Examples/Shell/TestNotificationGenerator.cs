/*
 * Registers itself with the notification API on injection and unregisters on destruction. In
 * between, GenerateNotifications builds two numbered reminders afresh from the device clock at
 * each call.
 */
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Services.Notifications;

namespace Tarvolin.DevTools.Examples.Shell;

/// <summary>Two test reminders, 5 s and 10 s after now, added every time the reminders are sent.</summary>
public sealed class TestNotificationGenerator : Component, ILocalPushNotificationGenerator
{
    private IDeviceClock? _clock;
    private LocalPushNotificationApi? _api;

    [Inject]
    public void Load(IDeviceClock clock, LocalPushNotificationApi? api = null)
    {
        _clock = clock;
        _api = api;
        _api?.SubscribeNotificationGenerator(this);
    }

    protected override void OnDestroy() => _api?.UnsubscribeNotificationGenerator(this);

    public IReadOnlyList<PendingNotification>? GenerateNotifications()
    {
        // Local time, made by adding the device's offset to UTC. Without a clock the delays count
        // from the Unix epoch, so the reminders fall 5 and 10 seconds after it.
        var now = _clock is null ? DateTime.UnixEpoch : _clock.UtcNow + _clock.LocalOffset;
        var notifications = new PendingNotification[2];
        for (var i = 0; i < 2; i++)
            notifications[i] = PendingNotification.FromSeconds("TITLE_" + i, "SUBTITLE_" + i, "DESCRIPTION_" + i, "TEST_" + i, now, (i + 1) * 5);
        return notifications;
    }
}
