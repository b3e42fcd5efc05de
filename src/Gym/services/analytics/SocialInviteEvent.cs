using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An app event with a description (SOCIAL_INVITE).</summary>
public sealed class SocialInviteEvent(string description) : IAnalyticsEvent
{
    public string Name => "SOCIAL_INVITE";
    public string description { get; } = description;
}
