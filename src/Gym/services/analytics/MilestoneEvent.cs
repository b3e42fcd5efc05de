using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// A milestone reached: the name is the given name, "_" and the value ("DAY", 7 gives "DAY_7"); the
/// id is each category followed by "/", then the name ("Retention/DAY_7").
/// </summary>
public sealed class MilestoneEvent : IAnalyticsEvent
{
    public string id { get; }
    public string name { get; }
    public string[] categories { get; }
    public float value { get; }

    public string Name => name;

    public MilestoneEvent(string name, string[]? categories, float value)
    {
        this.categories = categories ?? Array.Empty<string>();
        this.value = value;
        this.name = name + "_" + value.ToString(System.Globalization.CultureInfo.CurrentCulture);
        id = string.Concat(this.categories.Select(category => category + "/")) + this.name;
    }
}
