using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Vending;
using Tarvolin.People.Bikes;
using Tarvolin.People.Person;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;
using Tarvolin.People.Vending;

namespace Tarvolin.People.Composition;

/// <summary>
/// The Game scene's riders and passers-by: the bikes (the gameplay tick's bike registry and the parking's), the
/// street's cars, bus and bike riders, and the vending machines customers stop at. Installed before
/// "DICustomersInstaller", whose registry and street take the parking, the machines and the traffic from here.
/// </summary>
public sealed class DIRidersInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IBikeViewSource>(sp => new BikePool(sp.GetRequiredService<Host>(), sp.GetRequiredService<Tarvolin.Gym.Views.GymLayoutLibrary>().Models));
        // Cycle: the gym system's places take the bikes (IParkingBikes); the bikes read the gym system's parking when they need it.
        services.AddSingleton(sp => new BikeSystem(sp.GetRequiredService<IBikeViewSource>(), sp.GetRequiredService<PeopleSystem>(), () => MainParking(sp)));
        services.AddSingleton<IBikeRegistry>(sp => sp.GetRequiredService<BikeSystem>());
        services.AddSingleton<IParkingBikes>(sp => sp.GetRequiredService<BikeSystem>());
        // Cycle: the gym system's places take the registry, which takes this; it reads the gym system's parking when used.
        services.AddSingleton<IGymParking>(sp => new MainGymParking(() => MainParking(sp)));
        // Cycle: the gym system's places take the registry, which takes these; they read the gym system and its machines when used.
        services.AddSingleton<ICustomerVendingMachines>(sp => new GymVendingMachines(sp.GetRequiredService<VendingMachineSystem>,
            () => sp.GetRequiredService<GymSystem>().VendingMachineTransforms ?? Array.Empty<System.Numerics.Vector3>(),
            () => sp.GetRequiredService<GymSystem>().GymPosition ?? System.Numerics.Vector3.Zero, new RandomSource()));
        services.AddSingleton<IVendingMachineFeedback>(sp => new VendingMachineFeedback(sp.GetRequiredService<Tarvolin.People.Looks.IGameplayPool>(),
            sp.GetRequiredService<Tarvolin.Core.Audio.ISoundService>(), new RandomSource()));
        // Cycle: the gym system takes the street, which takes the traffic; the traffic reads the gym system's parking when used.
        services.AddSingleton(sp =>
        {
            var host = sp.GetRequiredService<Host>();
            return new StreetTraffic(new VehiclePool(host), () => host.Time.Time, sp.GetRequiredService<PeopleSystem>(),
                sp.GetRequiredService<BikeSystem>(), () => MainParking(sp), new RandomSource());
        });
    }

    private static ParkingController? MainParking(IServiceProvider sp) => sp.GetRequiredService<GymSystem>().MainGymParkingController as ParkingController;

    private sealed class MainGymParking : IGymParking
    {
        private readonly Func<ParkingController?> _parking;

        public MainGymParking(Func<ParkingController?> parking) => _parking = parking;

        public bool ExitParking(IParkingBike bike, IParkingEventsListener rider)
        {
            if (_parking() is not { } parking) return false;
            parking.ExitParking(bike, rider);
            return true;
        }
    }
}
