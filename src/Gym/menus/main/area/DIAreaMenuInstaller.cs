using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Surface;
using Tarvolin.Server;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// Binds what the area menu's widgets buy through: the gym's area purchases, the premium research
/// request on the game server and the game UI system's purchase popups (the scene's stand-ins answer as failed
/// and log where these are not bound).
/// </summary>
public sealed class DIAreaMenuInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IGymAreaActions>(sp => new GymAreaActions(sp.GetRequiredService<IGymCommands>(), sp.GetRequiredService<IGymReadings>()));
        services.AddSingleton<IPremiumResearchLevelUp>(sp => new ServerPremiumResearchLevelUp(sp.GetRequiredService<CallFactory>()));
        services.AddSingleton<IPurchaseFeedback>(sp => new GymUiPurchaseFeedback(sp.GetRequiredService<GymUISystem>()));
    }
}
