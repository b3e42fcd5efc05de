using Gym.Tests.Gym.Support;
using Platform.Mathematics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Gym.Tests.Gym.Economy;

/// <summary>
/// Plays a new main gym second by second on the bundle's numbers, buying whatever is cheapest as
/// soon as it can pay it (the evolution among the offers). Customers come at the street's first-level
/// rate, limited by what the built desks check in; each pays a ticket and visits every built area,
/// which serves as many as its spots allow. A rough stand-in for the customers' walk, good enough to
/// hold the economy's pace.
/// </summary>
public sealed class GreedyPlayer
{
    private readonly GymModel _gym;
    private readonly CurrencySystem _currency;
    private readonly Dictionary<string, GeneratorController> _controllers = new();
    private readonly float _peoplePerMinute;
    private readonly double _evolutionPrice;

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
        _peoplePerMinute = new LevelOneStreets(data, new SeasonSystem(data, new GymGameDynamicModel(new Tarvolin.Core.Json.JsonSystem(
            new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))))).GetCurrentPeopleGeneration("MAIN");
        _evolutionPrice = data.GetEvolution(1)!.price;
    }

    /// <summary>Seconds until the first purchase other than a build; null when none came.</summary>
    public int? FirstUpgradeSecond { get; private set; }

    /// <summary>Plays until the first evolution is bought or the time runs out; its second, or null.</summary>
    public int? PlayUntilFirstEvolution(int maxSeconds)
    {
        for (var second = 1; second <= maxSeconds; second++)
        {
            _currency.AddMoney(IncomePerSecond(), _gym.id);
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
        var checkIns = desks.Sum(d => d.GetClientsPerMinute());
        var arrivals = Math.Min(_peoplePerMinute, checkIns);
        var income = desks.Sum(d => arrivals * d.GetClientsPerMinute() / checkIns * d.GetTicketCost());
        income += _gym.areas.Where(a => a.IsBuilt).Sum(a => Math.Min(a.ClientsPerMinute, arrivals) * a.GetSpotCost());
        return income / 60d;
    }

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
        foreach (var desk in _gym.entries.Where(d => d.MinEvolutionNeeded <= _gym.evolution && d.CanLevelUp))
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
