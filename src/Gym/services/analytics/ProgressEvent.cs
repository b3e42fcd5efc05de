/*
 * Describes a progression step by status, world, level, phase and score; the shorter constructors
 * chain to the five-argument one, filling omitted texts with "" and an omitted score with 0. The
 * attribution adapter's Map has no case for it, so nothing is written there.
 */
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Analytics;

/// <summary>A progression step; no service receives it as such (the game sends a design event beside it).</summary>
public sealed class ProgressEvent : IAnalyticsEvent
{
    public enum EStatus
    {
        Unknown = 0,
        Start = 1,
        Fail = 2,
        Completed = 3,
    }

    public EStatus status { get; }
    public string world { get; }
    public string level { get; }
    public string phase { get; }
    public int score { get; }

    public string Name => "PROGRESS";
    public bool HasLevel => !string.IsNullOrEmpty(level);
    public bool HasPhase => !string.IsNullOrEmpty(phase);

    public ProgressEvent(EStatus status, string world) : this(status, world, "", "", 0) { }
    public ProgressEvent(EStatus status, string world, string level) : this(status, world, level, "", 0) { }
    public ProgressEvent(EStatus status, string world, string level, string phase) : this(status, world, level, phase, 0) { }
    /// <summary>
    /// An int third argument picks this overload: (Fail, "w1", 3) sets score 3 and leaves level
    /// empty, while "3" would set the level.
    /// </summary>
    public ProgressEvent(EStatus status, string world, int score) : this(status, world, "", "", score) { }
    public ProgressEvent(EStatus status, string world, string level, int score) : this(status, world, level, "", score) { }

    public ProgressEvent(EStatus status, string world, string level, string phase, int score)
    {
        this.status = status;
        this.world = world;
        this.level = level;
        this.phase = phase;
        this.score = score;
    }
}
