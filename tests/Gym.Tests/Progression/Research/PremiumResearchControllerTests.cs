/*
 * Checks how owned premium researches become the multipliers and flags in the runtime model. Each
 * test writes records into the dynamic data with Own, calls RefreshAll or RefreshResearch and
 * reads the runtime model, which keeps its values between refreshes. The levels' limits come from
 * the loaded bundle, and bad input is expected to be logged while the refresh carries on.
 */
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Progression.Research;
using Tarvolin.Template.Social;

namespace Gym.Tests.Progression.Research;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because these tests
/// read captured log messages.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class PremiumResearchControllerTests
{
    private readonly GymGameDynamicModel _owned = new(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
    private readonly PremiumResearchRuntimeModel _runtime = new();
    private readonly GymGameStaticModel _bundle = GymBundle.Load();
    private readonly PremiumResearchController _controller;

    public PremiumResearchControllerTests() => _controller = new PremiumResearchController(_owned, _bundle, _runtime);

    /// <summary>
    /// The template id falls back to the record's own id; only a test of a missing record needs the
    /// two to differ. Owning the same id again replaces the earlier record.
    /// </summary>
    private void Own(string id, int level, string? templateId = null) =>
        _owned.premiumResearches[id] = new PremiumResearchDynamicModel { templateId = templateId ?? id, level = level };

    [Fact]
    public void Every_owned_research_sets_its_value_and_refreshing_again_changes_nothing()
    {
        Own("RUNNING_SPEED", 2);
        Own("YOGA_COST", 3);
        Own("BENCHPRESS_BENEFITS", 1);
        Own("GOLDEN_STATUE", 1);

        _controller.RefreshAll();
        // The second call would show a value being added up: level 2 takes 0.1 per level from 1
        // and gives 0.8, and applying it twice would give less.
        _controller.RefreshAll();

        Assert.Equal(0.8f, _runtime.GetSpeedMultiplier("RUNNING"), 5);
        Assert.Equal(0.7f, _runtime.GetCostMultiplier("YOGA"), 5);
        Assert.Equal(0.2f, _runtime.GetBenefitMultiplier("BENCHPRESS"), 5);
        Assert.True(_runtime.qualitySeal);
        Assert.Equal(1f, _runtime.GetSpeedMultiplier("YOGA"));
    }

    [Fact]
    public void A_speed_research_that_would_stop_the_shop_is_refused_and_keeps_the_earlier_value()
    {
        // A bundle whose research goes far enough to stop the shop.
        _bundle.GetResearch("RUNNING_SPEED")!.max_level = 10;
        Own("RUNNING_SPEED", 3);
        _controller.RefreshAll();
        using var log = new LogCapture();

        // At 0.1 per level, level 10 would bring the multiplier to 0. The raised maximum keeps the
        // level from being clamped first, so the refusal itself is reached and the 0.7 of level 3
        // stays.
        Own("RUNNING_SPEED", 10);
        _controller.RefreshResearch("RUNNING_SPEED");

        Assert.Equal(0.7f, _runtime.GetSpeedMultiplier("RUNNING"), 5);
        DebugBuild.AssertLogged("Setting shop speed below 0, this is an error", log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(10, 5, 0.5f)]
    [InlineData(-3, 0, 1f)]
    public void A_level_outside_the_researchs_levels_is_logged_with_its_field_and_clamped(int level, int clamped, float speed)
    {
        using var log = new LogCapture();
        Own("RUNNING_SPEED", level);

        _controller.RefreshResearch("RUNNING_SPEED");

        // The clamped level is written back to the owned record, not just used for the value: 10
        // becomes 5 and gives 0.5, -3 becomes 0 and gives 1.
        Assert.Equal(clamped, _owned.premiumResearches["RUNNING_SPEED"].level);
        Assert.Equal(speed, _runtime.GetSpeedMultiplier("RUNNING"), 5);
        if (DebugBuild.IS_DEBUG) Assert.Contains(log.Messages(LogLevel.Error), message => message.Contains("premiumResearches.RUNNING_SPEED.level out of range"));
    }

    [Fact]
    public void A_research_not_owned_or_without_a_record_is_logged_and_skipped()
    {
        Own("GHOST", 1, "NO_SUCH_RESEARCH");
        using var log = new LogCapture();

        // Two different gaps: this research is not owned at all, while GHOST is owned but its
        // template has no static record. Neither may throw.
        _controller.RefreshResearch("ADS_DISABLE");
        _controller.RefreshAll();

        DebugBuild.AssertLogged("Research with id ADS_DISABLE not found in dynamic data", log.Messages(LogLevel.Error));
        DebugBuild.AssertLogged("Research static is null for ID GHOST", log.Messages(LogLevel.Error));
        Assert.False(_runtime.qualitySeal);
    }
}
