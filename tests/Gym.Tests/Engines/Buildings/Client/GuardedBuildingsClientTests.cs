/*
 * Exercises the client that runs building operations on the shared engine while the player's
 * amounts live in a separate account. Each test sets the fake account and clock, calls the client,
 * and then reads the returned code, the account and the engine's instance. Several cases pin down
 * where the client deliberately differs from the bare engine: refunds of free starts, workers of
 * destroyed buildings, surplus workers and costs that share one resource.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using static Tarvolin.Server.ErrorCodes;

namespace Gym.Tests.Engines.Buildings.Client;

public class GuardedBuildingsClientTests
{
    private const string HOUSE = BuildingEngineFixture.HOUSE;
    private readonly BuildingEngineFixture _fixture = new();
    private readonly FakeClock _clock = new();
    /// <summary>
    /// Holds the amounts the client must read and charge; the engine's own warehouse is filled
    /// separately through the fixture.
    /// </summary>
    private readonly FakeAccount _account = new();
    private readonly GuardedBuildingsClient _client;

    public GuardedBuildingsClientTests()
    {
        _client = new GuardedBuildingsClient(_fixture.Engine, _clock, _account);
    }

    /// <summary>
    /// The warehouse gets 9999 of each resource so that a charge made there would go unnoticed by
    /// the account. The account must fall by the row's 100 wood and 10 gold, and the start time
    /// must be the clock's 4242.
    /// </summary>
    [Fact]
    public void An_operation_runs_at_the_clock_time_on_the_player_amounts_and_charges_the_player()
    {
        _account.Set(("wood", 150), ("gold", 10));
        _fixture.Give(wood: 9999, gold: 9999);
        _clock.Now = 4242;

        Assert.Equal(BuildingsNone, _client.Create("house_1", HOUSE));

        Assert.Equal((50, 0), (_account.Get("wood"), _account.Get("gold")));
        Assert.Equal(4242, _fixture.Data("house_1").startBuildTime);
    }

    /// <summary>
    /// 99 wood is one short of the cost, and "42" has no letter. The empty change list also rules
    /// out a charge followed by a matching refund, which equal balances alone would not show.
    /// </summary>
    [Fact]
    public void A_refused_operation_returns_its_code_and_leaves_the_player_as_they_were()
    {
        _account.Set(("wood", 99), ("gold", 10));

        Assert.Equal(BuildingsNoResources, _client.Create("house_1", HOUSE));
        Assert.Equal(BuildingsInvalidId, _client.Create("42", HOUSE));
        Assert.Equal((99, 10), (_account.Get("wood"), _account.Get("gold")));
        Assert.Empty(_account.Changes);
    }

    [Fact]
    public void Cancelling_a_paid_construction_refunds_the_player()
    {
        _account.Set(("wood", 100), ("gold", 10));
        _client.Create("house_1", HOUSE);

        Assert.Equal(BuildingsNone, _client.CancelBuild("house_1"));

        Assert.Equal((100, 10), (_account.Get("wood"), _account.Get("gold")));
        Assert.Null(_fixture.Engine.GetData("house_1"));
    }

    /// <summary>
    /// The bare engine refunds full costs even for a free start, so the client has to hold back the
    /// wood and gold. The worker was really taken by the free build, so it must still come back.
    /// </summary>
    [Fact]
    public void Cancelling_a_construction_started_for_free_refunds_nothing_but_the_worker()
    {
        _fixture.House.worker_required = "builder";
        _account.Set(("wood", 0), ("gold", 0), ("builder", 1));
        _client.CreateInstantly("house_1", HOUSE, spendResources: false);
        _client.Build("house_1", 1, spendResources: false);
        Assert.Equal(0, _account.Get("builder"));

        Assert.Equal(BuildingsNone, _client.CancelBuild("house_1"));

        Assert.Equal((0, 0, 1), (_account.Get("wood"), _account.Get("gold"), _account.Get("builder")));
        Assert.Equal(0, _fixture.Data("house_1").level);
    }

    /// <summary>
    /// Guards against a free start being remembered by id after its cancellation: the second
    /// construction reuses "house_1" but was paid for, so its 100 wood and 10 gold must return.
    /// </summary>
    [Fact]
    public void A_paid_start_after_a_free_one_on_the_same_id_is_refunded_again()
    {
        _account.Set(("wood", 100), ("gold", 10));
        _client.Create("house_1", HOUSE, spendResources: false);
        _client.CancelBuild("house_1");
        _client.Create("house_1", HOUSE);

        _client.CancelBuild("house_1");

        Assert.Equal((100, 10), (_account.Get("wood"), _account.Get("gold")));
    }

    /// <summary>
    /// The bare engine ends such an upgrade with a surplus worker, which must not reach the
    /// account. The creation costs 6 gems, 1 for its 60 seconds and 5 for the two costs; the
    /// upgrade takes no time and costs 5.
    /// </summary>
    [Fact]
    public void An_instant_upgrade_of_a_zero_duration_row_leaves_the_player_workers_as_they_were()
    {
        _fixture.House.worker_required = "builder";
        _fixture.House.build_duration = [60, 0, 0];
        _account.Set(("builder", 1), ("gems", 20));

        Assert.Equal(BuildingsNone, _client.CreateInstantly("house_1", HOUSE));
        Assert.Equal(BuildingsNone, _client.BuildInstantly("house_1", 1));

        Assert.Equal(1, _account.Get("builder"));
        Assert.Equal(1, _fixture.Data("house_1").level);
        Assert.Equal(20 - 6 - 5, _account.Get("gems"));
    }

    /// <summary>
    /// Only the worker returns; the wood and gold already paid are lost, unlike on a cancellation.
    /// The second call finds no instance.
    /// </summary>
    [Fact]
    public void Destroying_a_building_under_construction_gives_its_worker_back()
    {
        _fixture.House.worker_required = "builder";
        _account.Set(("wood", 100), ("gold", 10), ("builder", 1));
        _client.Create("house_1", HOUSE);
        Assert.Equal(0, _account.Get("builder"));

        Assert.Equal(BuildingsNone, _client.Destroy("house_1"));

        Assert.Equal(1, _account.Get("builder"));
        Assert.Equal((0, 0), (_account.Get("wood"), _account.Get("gold")));
        Assert.Equal(BuildingsInvalidInstanceId, _client.Destroy("house_1"));
    }

    /// <summary>
    /// Both slots take wood, 100 and 80, so the sum of 180 is needed. The bare engine tests each
    /// slot alone and would accept 100.
    /// </summary>
    [Theory]
    [InlineData(179, BuildingsNoResources, 179)]
    [InlineData(180, BuildingsNone, 0)]
    public void Two_cost_slots_naming_one_resource_must_be_paid_together(int wood, int expected, int left)
    {
        _fixture.House.build_resource_2 = ["wood", "wood", "wood"];
        _fixture.House.build_cost_2 = [80, 80, 80];
        _account.Set(("wood", wood));

        Assert.Equal(expected, _client.Create("house_1", HOUSE));
        Assert.Equal(left, _account.Get("wood"));
    }

    /// <summary>
    /// The second construction starts at 60, so one second later there is still time to pay for and
    /// 1 of the 5 gems goes. The worker is back after either way of finishing.
    /// </summary>
    [Fact]
    public void Finishing_gives_the_worker_back_and_instant_finishing_charges_premium()
    {
        _fixture.House.worker_required = "builder";
        _account.Set(("wood", 200), ("gold", 20), ("builder", 1), ("gems", 5));
        _client.Create("house_1", HOUSE);
        _clock.Now = 60;
        Assert.Equal(BuildingsNone, _client.FinishBuild("house_1"));
        Assert.Equal(1, _account.Get("builder"));
        _client.Build("house_1", 1);
        _clock.Now = 61;

        Assert.Equal(BuildingsNone, _client.FinishBuildInstantly("house_1"));

        Assert.Equal((1, 4), (_account.Get("builder"), _account.Get("gems")));
    }

    /// <summary>
    /// The house stands at level 0, so only row 1 may follow. Its 500 wood differs from the 100 of
    /// rows 0 and 2, which shows that a cheaper row can't be named to gain the level.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Only_the_next_row_can_be_built_so_the_price_paid_is_that_of_the_level_gained(int row)
    {
        _fixture.House.build_cost_1 = [100, 500, 100];
        _account.Set(("wood", 1000), ("gold", 100), ("gems", 100));
        _client.CreateInstantly("house_1", HOUSE);
        var gems = _account.Get("gems");

        Assert.Equal(BuildingsInvalidOperation, _client.Build("house_1", row));
        Assert.Equal(BuildingsInvalidOperation, _client.BuildInstantly("house_1", row));

        Assert.Equal((1000, gems), (_account.Get("wood"), _account.Get("gems")));
        Assert.Equal(0, _fixture.Data("house_1").level);
        Assert.Equal(BuildingsNone, _client.Build("house_1", 1));
        Assert.Equal(500, _account.Get("wood"));
    }

    /// <summary>
    /// A deadline already passed gives negative seconds and must cost nothing rather than a
    /// negative price.
    /// </summary>
    [Theory]
    [InlineData(-30, 0)]
    [InlineData(0, 0)]
    [InlineData(90, 2)]
    public void Waiting_time_is_priced_in_premium_and_no_time_left_is_free(int seconds, int expected)
    {
        Assert.Equal(expected, _client.GetPremiumForTime(seconds));
        Assert.Equal(3, _client.GetPremiumForResource("gold", 10));
    }

    private sealed class FakeClock : IBuildingsClock
    {
        public int Now { get; set; }
    }

    /// <summary>
    /// Keeps amounts in memory and logs each change made through the interface. Set bypasses the
    /// log, so Changes holds only what the client did.
    /// </summary>
    private sealed class FakeAccount : IBuildingsResourceAccount
    {
        private readonly Dictionary<string, int> _amounts = new();
        public List<(string resource, int amount)> Changes { get; } = [];

        public void Set(params (string resource, int amount)[] amounts)
        {
            foreach (var (resource, amount) in amounts) _amounts[resource] = amount;
        }

        public int Get(string resource) => GetResourceAmount(resource);

        public int GetResourceAmount(string resource) => _amounts.GetValueOrDefault(resource);

        /// <summary>
        /// Accepts negative amounts and has no floor, so an overcharge would show up as a negative
        /// balance.
        /// </summary>
        public int AddResourceAmount(string resource, int amount)
        {
            Changes.Add((resource, amount));
            _amounts[resource] = GetResourceAmount(resource) + amount;
            return _amounts[resource];
        }
    }
}
