namespace Tarvolin.Services.Analytics;

/// <summary>
/// The analytics facade used everywhere. The real services come later; until then a stand-in
/// records the events (see <see cref="JsonLinesAnalyticsProvider"/>).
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
}
