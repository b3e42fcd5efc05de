namespace Tarvolin.Core.Analytics;

/// <summary>An app event without data (COMPLETE_REGISTRATION), sent once the server has registered the user.</summary>
public sealed class CompleteRegistrationEvent : IAnalyticsEvent
{
    public string Name => "COMPLETE_REGISTRATION";
}
