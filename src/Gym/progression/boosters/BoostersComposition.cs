using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Progression.Boosters;

/// <summary>What the composition root adds for the video boosters: their installer (their popup is a menu, registered with the video menus).</summary>
public static class BoostersComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog;

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(BoostersInstaller), () => new BoostersInstaller());
}
