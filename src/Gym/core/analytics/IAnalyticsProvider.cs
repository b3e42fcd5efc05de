namespace Tarvolin.Core.Analytics;

/// <summary>
/// The analytics facade used everywhere (<see cref="AnalyticsController"/>), and the interface of
/// each service behind it (the JSON-lines stand-ins, <see cref="JsonLinesAnalyticsProvider"/>).
/// </summary>
public interface IAnalyticsProvider
{
    /// <summary>Initialises the analytics services.</summary>
    void Initialize();

    /// <summary>Sets the user id of every service.</summary>
    void SetUserId(string userId);

    /// <summary>Sets the currency code that purchase events carry.</summary>
    void SetCurrencyCode(string currencyCode);

    /// <summary>Tells the services that the application came back to the foreground.</summary>
    void Resume();

    /// <summary>Sends one event; callers in the core do not read the result.</summary>
    bool SendEvent(IAnalyticsEvent analyticsEvent);

    /// <summary>Sends one event to the install-attribution service only.</summary>
    bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => SendEvent(analyticsEvent);
}
