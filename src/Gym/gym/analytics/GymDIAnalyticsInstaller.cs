using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Services.Analytics.Attribution;
using Tarvolin.Services.Timing;

namespace Tarvolin.Gym.Analytics;

/// <summary>
/// The Game scene's analytics: the game's own listener in the gym system's analytics slot, the attribution
/// retries and the current goal the attribution's custom data carries.
/// </summary>
public sealed class GymDIAnalyticsInstaller : Installer
{
    public const string NAME = "GymDIAnalyticsInstaller";

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new GymAppsFlyerAttributionSystem(sp.GetRequiredService<UserModel>(), sp.GetRequiredService<IGameDynamicModel>(),
            sp.GetRequiredService<CallFactory>(), sp.GetRequiredService<IAnalyticsAppsFlyerInfo>(), sp.GetRequiredService<IDelayedCalls>()));
        services.AddSingleton<IAppsFlyerProgressCollector>(sp =>
        {
            var goals = sp.GetRequiredService<ProgressGoalsUtils>();
            return new GymAppsFlyerProgressCollector(goals.GetCurrentProgressGoalID);
        });
        // Made with the gym system (its slot), so it listens before the save is loaded.
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.ANALYTICS, (sp, _) => new GymAnalytics(sp.GetRequiredService<IMessageBus>(),
            sp.GetRequiredService<IAnalyticsProvider>(), sp.GetRequiredService<AppsFlyerAnalyticsProvider>(),
            // Cycle: the gym system holds this slot, so its model is read when a report needs it.
            () => sp.GetRequiredService<IGymGeneralModelSource>().General, sp.GetRequiredService<UserModel>(),
            () => sp.GetRequiredService<ServerTimeController>().Time, sp.GetRequiredService<IIntPreferences>()));
    }
}
