using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Progression.Competitions;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Competitions;

/// <summary>The Game scene's competition menus' services: the claim's gem effects and the results menu of the start-up.</summary>
public sealed class DICompetitionMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new GymUiCompetitionFeedback(sp.GetRequiredService<GymUISystem>()));
        services.AddSingleton<ICompetitionClaimEffects>(sp => sp.GetRequiredService<GymUiCompetitionFeedback>());
        services.AddSingleton<ICompetitionResultsMenu>(sp => sp.GetRequiredService<GymUiCompetitionFeedback>());
    }
}
