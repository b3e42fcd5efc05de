/*
 * Covers the calls that keep a copy of the save on the server, multiply earnings, buy premium
 * levels, report goals and pay VIP gems. The constructor logs in, sets up a factory for each call
 * type and builds SaveServerCopy over the client's clock, user and preferences. Calls end only
 * while the client is being run, so each test starts one, runs the client until a flag or a stored
 * value changes, and then compares the server's database with the client's models.
 */
using GameServer.Commands;
using GameServer.Tests.Support;
using Tarvolin.Gym.Save;
using Tarvolin.Server;

namespace GameServer.Tests.Client;

/// <summary>The save's server copy, the game calls and the progress goals from the real client to the real server over loopback.</summary>
public sealed class SaveAndGameCallsAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// A day in seconds, 86400. It moves the clock forward and also turns a timestamp into a day
    /// number by integer division.
    /// </summary>
    private const int DAY = 24 * 3600;
    private readonly RegisteredClient _session = new("gym-save-");
    private readonly SaveServerCopy _copy;

    public SaveAndGameCallsAgainstReferenceServerTests()
    {
        _session.Register();
        var factory = _session.Client.Get<CallFactory>();
        var services = _session.Client.Scene.Services!;
        // The objects are dropped at once, so only what their constructors do with the call
        // factory counts. They must run before a test creates one of these calls.
        _ = new CallSaveData.Factory(factory, services);
        _ = new CallLoadData.Factory(factory, services);
        _ = new CallMultiplyEarnings.Factory(factory, services);
        _ = new CallLevelUpPremium.Factory(factory, services);
        _ = new CallProgressGoalReached.Factory(factory, services);
        _ = new CallCalculateVIPGems.Factory(factory, services);
        _ = new CallClaimVIPGems.Factory(factory, services);
        _copy = new SaveServerCopy(factory, Clock, User, _session.Client.Host.Preferences);
    }

    public void Dispose() => _session.Dispose();

    private UserModel User => _session.Client.Get<UserModel>();
    private ServerTimeController Clock => _session.Client.Get<ServerTimeController>();
    private string? StoredSave => _session.Server.Database!.GetState(User.id_user, SaveCommands.SAVE_STATE_PREFIX + "Save");

    /// <summary>
    /// Waits for the exact text, so an older save still in the database doesn't end the wait.
    /// </summary>
    private void AwaitStored(string body) => Assert.True(_session.Client.RunUntil(() => StoredSave == body));

    /// <summary>
    /// The condition is never true, so the client runs for the whole limit. This gives a save that
    /// should not be sent the time to arrive and be noticed.
    /// </summary>
    private void Settle() => _session.Client.RunUntil(() => false, 30);

    [Fact]
    public void The_first_unforced_save_of_a_game_initialisation_is_sent_once_and_a_forced_save_always()
    {
        _copy.TrySaveInServer("first");
        AwaitStored("first");
        _copy.TrySaveInServer("second");
        Settle();
        Assert.Equal("first", StoredSave);

        _copy.SaveInServer("forced");
        AwaitStored("forced");
        // The server stores the text before the client has handled the reply, so the client's save
        // time needs a wait of its own.
        Assert.True(_session.Client.RunUntil(() => _copy.LastServerSaveTime > 0));
        Assert.True(User.data_save_time > 0);
    }

    [Fact]
    public void After_a_new_initialisation_the_unforced_save_waits_for_another_calendar_day()
    {
        _copy.SaveInServer("today");
        // Waits for the client's own save time and not just the stored text, because the same-day
        // rule needs that time to compare with.
        Assert.True(_session.Client.RunUntil(() => _copy.LastServerSaveTime > 0));

        // Clears the once-per-initialisation limit. Without it the next unforced save would be
        // held back by that limit, and the test would say nothing about the day.
        _copy.ResetAttempt();
        _copy.TrySaveInServer("same day");
        Settle();
        Assert.Equal("today", StoredSave);

        // Adding a full day raises the day number by exactly one, whatever the time of day at
        // which the test runs.
        Clock.ServerReferenceTime = Clock.GetServerTimestamp() + DAY;
        _copy.ResetAttempt();
        _copy.TrySaveInServer("next day");
        AwaitStored("next day");
    }

    [Fact]
    public void The_server_copy_comes_back_with_the_session_only()
    {
        _copy.SaveInServer("{\"mine\":true}");
        AwaitStored("{\"mine\":true}");
        string? body = null;

        // A failure also fills the body, so the wait ends and the comparison below shows "failed"
        // instead of a timeout.
        _copy.ServerLoad(text => body = text, _ => body = "failed");

        Assert.True(_session.Client.RunUntil(() => body is not null));
        Assert.Equal("{\"mine\":true}", body);
    }

    [Fact]
    public void A_game_call_made_before_a_new_login_is_sent_with_the_session_of_the_moment_it_is_sent()
    {
        // Both calls are created before the second login, and only this one is sent. The other is
        // kept to compare request ids.
        var call = _session.Client.Get<CallFactory>().Create<CallMultiplyEarnings>()!;
        var other = _session.Client.Get<CallFactory>().Create<CallMultiplyEarnings>()!;
        _session.Register();
        int? outcome = null;

        call.Call(_ => outcome = 1, failed => outcome = failed.errorCode);

        Assert.True(_session.Client.RunUntil(() => outcome is not null));
        Assert.Equal(1, outcome);
        // The call was created under the earlier login, so a match with the current session shows
        // that the session is filled in on sending.
        Assert.Equal(_session.Client.Settings.session, call.callParameters["session"]);
        // The other call was never sent, so the ids must already be given, and differ, at
        // creation.
        Assert.NotEqual(call.callParameters["request_id"], other.callParameters["request_id"]);
        Assert.Equal(30, User.GetResource("gems")!.Value);
    }

    [Fact]
    public void A_premium_level_up_sends_its_time_as_decimal_text_and_fills_the_new_level()
    {
        var call = _session.Client.Get<CallFactory>().Create<CallLevelUpPremium>()!;
        call.templateId = "RUNNING_SPEED";
        call.time = Clock.GetServerTimestamp();
        bool done = false;

        call.Call(_ => done = true, _ => done = true);

        Assert.True(_session.Client.RunUntil(() => done));
        // The time is set as a number but must travel as text, so the type of the parameter is
        // checked and not just its value.
        Assert.IsType<string>(call.callParameters["time"]);
        Assert.Equal(1, call.result);
        Assert.Equal("1", _session.Server.Database!.GetState(User.id_user, GameCallCommands.PREMIUM_STATE_PREFIX + "RUNNING_SPEED"));
    }

    [Fact]
    public void A_progress_goal_reaches_the_server_with_the_players_tag_and_a_vip_prize_is_paid_into_the_user()
    {
        var goals = new ProgressGoalsSystem(_session.Client.Get<CallFactory>(), User);
        // A goal has no callback here; its arrival can only be seen in the server's state, where
        // goal 3 appears as GYM_0003.
        goals.SendGoal(ProgressGoalsUtils.CreateProgressGoalID(3));
        var kill = _session.Client.Get<CallFactory>().Create<CallCalculateVIPGems>()!;
        bool killed = false;
        kill.Call(_ => killed = true, _ => killed = true);
        // The draw must finish before the claim is sent, since a claim with nothing drawn is
        // refused.
        Assert.True(_session.Client.RunUntil(() => killed));
        var claim = _session.Client.Get<CallFactory>().Create<CallClaimVIPGems>()!;
        bool claimed = false;

        claim.Call(_ => claimed = true, _ => claimed = true);

        Assert.True(_session.Client.RunUntil(() => claimed
            && _session.Server.Database!.GetState(User.id_user, ProgressGoalCommands.GOAL_STATE_PREFIX + "GYM_0003") is not null));
        // The prize is read from the draw's own call, so the test holds for whatever amount the
        // server drew.
        Assert.Equal(50 + kill.prizeGems, User.GetResource("gems")!.Value);
    }

    [Fact]
    public void A_vip_draw_the_server_refuses_reaches_the_client_as_a_failure_without_gems_and_so_does_a_claim_with_none_drawn()
    {
        // The day's maximum already reached: the server refuses the draw.
        _session.Server.Database!.SetState(User.id_user, VipPrizeLimit.DAY_STATE,
            (Clock.GetServerTimestamp() / DAY) + ":" + VipPrizeLimit.MAX_DAILY_DRAWS);
        // The state just written has the form day:count. A timestamp of 172805, for example, gives
        // day 2, and the count at the maximum leaves no draw for today.
        long gems = User.GetResource("gems")!.Value;
        var kill = _session.Client.Get<CallFactory>().Create<CallCalculateVIPGems>()!;
        var claim = _session.Client.Get<CallFactory>().Create<CallClaimVIPGems>()!;
        string? killEnd = null, claimEnd = null;

        kill.Call(_ => killEnd = "paid", _ => killEnd = "failed");
        Assert.True(_session.Client.RunUntil(() => killEnd is not null));
        claim.Call(_ => claimEnd = "paid", _ => claimEnd = "failed");
        Assert.True(_session.Client.RunUntil(() => claimEnd is not null));

        // A refused draw must leave prizeGems at 0, so that no prize is shown to a player who
        // won't be paid.
        Assert.Equal(("failed", 0), (killEnd, kill.prizeGems));
        // The refused draw stored no prize, so the claim has nothing to pay and must fail too.
        Assert.Equal("failed", claimEnd);
        Assert.Equal(gems, User.GetResource("gems")!.Value);
    }
}
