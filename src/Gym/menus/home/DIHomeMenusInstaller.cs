using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Gym.Save;
using Tarvolin.Menus.Settings;
using Tarvolin.Services.SignIn;

namespace Tarvolin.Menus.Home;

/// <summary>
/// Binds what the home screen and the settings menu use: the platform sign-in (unavailable on this machine
/// until one is bound) and the manual save through the save system, where the scene has one.
/// </summary>
public sealed class DIHomeMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<ISocialSignIn, UnavailableSocialSignIn>();
        services.TryAddSingleton<IManualSave>(sp => new SaveSystemManualSave(sp.GetRequiredService<SaveSystem>()));
    }
}
