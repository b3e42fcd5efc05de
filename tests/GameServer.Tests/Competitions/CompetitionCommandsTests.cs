/*
 * Runs the competition commands against a server whose clock the test controls, then checks two
 * plain calculations directly, the prize tier of a position and the schedule's rotation. The clock
 * reads _now on each call, so a test moves through a competition just by assigning that field.
 * Hire writes an athlete's record into the database, Send enters the athlete, and
 * GET_PARTICIPANTS_COUNT reports the ranking. The same count request also pays the prizes once the
 * end is reached, so the order of clock changes and requests matters.
 */
using GameServer.Competitions;
using GameServer.Elites;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Competitions;

/// <summary>Competitions over loopback: who may enter, the field a single player sees, and prizes granted once at the end.</summary>
public sealed class CompetitionCommandsTests : IDisposable
{
    private const int START = 1_800_000_000;
    private const int HOURS = 48;
    private const int END = START + HOURS * 3600;

    /// <summary>
    /// The clock starts an hour before the window opens, so a test that wants a running competition
    /// must first move it to START or later.
    /// </summary>
    private long _now = START - 3600;
    private readonly ServerFixture _fixture;
    private readonly ServerSession _session;

    public CompetitionCommandsTests()
    {
        _fixture = new ServerFixture(options =>
        {
            // The lambda captures the field, not its value: a later assignment to _now reaches the
            // running server without a restart.
            options.Clock = new ServerClock(() => DateTimeOffset.FromUnixTimeSeconds(_now));
            // RUNNING_CUP with the LOCAL table of the bundle: tiers 10, 25, 50, 100 %; gems 30, 15, 5, 0; gold, silver, bronze.
            options.CompetitionSchedule = new CompetitionSchedule
            {
                FirstStart = START, PeriodInDays = 7, DurationInHours = HOURS, SimulatedEntrants = 9,
                Competitions = [new ScheduledCompetitionEntry("RUNNING_CUP", "LOCAL", "NORTHBAY")],
            };
        });
        _session = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Writes the record straight into the stored state, skipping the hire command and its checks.
    /// That lets a test choose any level or training value, and calling it again puts the athlete
    /// back to a known state. All four attributes get the same level, so strength in the ranking
    /// follows that one number.
    /// </summary>
    private void Hire(ServerSession session, string eliteId, int level, string training = "NONE") =>
        _fixture.Server.Database!.SetState(session.IdUser, StoredElites.STATE, new JObject
        {
            [eliteId] = new JObject
            {
                ["id"] = eliteId, ["hired"] = true, ["attributeTraining"] = training,
                ["attributes"] = new JObject { ["STR"] = level, ["AGI"] = level, ["RES"] = level, ["SPD"] = level },
            },
        }.ToString());

    private JObject Send(ServerSession session, string eliteId) =>
        session.Post(CompetitionCommands.PARTICIPATE, new JObject { ["elite_id"] = eliteId });

    /// <summary>
    /// A reply without an errorCode reads as 0, so a request that unexpectedly succeeds fails the
    /// comparison with an expected refusal instead of throwing.
    /// </summary>
    private static int Code(JObject reply) => (int?)reply["errorCode"] ?? 0;

    private long Gems => (long?)_session.StoredResources()["gems"] ?? 0;

    [Fact]
    public void An_athlete_is_refused_unless_hired_resting_and_the_competition_runs_and_enters_only_once()
    {
        Hire(_session, "ELITE_SPRINTER", 3);
        // The athlete is hired and resting, so only the clock, still at START - 3600, can cause
        // this refusal.
        Assert.Equal(CompetitionErrorCodes.COMPETITION_NOT_ACTIVE, Code(Send(_session, "ELITE_SPRINTER")));

        _now = START + 10;
        // Only the sprinter has been written to the state, so the lifter has no record at all,
        // which counts as not hired.
        Assert.Equal(CompetitionErrorCodes.COMPETITION_ELITE_NOT_HIRED, Code(Send(_session, "ELITE_LIFTER")));
        Hire(_session, "ELITE_SPRINTER", 3, training: "STR");
        Assert.Equal(CompetitionErrorCodes.COMPETITION_ELITE_TRAINING, Code(Send(_session, "ELITE_SPRINTER")));

        Hire(_session, "ELITE_SPRINTER", 3);
        var sent = Send(_session, "ELITE_SPRINTER");
        Assert.Equal(1, (int)sent["result"]!);
        Assert.Equal("ELITE_SPRINTER", (string?)sent["player"]!["eliteIdCompeting"]);
        // The stamp is the start of the competition, not the moment of entry, which was ten
        // seconds later.
        Assert.Equal(START, (int)sent["player"]!["competitionTime"]!);
        Assert.Equal("RUNNING_CUP", (string?)sent["dynamicData"]!["competition"]!["staticId"]);
        Assert.Equal(CompetitionErrorCodes.COMPETITION_ALREADY_COMPETING, Code(Send(_session, "ELITE_SPRINTER")));

        // The end is exclusive: at exactly END entry is closed. The athlete has already entered,
        // yet the answer is NOT_ACTIVE, so the window is judged before the earlier entry.
        _now = END;
        Assert.Equal(CompetitionErrorCodes.COMPETITION_NOT_ACTIVE, Code(Send(_session, "ELITE_SPRINTER")));
    }

    [Fact]
    public void A_record_naming_no_training_attribute_rests_for_the_elite_commands_and_the_competitions_alike()
    {
        _now = START + 10;
        // An empty string must mean the same as "NONE". If one side took it for an attribute name,
        // the athlete would look busy there and idle elsewhere.
        Hire(_session, "ELITE_SPRINTER", 3, training: "");
        Assert.Equal(EliteErrorCodes.NOT_IN_TRAINING, Code(_session.Post(EliteCommands.END_TRAINING, new JObject { ["elite_id"] = "ELITE_SPRINTER" })));
        var started = _session.Post(EliteCommands.START_TRAINING, new JObject { ["elite_id"] = "ELITE_SPRINTER", ["attribute"] = "AGI", ["start_time"] = 0 });
        Assert.Equal(1, (int)started["result"]!);
        // The elite command has stored AGI in the record the competition reads, so the same
        // athlete is now refused as training.
        Assert.Equal(CompetitionErrorCodes.COMPETITION_ELITE_TRAINING, Code(Send(_session, "ELITE_SPRINTER")));

        Hire(_session, "ELITE_SPRINTER", 3, training: "");
        Assert.Equal(1, (int)Send(_session, "ELITE_SPRINTER")["result"]!);
    }

    [Fact]
    public void Without_a_schedule_there_is_no_competition()
    {
        // The schedule is removed after the server was built, so this also relies on the commands
        // reading the options at request time. The clock stands inside the usual window, which
        // rules out a refusal by time.
        _fixture.Options.CompetitionSchedule = null;
        _now = START + 10;
        Hire(_session, "ELITE_SPRINTER", 3);

        Assert.Equal(CompetitionErrorCodes.COMPETITION_NOT_FOUND, Code(Send(_session, "ELITE_SPRINTER")));
        Assert.Equal(CompetitionErrorCodes.COMPETITION_NOT_FOUND, Code(_session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject())));
    }

    [Fact]
    public void A_single_player_is_ranked_among_the_simulated_field_and_a_stronger_rival_moves_them_down()
    {
        _now = START + 10;
        // Level 9 is above every simulated athlete (1 to 8): first of 1 + 9.
        Hire(_session, "ELITE_SPRINTER", 9);
        Send(_session, "ELITE_SPRINTER");
        var count = _session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject());
        Assert.Equal(10, (int)count["rankingCount"]!);
        Assert.Equal(1, (int)count["position"]!);

        // A second session on the same server is a second player. The field grows to 9 simulated +
        // 2 real = 11, and level 20 beats level 9, so the first player drops from 1 to 2.
        var rival = new ServerSession(_fixture);
        Hire(rival, "ELITE_SPRINTER", 20);
        Send(rival, "ELITE_SPRINTER");
        count = _session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject());
        Assert.Equal(11, (int)count["rankingCount"]!);
        Assert.Equal(2, (int)count["position"]!);
        Assert.Equal(1, (int)rival.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject())["position"]!);
    }

    [Fact]
    public void The_prizes_of_an_ended_competition_are_granted_once_with_the_claim_stamp_and_tier()
    {
        _now = START + 10;
        Hire(_session, "ELITE_SPRINTER", 9);
        Send(_session, "ELITE_SPRINTER");
        // Taken after entering, so the later comparisons measure the prize alone, whatever a new
        // player starts with.
        long before = Gems;

        // One second before the end the same request must neither stamp a claim nor pay anything.
        _now = END - 1;
        var running = _session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject());
        Assert.Equal(0, (int)running["player"]!["lastCompetitionClaim"]!);
        Assert.Equal(before, Gems);

        _now = END;
        // Position 1 of 10 is 10 %: the best tier (30 gems and a gold trophy of RUNNING).
        var ended = _session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject());
        // The claim is stamped with the start time of the competition it belongs to, not with the
        // time of claiming.
        Assert.Equal(START, (int)ended["player"]!["lastCompetitionClaim"]!);
        Assert.Equal(0, (int)ended["player"]!["lastTierClaim"]!);
        // In the reply the trophies of a discipline are a string holding JSON, while the stored
        // state checked below holds a nested object.
        Assert.Equal("{\"gold\":1}", (string?)ended["player"]!["trophies"]!["RUNNING"]);
        Assert.Equal(before + 30, Gems);

        // Asks again both before and after a restart: the claim has to be remembered in the
        // database, since a mark kept only in memory would let the prize be paid twice.
        _session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject());
        _fixture.Restart();
        _session.Post(CompetitionCommands.GET_PARTICIPANTS_COUNT, new JObject());
        Assert.Equal(before + 30, Gems);
        Assert.Equal("{\"gold\":1}", _fixture.Server.Database!.GetState(_session.IdUser, "trophies") is { } t ? JObject.Parse(t)["RUNNING"]!.ToString(Newtonsoft.Json.Formatting.None) : null);
    }

    /// <summary>
    /// The share is position / count in percent, and a limit belongs to its own tier. Position 2 of
    /// 10 is 20 %, above 10 but within 25, so tier 1; position 5 is exactly 50 %, still tier 2;
    /// position 6 is 60 %, tier 3. Position 11 of 10 is 110 %, beyond the last limit, and gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0)]
    [InlineData(2, 10, 1)]
    [InlineData(3, 10, 2)]
    [InlineData(5, 10, 2)]
    [InlineData(6, 10, 3)]
    [InlineData(10, 10, 3)]
    [InlineData(11, 10, -1)]
    public void A_position_falls_in_the_first_tier_its_share_does_not_exceed(int position, int count, int tier) =>
        Assert.Equal(tier, CompetitionField.Tier(position, count, [10, 25, 50, 100]));

    [Fact]
    public void The_schedule_names_a_competition_until_the_next_is_announced_and_cycles()
    {
        var schedule = new CompetitionSchedule
        {
            FirstStart = START, PeriodInDays = 7, DurationInHours = 48,
            Competitions = [new("A", "P", "X"), new("B", "P", "Y")],
        };
        const int WEEK = 7 * 86400;

        // Five days before the first start the schedule already names the first competition, with
        // its future start and end.
        Assert.Equal(new ScheduledCompetition("A", "P", "X", START, END), schedule.At(START - 5 * 86400));
        Assert.Equal("A", schedule.At(START + WEEK - 86400 - 1)!.Value.StaticId);
        // The switch comes one day before the next start. A second earlier A is still named,
        // although it ended days before, which leaves players time to see its result.
        Assert.Equal(new ScheduledCompetition("B", "P", "Y", START + WEEK, END + WEEK), schedule.At(START + WEEK - 86400));
        // With two entries the third period wraps round to the first one.
        Assert.Equal("A", schedule.At(START + 2 * WEEK)!.Value.StaticId);
    }
}
