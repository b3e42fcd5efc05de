using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Frameworks.Achievements.Model;

namespace Tarvolin.Frameworks.Achievements.Installer;

/// <summary>The example game's achievement bindings: each platform's example table as the single id table.</summary>
public sealed class DiAchievementSystemInstallerExampe : DiAchievementSystemInstaller
{
    protected override void InstallAndroidContainer(IServiceCollection services) => services.AddSingleton<IAchievementsContainer, AndroidAchievementsContainer>();

    protected override void InstalliOSContainer(IServiceCollection services) => services.AddSingleton<IAchievementsContainer, iOSAchievementsContainer>();
}
