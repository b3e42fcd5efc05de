/*
 * Drives ClanSystem and its analytics through a server rig whose network records requests instead
 * of sending them. Some rules are decided locally, such as waiting times and leadership, and need
 * no reply. The others follow one path: make the call, run the rig until a request is pending,
 * answer it by hand, then run the rig until the callback has fired. The constructor's session,
 * user and clan settings are shared by the tests, and each test gets its own rig.
 */
using Gym.Tests.Server.Support;
using Gym.Tests.Support;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Server;
using Tarvolin.Server.Clans;
using Tarvolin.Template.Social;
using Tarvolin.Template.Warehouses;

namespace Gym.Tests.Template.Social;

/// <summary>The clan system's local rules, requests and reports over a recording network.</summary>
public sealed class ClanSystemTests : IDisposable
{
    /// <summary>
    /// The clan system, the warehouses and the clan operations come from separate installers; the
    /// tests resolve services that depend on them.
    /// </summary>
    private readonly ServerRig _rig = new(services =>
    {
        new DiClanSystemInstaller().InstallBindings(services);
        new DIWarehousesInstaller().InstallBindings(services);
        new DiClanOperationsInstaller().InstallBindings(services);
    });

    public ClanSystemTests()
    {
        _rig.Settings.session = "S1";
        _rig.User.id_user = "U1";
        // Sets the waiting times used below: 24 hours after leaving a clan and 12 after being
        // expelled. The values are populated into the existing static model, so services already
        // holding that model see them.
        _rig.Get<IJsonSystem>().PopulateObject("""{"config":{"config":{"clan_join_min_hours":24,"clan_expel_min_hours":12}}}""", _rig.Get<IGameStaticModel>());
    }

    public void Dispose() => _rig.Dispose();

    private ClanSystem Clans => _rig.Get<ClanSystem>();

    /// <summary>
    /// Server time in seconds, which is why the tests multiply hours by 3600.
    /// </summary>
    private int Now => _rig.Get<ServerTimeController>().GetServerTimestamp();

    /// <summary>
    /// Severity depends on the operation as well as the code: waiting out a join delay is a
    /// Warning, a full clan an Error, and too low a level for creation just Debug. A code with a
    /// known name is written by that name, while 4 has none here and appears as digits.
    /// </summary>
    public static TheoryData<string, int, ErrorEvent.ESeverity, string> FailureReports => new()
    {
        { ClanAnalytics.CREATION, 1703, ErrorEvent.ESeverity.Debug, "Failed to create clan with error NotEnoughLevel" },
        { ClanAnalytics.CREATION, 1707, ErrorEvent.ESeverity.Error, "Failed to create clan with error NotInClan" },
        { ClanAnalytics.FIND, 4, ErrorEvent.ESeverity.Error, "Failed to find clan with error 4" },
        { ClanAnalytics.FIND_SUGGESTIONS, 1709, ErrorEvent.ESeverity.Error, "Failed to find clan suggestions with error NoClanFound" },
        { ClanAnalytics.GET_INFO, 1709, ErrorEvent.ESeverity.Error, "Failed to get info of a clan with error NoClanFound" },
        { ClanAnalytics.JOIN, 1706, ErrorEvent.ESeverity.Warning, "Failed to join a clan with error ExitDelayNotExpired" },
        { ClanAnalytics.JOIN, 1710, ErrorEvent.ESeverity.Error, "Failed to join a clan with error MemberLimitReached" },
        { ClanAnalytics.LEAVE, 1707, ErrorEvent.ESeverity.Error, "Failed to leave a clan with error NotInClan" },
        { ClanAnalytics.KICK_PLAYER, 1708, ErrorEvent.ESeverity.Warning, "Failed to kick player from a clan with error NotEnoughPermissions" },
        { ClanAnalytics.KICK_PLAYER, 1705, ErrorEvent.ESeverity.Error, "Failed to kick player from a clan with error AlreadyInClan" },
        { ClanAnalytics.UPDATE_DETAILS, -1, ErrorEvent.ESeverity.Error, "Failed to update clan details with error ServerUnknownError" },
    };

    [Theory]
    [MemberData(nameof(FailureReports))]
    public void A_failure_is_reported_with_its_severity_and_the_errors_name_or_digits(string operation, int code, ErrorEvent.ESeverity severity, string message)
    {
        var analytics = new RecordingAnalytics();
        new ClanAnalytics(analytics).Failed(operation, code);
        // Single also fails when a failure is reported twice.
        var report = analytics.Errors.Single();
        Assert.Equal((operation + "_FAILED", severity, message), (report.Name, report.Severity, report.Message));
    }

    [Fact]
    public void Equal_waits_after_leaving_and_being_expelled_leave_that_wait_and_forbid_joining()
    {
        // Leaving 12 hours ago leaves 12 of 24 hours to wait, and being expelled just now leaves
        // the full 12. The answer is 43200 seconds, so the two waits are not added together.
        _rig.User.clanLeaveDate = Now - 12 * 3600;
        _rig.User.clanExpelDate = Now;
        Assert.Equal(12 * 3600, Clans.CalculateRemainigTimeToJoin());
        Assert.False(Clans.CanJoin());
        // After 24 hours the leave wait has just ended and the expulsion wait is 12 hours overdue.
        // The result stops at 0 instead of going negative.
        _rig.User.clanLeaveDate = _rig.User.clanExpelDate = Now - 24 * 3600;
        Assert.Equal(0, Clans.CalculateRemainigTimeToJoin());
    }

    [Fact]
    public void A_player_in_a_clan_whose_leader_is_not_among_its_members_is_not_its_leader()
    {
        // The row names U9 as leader but lists U1 as its one member, so the leader cannot be
        // resolved.
        var row = new ClanDynamicModel { id = "C", leaderId = "U9" };
        row.members["U1"] = new ClanMember { Id = "U1" };
        var clan = new Clan();
        clan.AssociateWith(row);
        _rig.Get<ClanWarehouse>().Register("C", clan);
        _rig.User.clanId = "C";

        Assert.True(Clans.IsMember());
        Assert.Null(clan.Leader);
        Assert.False(Clans.IsLeader());
        // Even U9, whose id is in leaderId, is not the leader: being named is not enough without
        // being among the members.
        Assert.False(Clans.IsLeader("U9", "C"));
        int? code = null;
        // The rule is checked before anything is sent. The method returns false, and the callback
        // has already received 1708 by then, as no rig run happens in between.
        Assert.False(Clans.UpdateVisuals(new() { ["flag"] = "red" }, (_, c) => code = c));
        Assert.Equal(1708, code);
        Assert.Empty(_rig.Network.Requests);

        // Once he leads it, the look goes out alone: an empty description is not sent.
        row.leaderId = "U1";
        // The row was changed in place and not associated again, so the clan must read its leader
        // from the row at the time of the call.
        Assert.True(Clans.UpdateVisuals(new() { ["flag"] = "red" }, (_, _) => { }));
        // The request does not go out within the call itself; the rig has to run before it shows
        // up as pending.
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        var sent = _rig.Network.Pending.Single().Parameters;
        Assert.Null(sent["description"]);
        Assert.Equal("red", (string?)sent["visuals"]!["flag"]);
    }

    [Fact]
    public void A_search_lost_on_the_network_answers_the_connection_code()
    {
        // Must be set before the search starts, so that the request fails as soon as it is
        // handled.
        _rig.Network.Responder = request => request.FailNetwork();
        (List<IClan>? Clans, int Code)? answer = null;
        // True means that the search was started, not that it succeeded; the failure arrives later
        // through the callback, with a null list.
        Assert.True(Clans.Find("lift", (clans, code) => answer = (clans, code)));
        Assert.True(_rig.RunUntil(() => answer is not null, 5000));
        Assert.Equal((null, ErrorCodes.ConnectionError), answer);
        // The filter by name allows for other errors being reported for the same lost connection.
        Assert.EndsWith("with error 4", _rig.Analytics.Errors.Single(e => e.Name == "CLAN_FIND_FAILED").Message);
    }

    [Fact]
    public void In_a_game_whose_data_holds_no_clans_a_successful_get_answers_that_none_was_found()
    {
        (IClan? Clan, int Code)? answer = null;
        Clans.GetClan("C", (clan, code) => answer = (clan, code));
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        // The server reports success and even sends clan C, but this game's data has no place for
        // clans. The lookup after the reply therefore finds nothing, and the success turns into
        // 1709.
        _rig.Network.Pending.Single().Answer("""{"result":1,"dynamicData":{"clans":{"C":{"id":"C"}}}}""");
        Assert.True(_rig.RunUntil(() => answer is not null));
        Assert.Equal((null, 1709), answer);
    }

    [Fact]
    public void A_search_reply_without_ids_is_an_empty_list_and_a_clan_id_set_twice_goes_out_once()
    {
        (List<IClan>? Clans, int Code)? answer = null;
        Clans.FindSuggestions((clans, code) => answer = (clans, code));
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        // A successful reply may lack the id list altogether. The caller then gets an empty list,
        // not null, and can loop over it without a check.
        _rig.Network.Pending.Single().Answer("""{"result":1}""");
        Assert.True(_rig.RunUntil(() => answer is not null));
        Assert.Equal((0, 1700), (answer!.Value.Clans!.Count, answer.Value.Code));
        Assert.Empty(_rig.Analytics.Events.OfType<DesignEvent>().Single(e => e.Name == "CLAN_FIND_SUGGESTIONS").Parameters);

        // The call is built by hand to set the id twice. The second value replaces the first,
        // where adding the same parameter again could fail or send both.
        var call = (CallGetClanInfo)_rig.Get<CallGetClanInfo.Factory>().CreateCall();
        call.ClanId = "A";
        call.ClanId = "B";
        call.Call(null, null);
        Assert.True(_rig.RunUntil(() => _rig.Network.Pending.Any()));
        // Single holds because the suggestions request was answered above and is no longer
        // pending.
        Assert.Equal("B", (string?)_rig.Network.Pending.Single().Parameters["clanId"]);
    }
}
