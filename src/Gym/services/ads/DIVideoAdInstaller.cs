using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Storage;
using Tarvolin.Core.Screen;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Services.Ads.Mediation;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Timing;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Services.Ads;

/// <summary>
/// Binds the video ad system over its one provider, the mediation adapter, which runs on the local
/// mediation stand-in (the overlay player in the window, the queued player headless), and the ad
/// policy with its view of the game (a relay the Game scene attaches its own view to).
/// </summary>
public sealed class DIVideoAdInstaller : Installer
{
    public const string NAME = "DIVideoAdInstaller";

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IIntPreferences>(sp => new PreferencesIntStore(sp.GetRequiredService<PreferencesStore>()));
        services.AddSingleton<AppLovinMaxSettings>();
        services.AddSingleton<ProgressGoalsSystem>();
        services.AddSingleton<IProgressGoalsSystem>(sp => sp.GetRequiredService<ProgressGoalsSystem>());
        services.AddSingleton<IAdPlayer>(sp => sp.GetRequiredService<Host>().Backend is NullBackend
            ? new QueuedAdPlayer(sp.GetRequiredService<IDelayedCalls>())
            : new OverlayAdPlayer(sp.GetRequiredService<Host>().Ui, sp.GetRequiredService<IScreenLayers>(), sp.GetRequiredService<IDelayedCalls>()));
        services.AddSingleton<LocalMediationSdk>();
        services.AddSingleton<IMediationSdk>(sp => sp.GetRequiredService<LocalMediationSdk>());
        services.AddSingleton(sp => new AppLovinMaxVideoProvider(sp.GetRequiredService<IMediationSdk>(), sp.GetRequiredService<UserModel>(),
            sp.GetRequiredService<AppLovinMaxSettings>(), sp.GetRequiredService<IAnalyticsProvider>(),
            sp.GetService<AnalyticsServices>()?.ProductAnalytics ?? sp.GetRequiredService<IAnalyticsProvider>(),
            sp.GetRequiredService<IProgressGoalsSystem>(), sp.GetRequiredService<IGameDynamicModel>(), sp.GetRequiredService<IDelayedCalls>(),
            sp.GetRequiredService<IMessageBus>()));
        services.AddSingleton(sp => new VideoAdSystem(new VideoAdProvider?[] { sp.GetRequiredService<AppLovinMaxVideoProvider>() },
            sp.GetRequiredService<UserModel>(), () => sp.GetService<ICoreStaticRecords>()?.GetCoreConfiguration(),
            sp.GetRequiredService<ServerTimeController>(), sp.GetRequiredService<IAnalyticsProvider>(), sp.GetRequiredService<RestartManager>(),
            sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<IIntPreferences>()));
        // The Game scene attaches its own view of the game to the relay; the neutral one answers until then.
        services.AddSingleton(_ => new AdPolicyGameRelay(new NeutralAdPolicyGame()));
        services.AddSingleton<IAdPolicyGame>(sp => sp.GetRequiredService<AdPolicyGameRelay>());
        services.AddSingleton<VideoAdDynamicSettings>();
        services.AddSingleton<NoAdsController>();
        services.AddSingleton<GymVideoAdSystem>();
    }
}
