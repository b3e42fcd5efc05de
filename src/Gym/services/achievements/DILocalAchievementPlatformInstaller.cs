using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Frameworks.Achievements.Model;
using Tarvolin.Services.SignIn;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services.Achievements;

/// <summary>
/// Binds the desktop stand-in of the platform's achievement service, for a scene that carries an
/// achievement installer; no scene of the game does.
/// </summary>
public sealed class DILocalAchievementPlatformInstaller : Platform.Injection.Installer
{
    public const string NAME = "DILocalAchievementPlatformInstaller";

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new LocalAchievementPlatform(sp.GetRequiredService<IAuthenticationSystem>(), sp.GetRequiredService<IDelayedCalls>(),
            sp.GetRequiredService<Host>().DataDirectory));
        services.AddSingleton<IPlatformAchievements>(sp => sp.GetRequiredService<LocalAchievementPlatform>());
    }
}
