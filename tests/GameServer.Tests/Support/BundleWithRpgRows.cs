using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>
/// The content's bundle with a small set of RPG rows (the game's bundle has none): a sword, a
/// shield, ore and a helm, a bag, a chest of ten minutes whose gacha gives 7 gems, a knight on an
/// hp curve (waiting time is priced by the bundle's own resources); plus the entities a user starts a test with.
/// </summary>
public static class BundleWithRpgRows
{
    public const string NAME = "gamedata_rpg";

    public static void Use(GameServerOptions options)
    {
        string folder = Path.Combine(GameServerOptions.FindContentRoot(), GameServerOptions.BUNDLE_FOLDER);
        string file = Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).First();
        JObject bundle = JObject.Parse(File.ReadAllText(file));
        var gameData = (JObject)bundle["gameData"]!;
        gameData["items"] = JObject.Parse("""
            {"sword":{"id":"sword","type":"ITEM","categories":["WEAPON"],"crafting_materials":["ore"],"crafting_amount":[2],"crafting_currency":"gems","crafting_cost":3},
             "shield":{"id":"shield","type":"ITEM","categories":["SHIELD"],"crafting_materials":["NONE"]},
             "helm":{"id":"helm","type":"ITEM","categories":["HEAD"],"crafting_materials":["ore"],"crafting_amount":[1]},
             "ore":{"id":"ore","type":"CRAFTING","categories":["CRAFTING"]}}
            """);
        gameData["inventories"] = JObject.Parse("""{"bag":{"id":"bag","affect_owner":true,"size":[4,6],"slot_groups":["WEAPON","SHIELD","ALL"]}}""");
        gameData["chests"] = JObject.Parse("""{"gold":{"id":"gold","gacha":"gold_gacha","time_to_open":600}}""");
        gameData["gachas"] = JObject.Parse("""{"gold_gacha":{"prizes":[{"type":"RESOURCES","json":"gems","value":7,"weight":1}]}}""");
        gameData["characters"] = JObject.Parse("""{"knight":{"id":"knight","max_level":10,"hp":[100,200],"hp_curve":"hp"}}""");
        gameData["leveling"] = JObject.Parse("""{"hp":{"id":"hp","curve":[0,0.5,1]}}""");
        options.BundleTextOverride = bundle.ToString(Newtonsoft.Json.Formatting.None);
        options.BundleNameOverride = NAME;
    }

    /// <summary>A bag holding a sword (slot 0), a shield (slot 1) and 5 ore (slot 2); a waiting and an opening chest; a knight with the bag.</summary>
    public static JObject Entities(string idUser, int now) => JObject.Parse("""
        {"items":{"sw":{"id":"sw","templateId":"sword","quantity":1,"stats_modified":["MAX_HP"],"stats_modified_values":["*0.5"]},
                  "sh":{"id":"sh","templateId":"shield","quantity":1},
                  "ore":{"id":"ore","templateId":"ore","quantity":5}},
         "inventories":{"bag":{"id":"bag","templateId":"bag","level":0,"slots":[{"position":0,"itemId":"sw"},{"position":1,"itemId":"sh"},{"position":2,"itemId":"ore"}]},
                        "bag2":{"id":"bag2","templateId":"bag","level":0,"slots":[]}},
         "characters":{"MAIN_PLAYER-USER":{"id":"MAIN_PLAYER-USER","templateId":"knight","level":5,"inventories":["bag"]}},
         "playerChests":{"wait":{"id":"wait","templateId":"gold","isOpening":false},
                         "open":{"id":"open","templateId":"gold","isOpening":true,"startOpenTime":NOW_700,"finishOpenTime":NOW_100},
                         "early":{"id":"early","templateId":"gold","isOpening":true,"startOpenTime":NOW_60,"finishOpenTime":NOW_540}},
         "freeChests":{}}
        """.Replace("USER", idUser).Replace("NOW_700", (now - 700).ToString()).Replace("NOW_100", (now - 100).ToString())
            .Replace("NOW_60", (now - 60).ToString()).Replace("NOW_540", (now + 540).ToString()));
}
