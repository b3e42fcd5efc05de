/*
 * Exercises GymSystem on one small main gym: building and levelling, unlocking, ticking, the
 * start-up work of Init, and what an evolution leaves behind. The constructor passes in recorders
 * for review, tutorial and quests, adds an unbuilt desk, class and rink, and gives the gym money
 * to spend. Controllers are refreshed after the generators are added, because building and
 * levelling go through them. Tests then act through the system and read the shared gym record, the
 * currency, the statistics or the events on the bus.
 */
using Gym.Tests.Gym.Support;
using Platform.Storage;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Simulation.Neighbours;

namespace Gym.Tests.Gym.Simulation;

public sealed class GymSystemTests
{
    private readonly RecordingReview _review = new();
    private readonly FakeTutorial _tutorial = new();
    private readonly QuestCounter _quests = new();
    /// <summary>
    /// The new Guid gives each test instance its own file, so a first-build flag stored by one test
    /// cannot reach another.
    /// </summary>
    private readonly PreferencesStore _preferences = new(Path.Combine(Path.GetTempPath(), "gymsystem-" + Guid.NewGuid() + ".json"));
    private readonly SmallGym _world;

    public GymSystemTests()
    {
        _world = new SmallGym(side: new GymSideSystems { Review = _review, Tutorial = _tutorial, QuestProgress = _quests }, preferences: _preferences);
        _world.Add(_world.Entry("ENTRY2", level: 0));
        _world.Add(Area("YOGA", GymGeneralModel.CLASS_CONTROLLER));
        _world.Add(Area("TRACK", GymGeneralModel.RINK_CONTROLLER));
        // The three generators above joined the gym after it was made, so their controllers have
        // to be created here.
        _world.System.RefreshGeneratorControllersOnGym("MAIN");
        _world.Currency.AddMoney(10_000, "MAIN");
    }

    [Fact]
    public void Building_a_desk_raises_no_count_a_rink_raises_the_areas_and_a_class_its_own_too()
    {
        Assert.True(_world.System.BuildGeneratorOnGym("ENTRY2", "MAIN"));
        // The small gym already counts one built area, which is a zone; the new desk leaves all
        // three numbers as they were.
        Assert.Equal((1, 1, 0), (_world.Gym.areasBuilt, _world.Gym.zonesBuilt, _world.Gym.classesBuilt));

        Assert.True(_world.System.BuildGeneratorOnGym("TRACK", "MAIN"));
        Assert.Equal((2, 1, 0), (_world.Gym.areasBuilt, _world.Gym.zonesBuilt, _world.Gym.classesBuilt));

        Assert.True(_world.System.BuildGeneratorOnGym("YOGA", "MAIN"));
        Assert.Equal((3, 1, 1), (_world.Gym.areasBuilt, _world.Gym.zonesBuilt, _world.Gym.classesBuilt));
        Assert.Equal(1, _world.System.GetStatistic("BUILD_YOGA"));
        // Three builds, three refreshes: a desk tells the quests too, although it raises no area
        // count.
        Assert.Equal(3, _quests.Refreshes);
    }

    [Fact]
    public void Building_twice_or_without_the_money_changes_nothing()
    {
        Assert.True(_world.System.BuildGeneratorOnGym("TRACK", "MAIN"));
        // Taken after the first build, so that any charge for the refused second one would show.
        var money = _world.Currency.GetMoney("MAIN");

        Assert.False(_world.System.BuildGeneratorOnGym("TRACK", "MAIN"));
        Assert.Equal(money, _world.Currency.GetMoney("MAIN"));
        // The zone counted from the start plus TRACK once.
        Assert.Equal(2, _world.Gym.areasBuilt);

        _world.Currency.ReplaceMoney(0, "MAIN");
        Assert.False(_world.System.LevelUpTimeReductionOnGym("RUNNING", "MAIN"));
        Assert.Equal(0, _world.Gym.generatorModels["YOGA"].level);
    }

    [Fact]
    public void A_generator_built_at_the_start_or_by_a_build_reads_its_level_before_any_level_up_and_a_kept_level_stays()
    {
        // Kept from before an evolution, above the desk's level now.
        _world.General.statistics["REACHLEVEL_ENTRY1"] = 7;

        _world.System.Init();

        Assert.Equal(1, _world.System.GetStatistic("REACHLEVEL_RUNNING"));
        Assert.Equal(7, _world.System.GetStatistic("REACHLEVEL_ENTRY1"));
        // ContainsKey tells an absent statistic from one stored as 0: an unbuilt generator must
        // get no entry at all.
        Assert.False(_world.General.statistics.ContainsKey("REACHLEVEL_YOGA"));

        // Counted from here so that refreshes caused by Init stay out of the comparison.
        var refreshes = _quests.Refreshes;
        Assert.True(_world.System.BuildGeneratorOnGym("YOGA", "MAIN"));
        Assert.Equal(1, _world.System.GetStatistic("REACHLEVEL_YOGA"));
        // The build's own statistic change tells the quests, once.
        Assert.Equal(refreshes + 1, _quests.Refreshes);
    }

    [Fact]
    public void Levelling_without_a_new_visual_still_tells_the_level_but_not_a_new_product()
    {
        var upgraded = new List<int>();
        var products = 0;
        _world.Bus.Subscribe<ProductUpgradedEvent>(e => upgraded.Add(e.Level));
        _world.Bus.Subscribe<ShopProductChangedEvent>(_ => products++);

        // False does not mean refused here. RUNNING goes from 1 to 2, and both the event and the
        // statistic say so; the result only tells that no new visual was reached.
        Assert.False(_world.System.LevelUpGeneratorOnGym("RUNNING", "MAIN", true));

        Assert.Equal(new[] { 2 }, upgraded);
        Assert.Equal(0, products);
        Assert.Equal(2, _world.System.GetStatistic("REACHLEVEL_RUNNING"));
        // TRACK is not built, so this false is a real refusal and the list of upgrades stays at
        // one.
        Assert.False(_world.System.LevelUpGeneratorOnGym("TRACK", "MAIN", true));
        Assert.Single(upgraded);
    }

    /// <summary>
    /// Only the first row asks: a stored first build or a running tutorial is enough to prevent it.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void The_review_is_asked_at_an_areas_first_build_on_the_device_outside_tutorials(int builtBefore, bool tutorial, bool asked)
    {
        // The flag is kept per generator, under the constant followed by its id.
        _preferences.SetInt(GymSystem.SHOP_BUILT_PREFERENCE + "TRACK", builtBefore);
        _tutorial.Running = tutorial;

        _world.System.BuildGeneratorOnGym("TRACK", "MAIN");
        // The desk is built in every row and must not add a request of its own, so the count never
        // passes 1.
        _world.System.BuildGeneratorOnGym("ENTRY2", "MAIN");

        Assert.Equal(asked ? 1 : 0, _review.Asked);
    }

    [Fact]
    public void Negative_saved_money_becomes_two_hours_of_production_without_counting_as_earned()
    {
        _world.Currency.ReplaceMoney(-500, "MAIN");
        // The figures are noted after the money was made negative, so that any difference comes
        // from Init alone.
        var accumulated = _world.Currency.GetAccumulatedMoney("MAIN");
        var lifetime = _world.Currency.GetLifeTimeMoney("MAIN");
        var reach = _world.System.GetStatistic("REACH_MONEY");
        var added = 0;
        _world.Bus.Subscribe<MoneyAddedEvent>(_ => added++);

        _world.System.Init();

        // The zone alone: 10 clients a minute at 4, for 120 minutes.
        Assert.Equal(4800, _world.Currency.GetMoney("MAIN"), 6);
        Assert.Equal(accumulated, _world.Currency.GetAccumulatedMoney("MAIN"));
        Assert.Equal(lifetime, _world.Currency.GetLifeTimeMoney("MAIN"));
        Assert.Equal(reach, _world.System.GetStatistic("REACH_MONEY"));
        // No event is sent either, so listeners to MoneyAddedEvent do not take the correction for
        // income.
        Assert.Equal(0, added);
    }

    [Fact]
    public void Areas_unlock_in_order_and_by_evolution()
    {
        var yoga = (AreaModel)_world.Gym.generatorModels["YOGA"];
        var track = (AreaModel)_world.Gym.generatorModels["TRACK"];

        Assert.True(_world.System.IsAreaUnlocked(yoga));
        // Both areas are unbuilt; TRACK stays locked because YOGA comes before it.
        Assert.False(_world.System.IsAreaUnlocked(track));
        Assert.True(_world.System.CanBuildNewAreaOnGym("MAIN"));

        // One evolution more than the gym has reached locks an area whose turn it otherwise is.
        yoga.StaticModel.min_evolution_needed = 1;
        Assert.True(_world.System.IsAreaLockedByEvolution(yoga));
        Assert.False(_world.System.IsAreaUnlocked(yoga));
        // Null counts as not locked, and an unknown gym id as having nothing to build; neither
        // call throws.
        Assert.False(_world.System.IsAreaLockedByEvolution(null));
        Assert.False(_world.System.CanBuildNewAreaOnGym("NOWHERE"));
    }

    [Fact]
    public void A_season_gym_that_cannot_be_shown_is_not_ticked()
    {
        var season = new GymModel { id = GymGeneralModel.SEASON_GYM_ID };
        var lockers = new FakeStoreAreaPlace(_world.Gym.lockerRoomModel!);
        // The runtime place counts its ticks, which shows whether the season gym was ticked at
        // all.
        _world.System.RuntimeOf(season).lockerRoomController = lockers;
        _world.General.gymModels[season.id] = season;
        _world.Season.SeasonId = "WINTER";

        _world.System.Tick(0.5f);
        Assert.Equal(0, lockers.Ticks);

        // The main gym's evolution decides whether the season gym can be shown, so the change is
        // made on _world.Gym and not on the season gym.
        _world.Gym.evolution = 2;
        _world.System.Tick(0.5f);
        Assert.Equal(1, lockers.Ticks);
        // Two ticks of 0.5: elapsed time also grows on the tick that left the season gym out.
        Assert.Equal(1f, _world.General.elapsedTime);
    }

    [Fact]
    public void Before_an_evolution_the_controllers_go_and_a_record_replaced_under_its_id_starts_without_any()
    {
        var runtime = _world.System.GetRuntimeOfGym("MAIN")!;
        runtime.lockerRoomController = new FakeStoreAreaPlace(_world.Gym.lockerRoomModel!);
        // Controllers are keyed by generator id, one for each generator of the gym.
        Assert.Equal(_world.Gym.generatorModels.Keys.Order(), runtime.generatorControllers.Keys.Order());

        _world.System.DisposeOnEvolution("MAIN");
        Assert.Empty(runtime.generatorControllers);
        Assert.Null(_world.System.MainGymLockerRoom);
        // Without a controller the level-up is refused, although the model and the money are still
        // there.
        Assert.False(_world.System.LevelUpTimeReductionOnGym("RUNNING", "MAIN"));

        // The next initialisation makes them again for the same record.
        _world.System.RefreshGeneratorControllersOnGym("MAIN");
        // Disposal empties the runtime but keeps the object, so a reference taken before the
        // evolution stays valid for the same record.
        Assert.Same(runtime, _world.System.GetRuntimeOfGym("MAIN"));
        Assert.Equal(_world.Gym.generatorModels.Count, runtime.generatorControllers.Count);
        Assert.True(_world.System.LevelUpTimeReductionOnGym("RUNNING", "MAIN"));

        // A new record under the id (a new game) has none of the old record's controllers.
        var fresh = new GymModel();
        _world.General.gymModels["MAIN"] = fresh;
        var freshRuntime = _world.System.GetRuntimeOfGym("MAIN")!;
        // The runtime follows the record and not the id: another GymModel under "MAIN" gets a new
        // one.
        Assert.Same(fresh, freshRuntime.Gym);
        Assert.Empty(freshRuntime.generatorControllers);
        Assert.False(_world.System.LevelUpTimeReductionOnGym("RUNNING", "MAIN"));
    }

    [Fact]
    public void The_built_areas_earn_as_the_gym_ticks()
    {
        _world.Currency.ReplaceMoney(0, "MAIN");

        // 3600 ticks of a sixtieth of a second make the 60 seconds in which a 12-second use fits
        // five times; 5 × 2 × 4 = 40.
        for (var frame = 0; frame < 60 * 60; frame++) _world.System.Tick(1f / 60f);

        // Two spots, 12 s each, 4 a use: a minute pays five services of both spots.
        Assert.Equal(40, _world.Currency.GetMoney("MAIN"), 6);
    }

    [Fact]
    public void The_evolution_multiplier_is_the_product_up_to_the_gyms_evolution()
    {
        var data = GymBundle.Load();
        // A second system is made with the bundle's data, so that the multiplier can be compared
        // with the evolution steps read from the same data.
        var system = new GymSystem(_world.Currency, _world.Season, _world.Street, new Tarvolin.Gym.Simulation.StandIns.TimedPlaceFactory(),
            new GymSideSystems(), new Tarvolin.Gym.Views.GymViewSlots(), data);
        var gym = new GymModel { evolution = 2 };

        system.CalculateEvolutionMultiplier(gym);

        var steps = data.GetEvolutionStaticModels();
        // The gym's own step is included, so evolution 2 multiplies three steps. The cast makes
        // the expected product a double from the first factor on.
        Assert.Equal((double)steps[0].multiplier * steps[1].multiplier * steps[2].multiplier, gym.evolutionMultiplier, 9);
        // Below the first step there is nothing to multiply and the result is 1. It also shows
        // that each calculation starts afresh and does not build on the value stored before.
        gym.evolution = -1;
        system.CalculateEvolutionMultiplier(gym);
        Assert.Equal(1d, gym.evolutionMultiplier);
    }

    /// <summary>
    /// Turns a zone fixture into a class or a rink: the zone flag is cleared and the other two
    /// follow from the controller kind, so that flags and controller agree. The model type depends
    /// on the same kind, and anything other than a class becomes a RinkModel.
    /// </summary>
    private AreaModel Area(string id, string kind)
    {
        var record = GeneratorFixtures.Zone(id);
        record.controller = kind;
        record.is_zone = false;
        record.is_class = kind == GymGeneralModel.CLASS_CONTROLLER;
        record.is_rink = kind == GymGeneralModel.RINK_CONTROLLER;
        return kind == GymGeneralModel.CLASS_CONTROLLER
            ? new ClassModel(record, _world.Gym, _world.Fixtures.Bonuses)
            : new RinkModel(record, _world.Gym, _world.Fixtures.Bonuses);
    }

    private sealed class RecordingReview : IReviewRequest
    {
        public int Asked;
        /// <summary>
        /// Counts the request and leaves onFinished uncalled, so nothing that waits for the review
        /// to end runs in these tests.
        /// </summary>
        public void AskForReview(Action? onFinished) => Asked++;
    }

    private sealed class QuestCounter : IQuestProgress
    {
        public int Refreshes;
        public void RefreshActiveQuests() => Refreshes++;
    }

    /// <summary>
    /// Only Running can be set. No tutorial is ever due or completed here and the remaining calls
    /// do nothing, so a running tutorial is the only thing that can influence the system.
    /// </summary>
    private sealed class FakeTutorial : ITutorialSystem
    {
        public bool Running;
        public bool IsAnyTutorialRunning => Running;
        public void SyncWithServer() { }
        public void CompleteFinishedTutorials() { }
        public bool ShouldStartTutorial(ETutorial tutorial) => false;
        public void StartTutorial(ETutorial tutorial, bool hideAllMenus) { }
        public bool IsCompleted(string tutorialId) => false;
        public void OnEvolutionTutorialFinished() { }
        public void PauseSystems() { }
        public void ResumeSystems() { }
    }
}
