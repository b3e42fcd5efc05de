using System.Text.RegularExpressions;
using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>What the clan commands share: the clan of the user, member rows, the visuals' form and the replies.</summary>
public static partial class ClanCommands
{
    /// <summary>"CLAN_", the requesting user's id and the seconds of the request.</summary>
    [GeneratedRegex("^CLAN_.+_[0-9]{1,12}$")]
    private static partial Regex RequestedId();

    /// <summary>The user's clan document, or null when he is in none (or his clan is gone).</summary>
    private static JObject? OwnClan(GameDatabase database, string idUser) =>
        ClanMembership.ClanOf(database, idUser) is { } clanId ? database.FindClan(clanId) : null;

    private static JObject Member(UserRecord user, int level) => new()
    {
        ["Id"] = user.IdUser,
        ["nick"] = user.Nick,
        ["elo"] = 0,
        ["level"] = level,
    };

    /// <summary>A look of text values by element, or null when the value is no object of texts.</summary>
    private static JObject? Visuals(JToken? token)
    {
        if (token is not JObject visuals || visuals.Properties().Any(p => p.Value.Type != JTokenType.String))
            return null;
        return (JObject)visuals.DeepClone();
    }

    private static bool Spend(JObject resources, string resource, int cost)
    {
        long held = StoredResources.Amount(resources, resource);
        if (held < cost)
            return false;
        resources[resource] = held - cost;
        return true;
    }

    private static JObject Rows(JObject clan) => new() { [(string)clan["id"]!] = clan };

    private static JObject Reply(JObject clanRows)
    {
        JObject reply = Replies.Ok();
        reply["dynamicData"] = new JObject { ["clans"] = clanRows };
        return reply;
    }

    private static JObject WithPlayer(CommandContext context, string idUser, JObject clanRows)
    {
        if (context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(ServerErrorCodes.UNABLE_TO_LOAD_USER);
        JObject reply = Reply(clanRows);
        reply["player"] = PlayerReply.Player(context.Database, user);
        return reply;
    }
}
