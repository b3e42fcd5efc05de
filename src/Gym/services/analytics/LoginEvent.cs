using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>An app event without data (LOGIN).</summary>
public sealed class LoginEvent : IAnalyticsEvent
{
    public string Name => "LOGIN";
}
