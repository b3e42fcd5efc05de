using Tarvolin.Core.Screen;
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Hosting;
using Platform.Injection;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Analytics.Funnel;
using Tarvolin.Services.Consent;
using Tarvolin.Template.Data;

namespace Tarvolin.Services.Analytics;

/// <summary>
/// Binds the consent service, the analytics adapters over their JSON-lines stand-ins ("analytics/" of the data
/// folder, every one gated on the consent), the attribution's collectors and the facade. The window asks for
/// consent with a dialog; a headless host takes queued outcomes (the queue is bound for tools and tests).
/// </summary>
public sealed class DIAnalyticsInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<AnalyticsSettings>();
        services.AddSingleton<QueuedConsentAsker>();
        services.AddSingleton<IConsentAsker>(sp => sp.GetRequiredService<Host>().Backend is NullBackend
            ? sp.GetRequiredService<QueuedConsentAsker>()
            : new DialogConsentAsker(sp.GetRequiredService<Host>().Ui, sp.GetRequiredService<IScreenLayers>()));
        services.AddSingleton<IConsentForm>(sp => new LocalConsentForm(sp.GetRequiredService<IConsentAsker>(), sp.GetRequiredService<Host>().DataDirectory));
        services.AddSingleton(sp => new ConsentGate(sp.GetRequiredService<IConsentForm>()));
        services.AddSingleton(sp => new AnalyticsInstallId(sp.GetRequiredService<PreferencesStore>()));
        // The facade is made early (the kernel's own services report to it): what the attribution reads of the
        // user, the preferences and the game data is looked up when an event needs it.
        services.AddSingleton(sp => new GameAnalyticsProvider(Sink(sp, AnalyticsServices.GAME_ANALYTICS), sp.GetRequiredService<AnalyticsSettings>()));
        services.AddSingleton(sp => new FacebookAnalyticsProvider(Sink(sp, AnalyticsServices.APP_EVENTS), sp.GetRequiredService<AnalyticsSettings>()));
        services.AddSingleton<AppsFlyerSettings>();
        services.AddSingleton(sp => new ServerStatistics(sp.GetRequiredService<CoreGameDynamicModel>));
        services.AddSingleton<IAppsFlyerStatisticsCollector>(sp => new AppsFlyerStatisticsCollector(sp.GetRequiredService<ServerStatistics>()));
        services.AddSingleton<IAppsFlyerPlayerTagCollector>(sp => new AppsFlyerPlayerTagCollector(sp.GetService<UserModel>));
        // The static model reports to the analytics itself, so the attribution reads it only when an event needs it.
        services.AddSingleton(sp => new AppsFlyerAnalyticsProvider(Sink(sp, AnalyticsServices.ATTRIBUTION), sp.GetRequiredService<AppsFlyerSettings>(),
            sp.GetRequiredService<AnalyticsSettings>(), sp.GetService<IGameStaticModel>, () => sp.GetService<AnalyticsInstallId>()?.Get() ?? "",
            (sp.GetService<GameSettings>() ?? new GameSettings()).APP_VERSION.ToString(CultureInfo.InvariantCulture),
            sp.GetRequiredService<IAppsFlyerPlayerTagCollector>(), sp.GetRequiredService<IAppsFlyerStatisticsCollector>(),
            // No goal is known before the Game scene's launch step hands over the game's collector.
            new GymAppsFlyerProgressCollector(() => "")));
        services.AddSingleton(sp => new FirebaseAnalyticsProvider(Sink(sp, AnalyticsServices.PRODUCT_ANALYTICS), sp.GetRequiredService<ConsentGate>()));
        services.AddSingleton<IProductAnalyticsSetup>(sp => sp.GetRequiredService<FirebaseAnalyticsProvider>());
        services.AddSingleton<EditorAnalyticsProvider>();
        services.AddSingleton(sp => new AnalyticsServices(sp.GetRequiredService<GameAnalyticsProvider>(), sp.GetRequiredService<FacebookAnalyticsProvider>(),
            sp.GetRequiredService<AppsFlyerAnalyticsProvider>(), sp.GetRequiredService<FirebaseAnalyticsProvider>()));
        services.AddSingleton(sp => new AnalyticsController(sp.GetRequiredService<AnalyticsServices>(), sp.GetRequiredService<AnalyticsSettings>(),
            () => sp.GetService<IGameStaticModel>()?.LocalUserId));
        services.AddSingleton<IAnalyticsProvider>(sp => sp.GetRequiredService<AnalyticsController>());
        services.AddSingleton<IAnalyticsAppsFlyerInfo>(sp => sp.GetRequiredService<AnalyticsController>());
        services.AddSingleton<FunnelSettings>();
        services.AddSingleton(sp => new FunnelSystem(sp.GetRequiredService<FunnelSettings>(), sp.GetService<UserModel>));
        services.AddSingleton<IFunnelSystem>(sp => sp.GetRequiredService<FunnelSystem>());
    }

    private static JsonLinesAnalyticsSink Sink(IServiceProvider sp, string service) =>
        new(sp.GetRequiredService<Host>().DataDirectory, service, sp.GetRequiredService<ConsentGate>());
}
