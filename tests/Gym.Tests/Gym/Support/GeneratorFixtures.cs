/*
 * Supplies the records, bonuses and stubs from which generator tests build their objects. One
 * fixture shares a single gym, configuration, research model and set of fake services among
 * everything it creates, so a test adjusts those fields to steer its zones. The nested stubs stand
 * in for the gym system and the save system where a test needs only statistics or a save count.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;

namespace Gym.Tests.Gym.Support;

/// <summary>Small generator records and a gym to hang them on, with the bonuses a test sets.</summary>
public sealed class GeneratorFixtures
{
    /// <summary>
    /// The video factor of 2 is what turns the zone's 4 a client into 8.
    /// </summary>
    public readonly GymConfigurationStaticModel Configuration = new() { videoPowerUp = 2 };
    public readonly PremiumResearchRuntimeModel Research = new();
    public readonly FakeBonuses Services = new();
    public readonly GymModel Gym = new() { id = GymGeneralModel.MAIN_GYM_ID };

    /// <summary>
    /// Each read builds a new object over the same configuration, research and services; Services
    /// is passed four times because it fills four different roles.
    /// </summary>
    public IncomeBonuses Bonuses => new(new FixedGymConfiguration(Configuration), Research, Services, Services, Services, Services);

    /// <summary>
    /// Each call returns a fresh record, so a test may change one freely. Two initial spots at 12 s
    /// a client give 2 × 60 / 12 = 10 clients a minute. The three bonus lists are matched by index
    /// and must keep equal lengths: level 10, for instance, goes with parameter 2.
    /// </summary>
    public static GeneratorStaticModel Zone(string id = "RUNNING") => new()
    {
        id = id,
        controller = GymGeneralModel.ZONE_CONTROLLER,
        is_zone = true,
        build_cost = 50,
        base_cost = 10,
        grow_cost = 0.1,
        grow_production = 0.5,
        time_to_produce = 12,
        start_sell_price = 4,
        max_level = 100,
        initial_spot = 2,
        spotsByLevel = new List<int> { 1, 1, 5, 10 },
        spotPrice = new List<double> { 100, 400 },
        bonusAtLevel = new List<int> { 1, 10, 25 },
        bonusType = new List<string> { "BONUS_PRODUCTION", "BONUS_PRODUCTION", "BONUS_PRODUCTION" },
        bonusParameter = new List<float> { 1, 2, 3 },
        timeReductionPrice = new double[] { 200, 800 },
        timeReductionBonus = new[] { 0.25f, 0.5f },
        _visualLevelPrefab = new List<string> { "running_lvl" },
    };

    public ZoneModel NewZone(GeneratorStaticModel? record = null, int level = 1)
    {
        var zone = new ZoneModel(record ?? Zone(), Gym, Bonuses) { level = level };
        // The level is assigned after the constructor has run, so the level bonus has to be
        // rebuilt for it; a test that changes the level later must do the same.
        zone.RebuildLevelBonus();
        return zone;
    }

    public CurrencySystem Currency(double mainMoney, Tarvolin.Core.Messaging.IMessageBus? bus = null)
    {
        var currency = new CurrencySystem(new FixedGymConfiguration(Configuration), bus);
        // The starting balance goes in as a loaded save, not as earned money.
        currency.Load(new CurrencySaveModel(mainMoney));
        return currency;
    }

    /// <summary>A gym system that holds only its currency and a statistics map.</summary>
    public sealed class GymSystemStub : IGymSystem
    {
        private readonly GymStatistics _statistics;
        public readonly Dictionary<string, double> Values = new();

        public GymSystemStub(CurrencySystem currency)
        {
            CurrencySystem = currency;
            // The statistics reach their map through this delegate, so a test can read or preset
            // entries directly in Values.
            _statistics = new GymStatistics(() => Values);
        }

        public CurrencySystem CurrencySystem { get; }
        public void SetStatistic(string name, double value) => _statistics.SetStatistic(name, value);
        public void AddToStatistic(string name, double value) => _statistics.AddToStatistic(name, value);
        public double GetStatistic(string name, double defaultValue = 0) => _statistics.GetStatistic(name, defaultValue);
    }

    /// <summary>Counts the saves asked for.</summary>
    public sealed class SaveCounter : ISaveSystem
    {
        public int Saves;
        /// <summary>
        /// Forced and ordinary saves count alike.
        /// </summary>
        public void Save(bool forceServerSave) => Saves++;
        public void Init(Tarvolin.Gym.Simulation.GymSystem gymSystem) { }
        public void LoadGym() { }
    }
}
