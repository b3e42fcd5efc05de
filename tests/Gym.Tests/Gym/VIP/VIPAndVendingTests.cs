/*
 * Tests the two extra sources of gym money, VIPSystem and VendingMachineSystem, against a saved
 * game loaded through SaveFixture. Both systems read the gyms through the small Models source and
 * pay into the fixture's currency. Rewards are stated as seconds of the main gym's production, so
 * expectations are computed from ProductionPerSecond and not written as fixed amounts. Time moves
 * only through Tick, and random choices come from a seeded RandomSource, which keeps runs
 * repeatable. StillVisitors, at the end, stands in for the people and the street around a VIP and
 * is also used by the claim tests.
 */
using Gym.Tests.Gym.Save;
using Platform.Mathematics;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Vending;
using Tarvolin.Gym.VIP;
using Tarvolin.Server;

namespace Gym.Tests.Gym.VIP;

/// <summary>VIP visitors and vending machines paying their rewards into the gyms.</summary>
public sealed class VIPAndVendingTests : IDisposable
{
    private readonly SaveFixture _fixture = new();
    private readonly Models _models = new();

    /// <summary>
    /// The systems look up gyms through this model, so it has to be loaded before any of them is
    /// built or initialised.
    /// </summary>
    public VIPAndVendingTests() => _models.General = _fixture.Loader.Load(_fixture.PlayedRoot(100));

    public void Dispose() => _fixture.Dispose();

    private sealed class Models : IGymGeneralModelSource
    {
        public GymGeneralModel? General { get; set; }
    }

    private double ProductionPerSecond => _models.General!.GetTotalProductionPerSecondOnGym("MAIN");

    /// <summary>
    /// Builds a system without initialising it; tests that need arrivals call Init and then Tick
    /// themselves.
    /// </summary>
    private VIPSystem Vips(int seed = 3) => new(_models, _fixture.Data, _fixture.Currency, _fixture.Season, new CallFactory(),
        new RandomSource(seed), new PremiumResearchRuntimeModel(), new StillVisitors());

    [Theory]
    [InlineData("MAIN", 2, "VIP_2")]
    [InlineData("MAIN", 9, "VIP_4")]
    [InlineData("SEASON", 1, "SEASON_VIP_1")]
    [InlineData("SEASON", 7, "SEASON_VIP_2")]
    public void A_gym_takes_the_vip_record_of_its_evolution_or_the_nearest_lower_one(string gymId, int evolution, string record)
    {
        // A bare model with just an id and an evolution is enough for the record lookup. Evolution
        // 9 has no record of its own, so the main gym falls back to VIP_4.
        _models.General!.gymModels[gymId] = new GymModel { id = gymId, evolution = evolution };

        Assert.Same(_fixture.Data.GetVIPStaticModel(record), Vips().GetCurrentStaticModel(gymId));
    }

    /// <summary>
    /// Weights 60, 30 and 10 add up to running totals of 60, 90 and 100. A draw of 59 is below 60
    /// and gives tier 0, while 60 is not and moves on to tier 1. A draw of 100 is below none of
    /// them and falls to the last tier.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(89, 1)]
    [InlineData(99, 2)]
    [InlineData(100, 2)]
    public void A_vip_tier_is_the_first_whose_running_weight_is_above_the_draw(int draw, int tier) =>
        Assert.Equal(tier, VIPSystem.DrawTier(new[] { 60f, 30f, 10f }, draw));

    [Fact]
    public void A_vip_arrives_after_its_first_wait_and_a_money_claim_pays_seconds_of_production_and_shows_a_billboard()
    {
        var vips = Vips();
        vips.Init();
        // The first wait is 120 seconds: 119 leave the gym without a visitor and one more brings
        // it.
        vips.Tick(119f);
        Assert.False(vips.IsVIPAvailable("MAIN"));
        vips.Tick(1f);
        Assert.True(vips.IsVIPAvailable("MAIN"));
        // Multiplier, balance and reward are all taken before the claim, since claiming ends the
        // visit they belong to.
        var multiplier = vips.GetModel("MAIN")!.rewardModel!.moneyMultiplier;
        var before = _fixture.Currency.GetMoney("MAIN");

        var reward = vips.CalculateMoneyReward("MAIN");
        vips.ClaimVIPReward("MAIN");

        // A money reward is worth between 60 and 1200 seconds of production, so one to twenty
        // minutes.
        Assert.InRange(multiplier, 60f, 1200f);
        Assert.Equal(ProductionPerSecond * multiplier, reward, 6);
        Assert.Equal(before + reward, _fixture.Currency.GetMoney("MAIN"), 6);
        Assert.False(vips.IsVIPAvailable("MAIN"));
        Assert.InRange(vips.GetVIPAdvertisingIndex("MAIN"), 1, 3);
        // Once its full time has passed the billboard is gone, and the index goes from 1 to 3 back
        // to -1.
        vips.Tick(VIPSystem.MAX_ADVERTISING_TIME);
        Assert.Equal(-1, vips.GetVIPAdvertisingIndex("MAIN"));
    }

    [Fact]
    public void A_gem_visit_the_server_cannot_price_turns_into_a_money_reward()
    {
        // The reward type is drawn at random, so fifty seeds are tried to make it likely that gem
        // draws are among them; none may survive as gems.
        for (var seed = 0; seed < 50; seed++)
        {
            var vips = Vips(seed);
            vips.Init();
            vips.Tick(120f);
            var reward = vips.GetModel("MAIN")!.rewardModel!;
            Assert.NotEqual(VIPRewardModel.eRewardType.GEMS, reward.rewardType);
            Assert.False(vips.IsGemsReward("MAIN"));
        }
    }

    /// <summary>
    /// Init comes before the refresh that puts two machines in the main gym, and the returned
    /// system is ready to collect from.
    /// </summary>
    private VendingMachineSystem Machines(int seed = 5)
    {
        var machines = new VendingMachineSystem(_fixture.Data, _models, _fixture.Currency, new RandomSource(seed), new PremiumResearchRuntimeModel());
        machines.Init();
        machines.RefreshAvailableVendingMachines("MAIN", 2);
        return machines;
    }

    [Fact]
    public void A_machine_pays_only_once_bought_from_and_cooled_down_and_then_waits_for_the_next_buyer()
    {
        var machines = Machines();
        var machine = machines.GetVendingMachine(0)!;
        // Collecting before a customer has bought pays nothing, even with no cooldown running.
        Assert.Equal(0, machines.Collect(machine));

        machines.OnCustomerBought(machine);
        var before = _fixture.Currency.GetMoney("MAIN");
        var paid = machines.Collect(machine);

        // The payment is 20 to 300 seconds of production; the small margin absorbs rounding in the
        // multiplication.
        Assert.InRange(paid, ProductionPerSecond * 20 - 1e-6, ProductionPerSecond * 300 + 1e-6);
        Assert.Equal(before + paid, _fixture.Currency.GetMoney("MAIN"), 6);
        Assert.InRange(machine.cooldown, 60f, 180f);
        Assert.Equal(1, _models.General!.statistics[VendingMachineSystem.TRUCKS_COLLECTED_STATISTIC]);
        // Bought from again but still cooling down, so it pays 0. That refused collection doesn't
        // use up the purchase: after the cooldown has passed, the machine pays without a new
        // buyer.
        machines.OnCustomerBought(machine);
        Assert.Equal(0, machines.Collect(machine));
        machines.Tick(machine.cooldown);
        Assert.True(machines.Collect(machine) > 0);
    }

    /// <summary>
    /// Keeps the additions as they come in and ignores values that are set, so the test sees
    /// exactly what a collection reports.
    /// </summary>
    private sealed class CountedStatistics : IGymStatistics
    {
        public List<(string Name, double Value)> Added { get; } = new();
        public void SetStatistic(string name, double value) { }
        public void AddToStatistic(string name, double value) => Added.Add((name, value));
        public double GetStatistic(string name, double defaultValue = 0d) => defaultValue;
    }

    [Fact]
    public void A_collection_is_counted_through_the_gym_statistics_so_the_quests_that_count_it_hear_of_it()
    {
        var statistics = new CountedStatistics();
        // With a statistics service given, the count must go through it and not just into the
        // model's dictionary, or listeners behind the service would not be told.
        var machines = new VendingMachineSystem(_fixture.Data, _models, _fixture.Currency, new RandomSource(5), new PremiumResearchRuntimeModel(),
            statistics: statistics);
        machines.Init();
        machines.RefreshAvailableVendingMachines("MAIN", 1);
        var machine = machines.GetVendingMachine(0)!;
        machines.OnCustomerBought(machine);

        machines.Collect(machine);

        Assert.Equal(new[] { (VendingMachineSystem.TRUCKS_COLLECTED_STATISTIC, 1d) }, statistics.Added);
    }

    [Fact]
    public void A_rebuild_keeps_the_cooldowns_by_position_and_new_machines_start_at_zero()
    {
        var machines = Machines();
        // Gives both existing machines a cooldown of 42, so that carried-over values can be told
        // from the 0 of a new one.
        machines.SpawnVendingMachines(42f);

        machines.RefreshAvailableVendingMachines("MAIN", 3);

        Assert.Equal(new[] { 42f, 42f, 0f }, machines.Machines.Select(m => m.cooldown));
        Assert.All(machines.Machines, m => Assert.False(m.used));
        // An index past the end gives the last machine instead of failing.
        Assert.Same(machines.Machines[2], machines.GetVendingMachine(99));
    }

    [Fact]
    public void Season_customers_never_stop_at_a_vending_machine()
    {
        var machines = Machines();

        // Whether a customer stops is a random choice, so a single null would prove little. Two
        // hundred tries for the season gym must all be null, while the main gym must yield a
        // machine at least once.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Null(machines.TryGoToVendingMachine("SEASON")));
        Assert.Contains(Enumerable.Range(0, 200).Select(_ => machines.TryGoToVendingMachine("MAIN")), m => m is not null);
    }
}

/// <summary>A video always available, the tutorial done, ads on; the person arrives at once and nothing is drawn.</summary>
internal sealed class StillVisitors : IVIPNeighbours
{
    public bool IsVideoAvailable() => true;
    public bool IsFirstTutorialCompleted() => true;
    public bool AdsDisabled() => false;
    public double GetEntryRevenuePerMin(string gymId) => 0d;
    /// <summary>
    /// Calling back at once makes the VIP available within the same Tick that ends the wait, which
    /// the arrival tests count on.
    /// </summary>
    public void EnterGym(string gymId, Action onEntered) => onEntered();
    public void LeaveGym(string gymId) { }
    public void DeleteVIP(string gymId) { }
    public void ShowAdvertising(string gymId, int index) { }
}
