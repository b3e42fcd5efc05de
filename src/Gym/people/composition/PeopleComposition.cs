using Tarvolin.Core.Kernel.Composition;
using Tarvolin.People.Demo;

namespace Tarvolin.People.Composition;

/// <summary>What the composition root adds for the people: the Game scene's installer "DIPeopleInstaller" and the people's component types.</summary>
public static class PeopleComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog.Register<DemoWalkersSpawner>();

    public static void RegisterInstallers(GameBootstrap bootstrap) =>
        bootstrap.Installers.Register(nameof(DIPeopleInstaller), () => new DIPeopleInstaller());
}
