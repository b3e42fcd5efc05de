using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Progression.Season;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Season;

/// <summary>The Game scene's season menus' services: how the season pass's claims show.</summary>
public sealed class DISeasonMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton<ISeasonPassFeedback>(sp => new GymUiSeasonPassFeedback(sp.GetService<GymUISystem>()));
}
