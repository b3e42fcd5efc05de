using Platform.Injection;
using Tarvolin.Frameworks.Achievements.Model;

namespace Tarvolin.Frameworks.Achievements.Systems;

/// <summary>The game's achievements by its own names, unlocked and advanced on the platform's service.</summary>
public interface IAchievementSystem : IInitializable
{
    bool IsUnlocked(string id);

    /// <summary>Whether a request was sent.</summary>
    bool Unlock(string id);

    /// <summary>Whether a request was sent.</summary>
    bool AddProgress(string id, int progressDelta);

    /// <summary>Percent complete.</summary>
    double GetProgress(string id);

    PlatformAchievement? FindAchievement(string id);
}
