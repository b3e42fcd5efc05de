using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Menus.Settings;
using Tarvolin.Menus.Shop;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.Server;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.Services.SignIn;

namespace Tarvolin.Menus.Home;

/// <summary>
/// Binds what the home screen and the settings menu use: the platform sign-in (unavailable on this machine
/// until one is bound) and the manual save through the save system, the shop's money pack worth,
/// the welcome-back menu's video and gem multiplier, and the scene's welcome-back menu in place of the silent collection.
/// </summary>
public sealed class DIHomeMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<ISocialSignIn, UnavailableSocialSignIn>();
        services.TryAddSingleton<IManualSave>(sp => new SaveSystemManualSave(sp.GetRequiredService<SaveSystem>()));
        services.TryAddSingleton<IMoneyPackAmount>(sp => new GymSystemMoneyPackAmount(sp.GetRequiredService<Tarvolin.Gym.Simulation.GymSystem>()));
        services.TryAddSingleton<IWelcomeBackVideo>(sp => sp.GetService<GymVideoAdSystem>() is { } ads
            ? new GymWelcomeBackVideo(ads)
            : new NoWelcomeBackVideo());
        services.TryAddSingleton<IEarningsMultiplier>(sp => sp.GetService<CallFactory>() is { } calls
            ? new ServerEarningsMultiplier(calls)
            : new NoEarningsMultiplier());
        // In place of the start-up's collecting stand-in: the scene's menu, where there is one.
        services.AddSingleton<IWelcomeBackMenu>(sp => new SceneWelcomeBackMenu(sp.GetService<GymUISystem>(), sp.GetRequiredService<IOfflineProduction>()));
    }
}
