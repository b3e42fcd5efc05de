using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An app event without data (OPENED_FROM_PUSH_NOTIFICATION).</summary>
public sealed class OpenedFromPushNotificationEvent : IAnalyticsEvent
{
    public string Name => "OPENED_FROM_PUSH_NOTIFICATION";
}
