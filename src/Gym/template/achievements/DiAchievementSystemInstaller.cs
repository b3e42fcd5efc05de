using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Frameworks.Achievements.Systems;

namespace Tarvolin.Frameworks.Achievements.Installer;

/// <summary>
/// Binds the achievement system of the game's platform, a single instance under its interfaces and its
/// own type, then lets the game bind its id table. The game speaks to its server as an Android client,
/// so the games service's system is the one bound; the other platform's operations stay for a game
/// built for it. The platform's service (<see cref="Model.IPlatformAchievements"/>) is bound apart.
/// </summary>
public abstract class DiAchievementSystemInstaller : Platform.Injection.Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        InstallAndroidSystem(services);
        InstallAndroidContainer(services);
    }

    protected void InstallAndroidSystem(IServiceCollection services) => services.BindInterfacesAndSelf<AndroidAchievementSystem>();

    protected void InstalliOSystem(IServiceCollection services) => services.BindInterfacesAndSelf<iOSAchievementSystem>();

    protected abstract void InstallAndroidContainer(IServiceCollection services);

    protected abstract void InstalliOSContainer(IServiceCollection services);
}
