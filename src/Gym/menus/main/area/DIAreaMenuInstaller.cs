using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// Binds what the area menu's widgets buy through: the gym system's area purchases, and the stand-ins
/// used until their owners are wired: the premium research request (answered as failed) and logged
/// purchase popups.
/// </summary>
public sealed class DIAreaMenuInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IGymAreaActions>(sp => new GymSystemAreaActions(sp.GetRequiredService<GymSystem>()));
        services.AddSingleton<IPremiumResearchLevelUp, NoPremiumResearchLevelUp>();
        services.AddSingleton<IPurchaseFeedback, LoggedPurchaseFeedback>();
    }
}
