using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Frameworks.Achievements.Installer;
using Tarvolin.Services.Achievements;
using Tarvolin.Services.Ads;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Analytics.Startup;
using Tarvolin.Services.Consent;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Timing;
using Tarvolin.Services.SignIn;
using Tarvolin.Services.Tracking;

namespace Tarvolin.Services;

/// <summary>
/// What the composition root adds for the video ads, the purchases and the platform services: the installers
/// authored scenes name ("DITimingInstaller", "DIVideoAdInstaller", "DIInAppInstaller", "DIPlatformServicesInstaller")
/// and the component types of their start-up steps (consent, tracking, sign-in, analytics) and developer keys. They sit
/// above the server connection, so they are registered here, after it.
/// </summary>
public static class ServicesComposition
{
    /// <summary>Registers the component types; call on the catalogue handed to the bootstrap.</summary>
    public static ComponentCatalog RegisterComponents(ComponentCatalog catalog) => catalog
        .Register<TaskInitVideoAds>()
        .Register<TaskPreloadVideoAd>()
        .Register<TaskStopVideoAds>()
        .Register<TaskInitNativeInApps>()
        .Register<ServicesDeveloperKeys>()
        .Register<TaskConsentForm>()
        .Register<ConsentErrorPopup>()
        .Register<TaskAdvertisingTracking>()
        .Register<IdfaConfirmationMenu>()
        .Register<TaskAuthenticate>()
        .Register<TaskInitAnalytics>()
        .Register<TaskInitializeAppsflyer>()
        .Register<TaskStartAppsflyer>()
        .Register<TaskInitializeFirebase>()
        .Register<TaskTrackAppLaunch>()
        .Register<TaskResolveAttribution>();

    /// <summary>Registers the installers on the bootstrap's catalogue.</summary>
    public static void RegisterInstallers(ICompositionRoot bootstrap) => bootstrap.Installers
        .Register(DITimingInstaller.NAME, () => new DITimingInstaller())
        .Register(DIVideoAdInstaller.NAME, () => new DIVideoAdInstaller())
        .Register(DIInAppInstaller.NAME, () => new DIInAppInstaller())
        .Register(DIPlatformServicesInstaller.NAME, () => new DIPlatformServicesInstaller())
        // For a scene that carries achievements (none does): the template's example table and the platform's stand-in.
        .Register(nameof(DiAchievementSystemInstallerExampe), () => new DiAchievementSystemInstallerExampe())
        .Register(DILocalAchievementPlatformInstaller.NAME, () => new DILocalAchievementPlatformInstaller());
}
