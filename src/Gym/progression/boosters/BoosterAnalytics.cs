using Tarvolin.Gym.Neighbours;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Boosters;

/// <summary>The boosters' design events: "Shown", "Dismissed" and "Video Watched" under "Boosters" and the kind's name.</summary>
public static class BoosterAnalytics
{
    public const string CATEGORY = "Boosters";
    public const string SHOWN = "Shown";
    public const string DISMISSED = "Dismissed";
    public const string VIDEO_WATCHED = "Video Watched";

    private static readonly IReadOnlyDictionary<string, string> NO_PARAMETERS = new Dictionary<string, string>().AsReadOnly();

    // The events are few and never change, so each is made once: an offer shown or withdrawn every few minutes then
    // leaves nothing to the collector (the kind's name was boxed and a category array made per event).
    private static readonly DesignEvent[][] EVENTS = MakeEvents();

    /// <summary>Sends the event with no parameters and no value; nothing without a provider.</summary>
    public static void Send(IAnalyticsProvider? analytics, string name, EBoosterType type)
    {
        if (analytics is null) return;
        analytics.SendEvent(Known(name, type) ?? new DesignEvent(name, NO_PARAMETERS, [CATEGORY, type.ToString()]));
    }

    private static DesignEvent? Known(string name, EBoosterType type)
    {
        var kind = (int)type;
        if (kind < 0 || kind >= EVENTS.Length) return null;
        var events = EVENTS[kind];
        for (var i = 0; i < events.Length; i++)
            if (events[i].Name == name) return events[i];
        return null;
    }

    private static DesignEvent[][] MakeEvents()
    {
        var types = Enum.GetValues<EBoosterType>();
        var size = 0;
        foreach (var type in types) size = Math.Max(size, (int)type + 1);
        var events = new DesignEvent[size][];
        for (var i = 0; i < size; i++) events[i] = Array.Empty<DesignEvent>();
        foreach (var type in types)
        {
            if ((int)type < 0) continue;
            var categories = Array.AsReadOnly(new[] { CATEGORY, type.ToString() });
            events[(int)type] =
            [
                new DesignEvent(SHOWN, NO_PARAMETERS, categories),
                new DesignEvent(DISMISSED, NO_PARAMETERS, categories),
                new DesignEvent(VIDEO_WATCHED, NO_PARAMETERS, categories),
            ];
        }
        return events;
    }
}
