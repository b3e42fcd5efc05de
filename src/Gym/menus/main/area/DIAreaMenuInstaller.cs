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
/// request on the game server (answered as failed where no server connection is bound) and the game UI
/// system's purchase popups (logged where the scene has none).
/// </summary>
public sealed class DIAreaMenuInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IGymAreaActions>(sp => new GymAreaActions(sp.GetRequiredService<IGymCommands>(), sp.GetRequiredService<IGymReadings>()));
        services.AddSingleton<IPremiumResearchLevelUp>(sp => sp.GetService<CallFactory>() is { } calls
            ? new ServerPremiumResearchLevelUp(calls)
            : new NoPremiumResearchLevelUp());
        services.AddSingleton<IPurchaseFeedback>(sp => sp.GetService<GymUISystem>() is { } ui
            ? new GymUiPurchaseFeedback(ui)
            : new LoggedPurchaseFeedback());
    }
}
