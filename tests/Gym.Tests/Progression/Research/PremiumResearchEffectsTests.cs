/*
 * Checks how a premium research's type turns its bonus and level into one value of the shared
 * runtime model. Own retypes a single bundle record, marks it as owned and hands back a
 * controller; RefreshAll then writes into _runtime, which the tests read directly or through
 * Snapshot. Because bundle, owned models and runtime are fields, a second Own in the same test
 * replaces the research but keeps what earlier refreshes wrote. The callback passed to the
 * controller fills _refreshed, which shows when a shop's speed was announced.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Research;
using Tarvolin.Template.Social;
using static Tarvolin.Gym.Configuration.PremiumResearchStaticModel;

namespace Gym.Tests.Progression.Research;

/// <summary>
/// Every research type's effect, from one record the test retypes: bonus 0.25 a level owned at level 2 (0.5),
/// for the shop "RUNNING"; and what each type leaves alone.
/// </summary>
public sealed class PremiumResearchEffectsTests
{
    private readonly GymGameDynamicModel _owned = new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
    private readonly PremiumResearchRuntimeModel _runtime = new();
    private readonly GymGameStaticModel _bundle = GymBundle.Load();
    private readonly List<(string Generator, string Gym)> _refreshed = new();

    /// <summary>
    /// Rewrites the loaded record in place, so whatever type the bundle gave RUNNING_SPEED is
    /// irrelevant and the last call wins. The maximum level is set to 10 so that the levels used
    /// here, up to 4, lie below it. The controller returned has not applied anything yet; the
    /// caller must run RefreshAll.
    /// </summary>
    private PremiumResearchController Own(eResearchType type, int level, float bonus = 0.25f)
    {
        var record = _bundle.GetResearch("RUNNING_SPEED")!;
        record.type = type;
        record.bonus_per_level = bonus;
        record.max_level = 10;
        record.shop = "RUNNING";
        _owned.premiumResearches["RUNNING_SPEED"] = new PremiumResearchDynamicModel { templateId = "RUNNING_SPEED", level = level };
        return new PremiumResearchController(_owned, _bundle, _runtime, (generator, gym) => _refreshed.Add((generator, gym)));
    }

    /// <summary>
    /// With 0.25 a level at level 2 the bonus is 0.5. Multipliers that grow read 1 + 0.5 = 1.5,
    /// flags read 1 whatever the bonus, and the whole-numbered video power-up rounds 0.5 down to 0.
    /// The shop speed is 1 - 0.5 = 0.5; the level 1 case further down, which gives 0.75, shows that
    /// it is a subtraction.
    /// </summary>
    public static TheoryData<eResearchType, Func<PremiumResearchRuntimeModel, double>, double> Effects => new()
    {
        { eResearchType.CLIENTS_SPEED, r => r.peopleSpeedMultiplier, 1.5 },
        { eResearchType.SHOP_SPEED_MULT, r => r.GetSpeedMultiplier("RUNNING"), 0.5 },
        { eResearchType.CASHIER_SPEED_MULT, r => r.cashierSpeedMutliplier, 1.5 },
        { eResearchType.FAMILY_MULT, r => r.probailityTwoPeopleInside, 0.5 },
        { eResearchType.SALARY_COST_MULT, r => r.salaryReduction, 0.5 },
        { eResearchType.CASHIER_COST_MULT, r => r.cashierCostMultiplier, 0.5 },
        { eResearchType.EVOLUTION_MULT, r => r.evolutionMultiplier, 1.5 },
        { eResearchType.MAX_VIDEO_POWER_UP, r => r.maxVideoPowerUp, 0 },
        { eResearchType.SHOP_COST_MULT, r => r.GetCostMultiplier("RUNNING"), 0.5 },
        { eResearchType.VIP_REWARD_BONUS_MULT, r => r.rewardVipMultiplier, 1.5 },
        { eResearchType.GENERAL_MANAGER, r => r.generalManagerAvaiable ? 1 : 0, 1 },
        { eResearchType.GOLDEN_STATUE, r => r.qualitySeal ? 1 : 0, 1 },
        { eResearchType.MONEY_VAN_MULT, r => r.moneyVanMultiplier, 1.5 },
        { eResearchType.SHOP_BENEFITS_MULT, r => r.GetBenefitMultiplier("RUNNING"), 0.5 },
        { eResearchType.ADS_DISABLE, r => r.adsDisabled ? 1 : 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_research_type_sets_its_own_value_and_two_refreshes_equal_one(eResearchType type, Func<PremiumResearchRuntimeModel, double> read, double expected)
    {
        var controller = Own(type, 2);

        controller.RefreshAll();
        // The state after one refresh is kept because a refresh must set values, not add to them:
        // a second pass that accumulated would turn 1.5 into 2 and change the string.
        var once = Snapshot();
        controller.RefreshAll();

        Assert.Equal(expected, read(_runtime), 5);
        Assert.Equal(once, Snapshot());
        // The callback runs on both refreshes for a shop speed, even though the second one changes
        // nothing, and does not run for the other types in the table.
        Assert.Equal(type == eResearchType.SHOP_SPEED_MULT ? 2 : 0, _refreshed.Count);
    }

    [Fact]
    public void A_video_power_up_research_rounds_its_bonus_down_and_the_premium_pass_and_love_statue_set_nothing()
    {
        // Level 3 at 0.5 gives 1.5, which is cut to 1; rounding to the nearest would give 2.
        Own(eResearchType.MAX_VIDEO_POWER_UP, 3, bonus: 0.5f).RefreshAll();
        Assert.Equal(1, _runtime.maxVideoPowerUp);

        // The snapshot still holds the power-up of 1. Retyping the record does not clear it, so
        // the final comparison also shows that refreshing a type without an effect leaves earlier
        // values standing.
        var before = Snapshot();
        Own(eResearchType.PREMIUM_SEASON, 1).RefreshAll();
        // Capturing starts only after the premium pass has been refreshed, so the messages
        // examined come from the love statue's refresh.
        using var log = new LogCapture();
        Own(eResearchType.LOVE_STATUE, 1).RefreshAll();

        Assert.Equal(before, Snapshot());
        DebugBuild.AssertLogged("Applicator not found for dynamic research RUNNING_SPEED with type LOVE_STATUE", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_shop_speed_of_bonus_0_25_at_level_4_would_stop_the_shop_and_is_refused()
    {
        // Level 1 puts a valid 1 - 0.25 = 0.75 in place first, so the refused refresh has an
        // earlier value to preserve.
        Own(eResearchType.SHOP_SPEED_MULT, 1).RefreshAll();
        using var log = new LogCapture();

        // Level 4 gives 1 - 4 * 0.25 = 0, exactly the limit. The value is rejected before it is
        // stored and before the callback runs, hence the unchanged 0.75 and the single entry in
        // _refreshed.
        Own(eResearchType.SHOP_SPEED_MULT, 4).RefreshAll();

        Assert.Equal(0.75f, _runtime.GetSpeedMultiplier("RUNNING"), 5);
        Assert.Single(_refreshed);
        DebugBuild.AssertLogged("Setting shop speed below 0, this is an error", log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Joins the fifteen values that Effects reads, the shop ones for RUNNING only. A new research
    /// effect has to be added here as well, or a refresh that changes it by mistake goes unnoticed.
    /// </summary>
    private string Snapshot() => string.Join(";", _runtime.peopleSpeedMultiplier, _runtime.cashierSpeedMutliplier, _runtime.probailityTwoPeopleInside,
        _runtime.salaryReduction, _runtime.cashierCostMultiplier, _runtime.evolutionMultiplier, _runtime.maxVideoPowerUp, _runtime.rewardVipMultiplier,
        _runtime.generalManagerAvaiable, _runtime.qualitySeal, _runtime.moneyVanMultiplier, _runtime.adsDisabled,
        _runtime.GetSpeedMultiplier("RUNNING"), _runtime.GetCostMultiplier("RUNNING"), _runtime.GetBenefitMultiplier("RUNNING"));
}
