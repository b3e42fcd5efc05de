/*
 * Carries a named event with optional data; the constructor turns a null name, parameters or
 * categories into empty ones, so readers check only Value for null, and it keeps supplied
 * collections by reference, not as copies.
 */
namespace Tarvolin.Core.Analytics;

/// <summary>A design event: a name, an optional value, parameters and categories.</summary>
public sealed class DesignEvent : IAnalyticsEvent
{
    public string Name { get; }
    public float? Value { get; }
    public IReadOnlyDictionary<string, string> Parameters { get; }
    public IReadOnlyList<string> Categories { get; }

    public DesignEvent(string name, IReadOnlyDictionary<string, string>? parameters = null, IReadOnlyList<string>? categories = null, float? value = null)
    {
        Name = name ?? string.Empty;
        Parameters = parameters ?? new Dictionary<string, string>();
        Categories = categories ?? Array.Empty<string>();
        Value = value;
    }
}
