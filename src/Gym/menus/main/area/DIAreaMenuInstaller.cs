using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Widgets.Purchases;

namespace Tarvolin.Menus.Main.Area;

/// <summary>
/// Binds what the area menu's widgets buy through, with the stand-ins used until their owners land: the
/// purchases on the shown gym, the premium research request (answered as failed) and logged purchase popups.
/// </summary>
public sealed class DIAreaMenuInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new NewGameAreaActions(sp.GetRequiredService<CurrencySystem>(), sp.GetService<Platform.Hosting.FrameTime>()));
        services.AddSingleton<IGymAreaActions>(sp => sp.GetRequiredService<NewGameAreaActions>());
        services.AddSingleton<ITickable>(sp => sp.GetRequiredService<NewGameAreaActions>());
        services.AddSingleton<IPremiumResearchLevelUp, NoPremiumResearchLevelUp>();
        services.AddSingleton<IPurchaseFeedback, LoggedPurchaseFeedback>();
    }
}
