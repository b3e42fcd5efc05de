using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Menus.Videos;

namespace Tarvolin.Progression.Boosters;

/// <summary>What the composition root adds for the video boosters: their installer and their popup's component.</summary>
public static class BoostersComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog.Register<WatchBoosterVideoPopup>();

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(BoostersInstaller), () => new BoostersInstaller());
}
