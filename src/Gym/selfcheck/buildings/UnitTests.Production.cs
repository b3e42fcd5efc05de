using BuildingRules;
using System.Runtime.CompilerServices;
using Tarvolin.Engines.Buildings;
using Tarvolin.SelfCheck.Harness;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck.Buildings;

// The production formulas, own-store and combined production, storage caps, the carrying of
// fractions, production during construction, storage capacity and taking resources back out.
public sealed partial class UnitTests
{
    private const string PRODUCER_ID = "Test_Building_Data_01";
    private const string WOSEL_WOSEL = "WOSEL_WOSEL";

    public void testBoostedProduction()
    {
        assertEquals(10.0, BuildingsController.CalculateBoostedProduction(10, 0, 0, 3600, 2, 3600), At());
        assertEquals(0.0, BuildingsController.CalculateBoostedProduction(10, 0, 7200, 3600, 2, 3600), At());
        assertEquals(10.0, BuildingsController.CalculateBoostedProduction(10, 0, 0, 3600, 2, 3601), At());
        assertEquals(0.0, BuildingsController.CalculateBoostedProduction(10, 4000, 0, 3600, 2, 10000), At());
        assertEquals(5.0, BuildingsController.CalculateBoostedProduction(10, 0, 0, 3600, 2, 1800), At());
        assertEquals(1.0, BuildingsController.CalculateBoostedProduction(10, 1800, 0, 3600, 2, 2160), At());
        assertEquals(5.0, BuildingsController.CalculateBoostedProduction(10, 1800, 0, 3600, 2, 10000), At());
    }

    public void testRegularProduction()
    {
        assertEquals(10.0, BuildingsController.CalculateRegularProduction(10, 0, 3600), At());
        assertEquals(20.0, BuildingsController.CalculateRegularProduction(10, 0, 7200), At());
        assertEquals(10.0, BuildingsController.CalculateRegularProduction(10, 3600, 7200), At());
        assertEquals(0.0, BuildingsController.CalculateRegularProduction(10, 0, 0), At());
        assertEquals(1.0, BuildingsController.CalculateRegularProduction(10, 0, 360), At());
    }

    public void testTotalProduction()
    {
        // Rate 10 per hour with a boost of factor 2 from 1800 to 3600.
        assertEquals(5.0, BuildingsController.CalculateProduction(10, 0, 1800, 1800, 2, 1800), At());
        assertEquals(15.0, BuildingsController.CalculateProduction(10, 0, 1800, 1800, 2, 3600), At());
        assertEquals(20.0, BuildingsController.CalculateProduction(10, 0, 1800, 1800, 2, 5400), At());
        assertEquals(25.0, BuildingsController.CalculateProduction(10, 0, 1800, 1800, 2, 7200), At());
        assertEquals(10.0, BuildingsController.CalculateProduction(10, 1800, 1800, 1800, 2, 3600), At());
        assertEquals(20.0, BuildingsController.CalculateProduction(10, 1800, 1800, 1800, 2, 7200), At());
        assertEquals(10.0, BuildingsController.CalculateProduction(10, 3600, 1800, 1800, 2, 7200), At());
    }

    /// <summary>
    /// Pays exactly the level-0 price and the premium price of its construction time, creates
    /// the producer and finishes it at once, so that it produces from the clock of now.
    /// </summary>
    private void StartInstantly(BuildingStaticModel template, [CallerMemberName] string scenario = "")
    {
        resources.Set(template.build_resource_1[0], template.build_cost_1[0]);
        resources.Set(template.build_resource_2[0], template.build_cost_2[0]);
        SetPremium(resources.CalculateConversionToPremium(TIME, template.build_duration[0]));
        assertTrue(controller.Create(PRODUCER_ID, template.id), For(scenario));
        assertTrue(controller.FinishBuildInstantly(PRODUCER_ID), For(scenario));
    }

    /// <summary>
    /// Produces and then collects the own-store producer's output and checks the amount produced,
    /// the store then holding it, the amount collected and the store emptied.
    /// </summary>
    private void AssertProducedAndCollected(BuildingDynamicModel building, int amount, PositionRecord at)
    {
        assertEquals(amount, controller.ProduceResources(PRODUCER_ID), at);
        assertEquals(amount, building.storedResources, at);
        assertEquals(amount, controller.CollectResources(PRODUCER_ID), at);
        assertEquals(0, building.storedResources, at);
    }

    /// <summary>
    /// Runs the combined producer's production and collection, storing what was collected in the
    /// warehouse when <paramref name="store"/> says so, then checks the amounts produced and
    /// collected and that the producer's own store is left empty.
    /// </summary>
    private void AssertCombinedHarvest(BuildingDynamicModel building, int produced, int collected, PositionRecord at,
        bool store = false)
    {
        var producedNow = controller.ProduceCombinedResources(PRODUCER_ID);
        var collectedNow = controller.CollectResources(PRODUCER_ID);
        if (store) resources.Store(LIVES, collectedNow);
        assertEquals(produced, producedNow, at);
        assertEquals(collected, collectedNow, at);
        assertEquals(0, building.storedResources, at);
    }

    public void testProduction()
    {
        AtClock(0);
        var tavern = Tavern();
        tavern.max_per_main_building_level[0] = 99;
        WriteProduction(tavern, 0, GOLD, 10, 20);
        SwitchBoostOff(tavern);
        StartInstantly(tavern);
        var building = Instance(PRODUCER_ID);

        var produced = controller.ProduceResources(PRODUCER_ID);
        var collected = controller.CollectResources(PRODUCER_ID);
        assertEquals(0, produced, At());
        assertEquals(0, collected, At());
        assertEquals(0, building.storedResources, At());

        AtClock(1800);
        AssertProducedAndCollected(building, 5, At());

        AtClock(3600);
        AssertProducedAndCollected(building, 5, At());

        // 40 units are due, the storage holds 20; collecting the full store restarts the clock.
        AtClock(18000);
        AssertProducedAndCollected(building, 20, At());

        AtClock(18360);
        assertEquals(1, controller.ProduceResources(PRODUCER_ID), At());
        assertEquals(1, building.storedResources, At());
    }

    public void testCombinedProduction()
    {
        AtClock(0);
        var mine = RequireTemplate(LIFE_MINE);
        mine.max_per_main_building_level[0] = 99;
        WriteProduction(mine, 0, LIVES, 2, 5);
        mine.build_duration[0] = 10;
        SwitchBoostOff(mine);
        resources.Set(LIVES, 5);
        StartInstantly(mine);
        var building = Instance(PRODUCER_ID);

        AssertCombinedHarvest(building, produced: 0, collected: 0, At());

        // The warehouse holds the whole storage: nothing is produced and the clock stays.
        AtClock(1800);
        assertEquals(0, controller.ProduceCombinedResources(PRODUCER_ID), At());
        assertEquals(0, building.storedResources, At());

        resources.Set(LIVES, 0);
        AtClock(1800);
        var produced = controller.ProduceCombinedResources(PRODUCER_ID);
        assertEquals(200, controller.lastOperation?.errorCode, At());
        assertEquals(1, produced, At());
        assertEquals(1, building.storedResources, At());
        assertEquals(1, controller.CollectResources(PRODUCER_ID), At());
        assertEquals(0, building.storedResources, At());

        AtClock(3600);
        produced = controller.ProduceCombinedResources(PRODUCER_ID);
        assertEquals(200, controller.lastOperation?.errorCode, At());
        assertEquals(1, produced, At());
        assertEquals(1, building.storedResources, At());
        assertEquals(1, controller.CollectResources(PRODUCER_ID), At());
        assertEquals(0, building.storedResources, At());
        assertEquals(2, resources.Get(LIVES), At());

        // 8 units are due; the storage of 5 less the 2 held leaves room for 3.
        AtClock(18000);
        assertEquals(3, controller.ProduceCombinedResources(PRODUCER_ID), At());
        assertEquals(3, building.storedResources, At());
        assertEquals(3, controller.CollectResources(PRODUCER_ID), At());
        assertEquals(0, building.storedResources, At());
    }

    /// <summary>The second combined-production template at level 0: free, at once, 30 lives an hour up to 60.</summary>
    private BuildingStaticModel WriteFreeFountain()
    {
        var fountain = RequireTemplate(LIFE_FOUNTAIN);
        fountain.build_duration[0] = 0;
        fountain.build_resource_1[0] = NONE;
        fountain.build_cost_1[0] = 0;
        fountain.build_resource_2[0] = NONE;
        fountain.build_cost_2[0] = 0;
        fountain.resource_production[0] = 30;
        fountain.resource_storage[0] = 60;
        fountain.resource_produced[0] = LIVES;
        return fountain;
    }

    /// <summary>Creates the free fountain with that many lives in the warehouse, checking that nothing is due at once.</summary>
    private BuildingDynamicModel CreateFreeFountain(int lives, PositionRecord at)
    {
        var fountain = WriteFreeFountain();
        resources.Set(LIVES, lives);

        assertTrue(controller.Create(PRODUCER_ID, fountain.id), at);
        var building = Instance(PRODUCER_ID);
        AssertCombinedHarvest(building, produced: 0, collected: 0, at);
        return building;
    }

    public void testCombinedProductionFail()
    {
        var building = CreateFreeFountain(lives: 0, At());

        AtClock(3600);
        AssertCombinedHarvest(building, produced: 30, collected: 30, At(), store: true);
        AssertCombinedHarvest(building, produced: 0, collected: 0, At(), store: true);

        // The warehouse now holds the whole storage, so the 1.5 units due are not produced.
        AtClock(3780);
        AssertCombinedHarvest(building, produced: 0, collected: 0, At());
    }

    public void testCombinedProductionWhenFull()
    {
        var building = CreateFreeFountain(lives: 60, At());

        AtClock(3600);
        AssertCombinedHarvest(building, produced: 0, collected: 0, At(), store: true);

        // The collection at full restarted the clock: the hour spent full yields nothing.
        resources.Spend(LIVES, 3);
        AssertCombinedHarvest(building, produced: 0, collected: 0, At());
    }

    public void testProductionPrecision()
    {
        AtClock(0);
        var tavern = Tavern();
        tavern.max_per_main_building_level[0] = 99;
        WriteProduction(tavern, 0, GOLD, 2, 10);
        SwitchBoostOff(tavern);
        StartInstantly(tavern);

        // 1.5 units are due: one is produced, the half unit goes back to the clock as 900 seconds.
        AtClock(2700);
        assertEquals(1, controller.ProduceResources(PRODUCER_ID), At());
        AtClock(3600);
        assertEquals(1, controller.ProduceResources(PRODUCER_ID), At());
    }

    /// <summary>"TAVERN" at level 0: one per main-building level, free, 60 seconds, producing gold.</summary>
    private void WriteFreeTavernProducer(BuildingStaticModel tavern, int level, int production, int storage)
    {
        tavern.max_per_main_building_level[level] = 1;
        tavern.build_cost_1[level] = 0;
        tavern.build_cost_2[level] = 0;
        tavern.build_duration[level] = 60;
        WriteProduction(tavern, level, GOLD, production, storage);
    }

    public void testProduceWhileCreating()
    {
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        WriteFreeTavernProducer(Tavern(), 0, 60, 60);

        assertTrue(controller.Create(WOSEL_WOSEL, TAVERN), At());
        var building = Instance(WOSEL_WOSEL);
        assertEquals(-1, building.level, At());
        assertEquals(1, building.bIsBuilding, At());

        AtClock(30);
        assertEquals(0, controller.ProduceResources(WOSEL_WOSEL), At());

        resources.Set(GEMS, controller.CalculateFinishPremiumCost(WOSEL_WOSEL, 0));
        assertTrue(controller.FinishBuildInstantly(WOSEL_WOSEL), At());
        assertEquals(0, building.level, At());
        assertEquals(0, building.bIsBuilding, At());

        assertEquals(0, controller.ProduceResources(WOSEL_WOSEL), At());
        assertEquals(0, building.storedResources, At());

        // Production counts from the completion at 30, not from the creation.
        AtClock(1830);
        assertEquals(30, controller.ProduceResources(WOSEL_WOSEL), At());
        assertEquals(30, building.storedResources, At());
    }

    public void testProductionWithCorruptedBuilding()
    {
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        WriteFreeTavernProducer(Tavern(), 0, 60, 60);

        assertTrue(controller.Create(WOSEL_WOSEL, TAVERN), At());
        var building = Instance(WOSEL_WOSEL);
        assertEquals(-1, building.level, At());
        assertEquals(1, building.bIsBuilding, At());

        // Not flagged as building any more, but still at level -1.
        AtClock(3600);
        building.bIsBuilding = 0;
        assertEquals(0, controller.ProduceResources(WOSEL_WOSEL), At());
    }

    public void testCapacity()
    {
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        var tavern = Tavern();
        WriteFreeTavernProducer(tavern, 0, 0, 60);

        assertTrue(controller.Create(WOSEL_WOSEL, TAVERN), At());
        var building = Instance(WOSEL_WOSEL);
        assertEquals(-1, building.level, At());
        assertEquals(1, building.bIsBuilding, At());
        assertEquals(0, controller.CalculateMaxCapacity(GOLD), At());

        AtClock(60);
        assertTrue(controller.FinishBuild(WOSEL_WOSEL), At());
        assertEquals(0, building.level, At());
        assertEquals(0, building.bIsBuilding, At());
        assertEquals(60, controller.CalculateMaxCapacity(GOLD), At());

        // During the upgrade the storage of the level already built counts.
        WriteFreeTavernProducer(tavern, 1, 0, 120);
        assertTrue(controller.Build(WOSEL_WOSEL, 1), At());
        assertEquals(0, building.level, At());
        assertEquals(1, building.bIsBuilding, At());
        assertEquals(60, controller.CalculateMaxCapacity(GOLD), At());

        AtClock(120);
        assertTrue(controller.FinishBuild(WOSEL_WOSEL), At());
        assertEquals(1, building.level, At());
        assertEquals(0, building.bIsBuilding, At());
        assertEquals(120, controller.CalculateMaxCapacity(GOLD), At());
    }

    public void testRemoveResources()
    {
        assertFalse(controller.GetTemplate(TAVERN) == null, At());
        WriteFreeTavernProducer(Tavern(), 0, 100, 100);
        resources.Set(GOLD, 0);

        assertTrue(controller.Create("TEST_BUILDING", TAVERN), At());
        var building = Instance("TEST_BUILDING");
        assertEquals(-1, building.level, At());

        AtClock(60);
        assertTrue(controller.FinishBuild("TEST_BUILDING"), At());
        assertEquals(0, building.level, At());
        assertEquals(0, building.storedResources, At());

        AtClock(3660);
        assertEquals(100, controller.ProduceResources("TEST_BUILDING"), At());
        assertEquals(100, building.storedResources, At());
        assertEquals(40, controller.RemoveResources("TEST_BUILDING", 40), At());
        assertEquals(60, building.storedResources, At());
        assertEquals(60, controller.RemoveResources("TEST_BUILDING", 100), At());
        assertEquals(0, building.storedResources, At());
    }
}
