/*
 * Exercises ClanSystem with two users on one server: the full client under test, and a plain
 * loopback user who leads the clan "Bench Club". The constructor registers the client, equips both
 * users in the database and has the second one found that clan. Tests that need the equipped
 * profile call LogInAgain first, because changes made in the database do not reach the client by
 * themselves. Answer turns the callback operations into a value, a code and a flag telling local
 * answers from those that needed frames, and the recorded analytics show what was reported.
 */
using GameServer.Commands;
using GameServer.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Platform.Injection;
using Tarvolin.Core.Analytics;
using Tarvolin.Server;
using Tarvolin.Server.Clans;
using Tarvolin.Template.Data;
using Tarvolin.Template.Social;
using Tarvolin.Template.Warehouses;

namespace GameServer.Tests.Client;

/// <summary>
/// The clan system of the real client against the real server over loopback: local refusals answer at
/// once with their code and analytics, accepted operations come back with the server's rows, and the
/// cache spares a request only for complete, fresh information.
/// </summary>
public sealed class ClansAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// Created before the session because the installer in the constructor hands this instance to
    /// the client's container, letting the tests read what the client sends.
    /// </summary>
    private readonly Analytics _analytics = new();
    private readonly RegisteredClient _session;
    private readonly LoopbackUser _other;
    private readonly string _idUser;

    public ClansAgainstReferenceServerTests()
    {
        _session = new RegisteredClient("gym-clans-", BundleWithClans.Use, new DIGameDataInstaller<CoreGameStaticModel, ClanHoldingDynamicModel>(),
            new DelegateInstaller(services => services.AddSingleton<IAnalyticsProvider>(_analytics)));
        // Registration has to come before the id is read, and the id before Equip, which writes to
        // that user's rows on the server.
        _session.Register();
        _idUser = Get<UserModel>().id_user;
        BundleWithClans.Equip(_session.Server.Database!, _idUser, 5, 25);
        _other = new LoopbackUser(_session.Server.BaseAddress);
        BundleWithClans.Equip(_session.Server.Database!, _other.IdUser, 5, 25);
        // The other user's clan must exist before any test searches for it or joins it. A result
        // of 1 is success, and its id has to keep the form that OtherClan rebuilds.
        Assert.Equal(1, (int)_other.Post(ClanCommands.CREATE, new JObject { ["clanId"] = "CLAN_" + _other.IdUser + "_1", ["name"] = "Bench Club" })["result"]!);
    }

    public void Dispose()
    {
        // The other user talks to the server that the session holds, so it is released first.
        _other.Dispose();
        _session.Dispose();
    }

    private sealed class Analytics : IAnalyticsProvider
    {
        public readonly List<IAnalyticsEvent> Events = new();
        public void Initialize() { }
        public void SetUserId(string userId) { }
        public void SetCurrencyCode(string currencyCode) { }
        public void Resume() { }
        /// <summary>
        /// Keeps events in the order sent, which LastError relies on, and returns true to report
        /// each one as accepted.
        /// </summary>
        public bool SendEvent(IAnalyticsEvent analyticsEvent)
        {
            Events.Add(analyticsEvent);
            return true;
        }
    }

    // The start-up step run by itself, as the boot graph runs it once the login is done.
    private sealed class StartUpFill : TaskInitWarehouses
    {
        public void Run() => DoStart();
    }

    private T Get<T>() where T : notnull => _session.Client.Get<T>();

    private ClanSystem Clans => Get<ClanSystem>();

    private string OtherClan => "CLAN_" + _other.IdUser + "_1";

    /// <summary>Logs in again, so the profile and the main character are the server's.</summary>
    private void LogInAgain()
    {
        _session.Register();
        var task = new StartUpFill();
        // The task gets its dependencies by injection, so this must succeed before Run; otherwise
        // the warehouses would not be filled from the new login.
        Assert.True(Injector.InjectInto(task, Get<IServiceProvider>()));
        task.Run();
    }

    /// <summary>
    /// Runs a callback operation to its end. AtOnce is true when the callback fired before the
    /// operation returned, meaning no frame was stepped and no server reply was waited for. The
    /// operation's own bool result is dropped, so tests that care about it call the operation
    /// directly.
    /// </summary>
    private (T? Value, int Code, bool AtOnce) Answer<T>(Func<Action<T?, int>, bool> operation) where T : class
    {
        (T? Value, int Code)? answer = null;
        operation((value, code) => answer = (value, code));
        bool atOnce = answer is not null;
        Assert.True(_session.Client.RunUntil(() => answer is not null));
        // The first Value unwraps the nullable, the second is the tuple's element, which may be
        // null on a refusal.
        return (answer!.Value.Value, answer.Value.Code, atOnce);
    }

    /// <summary>
    /// Other errors are filtered out by the name prefix. Last throws when no clan error was
    /// recorded, so a missing report fails the test.
    /// </summary>
    private ErrorEvent LastError => _analytics.Events.OfType<ErrorEvent>().Last(e => e.Name.StartsWith("CLAN_"));

    [Fact]
    public void Leaving_with_no_clan_is_refused_at_once_with_1707()
    {
        int? code = null;
        // No frames are run here, so the code can be set by the next line only if the callback
        // fires inside Leave.
        Assert.False(Clans.Leave("any", c => code = c));
        Assert.Equal(1707, code);
        Assert.Equal(("CLAN_LEAVE_FAILED", ErrorEvent.ESeverity.Error, "Failed to leave a clan with error NotInClan"), (LastError.Name, LastError.Severity, LastError.Message));
    }

    [Fact]
    public void Two_hours_after_leaving_under_a_day_long_rule_a_join_waits_22_hours_here_and_on_the_server()
    {
        int serverNow = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The leave time is written on the server before the login that carries it to the client;
        // in the other order the client would not know of it.
        _session.Server.Database!.SetState(_idUser, ClanMembership.LEAVE_STATE, (serverNow - 2 * 3600).ToString());
        LogInAgain();

        // A day less two hours is 86400 - 7200 = 79200 seconds. The five seconds of slack cover
        // the time the login takes.
        Assert.InRange(Clans.CalculateRemainigTimeToJoin(), 79200 - 5, 79200);
        Assert.False(Clans.CanJoin());
        var (clan, code, atOnce) = Answer<IClan>(reply => Clans.Join(OtherClan, reply));
        Assert.Equal((null, 1706, true), (clan, code, atOnce));
        Assert.Equal(("CLAN_JOIN_FAILED", ErrorEvent.ESeverity.Warning), (LastError.Name, LastError.Severity));
        Assert.EndsWith("ExitDelayNotExpired", LastError.Message);

        // The server applies the rule itself to a request the client would not send.
        var call = Get<CallJoinClan.Factory>().CreateCall() as CallJoinClan;
        // Sending the call directly goes round ClanSystem, whose own check has just refused the
        // join without asking the server.
        call!.ClanId = OtherClan;
        int? serverCode = null;
        call.Call(_ => serverCode = 0, failed => serverCode = failed.errorCode);
        Assert.True(_session.Client.RunUntil(() => serverCode is not null));
        Assert.Equal(ClanErrorCodes.EXIT_DELAY_NOT_EXPIRED, serverCode);
    }

    [Fact]
    public void A_created_clan_is_led_by_the_player_charged_by_the_server_and_reported()
    {
        // Brings the 25 gems given by Equip into the client's profile, without which its local
        // check for creating a clan would work on the registration's amounts.
        LogInAgain();
        Assert.True(Clans.CanCreate());
        var (clan, code, _) = Answer<IClan>(reply => Clans.Create("Iron Lifters", "We lift.", new() { ["flag"] = "red" }, reply));

        Assert.Equal((1700, "Iron Lifters", "red"), (code, clan!.Name, clan.GetVisualValue("flag")));
        Assert.Equal(clan.Id, Get<UserModel>().clanId);
        Assert.StartsWith("CLAN_" + _idUser + "_", clan.Id);
        Assert.True(Clans.IsMember() && Clans.IsLeader() && Clans.CanKickPlayers());
        // The balance is read from the client's profile, so it shows that the charge came back
        // there.
        Assert.Equal(25 - BundleWithClans.COST, Get<UserModel>().GetResource("gems")!.Value);
        var design = _analytics.Events.OfType<DesignEvent>().Single(e => e.Name == "CLAN_CREATION");
        Assert.Equal(("Iron Lifters", "Clan/Operations"), (design.Parameters["name"], string.Join("/", design.Categories)));
        // The registration's starting amounts are resource events of their own.
        var cost = _analytics.Events.OfType<ResourceEvent>().Single(e => e.ItemType != CallUserController.REGISTRATION_FLOW);
        // A price is reported as a subtraction with a positive amount, 10 gems here, not as a
        // negative number.
        Assert.Equal((ResourceEvent.EType.Substraction, "Clan Operations", "Creation", 10f, "gems"), (cost.OperationType, cost.ItemType, cost.ItemId, cost.ResourceAmount, cost.ResourceType));

        // The leader's edit comes back into the same row.
        var (edited, editCode, _) = Answer<IClan>(reply => Clans.UpdateVisuals(new() { ["flag"] = "blue" }, reply));
        // The edit is applied to the existing object, so references held by callers stay current.
        // The description survives although just the visuals were passed.
        Assert.Same(clan, edited);
        Assert.Equal((1700, "blue", "We lift."), (editCode, clan.GetVisualValue("flag"), clan.Description));
    }

    [Fact]
    public void A_clan_found_by_search_is_asked_again_and_a_complete_answer_is_kept_for_a_minute()
    {
        // The lower-case term finds "Bench Club", so the search ignores case. Its rows carry no
        // members, which makes them incomplete and forces the first GetClan below to ask the
        // server.
        var (found, code, _) = Answer<List<IClan>>(reply => Clans.Find("bench", reply));
        Assert.Equal((1700, OtherClan), (code, found!.Single().Id));
        Assert.Empty(found![0].Members);

        var first = Answer<IClan>(reply => Clans.GetClan(OtherClan, reply));
        var second = Answer<IClan>(reply => Clans.GetClan(OtherClan, reply));
        Assert.Equal((1700, false), (first.Code, first.AtOnce));
        Assert.Equal((1700, true), (second.Code, second.AtOnce));
        Assert.Same(first.Value, second.Value);
        Assert.Equal(_other.IdUser, first.Value!.Leader!.Id);
        // Two GetClan calls gave two events although the second was answered from the cache, so
        // the report counts requests by the player and not traffic.
        Assert.Equal(2, _analytics.Events.OfType<DesignEvent>().Count(e => e.Name == "CLAN_GET_INFO" && e.Parameters["clanId"] == OtherClan));

        // The minute runs on the server's clock (moved here; a second of the device's may pass meanwhile): kept half a
        // minute on, asked again past the minute.
        var clock = Get<ServerTimeController>();
        int askedAt = clock.GetServerTimestamp();
        clock.ServerReferenceTime = askedAt + 30;
        Assert.True(Answer<IClan>(reply => Clans.GetClan(OtherClan, reply)).AtOnce);
        clock.ServerReferenceTime = askedAt + 61;
        // The cached answer at 30 seconds did not renew the entry: had it done so, the entry would
        // be just 31 seconds old here and would still be served.
        var expired = Answer<IClan>(reply => Clans.GetClan(OtherClan, reply));
        Assert.Equal((1700, false), (expired.Code, expired.AtOnce));
    }

    [Fact]
    public void A_member_who_is_not_leader_may_not_kick_and_the_servers_own_refusals_come_back_with_their_codes()
    {
        LogInAgain();
        var joins = new List<string>();
        // Subscribed before the join, since an event raised while the reply is handled would
        // otherwise be missed.
        Get<Tarvolin.Core.Messaging.IMessageBusGlobalSubscriber>().SubscribeToGlobalBus<ClanMemberJoinEvent>(joined => joins.Add(joined.ClanId));
        var (joined, code, _) = Answer<IClan>(reply => Clans.Join(OtherClan, reply));
        Assert.Equal((1700, OtherClan), (code, joins.Single()));
        Assert.True(Clans.IsMember() && !Clans.IsLeader());

        int? kick = null;
        // Refused on the client's own knowledge of the roles: the code is there without a frame
        // being run.
        Assert.False(Clans.KickPlayer(OtherClan, _other.IdUser, c => kick = c));
        Assert.Equal(1708, kick);
        Assert.Equal(("CLAN_KICK_PLAYER_FAILED", ErrorEvent.ESeverity.Warning, "Failed to kick player from a clan with error NotEnoughPermissions"),
            (LastError.Name, LastError.Severity, LastError.Message));
        Assert.Equal(2, joined!.MembersCount);

        // Kicked by the leader on the server: the suggestions' partial row updates the count only, the full
        // row asked for next drops the member from the same clan object.
        Assert.Equal(1, (int)_other.Post(ClanCommands.KICK, new JObject { ["clanId"] = OtherClan, ["memberId"] = _idUser })["result"]!);
        var (refreshed, _, _) = Answer<List<IClan>>(reply => Clans.FindSuggestions(reply));
        Assert.Same(joined, refreshed!.Single());
        // Count and list disagree on purpose at this point: the partial row lowers the count to 1
        // while the kicked player still stands in Members.
        Assert.Equal(1, joined.MembersCount);
        Assert.Contains(joined.Members, member => member.Id == _idUser);
        var full = Answer<IClan>(reply => Clans.GetClan(OtherClan, reply));
        // Less than a minute has passed in the test's own steps, yet the server is asked, because
        // the partial row left the cached information incomplete.
        Assert.False(full.AtOnce);
        Assert.Equal([_other.IdUser], joined.Members.Select(member => member.Id));
        // Membership follows the refreshed member list, so the player's own status changes with
        // the full row.
        Assert.False(Clans.IsMember());
    }

    [Fact]
    public void A_name_another_clan_holds_is_refused_by_the_server_and_reported_below_an_error()
    {
        LogInAgain();
        // Differs from "Bench Club" in case alone, so the server compares names without regard to
        // it. AtOnce is false because the client cannot know the name is taken and has to send the
        // request.
        var (clan, code, atOnce) = Answer<IClan>(reply => Clans.Create("BENCH club", "", null, reply));
        Assert.Equal((null, 1702, false), (clan, code, atOnce));
        // Severity depends on the reason: a taken name is Debug, while the missing clan above is
        // Error and the exit delay and missing permission are Warning.
        Assert.Equal(("CLAN_CREATION_FAILED", ErrorEvent.ESeverity.Debug, "Failed to create clan with error NameAlreadyInUse"), (LastError.Name, LastError.Severity, LastError.Message));
        // The refused creation costs nothing: the profile still holds the 25 gems from Equip.
        Assert.Equal(25, Get<UserModel>().GetResource("gems")!.Value);
    }
}
