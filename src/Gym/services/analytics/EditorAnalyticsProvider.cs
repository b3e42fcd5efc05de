/*
 * Turns events into readable log lines and sends nothing to a service. SendEvent passes the event
 * to Describe, logs the text it gets back and reports whether there was one. The class keeps no
 * state, so events need no earlier Initialize call, and the remaining interface methods are empty
 * or answer false.
 */
using System.Text;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>The development adapter: one log line per design, resource, error or purchase event; the facade never routes to it.</summary>
public sealed class EditorAnalyticsProvider : IAnalyticsProvider
{
    public void Initialize() { }

    public void SetUserId(string userId) { }

    public void SetCurrencyCode(string currencyCode) { }

    public void Resume() { }

    public bool SendEventToAppsflyer(IAnalyticsEvent analyticsEvent) => false;

    public bool SendEvent(IAnalyticsEvent analyticsEvent)
    {
        // Describe's null means there is nothing to log, and the caller is told false.
        if (Describe(analyticsEvent) is not { } line) return false;
        Debug.Log(line);
        return true;
    }

    /// <summary>The log line of an event, or null for a class it does not describe.</summary>
    public static string? Describe(IAnalyticsEvent? analyticsEvent)
    {
        switch (analyticsEvent)
        {
            case DesignEvent design:
                // Categories ["shop", "gems"] and the name "open" give "shop/gems/open" inside the
                // brackets; without categories the name stands alone, with no leading slash.
                var line = new StringBuilder(design.Categories.Count > 0
                    ? string.Format("#Analytics# [Design -> {0}/{1}]", string.Join("/", design.Categories), design.Name)
                    : string.Format("#Analytics# [Design -> {0}]", design.Name));
                foreach (var parameter in design.Parameters) line.Append('\n').Append(parameter.Key).Append(':').Append(parameter.Value);
                // Tests for presence, not for zero, so a value of 0 still gets its line.
                if (design.Value.HasValue) line.Append('\n').Append(design.Value.Value);
                return line.ToString();
            case ResourceEvent resource:
                // Any operation other than Addition is shown with a minus sign.
                return string.Format("#Analytics# [Resource -> {0}{1} {2} in {3} ({4})", resource.OperationType == ResourceEvent.EType.Addition ? "+" : "-",
                    resource.ResourceAmount, resource.ResourceType, resource.ItemId, resource.ItemType);
            case ErrorEvent error:
                return string.Format("#Analytics# [Error -> {0}: {1}", error.Name, error.Message);
            case BusinessEvent business:
                return string.Format("#Analytics# [Business -> Purchased {0} ({1}) for {2} ", business.ItemId, business.ItemType, business.PriceString);
            // A null event ends here too, since the type patterns above do not match null.
            default:
                return null;
        }
    }
}
