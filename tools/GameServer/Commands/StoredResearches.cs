using System.Globalization;
using GameServer.Protocol;
using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>
/// The premium researches a user owns, kept as one state a research ("premium:" + id, the level). A pack that a
/// research names as its "in_app" grants that research at level 1 when it is bought; the replies carry the owned
/// researches as the client's "premiumResearches" records ({"templateId", "level"}).
/// </summary>
public static class StoredResearches
{
    public const string MEMBER = "premiumResearches";

    /// <summary>Grants every research sold by the pack (bought with real money, its "in_app" the pack's id) the user does not own yet.</summary>
    public static void GrantForPack(CommandContext context, string idUser, string packId)
    {
        foreach (var (id, research) in Researches(context))
        {
            if ((bool?)research["is_in_app"] != true || (string?)research["in_app"] != packId || Level(context.Database, idUser, id) > 0) continue;
            context.Database.SetState(idUser, GameCallCommands.PREMIUM_STATE_PREFIX + id, "1");
        }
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
