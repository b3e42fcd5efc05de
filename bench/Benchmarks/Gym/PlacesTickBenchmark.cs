/*
 * Runs the main gym's GymPlaces alone, with this class standing in as the IGymSystem that supplies
 * currency and statistics. Setup loads the bundle, raises the generators, links the crowd to the
 * waiting zone and queues the customers. It then ticks until the crowd has spread, and the
 * benchmark continues from that state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Mathematics;
using Platform.Resources;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Views;

namespace Benchmarks.Gym;

/// <summary>
/// One frame of the main gym's places with every place built and a crowd that keeps every machine,
/// lane and class busy: the zones, classes and rinks serving, the waiting zone strolling.
/// </summary>
[MemoryDiagnoser]
public class PlacesTickBenchmark : IGymSystem
{
    private readonly Dictionary<string, double> _statistics = new();
    private GymPlaces _places = null!;

    [Params(40, 200)]
    public int Customers { get; set; }

    public CurrencySystem CurrencySystem { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = BenchBundle.Load();
        CurrencySystem = new CurrencySystem(data);
        var random = new RandomSource(3);
        var gym = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), random).CreateMainGym();
        foreach (var generator in gym.generatorModels.Values)
        {
            // Levels below 20 are lifted to 20 and higher ones kept; the bonus is rebuilt
            // afterwards because it follows the level.
            generator.level = Math.Max(generator.level, 20);
            generator.RebuildLevelBonus();
            if (generator is AreaModel area) area.spotsBought = area.MaxBuyableSpots;
        }
        var layout = new GymLayoutLibrary(new ResourceFolder(ResourceFolder.Locate())).Get("Gym")!;
        var people = new CyclingCustomers();
        // The same object serves as both the customers and the parking bikes.
        var services = new PlaceServices(people, people, null, null, random);
        _places = new GymPlaces(gym, layout, Matrix4x4.Identity, "Gym", services);
        // Has to be set before customers circulate: each one asks the crowd for this zone when a
        // service ends, and with null it would drop out.
        people.WaitingZone = _places.WaitingZone;
        _places.Init(this);
        for (var id = 0; id < Customers; id++) _places.WaitingZone.AddToQueue(people.Add(id).Id, WaitingZoneModel.NEVER_ANGRY);
        // Let the places fill up before measuring.
        for (var frame = 0; frame < 60 * 60; frame++) Frame();
    }

    /// <summary>
    /// Setup calls this 3,600 times first, which is 60 simulated seconds at 1/60 s a tick.
    /// </summary>
    [Benchmark]
    public void Frame() => _places.Tick(1f / 60f);

    public void SetStatistic(string name, double value) => _statistics[name] = value;
    /// <summary>
    /// A statistic not yet written counts as 0, so the first addition stores the value itself.
    /// </summary>
    public void AddToStatistic(string name, double value) => _statistics[name] = _statistics.GetValueOrDefault(name) + value;
    public double GetStatistic(string name, double defaultValue = 0d) => _statistics.GetValueOrDefault(name, defaultValue);
}
