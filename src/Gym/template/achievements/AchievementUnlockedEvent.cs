namespace Tarvolin.Frameworks.Achievements.Events;

/// <summary>The platform confirmed an unlock (not the analytics event of the same name).</summary>
public sealed class AchievementUnlockedEvent(string id, string nativeId) : AchievementEvent(id, nativeId);
