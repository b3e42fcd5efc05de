using Gym.Tests.Gym.Support;
using Tarvolin.Gym.Models;

namespace Gym.Tests.Gym.Simulation;

// The small gym by hand: the street sends 5 a minute and the desk takes 6, so 5 arrive a minute; the zone serves 10
// a minute at 4 (8 with video); offline the desk earns its rate, 6 a client (12 with video).
public sealed class OfflineEarningsTests
{
    private const int START = 1_000_000;
    private readonly SmallGym _world = new();

    [Theory]
    // 600 s without video: 50 arrive; the zone and the desk each serve 50: 50 × 4 + 50 × 6.
    [InlineData(600, 0, 500)]
    // The video outlasts the absence: all of it with video, 50 × 8 + 50 × 12.
    [InlineData(600, 1000, 1000)]
    // 3600 s, the first 300 with video: 300 arrive; the zone serves 50 with video and 250 of its 550 without
    // (50 × 8 + 250 × 4), the desk 30 with video and 270 without (30 × 12 + 270 × 6).
    [InlineData(3600, 300, 400 + 1000 + 360 + 1620)]
    // Beyond the cap: 7200 s at the full budget (600 × 4 + 600 × 6), then one client each without video (4 + 6).
    [InlineData(10_000, 0, 2400 + 3600 + 10)]
    // The video ends between the cap and the return: the cap with video (600 × 8 + 600 × 12), 800 s with video on one
    // client each (8 + 12); the budget carries over, so the last 2000 s without video find it spent.
    [InlineData(10_000, 8000, 4800 + 7200 + 20)]
    // The video outlasts the return: the cap and the rest with video (8 + 12).
    [InlineData(10_000, 20_000, 4800 + 7200 + 20)]
    public void Earnings_follow_the_video_segments_the_cap_and_the_client_budgets(int seconds, int videoLeft, double expected)
    {
        _world.General.finishVideoPowerUpTimestamp = START + videoLeft;

        Assert.Equal(expected, _world.System.SimulateGymProduction(START, START + seconds, "MAIN"), 6);
    }

    [Theory]
    // With clients to spare, each generator takes the whole clients its own rate gives, rounded down:
    // 9 s: the zone 1.5 → 1 (4), the desk 0.9 → 0.
    [InlineData(9, 4)]
    // 33 s: the zone 5.5 → 5 (20), the desk 3.3 → 3 (18).
    [InlineData(33, 38)]
    public void A_generator_slower_than_its_clients_takes_the_whole_clients_of_its_own_rate(int seconds, double expected)
    {
        var budget = new Dictionary<string, int> { ["RUNNING"] = 100, ["ENTRY1"] = 100 };

        Assert.Equal(expected, _world.System.CalculateProduction(_world.Gym, seconds, budget, false), 6);
    }

    [Fact]
    public void The_pending_money_is_added_and_the_served_customers_are_counted()
    {
        _world.Currency.SetMoneyPending(7, "MAIN");

        Assert.Equal(507, _world.System.SimulateGymProduction(START, START + 600, "MAIN"), 6);
        Assert.Equal(50, _world.Gym.customersServed);
    }

    [Fact]
    public void No_time_away_earns_nothing_not_even_the_pending_money()
    {
        _world.Currency.SetMoneyPending(7, "MAIN");

        Assert.Equal(0, _world.System.SimulateGymProduction(START, START, "MAIN"));
        Assert.Equal(0, _world.System.SimulateGymProduction(START + 5, START, "MAIN"));
        Assert.Equal(0, _world.Gym.customersServed);
    }

    [Fact]
    public void The_general_manager_raises_the_cap_to_ten_hours()
    {
        Assert.Equal(7200, _world.System.GeneralManagerTime);
        _world.OwnGeneralManager();
        Assert.Equal(36_000, _world.System.GeneralManagerTime);

        // 10000 s now fit under the cap: 833 arrive (floor of 5/60 × 10000); the zone and desk serve them all.
        Assert.Equal(833 * 4 + 833 * 6, _world.System.SimulateGymProduction(START, START + 10_000, "MAIN"), 6);
    }

    [Fact]
    public void Locker_spots_limit_the_served_customers()
    {
        // 3 lockers kept 37 s each (15 + 12 + 5 − 5 + 10): floor(3 × 600 / 37) = 48 of the 50 arrivals.
        _world.Gym.lockerRoomModel!.spots = 3;

        Assert.Equal(37, _world.System.CalculateAverageLockerUseTime(_world.Gym));
        Assert.Equal(48 * 4 + 48 * 6, _world.System.SimulateGymProduction(START, START + 600, "MAIN"), 6);
    }

    [Fact]
    public void A_gym_without_built_areas_keeps_lockers_for_20_seconds()
    {
        _world.Running.level = 0;

        Assert.Equal(20, _world.System.CalculateAverageLockerUseTime(_world.Gym));
    }

    [Fact]
    public void A_gym_without_desks_or_street_earns_only_its_pending_money()
    {
        _world.Street.People = 0;
        _world.Currency.SetMoneyPending(7, "MAIN");

        Assert.Equal(7, _world.System.SimulateGymProduction(START, START + 600, "MAIN"));
    }

    [Fact]
    public void Money_by_duration_is_the_production_per_minute_over_that_time()
    {
        // The zone alone: 10 a minute at 4.
        Assert.Equal(40d * 2 * 60, _world.System.CalculateEarnedMoneyByDuration(7200, "MAIN"), 6);
        Assert.Equal(0, _world.System.CalculateEarnedMoneyByDuration(7200, "SEASON"));
    }

    [Fact]
    public void The_budget_dispatches_no_more_clients_than_it_holds()
    {
        var budget = new Dictionary<string, int> { ["RUNNING"] = 5 };

        Assert.Equal(3, _world.System.CalculateClientsDispatched("RUNNING", 3, budget));
        Assert.Equal(2, _world.System.CalculateClientsDispatched("RUNNING", 3, budget));
        Assert.Equal(0, _world.System.CalculateClientsDispatched("RUNNING", 3, budget));
        Assert.Equal(0, budget["RUNNING"]);
    }

    [Fact]
    public void The_season_gym_prestige_multiplier_follows_its_prestige_while_a_season_is_loaded()
    {
        var season = new GymModel { id = GymGeneralModel.SEASON_GYM_ID, prestigeAmount = 4 };
        _world.Season.PrestigeFactor = 0.25f;

        _world.System.CalculatePrestigeMultiplier(season);
        Assert.Equal(1d, season.prestigeMultiplier);

        _world.Season.SeasonId = "WINTER";
        _world.System.CalculatePrestigeMultiplier(season);
        Assert.Equal(2d, season.prestigeMultiplier);
    }

    [Fact]
    public void The_payout_adds_the_earnings_once_and_empties_the_pending_money()
    {
        _world.Currency.SetMoneyPending(7, "MAIN");
        var earned = _world.System.SimulateGymProduction(START, START + 600, "MAIN");

        _world.System.PayOfflineEarnings(earned * 2, "MAIN");
        _world.System.PayOfflineEarnings(0, "SEASON");

        Assert.Equal(1014, _world.Currency.GetMoney("MAIN"), 6);
        Assert.Equal(0, _world.Currency.GetMoneyPending("MAIN"));
        Assert.Equal(0, _world.Currency.GetMoney("SEASON"));
    }

    [Fact]
    public void A_money_pack_pays_its_hours_of_the_main_gyms_production()
    {
        Assert.Equal(40d * 60 * 3, _world.System.GetMoneyPackAmount(3), 6);
    }
}
