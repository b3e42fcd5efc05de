namespace Tarvolin.Frameworks.Achievements.Model;

/// <summary>The game's table from its achievement names to the platform's ids.</summary>
public interface IAchievementsContainer
{
    /// <summary>The platform id of the name, or the empty text when the game has none.</summary>
    string GetAchivementNativeId(string name);
}
