/*
 * Serves the clan requests on top of the stored clan rows and user states. AddTo binds each
 * command name to a handler through ForUser, which finds the session's user and runs the handler
 * under the storage lock. The handlers make their checks first and write last, so a refusal leaves
 * the stored data as it was. Membership is held twice, in the clan row's "members" and in the
 * user's state written by ClanMembership, and a handler that changes one must change the other.
 * "membersCount" must likewise follow "members" before the row is saved.
 */
using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;
using static GameServer.Commands.ClanErrorCodes;

namespace GameServer.Commands;

/// <summary>
/// The clan commands. Each acts for the session's user only, never for an id the client sends, and
/// applies every rule the client checks before sending: membership, leadership (only the leader kicks
/// or edits), the wait after leaving or being expelled, the level and the creation cost, plus the
/// server's own (a valid unused name, an id of the requesting user not yet taken, the member limit).
/// Replies carry the changed clan rows in "dynamicData"."clans" and, where membership changed, "player".
/// </summary>
public static partial class ClanCommands
{
    public const string CREATE = "Clan/CreateClan";
    public const string FIND = "Clan/FindClan";
    public const string FIND_SUGGESTIONS = "Clan/FindSuggestions";
    public const string GET_INFO = "Clan/GetClanInfo";
    public const string JOIN = "Clan/JoinClan";
    public const string KICK = "Clan/KickPlayer";
    public const string LEAVE = "Clan/LeaveClan";
    public const string UPDATE_VISUALS = "Clan/UpdateClanVisuals";

    /// <summary>
    /// Compared with the trimmed name, so 30 characters pass and 31 are refused.
    /// </summary>
    public const int MAX_NAME_LENGTH = 30;
    public const int MAX_FOUND = 20;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(CREATE, context => ForUser(context, Create));
        registry.Add(FIND, context => ForUser(context, Find));
        registry.Add(FIND_SUGGESTIONS, context => ForUser(context, FindSuggestions));
        registry.Add(GET_INFO, context => ForUser(context, GetInfo));
        registry.Add(JOIN, context => ForUser(context, Join));
        registry.Add(KICK, context => ForUser(context, Kick));
        registry.Add(LEAVE, context => ForUser(context, Leave));
        registry.Add(UPDATE_VISUALS, context => ForUser(context, UpdateVisuals));
    }

    /// <summary>
    /// The lock spans the whole handler so that its checks still hold when it writes; otherwise two
    /// joins could both count 29 members of 30 and both be let in.
    /// </summary>
    private static JObject ForUser(CommandContext context, Func<CommandContext, string, JObject> handler) =>
        context.SessionUser() is { } idUser
            ? context.Database.WithStorageLocked(() => handler(context, idUser))
            : Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);

    private static JObject Create(CommandContext context, string idUser)
    {
        GameDatabase database = context.Database;
        if (database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject config = GameCallCommands.Config(context);
        string resource = (string?)config["clan_creation_resource"] ?? "";
        // A missing or negative amount counts as 0, and then nothing is charged below.
        int cost = Math.Max(0, (int?)config["clan_creation_resource_amount"] ?? 0);
        if (ClanMembership.ClanOf(database, idUser) is not null)
            return Replies.Error(ALREADY_IN_CLAN);
        // This check only reads, and it puts a lack of resources ahead of the level, name and id
        // refusals; the payment itself comes later.
        if (resource.Length > 0 && StoredResources.Amount(JObject.Parse(user.ResourcesJson), resource) < cost)
            return Replies.Error(NOT_ENOUGH_RESOURCES);
        int level = ClanMembership.Level(database, idUser);
        // Without a configured minimum the bound is 0, yet a user with no main character is still
        // refused, because his level is -1.
        if (level < ((int?)config["clan_creation_min_level"] ?? 0))
            return Replies.Error(NOT_ENOUGH_LEVEL);
        string name = (context.Text("name") ?? "").Trim();
        if (name.Length == 0 || name.Length > MAX_NAME_LENGTH)
            return Replies.Error(INVALID_NAME);
        // The pattern test has to come first, since the slice relies on the id's shape. The slice
        // drops five characters and everything from the last underscore, so a user id that itself
        // contains underscores survives: "u_7" is what remains of five characters followed by
        // "u_7_3".
        string clanId = context.Text("clanId") ?? "";
        // The client proposes the id; only one of its own user, not yet taken, is accepted.
        if (!RequestedId().IsMatch(clanId) || clanId[5..clanId.LastIndexOf('_')] != idUser || database.ClanExists(clanId))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (database.ClanNameTaken(name, clanId))
            return Replies.Error(NAME_ALREADY_IN_USE);
        // Payment is the last step that can refuse, so nobody pays for a clan that is then turned
        // down. A null result means the change was not made.
        if (resource.Length > 0 && cost > 0 && database.ChangeResources(idUser, resources => Spend(resources, resource, cost)) is null)
            return Replies.Error(NOT_ENOUGH_RESOURCES);
        // The member limit is copied into the row, and Join reads it from there rather than from
        // the configuration. Visuals that yield null become an empty object here, while
        // UpdateVisuals refuses them if they were sent.
        var clan = new JObject
        {
            ["id"] = clanId,
            ["name"] = name,
            ["description"] = context.Text("description") ?? "",
            ["leaderId"] = idUser,
            ["members"] = new JObject { [idUser] = Member(user, level) },
            ["visuals"] = Visuals(context.Data["visuals"]) ?? new JObject(),
            ["score"] = 0,
            ["maxMembers"] = Math.Max(0, (int?)config["clan_max_members"] ?? 0),
            ["countryCode"] = user.Country,
            ["membersCount"] = 1,
        };
        database.SaveClan(clanId, clan);
        ClanMembership.Join(database, idUser, clanId);
        return WithPlayer(context, idUser, Rows(clan));
    }

    private static JObject Join(CommandContext context, string idUser)
    {
        GameDatabase database = context.Database;
        if (database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        if (ClanMembership.ClanOf(database, idUser) is not null)
            return Replies.Error(ALREADY_IN_CLAN);
        // With a one-hour wait and a leave at 1000, a join at 4000 is refused with 600 seconds
        // left, and one at 4600 passes.
        if (ClanMembership.WaitLeft(context, idUser) > 0)
            return Replies.Error(EXIT_DELAY_NOT_EXPIRED);
        string clanId = context.Text("clanId") ?? "";
        if (database.FindClan(clanId) is not { } clan)
            return Replies.Error(NO_CLAN_FOUND);
        // A row without a limit reads as 0. With a limit of 30, a count of 29 admits one more and
        // a count of 30 refuses.
        int limit = (int?)clan["maxMembers"] ?? 0;
        var members = (JObject)clan["members"]!;
        // A limit of 0 in the game data means no limit.
        if (limit > 0 && members.Count >= limit)
            return Replies.Error(MEMBER_LIMIT_REACHED);
        members[idUser] = Member(user, ClanMembership.Level(database, idUser));
        clan["membersCount"] = members.Count;
        database.SaveClan(clanId, clan);
        ClanMembership.Join(database, idUser, clanId);
        return WithPlayer(context, idUser, Rows(clan));
    }

    /// <summary>Leaves the user's own clan, whatever clan id was sent; a leaving leader hands over to the next member, the last one closes the clan.</summary>
    private static JObject Leave(CommandContext context, string idUser)
    {
        GameDatabase database = context.Database;
        if (OwnClan(database, idUser) is not { } clan)
            return Replies.Error(NOT_IN_CLAN);
        string clanId = (string)clan["id"]!;
        var members = (JObject)clan["members"]!;
        members.Remove(idUser);
        clan["membersCount"] = members.Count;
        // The leaver is already removed, so the first property left is the longest-listed
        // remaining member: when A leaves A, B, C, B leads.
        if ((string?)clan["leaderId"] == idUser)
            clan["leaderId"] = members.Properties().FirstOrDefault()?.Name ?? "";
        if (members.Count == 0)
            database.DeleteClan(clanId);
        else
            database.SaveClan(clanId, clan);
        // Stamps the leave date from which WaitLeft counts the wait before the next join.
        ClanMembership.Part(database, idUser, ClanMembership.LEAVE_STATE, context.Clock.Timestamp);
        return WithPlayer(context, idUser, members.Count == 0 ? new JObject() : Rows(clan));
    }

    private static JObject Kick(CommandContext context, string idUser)
    {
        GameDatabase database = context.Database;
        if (OwnClan(database, idUser) is not { } clan)
            return Replies.Error(NOT_IN_CLAN);
        string clanId = (string)clan["id"]!;
        // Unlike Leave, this needs the sent clan id to match the user's own clan; a missing id is
        // refused too.
        if ((string?)clan["leaderId"] != idUser || context.Text("clanId") != clanId)
            return Replies.Error(NOT_ENOUGH_PERMISSIONS);
        string memberId = context.Text("memberId") ?? "";
        var members = (JObject)clan["members"]!;
        // A leader cannot expel himself, which would leave "leaderId" naming a non-member.
        if (memberId == idUser || members[memberId] is null)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        members.Remove(memberId);
        clan["membersCount"] = members.Count;
        database.SaveClan(clanId, clan);
        // The state changed is the expelled member's, not the requesting user's, so the reply
        // needs no "player".
        ClanMembership.Part(database, memberId, ClanMembership.EXPEL_STATE, context.Clock.Timestamp);
        return Reply(Rows(clan));
    }

    /// <summary>Changes the user's own clan; a description or look left out stays as it was.</summary>
    private static JObject UpdateVisuals(CommandContext context, string idUser)
    {
        GameDatabase database = context.Database;
        if (OwnClan(database, idUser) is not { } clan)
            return Replies.Error(NOT_IN_CLAN);
        if ((string?)clan["leaderId"] != idUser)
            return Replies.Error(NOT_ENOUGH_PERMISSIONS);
        // Null can mean absent or unusable, and the next test tells them apart before anything in
        // the clan is changed.
        JObject? visuals = Visuals(context.Data["visuals"]);
        if (context.Data["visuals"] is not null && visuals is null)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        if (context.Text("description") is { } description)
            clan["description"] = description;
        if (visuals is not null)
            clan["visuals"] = visuals;
        database.SaveClan((string)clan["id"]!, clan);
        return Reply(Rows(clan));
    }

    private static JObject GetInfo(CommandContext context, string idUser) =>
        context.Database.FindClan(context.Text("clanId") ?? "") is { } clan ? Reply(Rows(clan)) : Replies.Error(NO_CLAN_FOUND);

    private static JObject Find(CommandContext context, string idUser) =>
        context.Text("fuzzyName") is { Length: > 0 } fuzzyName
            ? Found(context.Database.FindClans(fuzzyName, MAX_FOUND))
            : Replies.Error(ServerErrorCodes.BAD_PARAMETERS);

    private static JObject FindSuggestions(CommandContext context, string idUser)
    {
        string? own = ClanMembership.ClanOf(context.Database, idUser);
        // One extra clan is fetched because the user's own may be among them: 21 less his own
        // still gives 20, and otherwise Take drops the last.
        return Found(context.Database.TopClans(MAX_FOUND + 1).Where(found => found.Id != own).Take(MAX_FOUND));
    }

    /// <summary>Search results: the ids in "clanIds" and partial rows, without their members.</summary>
    private static JObject Found(IEnumerable<(string Id, JObject Clan)> clans)
    {
        var rows = new JObject();
        foreach (var (id, clan) in clans)
        {
            // These rows are for the reply only; saving one would lose the clan's members.
            clan.Remove("members");
            rows[id] = clan;
        }
        JObject reply = Reply(rows);
        // Lists the ids in the order the search gave them.
        reply["clanIds"] = new JArray(rows.Properties().Select(p => p.Name));
        return reply;
    }
}
