/*
 * Checks the prize booster's multiplier, lifetime and replacement, and how the start-up results
 * pass a tier's booster to it. The rig's settable clock decides both whether a booster still runs
 * and whether the competition is over, so the tests move it before they ask.
 */
using Tarvolin.Progression.Competitions;
using static Gym.Tests.Progression.Competitions.CompetitionRig;

namespace Gym.Tests.Progression.Competitions;

/// <summary>The prize booster kept in the general model, and the results' hand-out at start.</summary>
public sealed class CompetitionBoosterTests : IDisposable
{
    private readonly CompetitionRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 1.5f)]
    // Above the bundle's largest booster (×3), or not a number: a saved value never makes the money infinite.
    [InlineData(3f, 3f)]
    [InlineData(3.5f, 3f)]
    [InlineData(float.PositiveInfinity, 3f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.NegativeInfinity, 1f)]
    public void A_booster_never_lowers_production_nor_raises_it_above_the_largest_booster(float saved, float multiplier)
    {
        _rig.Booster.StartBooster(3600, "any", saved);

        Assert.Equal(multiplier, _rig.Booster.Multiplier);
    }

    [Fact]
    public void A_booster_runs_for_its_duration_and_a_new_one_replaces_it_while_an_unknown_id_changes_nothing()
    {
        int t = _rig.Now;
        _rig.Booster.StartBooster(3600, "booster_x2");
        Assert.Equal(2f, _rig.Booster.Multiplier);

        // The end is exclusive: 3600 seconds from t still run at t + 3599 and are over at t +
        // 3600.
        _rig.Now = t + 3599;
        Assert.True(_rig.Booster.IsActive());
        _rig.Now = t + 3600;
        Assert.False(_rig.Booster.IsActive());

        _rig.Booster.StartBooster(600, "booster_+50");
        // The clock stands still from here on, so 600 seconds left prove that the unknown id
        // neither replaced nor extended the running booster.
        _rig.Booster.StartBooster(7200, "no_such_booster");
        Assert.Equal(("booster_+50", 1.5f, 600), (_rig.Booster.BoosterID, _rig.Booster.Multiplier, _rig.Booster.GetBoosterTimeLeft()));
    }

    [Fact]
    public void Handing_out_a_result_at_start_starts_the_tiers_booster_and_leaves_the_servers_gems_alone()
    {
        _rig.Now = END + 60;
        _rig.System.Init();
        var results = new CompetitionStartupResults(_rig.System, _rig.Booster, () => null);

        results.GrantPrize(0);

        Assert.Equal(("booster_x2", 3600), (_rig.Booster.BoosterID, _rig.Booster.GetBoosterTimeLeft()));
        Assert.Empty(_rig.AnimatedGems);
        Assert.Equal((START, END), (results.CompetitionStart, results.CompetitionEnd));
        bool hidden = false;
        // The results were built with a provider that returns null, and the callback must run all
        // the same, or whoever waits for it would never go on.
        results.ShowResultsMenu(0, () => hidden = true);
        Assert.True(hidden);
    }
}
