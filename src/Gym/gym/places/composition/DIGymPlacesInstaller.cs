using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Platform.Injection;
using Platform.Mathematics;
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
/// Binds the places as the gym system's place factory and the entry system in its side-system slot; the
/// people side stays empty (nobody walks into the places) until the people's registry binds its own.
/// </summary>
public sealed class DIGymPlacesInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.TryAddSingleton<EmptyGymPeople>();
        services.TryAddSingleton<IPlaceCustomers>(sp => sp.GetRequiredService<EmptyGymPeople>());
        services.TryAddSingleton<IParkingBikes>(sp => sp.GetRequiredService<EmptyGymPeople>());
        services.AddSingleton<IPlaceLayouts>(sp => new GymViewPlaceLayouts(sp.GetRequiredService<GymLayoutLibrary>(), sp.GetRequiredService<GymViewSlots>()));
        services.AddSingleton(sp => new LayoutPlaceFactory(
            new PlaceServices(sp.GetRequiredService<IPlaceCustomers>(), sp.GetRequiredService<IParkingBikes>(), null, null,
                sp.GetRequiredService<RandomSource>(), sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<IBoostersSystem>(),
                sp.GetRequiredService<UserModel>(), sp.GetRequiredService<GymGameStaticModel>()),
            sp.GetRequiredService<IPlaceLayouts>(), sp.GetRequiredService<ISeasonSystem>()));
        services.AddSingleton<IGymPlaceFactory>(sp => sp.GetRequiredService<LayoutPlaceFactory>());
        services.AddSingleton(sp => sp.GetRequiredService<LayoutPlaceFactory>().EntrySystem);
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.ENTRY, (sp, _) => sp.GetRequiredService<EntrySystem>());
    }
}
