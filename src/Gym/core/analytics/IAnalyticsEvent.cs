namespace Tarvolin.Core.Analytics;

/// <summary>One analytics event; <see cref="Name"/> is its fixed event name.</summary>
public interface IAnalyticsEvent
{
    /// <summary>The event's name, a fixed text of the game ("ASSERTION_FAILED", "AWAKE", ...).</summary>
    string Name { get; }
}
