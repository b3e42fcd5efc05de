using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Selection;
using Tarvolin.Menus.Selection;
using Tarvolin.Gym.Surface;
using Tarvolin.Progression.Marketing;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Server;

namespace Tarvolin.Menus.Composition;

/// <summary>
/// Binds what the gym's menus work on (the marketing campaigns are the progression's); what a tap opens goes to
/// the gym menus.
/// </summary>
public sealed class DIGameMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new GameMenuServices(
            sp.GetRequiredService<IGymCommands>(),
            sp.GetRequiredService<IGymReadings>(),
            sp.GetRequiredService<ICurrencySystem>(),
            sp.GetRequiredService<GymGameStaticModel>(),
            sp.GetRequiredService<GymEvolutionSystem>(),
            sp.GetRequiredService<EntrySystem>(),
            sp.GetRequiredService<IMarketingCampaigns>(),
            sp.GetRequiredService<GymVideoAdSystem>(),
            // Asked at each use: the tutorial is made after the menus' services.
            () => sp.GetRequiredService<Tarvolin.Gym.Neighbours.ITutorialSystem>().IsAnyTutorialRunning == true));
        services.AddSingleton<Tarvolin.Menus.Evolution.IWorldCameraInput>(sp => new Tarvolin.Menus.Selection.SceneWorldCameraInput(sp.GetRequiredService<Scene>()));
        // Taps open the gym menus; what they don't open goes to the plain selection menus of the menu stack.
        services.AddSingleton<ISelectionMenus>(sp => new GymSelectionMenus(new SelectionMenusStandIn(sp.GetRequiredService<Tarvolin.UI.Framework.Stack.UISystem>(), sp.GetRequiredService<Scene>()), sp.GetRequiredService<Scene>(),
            sp.GetRequiredService<Tarvolin.UI.Shell.GameUi.GymUISystem>));
    }
}
