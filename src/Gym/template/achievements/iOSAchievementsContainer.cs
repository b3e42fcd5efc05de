namespace Tarvolin.Frameworks.Achievements.Installer;

/// <summary>The example table of the other platform.</summary>
public sealed class iOSAchievementsContainer : ExampleAchievementsContainer
{
    protected override string PlaceholderId => "PUT_THE_PLATFORM_ID_HERE";
}
