/*
 * Posts clan requests from several users to one server and checks the error codes, the dynamic
 * data in the replies and the stored clan row. The constructor makes a clan led by _leader and
 * joined by _member, so each test starts with two members and a leader who has already paid. Tests
 * that need an outsider or more members register further users on the same server. Many requests
 * carry a foreign or wrong id on purpose, to show that the server goes by the session's user and
 * that user's own clan.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Tests.Support;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Commands;

/// <summary>The server's own clan rules, posted straight to it: it acts for the session's user whatever ids are sent.</summary>
public sealed class ClanCommandsTests : IDisposable
{
    private readonly ServerFixture _fixture = new(BundleWithClans.Use);
    private readonly ServerSession _leader;
    private readonly ServerSession _member;
    private readonly string _clanId;

    public ClanCommandsTests()
    {
        _leader = new ServerSession(_fixture);
        _member = new ServerSession(_fixture);
        // Level 5 and 25 gems meet the level and the cost for creating a clan; the refusal cases
        // below lower one of the two.
        BundleWithClans.Equip(_fixture.Server.Database!, _leader.IdUser, 5, 25);
        BundleWithClans.Equip(_fixture.Server.Database!, _member.IdUser, 5, 25);
        _clanId = IdFor(_leader);
        // The setup checks its own replies, so a broken creation or join fails here and not as a
        // puzzling result in a test.
        Assert.Equal(0, Error(_leader.Post(ClanCommands.CREATE, Create(_clanId, "Iron Lifters"))));
        Assert.Equal(0, Error(_member.Post(ClanCommands.JOIN, new JObject { ["clanId"] = _clanId })));
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A reply without an errorCode gives 0, which the tests read as success.
    /// </summary>
    private static int Error(JObject reply) => (int?)reply["errorCode"] ?? 0;

    /// <summary>
    /// An id is made of the creator's user id and a time in seconds. Other seconds give the same
    /// user another id, and the server refuses an id built from someone else's user id.
    /// </summary>
    private static string IdFor(ServerSession user, int seconds = 0) => "CLAN_" + user.IdUser + "_" + (1700000000 + seconds);

    private static JObject Create(string clanId, string name) => new() { ["clanId"] = clanId, ["name"] = name, ["description"] = "d", ["visuals"] = new JObject { ["flag"] = "red" } };

    /// <summary>
    /// For a clan that must exist, as the result is used without a null check; tests that expect no
    /// clan call FindClan themselves.
    /// </summary>
    private JObject Row(string clanId) => _fixture.Server.Database!.FindClan(clanId)!;

    [Fact]
    public void A_created_clan_charges_its_cost_makes_its_creator_leader_and_shows_in_both_profiles()
    {
        // 25 is the amount the constructor gave the leader, so the difference is exactly one
        // creation cost.
        Assert.Equal(25 - BundleWithClans.COST, (int)_leader.StoredResources()["gems"]!);
        JObject row = Row(_clanId);
        Assert.Equal((_leader.IdUser, 2), ((string?)row["leaderId"], (int)row["membersCount"]!));
        JObject login = _member.Post(ClanCommands.GET_INFO, new JObject { ["clanId"] = _clanId });
        // The member asks, yet both members are listed, the leader first and then the one who
        // joined.
        Assert.Equal(new[] { _leader.IdUser, _member.IdUser }, ((JObject)login["dynamicData"]!["clans"]![_clanId]!["members"]!).Properties().Select(p => p.Name));
        JObject player = _member.Post(ClanCommands.LEAVE, new JObject { ["clanId"] = _clanId })["player"]!.Value<JObject>()!;
        Assert.Equal("none", (string?)player["clanId"]);
        // Leaving also stamps a date in the profile; a member who is out has to wait before
        // joining again, as the kick test shows.
        Assert.True((int)player["clanLeaveDate"]! > 0);
    }

    /// <summary>
    /// Each row names the one rule that its creation breaks; the test builds the request from that
    /// text, so a new row also needs its case in the test.
    /// </summary>
    public static TheoryData<string, int> Creations => new()
    {
        // Another user's id, a malformed one, a taken name (letter case ignored), no name.
        { "foreign id", ServerErrorCodes.BAD_PARAMETERS },
        { "malformed id", ServerErrorCodes.BAD_PARAMETERS },
        { "taken name", ClanErrorCodes.NAME_ALREADY_IN_USE },
        { "empty name", ClanErrorCodes.INVALID_NAME },
        { "low level", ClanErrorCodes.NOT_ENOUGH_LEVEL },
        { "few gems", ClanErrorCodes.NOT_ENOUGH_RESOURCES },
        { "in a clan", ClanErrorCodes.ALREADY_IN_CLAN },
    };

    [Theory]
    [MemberData(nameof(Creations))]
    public void The_server_refuses_a_creation_its_rules_forbid_and_charges_nothing(string refusal, int expected)
    {
        // The member is already in a clan. The other cases use a fresh user, who would otherwise
        // be refused for that reason first.
        var creator = refusal == "in a clan" ? _member : new ServerSession(_fixture);
        // Just the amount under test is set one below its limit; the rest stay at 5 and 25, so
        // that no other rule can cause the refusal.
        BundleWithClans.Equip(_fixture.Server.Database!, creator.IdUser, refusal == "low level" ? BundleWithClans.MIN_LEVEL - 1 : 5,
            refusal == "few gems" ? BundleWithClans.COST - 1 : 25);
        // The offsets 5 and 7 keep these ids apart from _clanId, so the last check can expect that
        // no clan is stored under them.
        string clanId = refusal switch
        {
            "foreign id" => IdFor(_leader, 5),
            "malformed id" => "CLAN_" + creator.IdUser,
            _ => IdFor(creator, 7),
        };
        // The taken name differs from "Iron Lifters" in letter case alone, and the empty one is
        // made of spaces.
        string name = refusal switch { "taken name" => "iron LIFTERS", "empty name" => "  ", _ => "Bench Club" };
        int gemsBefore = (int)creator.StoredResources()["gems"]!;

        Assert.Equal(expected, Error(creator.Post(ClanCommands.CREATE, Create(clanId, name))));
        // Compared with the amount read just before the post, since the "few gems" case starts
        // from another sum.
        Assert.Equal(gemsBefore, (int)creator.StoredResources()["gems"]!);
        Assert.Null(_fixture.Server.Database!.FindClan(clanId));
    }

    [Fact]
    public void Only_the_leader_kicks_and_edits_and_only_in_his_own_clan()
    {
        Assert.Equal(ClanErrorCodes.NOT_ENOUGH_PERMISSIONS, Error(_member.Post(ClanCommands.KICK, new JObject { ["clanId"] = _clanId, ["memberId"] = _leader.IdUser })));
        // No clan id is sent: the server takes the clan from the session's user, and refuses
        // because he is not its leader.
        Assert.Equal(ClanErrorCodes.NOT_ENOUGH_PERMISSIONS, Error(_member.Post(ClanCommands.UPDATE_VISUALS, new JObject { ["description"] = "mine now" })));
        var outsider = new ServerSession(_fixture);
        // The outsider names a real clan and a real member, but belongs to no clan himself, and
        // that is the error he gets.
        Assert.Equal(ClanErrorCodes.NOT_IN_CLAN, Error(outsider.Post(ClanCommands.KICK, new JObject { ["clanId"] = _clanId, ["memberId"] = _member.IdUser })));
        Assert.Equal(ClanErrorCodes.NOT_IN_CLAN, Error(outsider.Post(ClanCommands.LEAVE, new JObject { ["clanId"] = _clanId })));
        // None of the refused requests may have touched the row: still two members and the first
        // description.
        Assert.Equal(2, (int)Row(_clanId)["membersCount"]!);
        Assert.Equal("d", (string?)Row(_clanId)["description"]);

        // The leader edits only what he sends: the look, and the description stays.
        JObject edited = _leader.Post(ClanCommands.UPDATE_VISUALS, new JObject { ["visuals"] = new JObject { ["flag"] = "blue" } });
        Assert.Equal(("d", "blue"), ((string?)edited["dynamicData"]!["clans"]![_clanId]!["description"], (string?)Row(_clanId)["visuals"]!["flag"]));
    }

    [Fact]
    public void A_clan_takes_members_up_to_its_limit_and_refuses_the_one_over_it()
    {
        var third = new ServerSession(_fixture);
        var fourth = new ServerSession(_fixture);

        // The clan has two members from the constructor, so the third user fills it to its limit
        // of 3 and the fourth is one too many.
        Assert.Equal(0, Error(third.Post(ClanCommands.JOIN, new JObject { ["clanId"] = _clanId })));
        Assert.Equal(ClanErrorCodes.MEMBER_LIMIT_REACHED, Error(fourth.Post(ClanCommands.JOIN, new JObject { ["clanId"] = _clanId })));

        Assert.Equal(3, (int)Row(_clanId)["membersCount"]!);
        Assert.Null(Row(_clanId)["members"]![fourth.IdUser]);
    }

    [Fact]
    public void A_leader_cannot_kick_himself_out_of_his_clan()
    {
        JObject kicked = _leader.Post(ClanCommands.KICK, new JObject { ["clanId"] = _clanId, ["memberId"] = _leader.IdUser });

        // A leader has the right to kick, so the refusal is about the target and not about
        // permissions.
        Assert.Equal(ServerErrorCodes.BAD_PARAMETERS, Error(kicked));
        Assert.Equal(_leader.IdUser, (string?)Row(_clanId)["leaderId"]);
        Assert.NotNull(Row(_clanId)["members"]![_leader.IdUser]);
    }

    [Fact]
    public void A_kicked_member_is_out_and_waits_before_joining_again()
    {
        JObject kicked = _leader.Post(ClanCommands.KICK, new JObject { ["clanId"] = _clanId, ["memberId"] = _member.IdUser });
        Assert.Equal(0, Error(kicked));
        Assert.Null(kicked["dynamicData"]!["clans"]![_clanId]!["members"]![_member.IdUser]);
        // The member's own leave request now fails, which shows that the kick took effect on his
        // side as well as in the clan's member list.
        Assert.Equal(ClanErrorCodes.NOT_IN_CLAN, Error(_member.Post(ClanCommands.LEAVE, new JObject { ["clanId"] = _clanId })));
        Assert.Equal(ClanErrorCodes.EXIT_DELAY_NOT_EXPIRED, Error(_member.Post(ClanCommands.JOIN, new JObject { ["clanId"] = _clanId })));
    }

    [Fact]
    public void A_leader_who_leaves_hands_the_clan_to_the_next_member_and_the_last_one_closes_it()
    {
        // The clan id sent is wrong, yet the leader leaves his own clan, since the server does not
        // go by that id.
        Assert.Equal(0, Error(_leader.Post(ClanCommands.LEAVE, new JObject { ["clanId"] = "some other clan" })));
        Assert.Equal(_member.IdUser, (string?)Row(_clanId)["leaderId"]);
        // The new leader is now the last member, so his leaving removes the clan's row instead of
        // passing it on.
        Assert.Equal(0, Error(_member.Post(ClanCommands.LEAVE, new JObject { ["clanId"] = _clanId })));
        Assert.Null(_fixture.Server.Database!.FindClan(_clanId));
    }

    [Fact]
    public void A_search_lists_partial_rows_matching_the_name_and_treats_wildcards_as_letters()
    {
        // "lift" stands in the middle of "Iron Lifters" and in another letter case, so the search
        // matches parts of a name and ignores case.
        JObject found = _member.Post(ClanCommands.FIND, new JObject { ["fuzzyName"] = "lift" });
        Assert.Equal([_clanId], found["clanIds"]!.Select(t => (string)t!));
        // Search rows come without their members; GET_INFO is the request that returns those.
        Assert.Null(found["dynamicData"]!["clans"]![_clanId]!["members"]);
        // As an SQL wildcard "%" would match any name; taken as a letter it matches none, and the
        // answer is an empty list.
        Assert.Empty(_member.Post(ClanCommands.FIND, new JObject { ["fuzzyName"] = "%" })["clanIds"]!);
        Assert.Equal(ClanErrorCodes.NO_CLAN_FOUND, Error(_member.Post(ClanCommands.GET_INFO, new JObject { ["clanId"] = "CLAN_x_1" })));
    }

    [Fact]
    public void The_combat_log_refresh_needs_a_session_and_ignores_the_user_id_it_carries()
    {
        // The post goes through the fixture without a session, so the user id in it is not enough
        // to be let in.
        Assert.Equal(ServerErrorCodes.SESSION_NOT_FOUND,
            Error(_fixture.Post(CombatLogCommands.REFRESH_DATA, ServerSession.Common(new JObject { ["id_user"] = _leader.IdUser, ["time"] = 1 }))));
        // The member sends the leader's id under his own session and is still answered, so the id
        // is not checked against the session.
        Assert.Equal(1, (int)_member.Post(CombatLogCommands.REFRESH_DATA, new JObject { ["id_user"] = _leader.IdUser, ["time"] = 1 })["result"]!);
    }
}
