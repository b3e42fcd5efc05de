/*
 * Breaks the storage just before a command's resource change is written, restarts the server and
 * sends the request again. Prepare brings the user to the point where the command pays or charges,
 * and returns the request, the expected gem change and a function that reads the command's own
 * state. The test compares gems and state before the failure, after it and after the retries. The
 * server's clock follows _now, so Prepare can move time forward without waiting.
 */
using GameServer.Competitions;
using GameServer.Elites;
using GameServer.Protocol;
using GameServer.Seasons;
using GameServer.Storage;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Storage;

/// <summary>
/// A command that writes its own state (a season step, a competition's trophy and claim mark, an elite's record)
/// and changes the user's resources, with the storage failing between the two as a killed server would: after a
/// restart neither is kept, and the same request then grants or charges exactly once.
/// </summary>
public sealed class ResourceChangeCrashTests : IDisposable
{
    private const int START = 1_800_000_000;
    private const int COMPETITION_HOURS = 48;
    /// <summary>
    /// Works out to 1,800,000,000 + 48 * 3600 = 1,800,172,800.
    /// </summary>
    private const int COMPETITION_END = START + COMPETITION_HOURS * 3600;
    private const string ELITE = "ELITE_SPRINTER";

    /// <summary>
    /// Ten seconds after the start, so the season and the competition are both running when a test
    /// begins.
    /// </summary>
    private long _now = START + 10;
    private readonly ServerFixture _fixture;
    private readonly ServerSession _user;

    public ResourceChangeCrashTests()
    {
        _fixture = new ServerFixture(options =>
        {
            // The lambda reads the field at each call, so a later change of _now is seen by the
            // running server at once.
            options.Clock = new ServerClock(() => DateTimeOffset.FromUnixTimeSeconds(_now));
            options.SeasonSchedule = new SeasonSchedule { FirstStart = START, DurationInDays = 28, Seasons = ["WINTER"] };
            // Nine simulated entrants and the user make the field of ten on which the expected
            // prize depends.
            options.CompetitionSchedule = new CompetitionSchedule
            {
                FirstStart = START, PeriodInDays = 7, DurationInHours = COMPETITION_HOURS, SimulatedEntrants = 9,
                Competitions = [new ScheduledCompetitionEntry("RUNNING_CUP", "LOCAL", "NORTHBAY")],
            };
            // The elite case counts on a first training of 3600 seconds: after 1800 have passed,
            // 1800 are left to pay for.
            options.EliteTraining = new EliteTrainingRule { BaseSeconds = 3600, SecondsPerLevel = 600, MaxSeconds = 7200 };
        });
        _user = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// One command for each kind of state. The participants count is among them because asking for
    /// it after the end also pays the competition prize.
    /// </summary>
    public static TheoryData<string> Commands() => new() { SeasonCommands.GET_PRIZE, CompetitionCommands.GET_PARTICIPANTS_COUNT, EliteCommands.FORCE_END_TRAINING };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_storage_failure_between_the_state_and_the_resources_keeps_neither_and_the_retry_changes_both_once(string command)
    {
        // Has to come before the injector is set, because it posts commands and writes resources
        // that must succeed.
        JObject request = Prepare(command, out long change, out Func<string> state);
        long gemsBefore = Gems();
        string stateBefore = state();
        _fixture.Server.Database!.FaultInjector = name =>
        {
            // This step lies between the command's own state and the resources, so a state
            // committed separately would be left behind and found below.
            if (name == GameDatabase.STEP_BEFORE_RESOURCES) throw new IOException("storage failed at " + name);
        };

        JObject crashed = _user.Post(command, (JObject)request.DeepClone());
        _fixture.Restart();
        // Read after the restart, so the values come from what was stored and not from the memory
        // of the failed server.
        long gemsAfterCrash = Gems();
        string stateAfterCrash = state();
        JObject retried = _user.Post(command, (JObject)request.DeepClone());
        // The reply is not checked, as a repeat may be answered with an error; what counts is that
        // the gems below changed only once.
        _user.Post(command, (JObject)request.DeepClone());

        Assert.Equal(ServerErrorCodes.UNEXPECTED_EXCEPTION, (int)crashed["errorCode"]!);
        // Comparing gems and state as a pair shows that neither was kept without the other.
        Assert.Equal((gemsBefore, stateBefore), (gemsAfterCrash, stateAfterCrash));
        Assert.Equal(1, (int)retried["result"]!);
        Assert.Equal(gemsBefore + change, Gems());
        // Guards against a retry that pays the gems but forgets the mark, which would let the
        // prize be claimed again.
        Assert.NotEqual(stateBefore, state());
    }

    /// <summary>Brings the user to where the command grants or charges; gives its gem change and its stored state.</summary>
    private JObject Prepare(string command, out long change, out Func<string> state)
    {
        var database = _fixture.Server.Database!;
        switch (command)
        {
            case SeasonCommands.GET_PRIZE:
                // WINTER_GEMS_1: 10 gems for the first free step.
                change = 10;
                // The key holds the season's id and start, so a later run of the same season has
                // its own progress. An absent entry reads as an empty text, which is the state
                // before the claim.
                state = () => database.GetState(_user.IdUser, "season:WINTER:" + START + ":free") ?? "";
                return new JObject { ["prize_index"] = 0 };
            case CompetitionCommands.GET_PARTICIPANTS_COUNT:
                // Written straight into storage as a hired elite with high attributes, so the user
                // comes first without hiring or training.
                database.SetState(_user.IdUser, StoredElites.STATE, new JObject
                {
                    [ELITE] = new JObject
                    {
                        ["id"] = ELITE, ["hired"] = true, ["attributeTraining"] = StoredElites.NOT_TRAINING,
                        ["attributes"] = new JObject { ["STR"] = 9, ["AGI"] = 9, ["RES"] = 9, ["SPD"] = 9 },
                    },
                }.ToString());
                Assert.Equal(1, (int)_user.Post(CompetitionCommands.PARTICIPATE, new JObject { ["elite_id"] = ELITE })["result"]!);
                // The elite has to enter while the competition runs, so the clock moves only now.
                // The end second itself already counts as over.
                _now = COMPETITION_END;
                // First of ten: the best tier, 30 gems and a gold trophy.
                change = 30;
                // Joins the trophies and the claim mark, so a failure that kept either one would
                // change the text.
                state = () => (database.GetState(_user.IdUser, "trophies") ?? "") + (database.GetState(_user.IdUser, CompetitionCommands.CLAIM_STATE) ?? "");
                return new JObject();
            default:
                _user.Post(EliteCommands.HIRE, new JObject { ["elite_id"] = ELITE });
                _user.Post(EliteCommands.START_TRAINING, new JObject { ["elite_id"] = ELITE, ["attribute"] = "AGI" });
                // Half of the 3600 seconds pass, so the training is still open and can be ended
                // for gems.
                _now += 1800;
                // Takes the price from the same game data the server uses, so the test does not
                // fix a number that may change there.
                int price = new PremiumPricing(_fixture.Server.Bundle!.GameData).Price(EliteCommands.TIME_RESOURCE, 1800);
                JObject resources = _user.StoredResources();
                // Five gems more than the price: one charge is covered and leaves 5, so a charge
                // taken twice or not at all shows in the balance.
                resources["gems"] = price + 5;
                database.SetResources(_user.IdUser, resources.ToString());
                change = -price;
                state = () => database.GetState(_user.IdUser, StoredElites.STATE) ?? "";
                return new JObject { ["elite_id"] = ELITE };
        }
    }

    /// <summary>
    /// Read from storage on each call; a missing entry counts as 0.
    /// </summary>
    private long Gems() => (long?)_user.StoredResources()["gems"] ?? 0;
}
