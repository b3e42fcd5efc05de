using Platform.Hosting;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Engines.Buildings;
using Tarvolin.Gym.Composition;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Offers;
using Tarvolin.Menus.Quests;
using Tarvolin.Menus.Selection;
using Tarvolin.Menus.Videos;
using Tarvolin.People.Composition;
using Tarvolin.Progression;
using Tarvolin.Progression.Boosters;
using Tarvolin.Server;
using Tarvolin.Services;
using Tarvolin.Tutorial.Composition;
using Tarvolin.UI.Shell.Composition;
using Tarvolin.UI.Widgets;

namespace Tarvolin.Composition;

/// <summary>
/// The whole game composed once: every layer's component types and installers registered in layer order,
/// from the kernel up to the menus. The application and the tests that build the real scenes start here, so a
/// feature plugs in by adding its composition's two lines below, in its layer's place.
/// </summary>
public static class GameComposition
{
    /// <summary>Every component type the scene files may name.</summary>
    public static ComponentCatalog Components()
    {
        var catalog = KernelComponents.Create();
        ServerConnectionComposition.RegisterComponents(catalog);
        ServicesComposition.RegisterComponents(catalog);
        GymComposition.RegisterComponents(catalog);
        PeopleComposition.RegisterComponents(catalog);
        BoostersComposition.RegisterComponents(catalog);
        UiShellComposition.RegisterComponents(catalog);
        WorldInputComposition.RegisterComponents(catalog);
        HomeMenusComposition.RegisterComponents(catalog);
        OffersComposition.RegisterComponents(catalog);
        VideosComposition.RegisterComponents(catalog);
        QuestsComposition.RegisterComponents(catalog);
        MenusComposition.RegisterComponents(catalog);
        TutorialComposition.RegisterComponents(catalog);
        return catalog;
    }

    /// <summary>A bootstrap over <see cref="Components"/> with every installer registered.</summary>
    /// <param name="embeddedServerAddress">The in-process server's address, used when the content names no server.</param>
    public static GameBootstrap CreateBootstrap(Host host, string contentRoot, string? embeddedServerAddress)
    {
        var bootstrap = new GameBootstrap(host, Components());
        ServerConnectionComposition.RegisterInstallers(bootstrap, ServerConnectionComposition.LoadSettings(contentRoot, embeddedServerAddress));
        ServicesComposition.RegisterInstallers(bootstrap);
        BuildingEngineComposition.RegisterInstallers(bootstrap);
        // The gym's data installer replaces the server connection's, so it comes after it.
        GymComposition.RegisterInstallers(bootstrap);
        PeopleComposition.RegisterInstallers(bootstrap);
        BoostersComposition.RegisterInstallers(bootstrap);
        ProgressionComposition.RegisterInstallers(bootstrap);
        UiShellComposition.RegisterInstallers(bootstrap);
        WidgetPoolsComposition.RegisterInstallers(bootstrap);
        WorldInputComposition.RegisterInstallers(bootstrap);
        HomeMenusComposition.RegisterInstallers(bootstrap);
        OffersComposition.RegisterInstallers(bootstrap);
        VideosComposition.RegisterInstallers(bootstrap);
        QuestsComposition.RegisterInstallers(bootstrap);
        MenusComposition.RegisterInstallers(bootstrap);
        TutorialComposition.RegisterInstallers(bootstrap);
        return bootstrap;
    }
}
