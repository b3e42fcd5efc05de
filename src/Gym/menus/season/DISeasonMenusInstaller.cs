/*
 * Registers four singletons through factories, so installing builds none of them: the container
 * runs each factory on the first request and then shares the result. Dependencies come from the
 * same provider through GetRequiredService, which throws when a type is unregistered, so a missing
 * registration surfaces at that first request. State that may change later is handed over as
 * delegates.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Gym.Save;
using Platform.Scenes;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Menus.Season.Pass;
using Tarvolin.Server;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.WelcomeBack;
using Tarvolin.Progression.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Season;

/// <summary>The Game scene's season menus' services: how the season pass's claims show (its claim popup), what the pass menu reads, the prestige the season office reads and orders, and the daily reminder of the season's info.</summary>
public sealed class DISeasonMenusInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<ISeasonPassFeedback>(sp =>
        {
            var scene = sp.GetRequiredService<Scene>();
            // Both lookups run when the delegates are called, so the scene objects need not exist
            // yet here; a missing object or component yields null from the first and makes the
            // second do nothing.
            return new GymUiSeasonPassFeedback(sp.GetRequiredService<GymUISystem>(),
                () => scene?.Find(SeasonPassPrizeClaimPopup.OBJECT_NAME)?.GetComponent<SeasonPassPrizeClaimPopup>(),
                () => scene?.Find(Composition.GymMenus.OBJECT_NAME)?.GetComponent<Composition.GymMenus>()?.ShowSeasonPassOfferMenu());
        });
        // The service type is inferred from the lambda, so consumers request SeasonPassTrack
        // itself.
        services.AddSingleton(sp => new SeasonPassTrack(sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<CurrencySystem>(),
            sp.GetRequiredService<UserModel>(), sp.GetRequiredService<IGymReadings>(), sp.GetRequiredService<StatueSystem>()));
        services.AddSingleton(sp =>
        {
            var server = sp.GetRequiredService<ServerTimeController>();
            var clock = sp.GetRequiredService<IDeviceClock>();
            var readings = sp.GetRequiredService<IGymReadings>();
            // Passing CurrentValue directly would freeze the flag at construction; the delegate
            // rereads it per call, as the timestamp's does.
            return new Info.SeasonInfoReminder(() => readings.CanShowSeasonGym.CurrentValue, sp.GetRequiredService<ITutorialGate>(),
                sp.GetRequiredService<NeighbourSaveRecords>(), () => server?.GetServerTimestamp() ?? 0, clock);
        });
        services.AddSingleton<IGymPrestige>(sp => new GymEvolutionPrestige(sp.GetRequiredService<GymEvolutionSystem>(),
            sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<IGymReadings>()));
    }
}
