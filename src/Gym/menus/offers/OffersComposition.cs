using Tarvolin.Core.Kernel.Composition;

namespace Tarvolin.Menus.Offers;

/// <summary>What the composition root adds for the offers: the offer menus, the promotion video and their installer.</summary>
public static class OffersComposition
{
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<NoAdsMenu>()
        .Register<GoldenStatueMenu>()
        .Register<GeneralManagerMenu>()
        .Register<SeasonSaleMenu>()
        .Register<VideoPromotionMenu>();

    public static void RegisterInstallers(ICompositionRoot bootstrap) =>
        bootstrap.Installers.Register(nameof(DIOffersInstaller), () => new DIOffersInstaller());
}
