using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An app event with a description (ACHIEVEMENT_UNLOCKED).</summary>
public sealed class AchievementUnlockedEvent(string description) : IAnalyticsEvent
{
    public string Name => "ACHIEVEMENT_UNLOCKED";
    public string description { get; } = description;
}
