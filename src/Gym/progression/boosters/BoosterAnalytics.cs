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

    /// <summary>Sends the event with no parameters and no value; nothing without a provider.</summary>
    public static void Send(IAnalyticsProvider? analytics, string name, EBoosterType type) =>
        analytics?.SendEvent(new DesignEvent(name, null, [CATEGORY, type.ToString()]));
}
