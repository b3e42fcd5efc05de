using Tarvolin.Frameworks.Achievements.Model;

namespace Tarvolin.Frameworks.Achievements.Installer;

/// <summary>The example tables: one name with a placeholder id, to be replaced by the platform's real one.</summary>
public abstract class ExampleAchievementsContainer : IAchievementsContainer
{
    public const string ACHIEVEMENT_01 = "ACHIEVEMENT_01";

    protected abstract string PlaceholderId { get; }

    public string GetAchivementNativeId(string name) => name == ACHIEVEMENT_01 ? PlaceholderId : "";
}
