/*
 * Holds a level and a score, which the attribution adapter sends as invariant-culture text under
 * af_level_achieved.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>The player reached a level.</summary>
public sealed class LevelAchievedEvent(int level, int score) : IAnalyticsEvent
{
    public string Name => "LEVEL_ACHIEVED";
    public int level { get; } = level;
    public int score { get; } = score;
}
