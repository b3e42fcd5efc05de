using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Places;
using Tarvolin.Gym.Places.Composition;
using Tarvolin.Gym.Places.Entry;
using Tarvolin.Gym.Places.Waiting;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Places.Support;

/// <summary>
/// The main gym of a new game with every place made from the bundle and the authored layout, driven
/// headless: each step ticks the entry system and the places, then lets the scripted customers act.
/// It stands in for the gym system (money and statistics).
/// </summary>
public sealed class PlacesRig : IGymSystem
{
    public static readonly GymGameStaticModel Data = GymBundle.Load();
    private static readonly GymLayout LAYOUT = new GymLayoutLibrary(GymBundle.Content).Get("Gym")!;

    private readonly GymStatistics _statistics;

    /// <param name="build">Generator id to level set before the places are made (the new game has RUNNING and ENTRY1).</param>
    public PlacesRig(IReadOnlyDictionary<string, int>? build = null, double money = 0d, int seed = 7)
    {
        Random = new RandomSource(seed);
        var factory = new NewGameModelFactory(Data, new GeneratorModelFactory(new IncomeBonuses(Data)), Random);
        Gym = factory.CreateMainGym();
        foreach (var (id, level) in build ?? new Dictionary<string, int>())
        {
            var generator = Gym.generatorModels[id];
            generator.level = level;
            generator.RebuildLevelBonus();
        }
        Gym.areasBuilt = Gym.areas.Count(area => area.IsBuilt);
        Bus.Subscribe<MoneyAddedEvent>(added => Credits.Add((Time, added.DeltaAmount)));
        CurrencySystem = new CurrencySystem(Data, Bus);
        CurrencySystem.Load(new CurrencySaveModel(money));
        _statistics = new GymStatistics(() => Statistics);
        People = new ScriptedCustomers();
        Services = new PlaceServices(People, People, null, null, Random, Bus, User: User, GameData: Data, Sounds: Sounds);
        Places = new GymPlaces(Gym, LAYOUT, Matrix4x4.Identity, "Gym", Services);
        EntrySystem = Places.EntrySystem;
        People.WaitingZone = Places.WaitingZone;
        People.LockerRoom = Places.LockerRoom;
        Places.Init(this);
    }

    public RandomSource Random { get; }
    public MessageBus Bus { get; } = new();
    public global::Gym.Tests.People.Support.RecordingSounds Sounds { get; } = new();
    public Tarvolin.Server.UserModel User { get; } = new();
    /// <summary>Every credit of money, with the rig's time when it came.</summary>
    public List<(float Time, double Amount)> Credits { get; } = new();
    /// <summary>Seconds stepped so far.</summary>
    public float Time { get; private set; }
    public GymModel Gym { get; }
    public CurrencySystem CurrencySystem { get; }
    public Dictionary<string, double> Statistics { get; } = new();
    public ScriptedCustomers People { get; }
    public EntrySystem EntrySystem { get; }
    public PlaceServices Services { get; }
    public GymPlaces Places { get; }
    public double Money => CurrencySystem.GetMoney(Gym.id);

    public T Place<T>(string id) where T : GeneratorController => Places.Get<T>(id)!;

    public void SetStatistic(string name, double value) => _statistics.SetStatistic(name, value);
    public void AddToStatistic(string name, double value) => _statistics.AddToStatistic(name, value);
    public double GetStatistic(string name, double defaultValue = 0d) => _statistics.GetStatistic(name, defaultValue);


    /// <summary>One gameplay frame.</summary>
    public void Step(float deltaTime = 1f / 60f)
    {
        Time += deltaTime;
        Places.Tick(deltaTime);
        People.RunPending();
    }

    /// <summary>Steps until the condition holds; false when it still fails after the frames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600, float deltaTime = 1f / 60f)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return true;
            Step(deltaTime);
        }
        return condition();
    }

    public void RunFor(float seconds, float deltaTime = 1f / 60f)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += deltaTime) Step(deltaTime);
    }

    /// <summary>A customer walks up to the gym's entrance and waits for a desk.</summary>
    public ScriptedCustomer Arrive(int id, bool streetClothes = false, int placesToVisit = 1, bool elite = false)
    {
        var customer = People.Add(id, streetClothes, placesToVisit, elite);
        EntrySystem.AddCustomerToWaitingList(id, Gym.id);
        return customer;
    }
}
