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
using Tarvolin.Gym.Views;
using Tarvolin.People.Bikes;
using Tarvolin.People.Person;
using Tarvolin.People.Street;
using Tarvolin.People.Street.Vehicles;
using Tarvolin.People.Vending;
using Tarvolin.Progression;
using Tarvolin.Progression.Boosters;
using Tarvolin.Progression.Elites;

namespace Tarvolin.People.Composition;

/// <summary>
/// The Game scene's riders and passers-by: the bikes (the gameplay tick's bike registry and the parking's), the
/// street's cars, bus and bike riders, the vending machines customers stop at, and the elite athletes in their room
/// (with the video boosters, the progression features the gameplay starts and ticks; the others still neutral). Installed before
/// "DICustomersInstaller", whose registry and street take the parking, the machines and the traffic from here.
/// </summary>
public sealed class DIRidersInstaller : Installer
{
    /// <summary>Athlete ids shown in the elite room as if hired, for a developer's look at the room (comma-separated).</summary>
    public const string DEV_ELITES_VARIABLE = "GYM_DEV_ELITES";

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<IBikeViewSource>(sp => new BikePool(sp.GetRequiredService<Host>()));
        services.AddSingleton(sp => new BikeSystem(sp.GetRequiredService<IBikeViewSource>(), sp.GetRequiredService<PeopleSystem>(), () => MainParking(sp)));
        services.AddSingleton<IBikeRegistry>(sp => sp.GetRequiredService<BikeSystem>());
        services.AddSingleton<IParkingBikes>(sp => sp.GetRequiredService<BikeSystem>());
        services.AddSingleton<IGymParking>(sp => new MainGymParking(() => MainParking(sp)));
        // Everything the registry's neighbours need of the gym is read when used: the gym system is built after the people.
        services.AddSingleton<ICustomerVendingMachines>(sp => new GymVendingMachines(sp.GetService<VendingMachineSystem>,
            () => sp.GetService<GymSystem>()?.VendingMachineTransforms ?? Array.Empty<System.Numerics.Vector3>(),
            () => sp.GetService<GymSystem>()?.GymPosition ?? System.Numerics.Vector3.Zero, new RandomSource()));
        services.AddSingleton(sp =>
        {
            var host = sp.GetRequiredService<Host>();
            return new StreetTraffic(new VehiclePool(host), () => host.Time.Time, sp.GetRequiredService<PeopleSystem>(),
                sp.GetRequiredService<BikeSystem>(), () => MainParking(sp), new RandomSource());
        });
        services.AddSingleton(sp => new EliteSystem(sp.GetRequiredService<PeopleSystem>(), sp.GetService<GymGameStaticModel>(),
            sp.GetService<GymGameDynamicModel>(), () => EliteRoom(sp), DevElites()));
        services.AddSingleton<Tarvolin.Progression.Elites.IEliteHiring>(sp => sp.GetRequiredService<EliteSystem>());
        services.AddSingleton<IProgressionFeatures>(sp => new ProgressionFeatures(sp.GetRequiredService<EliteSystem>(),
            sp.GetService<Tarvolin.Progression.Research.IPremiumResearchRefresh>(), sp.GetService<BoostersSystem>()));
    }

    private static ParkingController? MainParking(IServiceProvider sp) => sp.GetService<GymSystem>()?.MainGymParkingController as ParkingController;

    // The room of the main gym's layout, where the main gym stands.
    private static EliteRoomController? EliteRoom(IServiceProvider sp)
    {
        var view = sp.GetService<GymViewSlots>()?.Main;
        if (view?.Layout is not { eliteRoom: { } room, eliteRoomEntry: { } entry }) return null;
        return new EliteRoomController(view.Transform.TransformPoint(entry.Center), view.Transform.TransformPoint(room.Center),
            new System.Numerics.Vector2(room.width, room.depth), new RandomSource());
    }

    private static IReadOnlyList<string> DevElites() =>
        (Environment.GetEnvironmentVariable(DEV_ELITES_VARIABLE) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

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
