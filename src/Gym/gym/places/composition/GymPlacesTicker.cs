using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Places.Customers;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Parking;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Views;
using Tarvolin.Server;

namespace Tarvolin.Gym.Places.Composition;

/// <summary>
/// Runs the places of the gym shown in the window every frame until the gym system takes them over:
/// it makes them from the gym view's model and layout, stands in for the gym system towards them
/// (money, statistics, the waiting zone, the doors) and ticks the entry system and the places.
/// </summary>
public sealed class GymPlacesTicker : ITickable, IGymSystem, IGymPlaces
{
    private readonly FrameTime _time;
    private readonly PlaceServices _services;
    private readonly GymStatistics _statistics;
    private readonly Dictionary<string, double> _values = new();
    private readonly Dictionary<string, GymPlaces> _gyms = new();

    public GymPlacesTicker(FrameTime time, CurrencySystem currencySystem, IPlaceCustomers customers, IParkingBikes bikes, RandomSource random,
        IMessageBus messageBus, IBoostersSystem boosters, UserModel user, GymGameStaticModel gameData)
    {
        _time = time;
        CurrencySystem = currencySystem;
        _statistics = new GymStatistics(() => _values);
        EntrySystem = new EntrySystem(customers, this, messageBus);
        _services = new PlaceServices(customers, bikes, this, EntrySystem, random, messageBus, boosters, user, gameData);
    }

    public CurrencySystem CurrencySystem { get; }

    public EntrySystem EntrySystem { get; }

    /// <summary>The places of a shown gym; null for a gym not shown.</summary>
    public GymPlaces? GetPlaces(string gymId) => _gyms.GetValueOrDefault(gymId);

    /// <summary>Makes and initialises the places of the gym the view shows (again, after an earlier show).</summary>
    public GymPlaces? Show(GymView view)
    {
        if (view.Model is not { } gym || view.Layout is not { } layout) return null;
        if (_gyms.Remove(gym.id, out var previous))
        {
            previous.Dispose();
            EntrySystem.DisposeOnEvolution(gym.id);
        }
        var places = new GymPlaces(gym, layout, view.Transform.LocalToWorldMatrix, view.ResourcesFolder, _services);
        _gyms[gym.id] = places;
        places.Init(this, _services);
        return places;
    }

    public void Tick()
    {
        var deltaTime = _time.DeltaTime;
        EntrySystem.Tick(deltaTime);
        foreach (var places in _gyms.Values) places.Tick(deltaTime);
    }

    public void SetStatistic(string name, double value) => _statistics.SetStatistic(name, value);

    public void AddToStatistic(string name, double value) => _statistics.AddToStatistic(name, value);

    public double GetStatistic(string name, double defaultValue = 0d) => _statistics.GetStatistic(name, defaultValue);

    public WaitingZoneController? GetWaitingZoneOfGym(string gymId) => GetPlaces(gymId)?.WaitingZone;

    public Vector3 GymEntryPosition(string gymId) => GetPlaces(gymId)?.EntryPosition ?? Vector3.Zero;

    public Vector3 GymExitPosition(string gymId) => GetPlaces(gymId)?.ExitPosition ?? Vector3.Zero;
}
