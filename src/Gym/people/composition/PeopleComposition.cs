using Tarvolin.Core.Kernel.Composition;
using Tarvolin.People.Customers;

namespace Tarvolin.People.Composition;

/// <summary>What the composition root adds for the people: the Game scene's installers "DIPeopleInstaller", "DIRidersInstaller" and "DICustomersInstaller" (the people add no component types of their own).</summary>
public static class PeopleComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog;

    public static void RegisterInstallers(ICompositionRoot bootstrap)
    {
        bootstrap.Installers.Register(nameof(DIPeopleInstaller), () => new DIPeopleInstaller());
        bootstrap.Installers.Register(nameof(DIRidersInstaller), () => new DIRidersInstaller());
        bootstrap.Installers.Register(nameof(DICustomersInstaller), () => new DICustomersInstaller());
    }
}
