using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Menus.Settings;
using Tarvolin.Menus.Shop;
using Tarvolin.Menus.WelcomeBack;
using Tarvolin.Server;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Home;

/// <summary>
/// Binds what the home screen and the settings menu use: the manual save through the save system, the shop's money
/// pack worth, the welcome-back menu's video and gem multiplier, the home screen's blocks (<see cref="HomeBlocks"/>)
/// and the scene's welcome-back menu. The platform sign-in and what the blocks read (the street's models, the elite
/// athletes, season boosters, statues) come from their features, or the scene's stand-ins until those are built.
/// </summary>
public sealed class DIHomeMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IManualSave>(sp => new SaveSystemManualSave(sp.GetRequiredService<SaveSystem>()));
        services.AddSingleton<IMoneyPackAmount>(sp => new GymMoneyPackAmount(sp.GetRequiredService<Tarvolin.Gym.Surface.IGymReadings>()));
        services.AddSingleton<IShopGymVisuals>(sp => new GymShopVisuals(sp.GetRequiredService<Tarvolin.Gym.Surface.IGymCommands>()));
        services.AddSingleton<IWelcomeBackVideo>(sp => new GymWelcomeBackVideo(sp.GetRequiredService<GymVideoAdSystem>()));
        services.AddSingleton<IEarningsMultiplier>(sp => new ServerEarningsMultiplier(sp.GetRequiredService<CallFactory>()));
        services.AddHomeBlocks();
        // The welcome back's payout goes to the scene's menu, where there is one.
        services.AddSingleton<IWelcomeBackMenu>(sp => new SceneWelcomeBackMenu(sp.GetRequiredService<GymUISystem>(), sp.GetRequiredService<IOfflineProduction>()));
    }
}
