using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Localization;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Startup;
using Tarvolin.Server;

namespace Tarvolin.Progression.Competitions;

/// <summary>
/// The Game scene's competitions: the two server calls, the competition system over the server's elite records,
/// the prize booster (the production's competition factor) and what the start-up task of the results asks.
/// The menus bind the claim effects and the results menu.
/// </summary>
public sealed class DICompetitionInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        DICoreServerInstaller.AddCall<CallSendEliteToCompetition.Factory>(services);
        DICoreServerInstaller.AddCall<CallGetParticipantCount.Factory>(services);
        services.AddSingleton<ICompetitionServer>(sp => new CompetitionCallServer(sp.GetRequiredService<CallFactory>()));
        services.AddSingleton<ICompetitionElites>(sp => new ServerEliteRecords(sp.GetRequiredService<GymGameDynamicModel>(), sp.GetRequiredService<GymGameStaticModel>()));
        services.AddSingleton(sp => new CompetitionSystem(sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<GymGameDynamicModel>(),
            sp.GetRequiredService<UserModel>(), sp.GetRequiredService<ICompetitionElites>(),
            sp.GetRequiredService<ICompetitionServer>(), ServerNow(sp), sp.GetRequiredService<PreferencesStore>(), sp.GetRequiredService<IAnalyticsProvider>(),
            sp.GetRequiredService<LocalizationTable>(), sp.GetRequiredService<ICompetitionClaimEffects>));
        services.AddSingleton(sp =>
        {
            // Asked for when first used and kept once found: the home screen's timer reads it every frame.
            IGymGeneralModelSource? general = null;
            return new CompetitionBoosterController(() => (general ??= sp.GetRequiredService<IGymGeneralModelSource>())?.General,
                sp.GetRequiredService<GymGameStaticModel>(), ServerNow(sp));
        });
        services.AddSingleton<ICompetitionBoosterController>(sp => sp.GetRequiredService<CompetitionBoosterController>());
        services.AddSingleton<ICompetitionResults>(sp => new CompetitionStartupResults(sp.GetRequiredService<CompetitionSystem>(),
            sp.GetRequiredService<CompetitionBoosterController>(), sp.GetRequiredService<ICompetitionResultsMenu>));
    }

    private static Func<int> ServerNow(IServiceProvider sp)
    {
        var clock = sp.GetRequiredService<ServerTimeController>();
        return () => clock?.GetServerTimestamp() ?? 0;
    }
}
