using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// An event known only by its name, sent straight to the app-events and attribution services
/// (the video milestones "ad_watched_5", ...).
/// </summary>
public sealed class MilestoneNamedEvent(string name) : IAnalyticsEvent
{
    public string Name { get; } = name;
}
