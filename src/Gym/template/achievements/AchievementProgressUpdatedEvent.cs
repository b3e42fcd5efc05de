namespace Tarvolin.Frameworks.Achievements.Events;

/// <summary>The platform confirmed a progress report; <see cref="ProgressDelta"/> is the number given to the report.</summary>
public sealed class AchievementProgressUpdatedEvent(string id, string nativeId, int progressDelta) : AchievementEvent(id, nativeId)
{
    public int ProgressDelta { get; } = progressDelta;
}
