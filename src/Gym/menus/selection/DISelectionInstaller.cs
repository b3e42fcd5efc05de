using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Selection;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Selection;

/// <summary>Binds the tap selection and the gameplay's world neighbour; what a tap opens (<see cref="ISelectionMenus"/>) comes from the menus or the scene's stand-in.</summary>
public sealed class DISelectionInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new SelectSystem(sp.GetRequiredService<Host>(), sp.GetRequiredService<ISelectionMenus>(),
            sp.GetRequiredService<IGymAreaActions>(), sp.GetRequiredService<IAssertionSystem>()));
        services.AddSingleton<IGameplayWorld>(sp => new WorldSelectionCamera(sp.GetRequiredService<Scene>(),
            sp.GetRequiredService<SelectSystem>(), sp.GetRequiredService<GymUISystem>(), sp.GetRequiredService<Tarvolin.Engines.Buildings.BuildingSystem>()));
    }
}
