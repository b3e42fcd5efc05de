using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.StoreAreas;

namespace Gym.Tests.Gym.Economy;

/// <summary>
/// Plays a new main gym second by second on the bundle's numbers, buying whatever is cheapest as
/// soon as it can pay it (the evolution, the street's levels and the locker room's among the offers).
/// Customers come at the street's rate, limited by what the built desks check in and by the lockers:
/// each customer keeps one for the whole visit (the game's average locker use time). Each pays a
/// ticket and visits every built area, which serves as many as its spots allow. A rough stand-in for
/// the customers' walk, good enough to hold the economy's pace.
/// </summary>
public sealed class GreedyPlayer
{
    private readonly GymModel _gym;
    private readonly CurrencySystem _currency;
    private readonly Dictionary<string, GeneratorController> _controllers = new();
    private readonly StreetStaticModel _street;
    private readonly StoreAreaModel _lockers;
    private readonly double _evolutionPrice;
    private int _streetLevel = 1;
    private double _earned;
    private double _checkedIn;
    private double _yogaServed;

    public GreedyPlayer(GymGameStaticModel data)
    {
        var factory = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(3));
        _gym = factory.CreateMainGym();
        _currency = new CurrencySystem(data);
        _currency.Load(new CurrencySaveModel(data.Configuration.initialMoney));
        var gymSystem = new GymSystemStub(_currency);
        foreach (var generator in _gym.generatorModels.Values)
        {
            var controller = new GeneratorController(generator);
            controller.Init(gymSystem);
            _controllers[generator.id] = controller;
        }
        _street = data.GetStreetStaticModel(StreetIds.MAIN_STREET_ID)!;
        _lockers = _gym.lockerRoomModel!;
        Quests = new FirstHourQuests(data);
        _evolutionPrice = data.GetEvolution(1)!.price;
    }

    /// <summary>Seconds until the first purchase other than a build; null when none came.</summary>
    public int? FirstUpgradeSecond { get; private set; }

    /// <summary>The game's quest line, claimed as the player plays.</summary>
    public FirstHourQuests Quests { get; }

    /// <summary>Seconds in which the lockers were what held the arrivals back.</summary>
    public int LockerBoundSeconds { get; private set; }

    public int StreetLevel => _streetLevel;
    public int LockerLevel => _lockers.level;

    /// <summary>Customers per minute the lockers let through: each keeps one for the average locker use time.</summary>
    public double LockerThroughput => LockerSpots * 60d / AverageLockerUseTime();

    private int LockerSpots => _lockers.StaticModel.spots[Math.Min(_lockers.level, _lockers.StaticModel.spots.Count - 1)];

    // As the gym system counts it: 15 s, plus each built area's time to produce and 5 s, less 5 s, plus 10 s.
    private double AverageLockerUseTime() => 20d + _gym.areas.Where(a => a.IsBuilt).Sum(a => a.TimeToProduce + 5d);

    private double StreetRate => _street.GetGenerationPerMinute(_streetLevel);

    /// <summary>Plays until the first evolution is bought or the time runs out; its second, or null.</summary>
    public int? PlayUntilFirstEvolution(int maxSeconds)
    {
        for (var second = 1; second <= maxSeconds; second++)
        {
            var income = IncomePerSecond();
            _currency.AddMoney(income, _gym.id);
            _earned += income;
            var arrivals = Arrivals() / 60d;
            _checkedIn += arrivals;
            if (_gym.generatorModels.GetValueOrDefault("YOGA") is AreaModel { IsBuilt: true } yoga) _yogaServed += Math.Min(yoga.ClientsPerMinute / 60d, arrivals);
            _currency.AddMoney(Quests.ClaimCompleted(Measure, second, income * 60d), _gym.id);
            var lockerBound = LockerThroughput < Math.Min(StreetRate, CheckIns());
            if (lockerBound) LockerBoundSeconds++;
            while (BuyCheapest(second, out var evolved))
            {
                if (evolved) return second;
            }
        }
        return null;
    }

    public double IncomePerSecond()
    {
        var desks = _gym.entries.Where(e => e.IsBuilt).ToList();
        var checkIns = CheckIns();
        var arrivals = Arrivals();
        var income = desks.Sum(d => arrivals * d.GetClientsPerMinute() / checkIns * d.GetTicketCost());
        income += _gym.areas.Where(a => a.IsBuilt).Sum(a => Math.Min(a.ClientsPerMinute, arrivals) * a.GetSpotCost());
        return income / 60d;
    }

    private double Arrivals() => Math.Min(Math.Min(StreetRate, CheckIns()), LockerThroughput);

    // A quest's statistic as the gym keeps it; the QUEST-context ones are counted from the game's start here and
    // from the quest's start by the quest line.
    private double Measure(string statistic)
    {
        if (statistic == "IMPROVE_MARKETING") return _streetLevel;
        if (statistic == "REACH_EVOLUTION") return _gym.evolution;
        if (statistic == "REACH_MONEY") return _earned;
        if (statistic == "ATTENDEDCUSTOMERS_ENTRY1") return _checkedIn;
        if (statistic == "ATTENDEDCUSTOMERS_YOGA") return _yogaServed;
        if (statistic.StartsWith("REACHLEVEL_", StringComparison.Ordinal))
            return _gym.generatorModels.GetValueOrDefault(statistic["REACHLEVEL_".Length..])?.level ?? 0;
        if (statistic.StartsWith("BUILD_", StringComparison.Ordinal))
            return _gym.generatorModels.GetValueOrDefault(statistic["BUILD_".Length..]) is { IsBuilt: true } ? 1 : 0;
        return 0;
    }

    private double CheckIns() => _gym.entries.Where(e => e.IsBuilt).Sum(d => (double)d.GetClientsPerMinute());

    private bool BuyCheapest(int second, out bool evolved)
    {
        evolved = false;
        var offers = new List<(double Price, Action Buy, bool IsUpgrade)>();
        for (var i = 0; i < _gym.areas.Count; i++)
        {
            var area = _gym.areas[i];
            var controller = _controllers[area.id];
            if (!area.IsBuilt)
            {
                if (_gym.evolution >= area.MinEvolutionNeeded && (i == 0 || _gym.areas[i - 1].IsBuilt))
                    offers.Add((area.GetLevelUpPrice(), () => { controller.BuildOrLevelUp(false); _gym.areasBuilt++; }, false));
                continue;
            }
            if (area.CanLevelUp) offers.Add((area.GetLevelUpPrice(), () => controller.BuildOrLevelUp(false), true));
            if (area.CanBuySpot) offers.Add((area.GetNextSpotPrice(), () => { _currency.SpendMoney(area.GetNextSpotPrice(), _gym.id); area.spotsBought++; }, true));
            if (area.CanLevelUpTimeReduction) offers.Add((area.NextLevelTimeReductionCost, () => controller.LevelUpTimeReduction(), true));
        }
        // The flow's three limits are bought only while they hold the arrivals back, as the office's stats show them
        // (customers per minute, the desks' queues, the free lockers): a level of another limit would raise nothing.
        var limit = Math.Min(Math.Min(StreetRate, CheckIns()), LockerThroughput);
        if (_lockers.CanLevelUp && LockerThroughput <= limit)
            offers.Add((_lockers.GetLevelUpPrice(), () => { _currency.SpendMoney(_lockers.GetLevelUpPrice(), _gym.id); _lockers.level++; }, true));
        // The street's and the desks' next levels also while a quest asks for them.
        if (_streetLevel < _street.max_level && (StreetRate <= limit || Quests.StreetLevelAsked > _streetLevel))
        {
            var streetPrice = (double)_street.level_up_price[_streetLevel - 1];
            offers.Add((streetPrice, () => { _currency.SpendMoney(streetPrice, _gym.id); _streetLevel++; }, true));
        }
        foreach (var desk in _gym.entries.Where(d => d.MinEvolutionNeeded <= _gym.evolution && d.CanLevelUp && (!d.IsBuilt || CheckIns() <= limit || Quests.Asks(d.id))))
            offers.Add((desk.GetLevelUpPrice(), () => _controllers[desk.id].BuildOrLevelUp(false), desk.IsBuilt));
        var cheapest = offers.MinBy(o => o.Price);
        var evolution = _evolutionPrice <= cheapest.Price;
        var price = evolution ? _evolutionPrice : cheapest.Price;
        if (!_currency.CanAffordMoneyPrice(price, _gym.id)) return false;
        if (evolution)
        {
            evolved = true;
            return true;
        }
        cheapest.Buy();
        if (cheapest.IsUpgrade) FirstUpgradeSecond ??= second;
        return true;
    }

    private sealed class GymSystemStub : IGymSystem
    {
        private readonly GymStatistics _statistics;

        public GymSystemStub(CurrencySystem currency)
        {
            CurrencySystem = currency;
            var values = new Dictionary<string, double>();
            _statistics = new GymStatistics(() => values);
        }

        public CurrencySystem CurrencySystem { get; }
        public void SetStatistic(string name, double value) => _statistics.SetStatistic(name, value);
        public void AddToStatistic(string name, double value) => _statistics.AddToStatistic(name, value);
        public double GetStatistic(string name, double defaultValue = 0) => _statistics.GetStatistic(name, defaultValue);
    }
}
