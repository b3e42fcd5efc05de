namespace Tarvolin.Frameworks.Achievements.Installer;

/// <summary>The example table of the games service.</summary>
public sealed class AndroidAchievementsContainer : ExampleAchievementsContainer
{
    protected override string PlaceholderId => "PUT_THE_GAMES_SERVICE_ID_HERE";
}
