using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Mathematics;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.Places;
using Tarvolin.Gym.Views;
using Tarvolin.Server;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// Binds the places as the gym system's place factory and the entry system in its side-system slot. The people
/// the places serve and the bikes of the parking come from the people's installers (or the scene's stand-ins).
/// </summary>
public sealed class DIGymPlacesInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IPlaceLayouts>(sp => new GymViewPlaceLayouts(sp.GetRequiredService<GymLayoutLibrary>(), sp.GetRequiredService<GymViewSlots>()));
        services.AddSingleton(sp => new LayoutPlaceFactory(
            new PlaceServices(sp.GetRequiredService<IPlaceCustomers>(), sp.GetRequiredService<IParkingBikes>(), null, null,
                sp.GetRequiredService<RandomSource>(), sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<IBoostersSystem>(),
                sp.GetRequiredService<UserModel>(), sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<ISoundService>()),
            sp.GetRequiredService<IPlaceLayouts>(), sp.GetRequiredService<ISeasonSystem>()));
        services.AddSingleton<IGymPlaceFactory>(sp => sp.GetRequiredService<LayoutPlaceFactory>());
        services.AddSingleton(sp => sp.GetRequiredService<LayoutPlaceFactory>().EntrySystem);
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.ENTRY, (sp, _) => sp.GetRequiredService<EntrySystem>());
    }
}
