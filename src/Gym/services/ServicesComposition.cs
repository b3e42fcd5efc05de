using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Timing;

namespace Tarvolin.Services;

/// <summary>
/// What the composition root adds for the video ads and the purchases: the installers authored scenes
/// name ("DITimingInstaller", "DIVideoAdInstaller", "DIInAppInstaller") and the component types of their start-up steps and
/// developer keys. They sit above the server connection, so they are registered here, after it.
/// </summary>
public static class ServicesComposition
{
    /// <summary>Registers the component types; call on the catalogue handed to the bootstrap.</summary>
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<TaskInitVideoAds>()
        .Register<TaskPreloadVideoAd>()
        .Register<TaskStopVideoAds>()
        .Register<TaskInitNativeInApps>()
        .Register<ServicesDeveloperKeys>();

    /// <summary>Registers the installers on the bootstrap's catalogue.</summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap) => bootstrap.Installers
        .Register(DITimingInstaller.NAME, () => new DITimingInstaller())
        .Register(DIVideoAdInstaller.NAME, () => new DIVideoAdInstaller())
        .Register(DIInAppInstaller.NAME, () => new DIInAppInstaller());
}
