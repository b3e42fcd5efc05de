/*
 * Wires a real gym system to one hand-computable gym, with fakes for the street and the season.
 * The constructor fills the gym first, registers it in the general model under its id, and then
 * creates the currency and the system on a shared message bus. Tests change the public fields
 * afterwards and call the system, and the changes count because the system works on these same
 * objects.
 */
using Platform.Mathematics;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Simulation.StandIns;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.Gym.Views;
using Tarvolin.Template.Social;

namespace Gym.Tests.Gym.Support;

/// <summary>
/// A main gym small enough to compute by hand, under a real gym system: the zone "RUNNING" (10 clients a minute, 4 a
/// client, 8 with the video power-up), the desk "ENTRY1" (6 clients a minute), the locker room with no spots, a
/// street of 5 people a minute (0.5 of them by bike), no season. Everything else is set by the test.
/// </summary>
public sealed class SmallGym
{
    public readonly GeneratorFixtures Fixtures = new();
    public readonly FakeStreet Street = new() { People = 5f, Bikes = 0.5f };
    public readonly FakeSeason Season = new();
    public readonly MessageBus Bus = new();
    public readonly GymGameDynamicModel Dynamic = new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
    public readonly GymGeneralModel General = new();
    public readonly GymModel Gym;
    public readonly CurrencySystem Currency;
    public readonly GymSystem System;

    /// <summary>
    /// A given side replaces the whole set of side systems, so customers is used only when side is
    /// null.
    /// </summary>
    public SmallGym(ICustomerPlacement? customers = null, GymSideSystems? side = null, Platform.Storage.PreferencesStore? preferences = null,
        GymViewSlots? views = null)
    {
        Gym = Fixtures.Gym;
        Gym.areasBuilt = 1;
        Gym.zonesBuilt = 1;
        Add(Fixtures.NewZone());
        Add(Entry("ENTRY1", level: 1));
        // The spot count is left unset, so a test that wants lockers to limit the customers sets
        // spots itself.
        Gym.lockerRoomModel = new StoreAreaModel(new StoreAreaStaticModel { id = StoreAreaStaticModel.LOCKERS_ID, level_up_price = { 10, 20 }, max_level = 2 },
            Gym.id, new RandomSource(1));
        General.gymModels[Gym.id] = Gym;
        Currency = Fixtures.Currency(0d, Bus);
        // The seed of 5 makes the random choices repeat from run to run. Model is assigned last,
        // once the general model already holds the gym.
        System = new GymSystem(Currency, Season, Street, new TimedPlaceFactory(),
            side ?? new GymSideSystems { Customers = customers ?? new NoCustomerPlacement() }, views ?? new GymViewSlots(),
            dynamicModel: Dynamic, messageBus: Bus, preferences: preferences, random: new Random(5)) { Model = General };
    }

    public ZoneModel Running => (ZoneModel)Gym.generatorModels["RUNNING"];

    public EntryModel Entry1 => (EntryModel)Gym.generatorModels["ENTRY1"];

    /// <summary>
    /// Both caches are rebuilt after each addition, since they would otherwise miss the new
    /// generator. Adding an id that is already present replaces the earlier generator.
    /// </summary>
    public void Add(GeneratorModel generator)
    {
        Gym.generatorModels[generator.id] = generator;
        Gym.CreateAreasCache();
        Gym.CreateEntriesCache();
    }

    /// <summary>
    /// The desk is only created here; it joins the gym when passed to Add. Its price of 6 a client
    /// gives 300 for 50 clients, or 600 with the video's factor of 2.
    /// </summary>
    public EntryModel Entry(string id, int level)
    {
        var record = new GeneratorStaticModel
        {
            id = id, controller = GymGeneralModel.ENTRY_CONTROLLER, is_checkout = true, start_sell_price = 6, max_level = 10,
            build_cost = 20, base_cost = 5, spotPrice = new List<double> { 3, 5 },
        };
        return new EntryModel(record, Gym, Fixtures.Bonuses) { level = level };
    }

    /// <summary>
    /// Replaces the whole research map, so any research set earlier is lost. Level 1 is enough to
    /// lift the offline cap from 7,200 s to 36,000 s.
    /// </summary>
    public void OwnGeneralManager() =>
        Dynamic.premiumResearches = new Dictionary<string, PremiumResearchDynamicModel>
        {
            [GymSystem.GENERAL_MANAGER_RESEARCH] = new() { templateId = GymSystem.GENERAL_MANAGER_RESEARCH, level = 1 },
        };

    public sealed class FakeStreet : IStreetSystem
    {
        /// <summary>
        /// A rate per minute: at 5, an absence of 600 s brings 5 / 60 × 600 = 50 people.
        /// </summary>
        public float People;
        public float Bikes;
        public float GetCurrentPeopleGeneration(string gymId) => People;
        public float GetCurrentBikeGeneration(string gymId) => Bikes;
    }

    public sealed class FakeSeason : ISeasonSystem
    {
        /// <summary>
        /// Null means no season is loaded; setting an id makes the season available from the next
        /// call on.
        /// </summary>
        public string? SeasonId;
        public float PrestigeFactor;
        public void Init() { }
        public bool IsSeasonAvailable() => SeasonId is not null;
        /// <summary>
        /// All three conditions must hold: at evolution 2 with a season loaded the gym shows, but
        /// not at evolution 1, nor while the main gym is ready to evolve.
        /// </summary>
        public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) =>
            mainGymEvolution >= 2 && !mainGymReadyToEvolve && SeasonId is not null;
        public string? GetSeasonID() => SeasonId;
        public float GetPrestigeFactor() => PrestigeFactor;
        public double GetMinMultiplier() => 0d;
        /// <summary>
        /// With the id "WINTER" the main gym still gets "Gym" and any other gym gets "Gym_WINTER";
        /// without a season both get "Gym".
        /// </summary>
        public string GetResourcesFolder(string gymId) => gymId == GymGeneralModel.MAIN_GYM_ID || SeasonId is null ? "Gym" : "Gym_" + SeasonId;
    }
}
