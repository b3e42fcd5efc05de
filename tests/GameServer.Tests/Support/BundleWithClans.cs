using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>
/// The RPG rows' bundle (a knight for the main character) with clan rules: creating costs 10 gems and
/// needs level 3, a clan holds at most 3 members, and a player waits 24 hours after leaving and after being
/// expelled before joining again.
/// </summary>
public static class BundleWithClans
{
    public const int COST = 10;
    public const int MIN_LEVEL = 3;
    public const int WAIT_HOURS = 24;
    public const int MAX_MEMBERS = 3;

    public static void Use(GameServerOptions options)
    {
        BundleWithRpgRows.Use(options);
        JObject bundle = JObject.Parse(options.BundleTextOverride!);
        var config = (JObject)bundle["gameData"]!["config"]!["config"]!;
        config["clan_creation_resource"] = "gems";
        config["clan_creation_resource_amount"] = COST;
        config["clan_creation_min_level"] = MIN_LEVEL;
        config["clan_join_min_hours"] = WAIT_HOURS;
        config["clan_expel_min_hours"] = WAIT_HOURS;
        config["clan_max_members"] = MAX_MEMBERS;
        options.BundleTextOverride = bundle.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>Gives a user a main character of the level and the gems, as the server holds them.</summary>
    public static void Equip(global::GameServer.Storage.GameDatabase database, string idUser, int level, int gems)
    {
        database.SetRpgEntities(idUser, JObject.Parse("""{"characters":{"MAIN_PLAYER-USER":{"id":"MAIN_PLAYER-USER","templateId":"knight","level":LEVEL}}}"""
            .Replace("USER", idUser).Replace("LEVEL", level.ToString())));
        database.SetResources(idUser, "{\"gems\":" + gems + "}");
    }
}
