using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Selection;
using Tarvolin.UI.Framework.Stack;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Selection;

/// <summary>Binds the tap selection, what it opens (a stand-in until the game UI system opens every menu) and the gameplay's world neighbour.</summary>
public sealed class DISelectionInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new SelectionMenusStandIn(sp.GetService<UISystem>(), sp.GetService<Scene>()));
        services.AddSingleton<ISelectionMenus>(sp => sp.GetRequiredService<SelectionMenusStandIn>());
        services.AddSingleton(sp => new SelectSystem(sp.GetRequiredService<Host>(), sp.GetRequiredService<ISelectionMenus>(),
            sp.GetRequiredService<IGymAreaActions>(), sp.GetService<IAssertionSystem>()));
        services.AddSingleton<IGameplayWorld>(sp => new WorldSelectionCamera(sp.GetRequiredService<Scene>(),
            sp.GetRequiredService<SelectSystem>(), sp.GetService<GymUISystem>()));
    }
}
