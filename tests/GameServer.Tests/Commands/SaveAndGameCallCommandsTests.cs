/*
 * Posts save, game call, VIP and progress-goal commands through two logged-in sessions on a
 * default fixture, which each test case gets afresh. Most tests read the user's gems or stored
 * state before and after a call, so they check the lasting effect as well as the reply. Calls that
 * move gems carry a request id, and the tests make a new one for each separate purchase. The
 * second session serves to show that a save stays with its owner.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>The save copy, game call, VIP and progress-goal commands posted straight to the server.</summary>
public sealed class SaveAndGameCallCommandsTests : IDisposable
{
    private readonly ServerFixture _fixture = new();
    private readonly ServerSession _user;
    private readonly ServerSession _other;

    public SaveAndGameCallCommandsTests()
    {
        _user = new ServerSession(_fixture);
        _other = new ServerSession(_fixture);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A result of 1 means that the command was accepted.
    /// </summary>
    private static int Result(JObject reply) => (int)reply["result"]!;
    /// <summary>
    /// Reads the stored balance and not the reply, so a reply that claims a payment which was not
    /// stored is caught.
    /// </summary>
    private static int Gems(ServerSession user) => (int)user.StoredResources()["gems"]!;

    [Fact]
    public void A_save_is_kept_for_its_owner_alone_and_raises_the_save_time()
    {
        JObject saved = _user.Post(SaveCommands.SAVE_DATA, new JObject { ["data_time"] = "1700000123", ["data_name"] = "Save", ["body"] = "{\"a\":1}" });

        Assert.Equal(1, Result(saved));
        Assert.Equal(1700000123, (int)saved["player"]!["data_save_time"]!);
        Assert.Equal("{\"a\":1}", (string)_user.Post(SaveCommands.LOAD_DATA, new JObject { ["data_name"] = "Save" })["body"]!);
        // The other user names the owner's id in the parameters and still gets an empty body, so
        // the session decides whose save is read.
        Assert.Equal("", (string)_other.Post(SaveCommands.LOAD_DATA, new JObject { ["data_name"] = "Save", ["id_user"] = _user.IdUser })["body"]!);
        // The third argument replaces the session id, and an unknown one is refused before any
        // save is answered.
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND, (int)_user.Post(SaveCommands.LOAD_DATA, new JObject { ["data_name"] = "Save" }, "no-such-session")["errorCode"]!);
    }

    /// <summary>
    /// Each row spoils one field: a path in the name, a letter in the time, an empty body, or a
    /// stamp that fits an int but lies far past the one-day limit tested below.
    /// </summary>
    [Theory]
    [InlineData("../Save", "1", "{}")]
    [InlineData("Save/../../x", "1", "{}")]
    [InlineData("Save", "12a", "{}")]
    [InlineData("Save", "1", "")]
    [InlineData("Save", "2147483647", "{}")]
    public void A_save_with_a_bad_name_time_or_body_is_refused(string name, string time, string body) =>
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS,
            (int)_user.Post(SaveCommands.SAVE_DATA, new JObject { ["data_time"] = time, ["data_name"] = name, ["body"] = body })["errorCode"]!);

    [Fact]
    public void A_stamp_up_to_a_day_past_the_servers_clock_is_kept_and_one_beyond_it_is_refused()
    {
        // A day is 86400 s, so 86000 falls 400 s inside the limit and 90000 falls 3600 s beyond
        // it. Those margins keep the time that the test itself takes from changing the outcome.
        int now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        JObject inside = _user.Post(SaveCommands.SAVE_DATA, new JObject { ["data_time"] = (now + 86000).ToString(), ["data_name"] = "Save", ["body"] = "{}" });
        JObject beyond = _user.Post(SaveCommands.SAVE_DATA, new JObject { ["data_time"] = (now + 90000).ToString(), ["data_name"] = "Save", ["body"] = "{}" });

        Assert.Equal(1, Result(inside));
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)beyond["errorCode"]!);
        // The refused stamp was sent last, so finding the first one stored shows that a refusal
        // does not overwrite it.
        Assert.Equal(now + 86000, _fixture.Server.Database!.FindUser(_user.IdUser)!.DataSaveTime);
    }

    [Fact]
    public void A_gem_call_sent_again_with_the_same_request_id_moves_the_gems_once_and_gets_the_first_reply()
    {
        int before = Gems(_user);
        var request = new JObject { ["request_id"] = Guid.NewGuid().ToString("N") };

        // Each post gets its own clone, so the two requests carry the same id but share no object.
        JObject first = _user.Post(GameCallCommands.MULTIPLY_EARNINGS, (JObject)request.DeepClone());
        JObject again = _user.Post(GameCallCommands.MULTIPLY_EARNINGS, (JObject)request.DeepClone());
        JObject next = _user.Post(GameCallCommands.MULTIPLY_EARNINGS, new JObject { ["request_id"] = Guid.NewGuid().ToString("N") });

        Assert.Equal(1, Result(first));
        Assert.Equal(first.ToString(), again.ToString());
        // Three calls with two different ids cost 40 gems, 20 for each id; paying for the repeat
        // too would make it 60.
        Assert.Equal(before - 40, Gems(_user));
        Assert.Equal(before - 40, (int)next["player"]!["resources"]!["gems"]!);
        // Without a request id a repeat could not be recognised, and the call is refused.
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)_user.Post(GameCallCommands.MULTIPLY_EARNINGS, new JObject())["errorCode"]!);
    }

    [Fact]
    public void Gem_prices_come_from_the_bundle_and_a_player_short_of_gems_is_refused()
    {
        int before = Gems(_user);
        JObject prize = _user.Post(GameCallCommands.CLAIM_VIDEO_PRIZE, new JObject { ["request_id"] = Guid.NewGuid().ToString("N") });
        JObject second = _user.Post(GameCallCommands.CLAIM_VIDEO_PRIZE, new JObject { ["request_id"] = Guid.NewGuid().ToString("N") });
        JObject research = _user.Post(GameCallCommands.LEVEL_UP_PREMIUM,
            new JObject { ["request_id"] = Guid.NewGuid().ToString("N"), ["templateId"] = "RUNNING_SPEED", ["time"] = "1700000000" });

        // The second prize comes inside the wait after the first, so the server refuses it.
        Assert.Equal((1, 1), (Result(prize), Result(research)));
        Assert.Equal(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, (int)second["errorCode"]!);
        // The prize adds 5 and the research costs 20. The refused second prize must add nothing.
        Assert.Equal(before + 5 - 20, Gems(_user));
        Assert.Equal(1, (int)research["dynamicData"]!["premiumResearches"]!["RUNNING_SPEED"]!["level"]!);
        // Spends 20 gems a turn until fewer than 20 are left. The cap of 20 turns ends the loop
        // even if the balance stops falling.
        for (int i = 0; Gems(_user) >= 20 && i < 20; i++)
            _user.Post(GameCallCommands.MULTIPLY_EARNINGS, new JObject { ["request_id"] = Guid.NewGuid().ToString("N") });
        Assert.Equal(ServerErrorCodes.INSUFFICIENT_PREMIUM,
            (int)_user.Post(GameCallCommands.MULTIPLY_EARNINGS, new JObject { ["request_id"] = Guid.NewGuid().ToString("N") })["errorCode"]!);
    }

    [Fact]
    public void A_vip_prize_is_drawn_by_the_server_and_a_repeated_claim_pays_it_once()
    {
        int before = Gems(_user);
        int prize = (int)_user.Post(VipCommands.DRONE_KILL, new JObject())["prizeGems"]!;

        // The claim pays the prize drawn by the call before it, so the draw has to come first. The
        // second claim finds nothing left to pay.
        _user.Post(VipCommands.DRONE_CLAIM, new JObject());
        JObject again = _user.Post(VipCommands.DRONE_CLAIM, new JObject());

        Assert.InRange(prize, VipCommands.MIN_PRIZE_GEMS, VipCommands.MAX_PRIZE_GEMS);
        Assert.Equal(before + prize, Gems(_user));
        Assert.Equal(ServerErrorCodes.VIDEO_PRIZE_NOT_AVAILABLE, (int)again["errorCode"]!);
    }

    [Fact]
    public void Progress_goals_and_watched_ads_are_kept_for_the_session_user()
    {
        Assert.Equal(1, Result(_user.Post(ProgressGoalCommands.GOAL_REACHED, new JObject { ["goal"] = "GYM_0003", ["player_tag_1"] = "default" })));
        Assert.Equal(1, Result(_user.Post(ProgressGoalCommands.AD_VIEWED, new JObject { ["revenue"] = 0.0125, ["extra_info"] = "{}" })));
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, (int)_user.Post(ProgressGoalCommands.GOAL_REACHED, new JObject { ["goal"] = "a/b" })["errorCode"]!);

        // The goal's name is part of the state key, so each goal has its own entry for the user.
        Assert.NotNull(_fixture.Server.Database!.GetState(_user.IdUser, ProgressGoalCommands.GOAL_STATE_PREFIX + "GYM_0003"));
        // The revenue is stored as text with a decimal point, so this fails if the number is
        // written in a culture that uses a comma.
        Assert.Equal("0.0125", _fixture.Server.Database.GetState(_user.IdUser, ProgressGoalCommands.AD_REVENUE_STATE));
    }
}
