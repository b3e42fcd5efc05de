/*
 * Collects analytics events in two separate lists, so a test can tell an ordinary send from one
 * meant for attribution. Errors filters the ordinary list by type. Both send methods add under the
 * same lock and report success.
 */
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Support;

/// <summary>Keeps every event sent, for assertions.</summary>
public sealed class RecordingAnalytics : IAnalyticsProvider
{
    private readonly List<IAnalyticsEvent> _events = new();

    public IReadOnlyList<IAnalyticsEvent> Events
    {
        // Returns a copy taken under the lock, so later sends do not disturb a test's enumeration.
        get { lock (_events) return _events.ToList(); }
    }

    /// <summary>The events sent to the install-attribution service alone.</summary>
    public List<IAnalyticsEvent> AttributionOnly { get; } = new();

    public IEnumerable<ErrorEvent> Errors => Events.OfType<ErrorEvent>();

    public void Initialize() { }
    public void SetUserId(string userId) { }
    public void SetCurrencyCode(string currencyCode) { }
    public void Resume() { }

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        lock (_events) _events.Add(analyticsEvent);
        return true;
    }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent)
    {
        lock (_events) AttributionOnly.Add(analyticsEvent);
        return true;
    }
}
