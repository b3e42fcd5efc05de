using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Tweens;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.People.Street;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Core.Analytics;

namespace Tarvolin.Progression.Boosters;

/// <summary>
/// The Game scene's video boosters: the facade (also the generators' <see cref="IBoostersSystem"/>, in place of the
/// economy's neutral stand-in, and the home screen's <see cref="IBoosterOffers"/>), the bus booster with its bus
/// controllers on the main street, and the exercises and entries boosters. Installed after "DIGymEconomyInstaller".
/// </summary>
public sealed class BoostersInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        // Cycle: the gym system takes its places, which take the boosters (IBoostersSystem); the boosters read the gym system when asked.
        services.AddSingleton<IBoosterGym>(sp =>
        {
            // Asked for when first used and kept once found: the home screen's offers read the queues every frame.
            GymSystem? gym = null;
            return new GymSystemBoosterGym(() => gym ??= sp.GetRequiredService<GymSystem>());
        });
        services.AddSingleton(sp => new BusBoosterController.Factory(sp.GetRequiredService<StreetSystem>(), sp.GetRequiredService<ISoundService>(),
            sp.GetRequiredService<TweenEngine>(), new RandomSource()));
        services.AddSingleton(sp => new BusBoosterSystem(sp.GetRequiredService<IBoosterGym>(), sp.GetRequiredService<StreetSystem>(),
            sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<BusBoosterController.Factory>(), sp.GetRequiredService<IMessageBus>(),
            sp.GetRequiredService<IAnalyticsProvider>(), new RandomSource()));
        services.AddSingleton(sp => new ExercisesBoosterSystem(sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<IBoosterGym>(),
            sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<IAnalyticsProvider>(), new RandomSource()));
        services.AddSingleton(sp => new EntriesBoosterSystem(sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<IBoosterGym>(),
            sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<IAnalyticsProvider>(), new RandomSource()));
        services.AddSingleton(sp => new BoostersSystem(sp.GetRequiredService<GymVideoAdSystem>(), sp.GetRequiredService<BusBoosterSystem>(),
            sp.GetRequiredService<ExercisesBoosterSystem>(), sp.GetRequiredService<EntriesBoosterSystem>(),
            sp.GetRequiredService<ITutorialSystem>(), sp.GetRequiredService<ISaveSystem>(), sp.GetRequiredService<IBoosterGym>(),
            sp.GetRequiredService<GymGameStaticModel>()));
        services.AddSingleton<IBoostersSystem>(sp => sp.GetRequiredService<BoostersSystem>());
        services.AddSingleton<IBoosterOffers>(sp => sp.GetRequiredService<BoostersSystem>());
    }
}
