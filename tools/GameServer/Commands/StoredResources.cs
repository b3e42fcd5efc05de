using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The steps shared by the commands that change the user's stored resources: reading an amount
/// from the stored "resources" object and answering with the changed user or the refusal.
/// </summary>
public static class StoredResources
{
    /// <summary>The stored amount of a resource; 0 when it is absent or not a whole number.</summary>
    public static long Amount(JObject resources, string id) =>
        resources[id] is JValue { Type: JTokenType.Integer, Value: long value } ? value : 0;

    /// <summary>The reply to a resource change: "player" with the new amounts, or the refusal's error when nothing changed.</summary>
    public static JObject Reply(GameDatabase database, UserRecord? user, int refusal)
    {
        if (user is null)
            return Replies.Error(refusal);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(database, user);
        return reply;
    }
}
