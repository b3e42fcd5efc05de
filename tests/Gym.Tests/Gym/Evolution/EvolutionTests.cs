/*
 * Checks the rules for evolving the main gym and for prestige in the season gym, from the
 * conditions through to the reloaded state. GymEvolutionSystem decides and records the purchase,
 * EvolutionSwitch then carries it out and saves, and LoadGym brings the result back; tests of the
 * whole path must keep that order. The systems share one GameState and the SaveFixture's currency,
 * goals, season and bus, so money added in a test is what the formulas see.
 */
using Gym.Tests.Gym.Save;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Events;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Evolution;

/// <summary>The main gym's evolution and the season gym's prestige: conditions, prices, the formula and the switch's save.</summary>
public sealed class EvolutionTests : IDisposable
{
    private readonly SaveFixture _fixture = new("WINTER");
    private readonly GameState _state;
    private readonly GymEvolutionSystem _evolution;
    private readonly EvolutionSwitch _switch;

    public EvolutionTests()
    {
        // The save system has to fill the state before a test touches Main or Season, since
        // General is null until Load is called.
        _state = new GameState(_fixture);
        _fixture.System.Init(_state, null);
        _fixture.System.LoadGym();
        _evolution = new GymEvolutionSystem(_state, _fixture.Data, _fixture.Currency, _fixture.Season, _fixture.Bus, _fixture.Goals);
        _switch = new EvolutionSwitch(_state, _state, _fixture.System, _fixture.Records, _fixture.Currency, _fixture.Season, _evolution);
    }

    public void Dispose() => _fixture.Dispose();

    private sealed class GameState(SaveFixture fixture) : IGymSaveState, IGymGeneralModelSource
    {
        public GymGeneralModel? General { get; private set; }
        /// <summary>
        /// With no model loaded there is nothing to write, so the result is null. The constant 1000
        /// keeps the save independent of the real clock.
        /// </summary>
        public GymGeneralSaveModel? Save() => General is null ? null : fixture.Writer.Save(General, 1000);
        public void Load(GymGeneralSaveModel root) => General = fixture.Loader.Load(root, General);
    }

    /// <summary>
    /// Read through General at each use, so after a reload they give the current models and not
    /// ones held from before.
    /// </summary>
    private GymModel Main => _state.General!.mainGymModel!;
    private GymModel Season => _state.General!.seasonGymModel!;

    /// <summary>
    /// The price of the first step is inclusive: 149,999 is refused and 150,000 accepted. Evolution
    /// 4 is the last step, so even 1e30 doesn't open another.
    /// </summary>
    [Theory]
    [InlineData(0, 149_999, false)]
    [InlineData(0, 150_000, true)]
    [InlineData(3, 4_000_000_000, true)]
    [InlineData(4, 1e30, false)]
    public void The_main_gym_may_evolve_below_the_last_step_when_its_money_covers_the_next_price(int evolution, double money, bool can)
    {
        Main.evolution = evolution;
        _fixture.Currency.SetMoney(money, "MAIN");

        Assert.Equal(can, _evolution.CanEvolveMainGym());
    }

    [Fact]
    public void Buying_an_evolution_twice_before_the_switch_keeps_the_first_index_and_publishes_it_twice()
    {
        var published = new List<int>();
        _fixture.Bus.Subscribe<GymEvolvedEvent>(e => published.Add(e.evolution));

        _evolution.BuyEvolutionMainGym(1);
        _evolution.BuyEvolutionMainGym(2);

        // The second call asks for 2 but publishes 1 again: while a purchase waits for its switch,
        // the index already bought stands and no step can be skipped.
        Assert.Equal(new[] { 1, 1 }, published);
        Assert.True(Main.readyToEvolve);
        Assert.Equal("GYM_0001", _fixture.Goals.GetCurrentProgressGoalID());
    }

    /// <summary>
    /// Each entry multiplies the one before by its step's own factor: 1, then 1 × 2 = 2, 2 × 3 = 6,
    /// 6 × 4 = 24 and 24 × 5 = 120. Index 0 has no step yet and gives 1.
    /// </summary>
    [Fact]
    public void The_evolution_multiplier_is_the_product_of_the_steps_reached() =>
        Assert.Equal(new[] { 1d, 2d, 6d, 24d, 120d }, Enumerable.Range(0, 5).Select(_evolution.GetEvolutionMultiplier));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(20_000, 1)]
    [InlineData(20_000 * 1e10, 31)]
    public void Prestige_points_are_the_floor_of_the_accumulated_money_over_the_reductor_to_the_single_precision_fifteen_hundredths(double accumulated, double points)
    {
        _fixture.Currency.AddMoney(accumulated, "SEASON");

        // The exponent is 0.15f widened to double. For the last row the ratio is 1e10, and 1e10 to
        // the power 0.15 is about 31.6, so 31 points.
        Assert.Equal(Math.Floor(Math.Pow(_fixture.Currency.GetAccumulatedMoney("SEASON") / 20000d, 0.15000000596046448)), _evolution.CalculatePrestigeEarned("SEASON"));
        Assert.Equal(points, _evolution.CalculatePrestigeEarned("SEASON"));
        // For 31 points this is (31 × 0.1f + 1) / 1, about 4.10000005. At nine decimals the
        // widened 0.1f counts: the same sum with a double 0.1 would give 4.1 and fail.
        Assert.Equal((points * 0.1f + 1d) / 1d, _evolution.CalculateIncreasePrestigeMultiplier("SEASON"), 9);
    }

    [Fact]
    public void An_evolution_switch_resets_the_main_money_and_layout_keeps_the_rest_and_saves_with_the_server_copy_forced()
    {
        Main.generatorModels["BENCHPRESS"].level = 4;
        Main.customersServed = 77;
        _fixture.Currency.AddMoney(150_000, "MAIN");
        _fixture.Currency.AddMoney(500, "SEASON");
        _evolution.BuyEvolutionMainGym(1);

        Assert.True(_switch.Switch("MAIN"));
        // The pair of calls that filled General in the constructor runs again, so the checks below
        // read the loaded state and not what the switch left in memory.
        _fixture.NewSaveSystem().Init(_state, null);
        _fixture.System.LoadGym();

        Assert.Single(_fixture.Server.Sent);
        Assert.False(Main.readyToEvolve);
        Assert.Equal((1, 77), (Main.evolution, Main.customersServed));
        // Descending order fixes the comparison whatever order the dictionary gives, and puts
        // RUNNING before ENTRY1. BENCHPRESS, raised to level 4 above, must be gone.
        Assert.Equal(new[] { "RUNNING", "ENTRY1" }, Main.generatorModels.Values.Where(g => g.IsBuilt).Select(g => g.id).OrderByDescending(id => id));
        Assert.Equal(_fixture.Data.Configuration.initialMoney, _fixture.Currency.GetMoney("MAIN"));
        Assert.Equal(500, _fixture.Currency.GetMoney("SEASON"));
        Assert.Equal(1, _state.General!.statistics[Tarvolin.Gym.Simulation.GymSystem.REACH_EVOLUTION_STATISTIC]);
    }

    [Fact]
    public void A_prestige_without_reset_keeps_the_built_areas_and_still_resets_the_season_money()
    {
        Season.generatorModels["ICE_RINK"].level = 3;
        _fixture.Currency.AddMoney(20_000 * 1e10, "SEASON");
        // Taken before the prestige, because the accumulated money it is computed from is back at
        // zero by the end.
        var earned = _evolution.CalculatePrestigeEarned("SEASON");

        _evolution.PrestigeGym("SEASON", earned, false);
        _switch.Switch("SEASON");
        _fixture.System.LoadGym();

        Assert.Equal(3, Season.generatorModels["ICE_RINK"].level);
        // The season gym starts with no points here, so its total equals what was earned.
        Assert.Equal(earned, Season.prestigeAmount);
        Assert.Equal(0, _fixture.Currency.GetAccumulatedMoney("SEASON"));
        Assert.Equal(_fixture.Data.Configuration.initialMoney, _fixture.Currency.GetMoney("SEASON"));
    }

    [Fact]
    public void A_prestige_with_reset_reopens_the_season_gym_from_its_initial_layout_with_the_points_added()
    {
        Season.generatorModels["ICE_RINK"].level = 3;
        Season.prestigeAmount = 2;

        _evolution.PrestigeGym("SEASON", 5, true);
        _switch.Switch("SEASON");
        _fixture.System.LoadGym();

        // Level 3 falls back to 0 while SKI_ERG stands at 1, which tells a return to the initial
        // layout from a plain wipe. Points are added to those held: 2 + 5 = 7.
        Assert.Equal(0, Season.generatorModels["ICE_RINK"].level);
        Assert.Equal(7, Season.prestigeAmount);
        Assert.Equal(1, Season.generatorModels["SKI_ERG"].level);
    }
}
