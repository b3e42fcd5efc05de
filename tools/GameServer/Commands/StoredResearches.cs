using System.Globalization;
using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The premium researches a user owns, kept as one state a research ("premium:" + id, the level). A pack that a
/// research names as its "in_app" grants that research at level 1 when it is bought; the replies carry the owned
/// researches as the client's "premiumResearches" records ({"templateId", "level"}). A season sale's pack also
/// grants the researches its sale sells: those the sale names in its "exclude_parameters" (a player owning them
/// is not offered the sale), so the pack brings the golden statue and the no-ads effect its offer promises.
/// </summary>
public static class StoredResearches
{
    public const string MEMBER = "premiumResearches";
    private const string SEASON_SALES = "seasonSale";

    /// <summary>
    /// Grants every research sold by the pack the user does not own yet: those bought with real money whose "in_app"
    /// is the pack's id, and those a season sale selling the pack names.
    /// </summary>
    public static void GrantForPack(CommandContext context, string idUser, string packId)
    {
        var soldBySales = SoldBySeasonSales(context, packId);
        foreach (var (id, research) in Researches(context))
        {
            bool soldAlone = (bool?)research["is_in_app"] == true && (string?)research["in_app"] == packId;
            if (!soldAlone && !soldBySales.Contains(id) || Level(context.Database, idUser, id) > 0) continue;
            context.Database.SetState(idUser, GameCallCommands.PREMIUM_STATE_PREFIX + id, "1");
        }
    }

    private static HashSet<string> SoldBySeasonSales(CommandContext context, string packId)
    {
        var sold = new HashSet<string>(StringComparer.Ordinal);
        if (context.Bundle.GameData[SEASON_SALES] is not JObject sales) return sold;
        foreach (var property in sales.Properties())
        {
            if (property.Value is not JObject sale || (string?)sale["in_app"] != packId) continue;
            if (sale["exclude_parameters"] is not JArray names) continue;
            foreach (var name in names.Values<string>())
                if (!string.IsNullOrEmpty(name)) sold.Add(name);
        }
        return sold;
    }

    /// <summary>Every research the user owns, research id to {"templateId", "level"}; empty when none.</summary>
    public static JObject Owned(CommandContext context, string idUser)
    {
        var owned = new JObject();
        foreach (var (id, _) in Researches(context))
        {
            int level = Level(context.Database, idUser, id);
            if (level > 0) owned[id] = Record(id, level);
        }
        return owned;
    }

    /// <summary>The client's record of one owned research.</summary>
    public static JObject Record(string id, int level) => new() { ["templateId"] = id, ["level"] = level };

    /// <summary>The level the user holds of a research; 0 when none is stored.</summary>
    public static int Level(GameDatabase database, string idUser, string id) =>
        int.TryParse(database.GetState(idUser, GameCallCommands.PREMIUM_STATE_PREFIX + id), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            ? level
            : 0;

    private static IEnumerable<(string Id, JObject Research)> Researches(CommandContext context)
    {
        if (context.Bundle.GameData[MEMBER] is not JObject researches) yield break;
        foreach (var property in researches.Properties())
            if (property.Value is JObject research) yield return (property.Name, research);
    }
}
