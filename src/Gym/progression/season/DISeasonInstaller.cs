/*
 * Registers the season boosters, the statues, the season pass and the season gym query as
 * singletons. Nothing is built here: each factory runs when its service is first resolved. The
 * pass controller joins the parts: it claims a step through the pass server, then applies the
 * prizes to the same booster and statue objects that are registered as gym subsystems.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Texts;
using Tarvolin.People.Looks;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;
using Tarvolin.Gym.Season;

namespace Tarvolin.Progression.Season;

/// <summary>
/// The Game scene's season features: the season boosters and the statues (the gym system's slots and the production's
/// bonus sources, and the home screen's timer lists), the season pass with its two server calls, and the season gym as the people ask about it (its money pop-up).
/// </summary>
public sealed class DISeasonInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        DICoreServerInstaller.AddCall<CallSeasonPassGetPrize.Factory>(services);
        DICoreServerInstaller.AddCall<CallSeasonPassGetPremiumPrize.Factory>(services);

        // With the save records passed in, the controller's Init restores running boosters from
        // them, and every start or finish writes back.
        services.AddSingleton(sp => new SeasonBoosterController(sp.GetRequiredService<GymGameStaticModel>(),
            ServerNow(sp), sp.GetRequiredService<NeighbourSaveRecords>()));
        // These forward to the one controller. Registering the class again per interface would
        // give each its own booster dictionary, so a booster won on the pass would be missing from
        // the home screen's list.
        services.AddSingleton<ISeasonBoosterController>(sp => sp.GetRequiredService<SeasonBoosterController>());
        services.AddSingleton<IRunningSeasonBoosters>(sp => sp.GetRequiredService<SeasonBoosterController>());
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.SEASON_BOOSTER, (sp, _) => sp.GetRequiredService<SeasonBoosterController>());

        services.AddSingleton(sp =>
        {
            // Statue time is the device's UTC time plus its local offset, recomputed at each call,
            // while the boosters run on server time.
            var clock = sp.GetRequiredService<IDeviceClock>();
            return new StatueSystem(sp.GetRequiredService<UserModel>(), sp.GetRequiredService<GymGameStaticModel>(),
                () => TimeUtils.GetCurrentTimestamp(clock.UtcNow + clock.LocalOffset), sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<NeighbourSaveRecords>(),
                Hall(sp));
        });
        services.AddSingleton<IStatueSystem>(sp => sp.GetRequiredService<StatueSystem>());
        services.AddSingleton<IStatueBoosts>(sp => sp.GetRequiredService<StatueSystem>());
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.STATUES, (sp, _) => sp.GetRequiredService<StatueSystem>());

        services.AddSingleton<ISeasonGymQuery>(sp => new SeasonGymQuery(sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<GymSystem>));

        services.AddSingleton<ISeasonPassServer>(sp => new SeasonPassCallServer(sp.GetRequiredService<CallFactory>()));
        // The gym system is resolved together with this object, but the gameplay system only when
        // IsFreeToClaim is read.
        services.AddSingleton<ISeasonPassGym>(sp => new GymSeasonPassGym(sp.GetRequiredService<GymSystem>(),
            sp.GetRequiredService<ITutorialSystem>(), sp.GetRequiredService<GameplaySystem>));
        services.AddSingleton(sp => new SeasonPassController(sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<UserModel>(),
            sp.GetRequiredService<ISeasonPassServer>(), sp.GetRequiredService<ISeasonPassGym>(), sp.GetRequiredService<ISeasonPassFeedback>(),
            sp.GetRequiredService<SeasonBoosterController>(), sp.GetRequiredService<StatueSystem>()));
    }

    // The hall stands beside the main gym, placed from the main gym's layout; a container without a host draws nothing.
    private static StatueHall? Hall(IServiceProvider sp)
    {
        if (sp.GetRequiredService<Host>() is not { } host || sp.GetRequiredService<Tarvolin.Gym.Views.GymLayoutLibrary>() is not { } layouts) return null;
        // Both lambdas run when the hall calls them, so creating the hall does not itself resolve
        // the gym system.
        return new StatueHall(host, () => layouts.Get(SeasonSystem.MAIN_RESOURCES_FOLDER), () => sp.GetRequiredService<GymSystem>().GymPosition);
    }

    /// <summary>
    /// Gives the boosters a clock read anew at each call. A 3600-second booster started at 1000
    /// ends at 4600 and is dropped by the first tick that reads 4600 or later.
    /// </summary>
    private static Func<int> ServerNow(IServiceProvider sp)
    {
        var clock = sp.GetRequiredService<ServerTimeController>();
        return () => clock?.GetServerTimestamp() ?? 0;
    }
}
