using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An app event with a description (SOCIAL_SHARE).</summary>
public sealed class SocialShareEvent(string description) : IAnalyticsEvent
{
    public string Name => "SOCIAL_SHARE";
    public string description { get; } = description;
}
