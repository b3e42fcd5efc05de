using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Menus.Videos;

/// <summary>What the composition root adds for the rewarded-video menus: the VIP popup, the video power-up menu, the boosters' video popup and their installer.</summary>
public static class VideosComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<WatchVIPVideoPopup>()
        .Register<VideoPowerUpMenu>()
        .Register<WatchBoosterVideoPopup>();

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(DIVideosInstaller), () => new DIVideosInstaller());
}
