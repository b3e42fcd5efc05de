using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Menus.Settings;

namespace Tarvolin.Menus.Home;

/// <summary>What the composition root adds for the home screen and the menus it opens: their scene components and their installer.</summary>
public static class HomeMenusComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<GymMainMenu>()
        .Register<SettingsMenu>()
        .Register<WelcomeBack.WelcomeBackMenu>()
        .Register<Shop.ShopMenu>();

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(DIHomeMenusInstaller), () => new DIHomeMenusInstaller());
}
