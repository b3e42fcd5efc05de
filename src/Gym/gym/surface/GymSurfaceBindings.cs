/*
 * Registers the surface objects as singletons that wrap the container's GymSystem. The factories
 * run when a service is first resolved, so GymSystem and the message bus may be registered after
 * this call but must be there by that first resolve.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Simulation;

namespace Tarvolin.Gym.Surface;

/// <summary>Binds the gym's surface for the UI over the scene's gym system: its commands, its readings and the saved offer fields.</summary>
public static class GymSurfaceBindings
{
    public static IServiceCollection AddGymSurface(this IServiceCollection services)
    {
        services.AddSingleton<IGymCommands>(sp => new GymSystemCommands(sp.GetRequiredService<GymSystem>()));
        // Registered under its own type so that the two interface registrations below resolve to
        // this one instance; with separate instances, the object being ticked would not be the one
        // the menus read.
        services.AddSingleton(sp => new GymSystemReadings(sp.GetRequiredService<GymSystem>(), sp.GetRequiredService<IMessageBus>()));
        services.AddSingleton<IGymReadings>(sp => sp.GetRequiredService<GymSystemReadings>());
        services.AddSingleton<ITickable>(sp => sp.GetRequiredService<GymSystemReadings>());
        services.AddSingleton<IGymOfferRecord>(sp => new GymSystemOfferRecord(sp.GetRequiredService<GymSystem>()));
        services.AddSingleton<IWelcomeBackGym>(sp => new GymSystemWelcomeBack(sp.GetRequiredService<GymSystem>()));
        services.AddSingleton<IPlaceOverlaySource>(sp => new GymSystemPlaceOverlaySource(sp.GetRequiredService<GymSystem>()));
        services.AddSingleton<IPlaceDressingSource>(sp => new GymSystemPlaceDressingSource(sp.GetRequiredService<GymSystem>()));
        return services;
    }
}
