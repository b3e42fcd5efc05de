/*
 * Tests the competition at two levels. The recommended attributes and the prize lookup are checked
 * on a CompetitionModel built by hand; phases, missing records, results, sending, events and the
 * claim go through the rig's CompetitionSystem. Those tests first set the clock, the user's stamps
 * or the dynamic records, then call Init where they need the current competition, and read events
 * and gems from the rig's recordings.
 */
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Elites;
using Tarvolin.Progression.Competitions;
using static Gym.Tests.Progression.Competitions.CompetitionRig;

namespace Gym.Tests.Progression.Competitions;

/// <summary>The competition as the menus see it: its weights and prizes, its timing, the athlete sent, the results and the claim.</summary>
public sealed class CompetitionSystemTests : IDisposable
{
    private readonly CompetitionRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Ties follow the order AGI, RES, SPD, not the order of the parameters: 5 and 5 for SPD and
    /// RES give RES first, and four equal weights give AGI and RES. A weight of zero wins no place,
    /// and AGI fills what is left, so all zeros name it twice and STR alone gives STR and AGI.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 5f, EliteModel.EAttributes.RES, EliteModel.EAttributes.SPD)]
    [InlineData(0f, 0f, 0f, 0f, EliteModel.EAttributes.AGI, EliteModel.EAttributes.AGI)]
    [InlineData(3f, 0f, 0f, 0f, EliteModel.EAttributes.STR, EliteModel.EAttributes.AGI)]
    [InlineData(1f, 1f, 1f, 1f, EliteModel.EAttributes.AGI, EliteModel.EAttributes.RES)]
    [InlineData(0.2f, 0.3f, 0.4f, 0.1f, EliteModel.EAttributes.SPD, EliteModel.EAttributes.AGI)]
    public void The_two_recommended_attributes_are_the_heaviest_ties_going_to_the_earlier(float str, float agi, float spd, float res,
        EliteModel.EAttributes best, EliteModel.EAttributes second)
    {
        var model = new CompetitionModel(new CompetitionStaticModel { strength = str, agility = agi, speed = spd, resistance = res },
            new CompetitionDynamicModel(), null);

        Assert.Equal(new[] { best, second }, model.GetBestStats());
    }

    [Fact]
    public void A_tier_beyond_an_array_wins_nothing_of_it_and_a_tier_outside_the_table_has_no_percentage()
    {
        var prizes = new CompetitionPrizeStaticModel
        {
            tierList = [10, 50, 100], gemsPerTier = [30, 10, 1], boosterPerTier = ["booster_x2", "booster_+25", "booster_+25"],
            boosterDurationPerTier = [3600, 1800, 600], trophyList = ["gold", "silver"],
        };
        var model = new CompetitionModel(new CompetitionStaticModel(), new CompetitionDynamicModel(), prizes);

        Assert.Equal(new CompetitionPrizeModel(30, "booster_x2", 3600, "gold"), model.GetPrize(0));
        // Each array is bounded on its own: tier 2 has gems, a booster and a duration, but lies
        // past the two trophies, so only the trophy is empty.
        Assert.Equal(new CompetitionPrizeModel(1, "booster_+25", 600, ""), model.GetPrize(2));
        // Tier 3 lies past all the arrays and gives an empty prize instead of an exception.
        Assert.Equal(new CompetitionPrizeModel(0, "", 0, ""), model.GetPrize(3));
        Assert.Equal(100, model.GetTierPercent(2));
        Assert.Equal(-1, model.GetTierPercent(3));
        Assert.Equal(-1, model.GetTierPercent(-1));
        // Without a prize table the answer is the same -1 as for a tier outside it.
        Assert.Equal(-1, new CompetitionModel(new CompetitionStaticModel(), new CompetitionDynamicModel(), null).GetTierPercent(0));
    }

    /// <summary>
    /// Near begins exactly 86400 seconds before the start, active one second after it, and ended at
    /// END itself, so at START none of the three holds. The time left is END minus now even before
    /// the start, hence 48 hours plus 86401 seconds in the first case.
    /// </summary>
    [Theory]
    [InlineData(START - 86401, false, false, false, 48 * 3600 + 86401)]
    [InlineData(START - 86400, true, false, false, 48 * 3600 + 86400)]
    [InlineData(START, false, false, false, 48 * 3600)]
    [InlineData(START + 1, false, true, false, 48 * 3600 - 1)]
    [InlineData(END - 1, false, true, false, 1)]
    [InlineData(END, false, false, true, 0)]
    public void The_phases_follow_the_server_clock(int now, bool near, bool active, bool ended, int timeLeft)
    {
        _rig.Now = now;
        _rig.System.Init();

        Assert.Equal((near, active, ended, timeLeft), (_rig.System.IsNextCompetitionNear(), _rig.System.IsCompetitionActive(),
            _rig.System.HasCompetitionEnded(), _rig.System.GetCompetitionTimeLeft()));
    }

    /// <summary>
    /// Both the cup and the prize table must be found. If either is missing there is no current
    /// competition, and the duration is -1 instead of END - START.
    /// </summary>
    [Theory]
    [InlineData("RUNNING_CUP", "LOCAL", true)]
    [InlineData("NO_SUCH_CUP", "LOCAL", false)]
    [InlineData("RUNNING_CUP", "NO_SUCH_TABLE", false)]
    [InlineData("", "", false)]
    public void A_competition_whose_records_are_missing_is_no_competition(string staticId, string prizeId, bool held)
    {
        _rig.Dynamic.currentCompetition.staticID = staticId;
        _rig.Dynamic.currentCompetition.prizeID = prizeId;
        _rig.System.Init();

        Assert.Equal(held, _rig.System.GetCurrentCompetition() is not null);
        Assert.Equal(held ? 48 * 3600 : -1, _rig.System.GetCompetitionDuration());
    }

    /// <summary>
    /// Needs a non-empty athlete id, a competition time other than 0 and a last claim equal to that
    /// time. The case with 0 and 0 shows why equality is not enough: a user who was never sent
    /// anywhere would otherwise have results.
    /// </summary>
    [Theory]
    [InlineData("ELITE_SPRINTER", START, START, true)]
    [InlineData("ELITE_SPRINTER", START, START + 1, false)]
    [InlineData("ELITE_SPRINTER", 0, 0, false)]
    [InlineData("", START, START, false)]
    [InlineData("ELITE_SPRINTER", START, 0, false)]
    public void Results_exist_once_the_server_stamped_a_grant_for_the_competition_the_athlete_was_sent_to(string elite, int competitionTime,
        int lastClaim, bool results)
    {
        _rig.Competing(elite, competitionTime);
        _rig.User.lastCompetitionClaim = lastClaim;
        _rig.User.lastTierClaim = 2;

        Assert.Equal(results, _rig.System.TryGetResults(out int tier));
        // The user model holds tier 2 in each case, so the 0 shows that the stored tier is not
        // passed out without results.
        Assert.Equal(results ? 2 : 0, tier);
    }

    [Fact]
    public void The_sent_athlete_competes_only_in_its_competition_and_only_before_the_end()
    {
        _rig.Hire();
        _rig.System.Init();
        Assert.True(_rig.System.CouldCompete(ATHLETE));

        // A stamp from a week before the start belongs to another competition, so the athlete does
        // not count as competing in this one.
        _rig.Competing(competitionTime: START - 7 * 86400);
        Assert.False(_rig.System.IsSomeEliteCompeting());

        _rig.Competing();
        Assert.True(_rig.System.IsSomeEliteCompeting());
        Assert.False(_rig.System.CouldCompete(ATHLETE));
        Assert.Equal(ATHLETE, _rig.System.GetEliteCompeting()?.id);

        // The user's stamps are unchanged; the clock reaching END is enough to stop the athlete
        // competing.
        _rig.Now = END;
        Assert.False(_rig.System.IsSomeEliteCompeting());

        _rig.Hire(training: "STR");
        _rig.Now = START + 10;
        Assert.False(_rig.System.CouldCompete(ATHLETE));
    }

    [Fact]
    public void A_send_reports_participation_only_when_the_server_accepts()
    {
        _rig.System.Init();
        var outcomes = new List<string>();

        _rig.ServerAccepts = false;
        _rig.System.SendElite(ATHLETE, id => outcomes.Add("ok " + id), (result, code) => outcomes.Add($"fail {result} {code}"));
        // Checked before the accepted send, so the single event found at the end can only come
        // from that one.
        Assert.DoesNotContain(CompetitionSystem.PARTICIPATE_EVENT, _rig.DesignEvents);

        _rig.ServerAccepts = true;
        _rig.System.SendElite(ATHLETE, id => outcomes.Add("ok " + id), null);

        Assert.Equal(new[] { "fail 2 11006", "ok " + ATHLETE }, outcomes);
        Assert.Single(_rig.DesignEvents, CompetitionSystem.PARTICIPATE_EVENT);
    }

    [Fact]
    public void The_availability_events_go_once_per_competition_across_restarts_counting_the_servers_hired_athletes_at_the_first_start()
    {
        // An hour before the start the competition is near, but no athlete is hired yet, so Init
        // sends nothing.
        _rig.Now = START - 3600;
        _rig.System.Init();
        Assert.Empty(_rig.DesignEvents);

        // The server's records name the athlete before the elites have made any person.
        _rig.Hire();
        _rig.NewSystem().Init();
        Assert.Equal(new[] { CompetitionSystem.AVAILABLE_EVENT }, _rig.DesignEvents);

        // Now the competition is active, which brings the second event. The extra restart must add
        // nothing, so the memory of what was sent has to live outside the system, in what
        // NewSystem keeps.
        _rig.Now = START + 10;
        _rig.NewSystem().Init();
        _rig.NewSystem().Init();
        Assert.Equal(new[] { CompetitionSystem.AVAILABLE_EVENT, CompetitionSystem.AVAILABLE_TODAY_EVENT }, _rig.DesignEvents);

        // Moves the competition a week on, which would allow fresh events, but the clock already
        // stands at its new end, so the count stays at two.
        _rig.Dynamic.currentCompetition.startTimestamp = START + 7 * 86400;
        _rig.Dynamic.currentCompetition.endTimestamp = END + 7 * 86400;
        _rig.Now = END + 7 * 86400;
        _rig.NewSystem().Init();
        Assert.Equal(2, _rig.DesignEvents.Count());
    }

    [Fact]
    public void The_claim_plays_the_servers_gems_in_once_per_competition_and_never_without_one()
    {
        _rig.Competing();
        _rig.User.lastCompetitionClaim = START;
        _rig.User.lastTierClaim = 1;

        // The user's stamps already show a grant, yet before the end and before Init no gems are
        // played.
        _rig.System.FakeClaimPrizes();
        Assert.Empty(_rig.AnimatedGems);

        _rig.Now = END;
        _rig.System.Init();
        _rig.System.FakeClaimPrizes();
        _rig.System.FakeClaimPrizes();

        // Tier 1 of the LOCAL table gives 15 gems, and the single entry shows that the second
        // claim played nothing.
        Assert.Equal(new[] { 15 }, _rig.AnimatedGems);
        Assert.True(_rig.System.HasClaimedRewards());
    }
}
