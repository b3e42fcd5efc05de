using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An app event without data (COMPLETE_REGISTRATION).</summary>
public sealed class CompleteRegistrationEvent : IAnalyticsEvent
{
    public string Name => "COMPLETE_REGISTRATION";
}
