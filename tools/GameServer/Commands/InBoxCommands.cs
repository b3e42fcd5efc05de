using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "InBox/Refresh", "InBox/Delete" and "InBox/Claim" over the server's authored messages (the progress file's
/// "inbox"). Every user gets each message from their first session until it expires; a claim grants the message's
/// loot and a delete drops it, and either way the message is gone for that user (server state "inbox_done"), so each
/// prize is granted once. Each reply carries the whole inbox in "dynamicData".
/// </summary>
public static class InBoxCommands
{
    public const string REFRESH = "InBox/Refresh";
    public const string DELETE = "InBox/Delete";
    public const string CLAIM = "InBox/Claim";
    public const string DONE_STATE = "inbox_done";

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(REFRESH, Refresh);
        registry.Add(DELETE, Delete);
        registry.Add(CLAIM, Claim);
    }

    public static JObject Refresh(CommandContext context) =>
        context.SessionUser() is { } idUser && context.Database.FindUser(idUser) is { } user
            ? Reply(context, user)
            : Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);

    public static JObject Delete(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string messageId = context.Text("message_id") ?? "";
        var user = context.Database.WithStorageLocked(() =>
        {
            // Under the storage lock, which a claim's grant also takes: a message deleted and claimed at once is done only once.
            var done = ReadDone(context, idUser);
            if (context.Database.FindUser(idUser) is not { } held || Offered(context, held, done).All(m => (string?)m["id"] != messageId))
                return null;
            done.Add(messageId);
            WriteDone(context.Database, idUser, done);
            return held;
        });
        return user is not null ? Reply(context, user) : Replies.Error(ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND);
    }

    public static JObject Claim(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string messageId = context.Text("message_id") ?? "";
        var prizes = new JArray();
        var user = context.Database.ChangeResources(idUser, resources =>
        {
            var done = ReadDone(context, idUser);
            if (context.Database.FindUser(idUser) is not { } held || Offered(context, held, done).FirstOrDefault(m => (string?)m["id"] == messageId) is not { } message)
                return false;
            foreach (var prize in Loot(message))
                prizes.Add(GrantResource(resources, prize));
            done.Add(messageId);
            WriteDone(context.Database, idUser, done);
            return true;
        });
        if (user is null)
            return Replies.Error(ServerErrorCodes.IN_BOX_MESSAGE_NOT_FOUND);
        JObject reply = Reply(context, user);
        reply["prizes"] = prizes;
        return reply;
    }

    /// <summary>The authored messages the user holds now: not claimed or deleted, and not expired.</summary>
    public static IEnumerable<JObject> Offered(CommandContext context, UserRecord user, ISet<string> done)
    {
        if (context.Options.Progress["inbox"] is not JArray messages) yield break;
        foreach (var message in messages.OfType<JObject>())
        {
            string id = (string?)message["id"] ?? "";
            if (id.Length == 0 || done.Contains(id)) continue;
            int expiration = Expiration(message, user);
            if (expiration > context.Clock.Timestamp)
                yield return message;
        }
    }

    /// <summary>Pays a resource prize of a message into the amounts and answers it as the client reads prizes; other kinds pay nothing.</summary>
    public static JObject GrantResource(JObject resources, JObject prize)
    {
        string type = ((string?)prize["type"] ?? "").ToUpperInvariant();
        string what = (string?)prize["json"] ?? "";
        int value = Math.Max(0, (int?)prize["value"] ?? 0);
        if (type == "RESOURCES" && what.Length > 0)
            resources[what] = StoredResources.Amount(resources, what) + value;
        return new JObject
        {
            ["type"] = type, ["json"] = what, ["value"] = value, ["highlight"] = false,
            ["items_created"] = new JArray(), ["characters_created"] = new JArray(),
        };
    }

    private static IEnumerable<JObject> Loot(JObject message) => (message["body"]?["loot"] as JArray)?.OfType<JObject>() ?? [];

    private static int Expiration(JObject message, UserRecord user) =>
        (int)Math.Min(int.MaxValue, (long)user.FirstSession + Math.Max(0, (long?)message["expires_after"] ?? 0));

    private static JObject Reply(CommandContext context, UserRecord user)
    {
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        JObject dynamicData = PlayerReply.DynamicData(context);
        dynamicData["inbox"] = Inbox(context, user);
        reply["dynamicData"] = dynamicData;
        return reply;
    }

    /// <summary>The user's inbox as the client reads it.</summary>
    public static JObject Inbox(CommandContext context, UserRecord user)
    {
        var messages = new JObject();
        foreach (var authored in Offered(context, user, ReadDone(context, user.IdUser)))
        {
            string id = (string)authored["id"]!;
            var body = (authored["body"] as JObject)?.DeepClone() as JObject ?? new JObject();
            body["loot"] = new JArray(Loot(authored).Select(prize => GrantResource(new JObject(), prize)));
            messages[id] = new JObject
            {
                ["id"] = id,
                ["from"] = authored["from"] ?? "",
                ["type"] = authored["type"] ?? "MESSAGE",
                ["title"] = authored["title"]?.DeepClone() ?? new JObject(),
                ["expiration"] = Expiration(authored, user),
                ["body"] = body,
                ["gacha"] = authored["gacha"] ?? "",
            };
        }
        return new JObject { ["last_refresh"] = context.Clock.Timestamp, ["message_count"] = messages.Count, ["messages"] = messages };
    }

    private static HashSet<string> ReadDone(CommandContext context, string idUser)
    {
        string? stored = context.Database.GetState(idUser, DONE_STATE);
        if (string.IsNullOrEmpty(stored)) return new HashSet<string>(StringComparer.Ordinal);
        try
        {
            return new HashSet<string>(JsonConvert.DeserializeObject<List<string>>(stored) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            // An unreadable list would hand every prize out again: nothing more is offered until it is repaired.
            var all = (context.Options.Progress["inbox"] as JArray)?.OfType<JObject>().Select(m => (string?)m["id"] ?? "") ?? [];
            return new HashSet<string>(all, StringComparer.Ordinal);
        }
    }

    private static void WriteDone(GameDatabase database, string idUser, IEnumerable<string> done) =>
        database.SetState(idUser, DONE_STATE, JsonConvert.SerializeObject(done.OrderBy(id => id, StringComparer.Ordinal)));
}
