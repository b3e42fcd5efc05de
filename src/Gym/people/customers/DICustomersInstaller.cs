using Tarvolin.Gym.VIP;
using Tarvolin.People.VIP;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.People.Person;
using Tarvolin.People.Street;

namespace Tarvolin.People.Customers;

/// <summary>
/// The customers of the Game scene: the person registry (the gameplay tick's people, the places' customers and the
/// people's own registry), each gym's street with its generators (the gym system's street slot and its rates), and
/// what they ask of the gyms and their places, and the street's models the home screen reads.
/// </summary>
public sealed class DICustomersInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IPeopleViewSource>(sp => new PeopleViewPool(sp.GetRequiredService<Host>()));
        // Cycle: the gym system takes its street and places, which take the registry; the registry's places read the gym and entry systems when asked.
        services.AddSingleton(sp => new GymCustomerPlaces(sp.GetRequiredService<GymSystem>, sp.GetRequiredService<EntrySystem>, sp.GetRequiredService<ISeasonSystem>()));
        // Cycle: as above, the registry reads the gym system's season gym when asked, and the street's exits through LazyStreetExits.
        services.AddSingleton(sp => new PeopleSystem(sp.GetRequiredService<IPeopleViewSource>(), sp.GetRequiredService<GymCustomerPlaces>(),
            new LazyStreetExits(sp.GetRequiredService<StreetSystem>), sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<IGymConfigurationProvider>(),
            () => sp.GetRequiredService<GymSystem>().CanShowSeasonGym(), 1500, sp.GetRequiredService<IGymParking>(), sp.GetRequiredService<ICustomerVendingMachines>()));
        services.AddSingleton<IPeopleSystem>(sp => sp.GetRequiredService<PeopleSystem>());
        services.AddSingleton<IPeopleRegistry>(sp => sp.GetRequiredService<PeopleSystem>());
        services.AddSingleton<IPlaceCustomers>(sp => sp.GetRequiredService<PeopleSystem>());
        // Cycle: the gym system takes the street (IStreetSystem); the street reads the gym system when asked.
        services.AddSingleton(sp => new StreetSystem(sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<PeopleSystem>(),
            sp.GetRequiredService<GymCustomerPlaces>(), sp.GetRequiredService<GymCustomerPlaces>(),
            () => new StreetView(sp.GetRequiredService<GymLayoutLibrary>().Get, new SceneStreetObjects(sp.GetRequiredService<Host>(),
                () => sp.GetRequiredService<ISeasonSystem>().GetCosmeticController()?.GetActiveCosmetics() ?? (IReadOnlyList<string>)Array.Empty<string>(),
                sp.GetRequiredService<GymLayoutLibrary>().Models), new RandomSource()),
            sp.GetRequiredService<IStreetMarketing>(), sp.GetRequiredService<GymSystem>, sp.GetRequiredService<ISeasonSystem>(), sp.GetRequiredService<IMessageBus>(), null,
            sp.GetRequiredService<StreetTraffic>()));
        services.AddSingleton<IStreetSystem>(sp => sp.GetRequiredService<StreetSystem>());
        services.AddSingleton<IStreetModels>(sp => sp.GetRequiredService<StreetSystem>());
        services.AddSingleton<IParkingOfferSign>(sp => sp.GetRequiredService<StreetSystem>());
        services.AddSingleton<ISaveSection>(sp => sp.GetRequiredService<StreetSystem>());
        // Cycle: the gym system takes this; the street takes the gym system. Read when a gym is filled.
        services.AddSingleton<Tarvolin.Gym.Simulation.Neighbours.ICustomerPlacement>(sp => new WalkingCustomerPlacement(sp.GetRequiredService<StreetSystem>,
            sp.GetRequiredService<GymSystem>, sp.GetRequiredService<PeopleSystem>(), sp.GetRequiredService<GymCustomerPlaces>()));
        // The VIP visitors walk in from the street and are tapped at the gym's VIP point.
        services.AddSingleton(sp => new VIPViewPool(sp.GetRequiredService<Platform.Scenes.Scene>()));
        services.AddSingleton(sp => new GymVIPNeighbours(sp.GetRequiredService<GymSystem>(), sp.GetRequiredService<PeopleSystem>(),
            sp.GetRequiredService<VIPViewPool>(), sp.GetRequiredService<Tarvolin.Services.Ads.Policy.GymVideoAdSystem>(), sp.GetRequiredService<ITutorialSystem>(),
            sp.GetRequiredService<EntrySystem>(), sp.GetRequiredService<StreetSystem>()));
        services.AddSingleton<IVIPNeighbours>(sp => sp.GetRequiredService<GymVIPNeighbours>());
        services.AddSingleton<ITutorialCustomers>(sp => new TutorialCustomers(sp.GetRequiredService<StreetSystem>(), sp.GetRequiredService<PeopleSystem>()));
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.STREET, (sp, _) => sp.GetRequiredService<StreetSystem>());
    }

    // Cycle: the street takes the registry and the registry needs the street's exits: they are read when a person leaves.
    private sealed class LazyStreetExits : IStreetExits
    {
        private readonly Func<StreetSystem> _street;

        public LazyStreetExits(Func<StreetSystem> street) => _street = street;

        public List<System.Numerics.Vector3>? GetWalkPathFromGymToExit(string gymId) => _street().GetWalkPathFromGymToExit(gymId);

        public List<System.Numerics.Vector3>? GetWalkPathFromEntryToExit(string gymId) => _street().GetWalkPathFromEntryToExit(gymId);
    }
}
