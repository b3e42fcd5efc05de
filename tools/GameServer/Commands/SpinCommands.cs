using System.Globalization;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// "Spin/Launch": a gacha spin of the bundle's "spins", checked and drawn by the server. The spin
/// must exist, be active and be inside its dates on the server's clock, and the user must hold its
/// price ("amount" of "resource"), which is taken; the prize is drawn from the spin's "gacha" (the
/// bundle's "gachas", as chests draw) and paid in. A refusal changes nothing.
/// </summary>
public static class SpinCommands
{
    public static void AddTo(CommandRegistry registry) => registry.Add("Spin/Launch", Launch);

    private static JObject Launch(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        if (context.Text("spin") is not { } spinId || context.Bundle.GameData["spins"]?[spinId] is not JObject spin)
            return Replies.Error(ServerErrorCodes.SPIN_NOT_FOUND);
        if ((bool?)spin["active"] != true)
            return Replies.Error(ServerErrorCodes.SPIN_NOT_ACTIVE);
        var now = DateTimeOffset.FromUnixTimeSeconds(context.Clock.Timestamp).UtcDateTime;
        if (Utc(spin["start_date"]) is not { } start || Utc(spin["end_date"]) is not { } end || now < start || now >= end)
            return Replies.Error(ServerErrorCodes.SPIN_INVALID_DATE);

        string resource = (string?)spin["resource"] ?? "";
        long price = Math.Max(0, (long?)spin["amount"] ?? 0);
        int refusal = ServerErrorCodes.UNABLE_TO_LOAD_USER;
        var prizes = new JArray();
        JObject? items = null;
        bool done = context.Database.ChangeRpgEntities(idUser, (entities, resources) =>
        {
            long held = StoredResources.Amount(resources, resource);
            if (held < price)
            {
                refusal = ServerErrorCodes.SPIN_NOT_ENOUGH_RESOURCES;
                return false;
            }
            if (price > 0)
                resources[resource] = held - price;
            var rows = new RpgRows(context.Bundle.GameData, entities);
            if (ChestCommands.Draw(context, (string?)spin["gacha"]) is { } prize)
                prizes.Add(ChestCommands.Grant(rows, resources, prize));
            items = new JObject { ["items"] = rows.Items.DeepClone() };
            refusal = 0;
            return true;
        });
        if (!done || context.Database.FindUser(idUser) is not { } user)
            return Replies.Error(refusal == 0 ? ServerErrorCodes.UNABLE_TO_LOAD_USER : refusal);
        JObject reply = Replies.Ok();
        reply["player"] = PlayerReply.Player(context.Database, user);
        reply["dynamicData"] = items;
        reply["prizes"] = prizes;
        return reply;
    }

    /// <summary>A date of the bundle in UTC: whole seconds since 1970, as the game reads its dates, or a text with or without a zone (none means UTC).</summary>
    internal static DateTime? Utc(JToken? token)
    {
        if (token is JValue { Type: JTokenType.Integer } seconds)
            return DateTimeOffset.FromUnixTimeSeconds((long)seconds).UtcDateTime;
        if (token is JValue { Value: DateTime date })
            return date.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(date, DateTimeKind.Utc) : date.ToUniversalTime();
        if (token is JValue { Value: DateTimeOffset offset })
            return offset.UtcDateTime;
        return DateTime.TryParse((string?)token, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var parsed)
            ? parsed
            : null;
    }
}
