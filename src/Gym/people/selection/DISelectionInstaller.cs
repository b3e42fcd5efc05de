using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Models;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.People.Selection;

/// <summary>Binds the tap selection and what it opens (the stand-in of the game UI system's menus).</summary>
public sealed class DISelectionInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new SelectionMenusStandIn(sp.GetService<UISystem>()));
        services.AddSingleton<ISelectionMenus>(sp => sp.GetRequiredService<SelectionMenusStandIn>());
        services.AddSingleton(sp => new SelectSystem(sp.GetRequiredService<Host>(), sp.GetRequiredService<ISelectionMenus>(),
            sp.GetRequiredService<IGymAreaActions>(), sp.GetService<IAssertionSystem>()));
    }
}
