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
/// soon as it can pay it (the evolution, the street's levels and the locker room's among the offers),
/// then, after the first evolution, the fresh gym that evolution opens. Customers come at the street's
/// rate, limited by what the built desks check in and by the lockers: each customer keeps one for the
/// whole visit. Each pays a ticket and visits every built area, which serves as many as its spots allow.
/// A rough stand-in for the customers' walk, good enough to hold the economy's pace and to set the
/// office's figures (every desk and area at its full rate) against what the gym really earns.
/// </summary>
public sealed class GreedyPlayer
{
    /// <summary>
    /// Seconds a visit of one area keeps a customer's locker beyond what the game counts for it: the walk
    /// from place to place, the turns in the waiting zone and the queues. Measured in the headless game:
    /// with four areas built a customer keeps a locker about 170 s where the count gives about 90.
    /// </summary>
    public const double WALK_SECONDS_PER_VISIT = 20d;

    private readonly GymGameStaticModel _data;
    private readonly NewGameModelFactory _factory;
    private readonly CurrencySystem _currency;
    private readonly GymSystemStub _gymSystem;
    private readonly Dictionary<string, GeneratorController> _controllers = new();
    private readonly StreetStaticModel _street;
    private readonly double _evolutionPrice;
    private GymModel _gym = null!;
    private StoreAreaModel _lockers = null!;
    private int _streetLevel = 1;
    private int _second;
    private double _earned;
    private double _checkedIn;
    private double _yogaServed;

    public GreedyPlayer(GymGameStaticModel data)
    {
        _data = data;
        _factory = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(3));
        _currency = new CurrencySystem(data);
        _currency.Load(new CurrencySaveModel(data.Configuration.initialMoney));
        _gymSystem = new GymSystemStub(_currency);
        _street = data.GetStreetStaticModel(StreetIds.MAIN_STREET_ID)!;
        Quests = new FirstHourQuests(data);
        _evolutionPrice = data.GetEvolution(1)!.price;
        Gems = (int?)data.GetResource(CurrencySystem.GEMS_ID)?["initial"] ?? 0;
        Open(_factory.CreateMainGym());
    }

    /// <summary>Seconds until the first purchase other than a build; null when none came.</summary>
    public int? FirstUpgradeSecond { get; private set; }

    /// <summary>The game's quest line, claimed as the player plays.</summary>
    public FirstHourQuests Quests { get; }

    /// <summary>Seconds in which the lockers were what held the arrivals back.</summary>
    public int LockerBoundSeconds { get; private set; }

    /// <summary>Gems held: the account's starting gems and every quest's gems claimed so far.</summary>
    public int Gems { get; private set; }

    /// <summary>Gems held when the first evolution was bought; null before it.</summary>
    public int? GemsAtFirstEvolution { get; private set; }

    /// <summary>The main gym's production per minute as a money pack pays it (its built areas) when the first evolution was bought.</summary>
    public double PackRateAtFirstEvolution { get; private set; }

    /// <summary>At the end of each minute played: the gym's evolution, the office's income per minute and the real one.</summary>
    public List<(int Minute, int Evolution, double Shown, double Real)> Minutes { get; } = new();

    public int StreetLevel => _streetLevel;
    public int LockerLevel => _lockers.level;
    public int Evolution => _gym.evolution;

    /// <summary>Customers per minute the lockers let through: each keeps one for the average locker use time.</summary>
    public double LockerThroughput => LockerSpots * 60d / AverageLockerUseTime();

    /// <summary>The office's income per minute: every built area and desk at its full rate.</summary>
    public double ShownIncomePerMinute =>
        _gym.TotalProductionPerMinute + _gym.entries.Where(d => d.IsBuilt).Sum(d => d.GetTicketCost() * d.GetClientsPerMinute());

    private int LockerSpots => _lockers.StaticModel.spots[Math.Min(_lockers.level, _lockers.StaticModel.spots.Count - 1)];

    // As the gym system counts it (15 s, plus each built area's time to produce and 5 s, less 5 s, plus 10 s),
    // plus the walk and the waits of each visit.
    private double AverageLockerUseTime() => 20d + _gym.areas.Where(a => a.IsBuilt).Sum(a => a.TimeToProduce + 5d + WALK_SECONDS_PER_VISIT);

    private double StreetRate => _street.GetGenerationPerMinute(_streetLevel);

    /// <summary>Plays until the first evolution is bought or the time runs out; its second, or null.</summary>
    public int? PlayUntilFirstEvolution(int maxSeconds)
    {
        for (var i = 0; i < maxSeconds; i++)
        {
            if (PlaySecond()) return _second;
        }
        return null;
    }

    /// <summary>Evolves the gym as the evolution's switch does (a fresh gym at the next step, its money and street reset), then plays it.</summary>
    public void PlayAfterEvolution(int seconds)
    {
        var fresh = _factory.CreateMainGym();
        fresh.evolution = _gym.evolution + 1;
        fresh.evolutionMultiplier = _data.GetEvolutionMultiplier(fresh.evolution);
        _currency.ResetCurrency(fresh.id);
        _streetLevel = 1;
        Open(fresh);
        for (var i = 0; i < seconds; i++) PlaySecond(evolve: false);
    }

    // One second of play; true when the evolution was bought in it.
    private bool PlaySecond(bool evolve = true)
    {
        _second++;
        var income = IncomePerSecond();
        _currency.AddMoney(income, _gym.id);
        _earned += income;
        var arrivals = Arrivals() / 60d;
        _checkedIn += arrivals;
        if (_gym.generatorModels.GetValueOrDefault("YOGA") is AreaModel { IsBuilt: true } yoga) _yogaServed += Math.Min(yoga.ClientsPerMinute / 60d, arrivals);
        var (gold, gems) = Quests.ClaimCompleted(Measure, _second, income * 60d);
        // Paid as money the gym earns: it counts towards the money quests that come up with it, as in the game.
        _currency.AddMoney(gold, _gym.id);
        _earned += gold;
        Gems += gems;
        if (_second % 60 == 0) Minutes.Add((_second / 60, _gym.evolution, ShownIncomePerMinute, IncomePerSecond() * 60d));
        if (LockerThroughput < Math.Min(StreetRate, CheckIns())) LockerBoundSeconds++;
        while (BuyCheapest(evolve, out var evolved))
        {
            if (!evolved) continue;
            GemsAtFirstEvolution ??= Gems;
            PackRateAtFirstEvolution = _gym.TotalProductionPerMinute;
            return true;
        }
        return false;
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

    private void Open(GymModel gym)
    {
        _gym = gym;
        _lockers = gym.lockerRoomModel!;
        _controllers.Clear();
        foreach (var generator in gym.generatorModels.Values)
        {
            var controller = new GeneratorController(generator);
            controller.Init(_gymSystem);
            _controllers[generator.id] = controller;
        }
    }

    // Every customer visits every built area, waiting in the gym for the next one it has not used: the area that
    // serves the fewest a minute holds the whole flow back, as the street, the desks and the lockers do.
    private double Arrivals() => Math.Min(Math.Min(Math.Min(StreetRate, CheckIns()), LockerThroughput), SlowestArea());

    private double SlowestArea() => _gym.areas.Where(a => a.IsBuilt).Select(a => (double)a.ClientsPerMinute).DefaultIfEmpty(double.MaxValue).Min();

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

    private bool BuyCheapest(bool evolve, out bool evolved)
    {
        evolved = false;
        var offers = new List<(double Price, Action Buy, bool IsUpgrade)>();
        var limit = Arrivals();
        var lockersHoldBack = _lockers.CanLevelUp && LockerThroughput <= limit;
        var flowWithoutAreas = Math.Min(Math.Min(StreetRate, CheckIns()), LockerThroughput);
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
            // A machine, a class place or a faster service only while the area serves fewer than the street, the desks
            // and the lockers would let through, as its stats show (its queue full, the waiting zone filling).
            if (area.ClientsPerMinute >= flowWithoutAreas) continue;
            if (area.CanBuySpot) offers.Add((area.GetNextSpotPrice(), () => { _currency.SpendMoney(area.GetNextSpotPrice(), _gym.id); area.spotsBought++; }, true));
            if (area.CanLevelUpTimeReduction) offers.Add((area.NextLevelTimeReductionCost, () => controller.LevelUpTimeReduction(), true));
        }
        // The flow's three limits are bought only while they hold the arrivals back, as the office's stats show them
        // (customers per minute, the desks' queues, the free lockers): a level of another limit would raise nothing.
        if (lockersHoldBack)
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
        var evolution = evolve && _gym.evolution == 0 && _evolutionPrice <= cheapest.Price;
        var price = evolution ? _evolutionPrice : cheapest.Price;
        if (!_currency.CanAffordMoneyPrice(price, _gym.id)) return false;
        if (evolution)
        {
            evolved = true;
            return true;
        }
        cheapest.Buy();
        if (cheapest.IsUpgrade) FirstUpgradeSecond ??= _second;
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
