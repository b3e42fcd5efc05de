using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Parking;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>Binds the places' ticked stand-in for the gym system, with nobody walking the gym until the people system lands.</summary>
public sealed class DIGymPlacesInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton<EmptyGymPeople>();
        services.AddSingleton<IPlaceCustomers>(sp => sp.GetRequiredService<EmptyGymPeople>());
        services.AddSingleton<IParkingBikes>(sp => sp.GetRequiredService<EmptyGymPeople>());
        // Only the ticker and its tick: the gym system binds itself as the places' gym system when it lands.
        services.AddSingleton<GymPlacesTicker>();
        services.AddSingleton<ITickable>(sp => sp.GetRequiredService<GymPlacesTicker>());
    }
}
