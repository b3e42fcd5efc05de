using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Menus.Settings;

namespace Tarvolin.Menus.Home;

/// <summary>What the composition root adds for the home screen and the menus it opens: their scene components, their installer and the blocks' hook type.</summary>
public static class HomeMenusComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<GymMainMenu>()
        .Register<SettingsMenu>()
        .Register<WelcomeBack.WelcomeBackMenu>()
        .Register<Shop.ShopMenu>();

    public static void RegisterInstallers(ICompositionRoot bootstrap)
    {
        bootstrap.Installers.Register(nameof(DIHomeMenusInstaller), () => new DIHomeMenusInstaller());
        // One binding per block of the home screen's list.
        bootstrap.DeclareManyBound(typeof(IHomeBlock));
    }
}
