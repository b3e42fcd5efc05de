using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// A user's side of the clans, kept as the user's state: his clan, and when he last left one and was
/// last expelled; and the profile fields the client's clan rules read ("clanId" is "none" outside a clan).
/// </summary>
public static class ClanMembership
{
    public const string NO_CLAN = "none";
    public const string CLAN_STATE = "clan_id";
    public const string LEAVE_STATE = "clan_leave_date";
    public const string EXPEL_STATE = "clan_expel_date";

    /// <summary>The user's clan id, or null when he is in none.</summary>
    public static string? ClanOf(GameDatabase database, string idUser) =>
        database.GetState(idUser, CLAN_STATE) is { Length: > 0 } clanId && clanId != NO_CLAN ? clanId : null;

    public static int Date(GameDatabase database, string idUser, string state) =>
        int.TryParse(database.GetState(idUser, state), out int date) ? date : 0;

    public static void Join(GameDatabase database, string idUser, string clanId) => database.SetState(idUser, CLAN_STATE, clanId);

    /// <summary>Out of the clan, stamped as a leave or an expulsion.</summary>
    public static void Part(GameDatabase database, string idUser, string dateState, int now)
    {
        database.SetState(idUser, CLAN_STATE, NO_CLAN);
        database.SetState(idUser, dateState, now.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Seconds left of the longer of the waits after leaving and after being expelled; 0 when none runs.</summary>
    public static int WaitLeft(CommandContext context, string idUser)
    {
        JObject config = GameCallCommands.Config(context);
        int now = context.Clock.Timestamp;
        int leaveWait = Date(context.Database, idUser, LEAVE_STATE) + ((int?)config["clan_join_min_hours"] ?? 0) * 3600 - now;
        int expelWait = Date(context.Database, idUser, EXPEL_STATE) + ((int?)config["clan_expel_min_hours"] ?? 0) * 3600 - now;
        return Math.Max(0, Math.Max(leaveWait, expelWait));
    }

    /// <summary>The level of the user's main character as the server holds it; -1 without one, as the client counts it.</summary>
    public static int Level(GameDatabase database, string idUser) =>
        (int?)database.RpgEntities(idUser)["characters"]?["MAIN_PLAYER-" + idUser]?["level"] ?? -1;

    /// <summary>Adds the clan fields to a "player" member.</summary>
    public static void AddTo(GameDatabase database, JObject player, string idUser)
    {
        string? clanId = ClanOf(database, idUser);
        JObject? clan = clanId is null ? null : database.FindClan(clanId);
        player["clanId"] = clan is null ? NO_CLAN : clanId;
        player["clanName"] = (string?)clan?["name"] ?? "";
        player["clanVisuals"] = clan?["visuals"]?.DeepClone() ?? new JObject();
        player["clanLeaveDate"] = Date(database, idUser, LEAVE_STATE);
        player["clanExpelDate"] = Date(database, idUser, EXPEL_STATE);
    }
}
