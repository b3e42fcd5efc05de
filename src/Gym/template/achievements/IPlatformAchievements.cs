namespace Tarvolin.Frameworks.Achievements.Model;

/// <summary>
/// The platform's achievement service as the achievement systems use it. Answers arrive later, on
/// the main loop, through the completion callbacks.
/// </summary>
public interface IPlatformAchievements
{
    bool IsSignedIn { get; }

    /// <summary>Loads the user's achievements; the answer is null when the load failed.</summary>
    void LoadAchievements(Action<IReadOnlyList<PlatformAchievement>?> onLoaded);

    /// <summary>Reports the percentage complete of an achievement; 100 unlocks it.</summary>
    void ReportProgress(string nativeId, double percentCompleted, Action<bool> onReported);

    /// <summary>Adds steps to an incremental achievement, which unlocks when they reach its total.</summary>
    void IncrementAchievement(string nativeId, int steps, Action<bool> onIncremented);
}
