using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.Progression.Season;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Season;

/// <summary>The Game scene's season menus' services: how the season pass's claims show, and the prestige the season office reads and orders.</summary>
public sealed class DISeasonMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<ISeasonPassFeedback>(sp => new GymUiSeasonPassFeedback(sp.GetService<GymUISystem>()));
        services.AddSingleton<IGymPrestige>(sp => new GymEvolutionPrestige(sp.GetRequiredService<GymEvolutionSystem>(),
            sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<IGymReadings>()));
    }
}
