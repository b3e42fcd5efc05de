using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>
/// The RPG bundle with buildings and spins: a town hall (the main building, built at once, then a
/// 60 s level), a saw mill paid in money and wood (60 s, then 120 s) that makes wood, wood held up to
/// 500 without a store; the spins "daily" (5 gems, the gold gacha's 7 gems), "off" (inactive) and
/// "over" (ended). The server's clock runs <see cref="Clock"/> seconds ahead of now.
/// </summary>
public sealed class BundleWithBuildings
{
    public const string NAME = "gamedata_buildings";

    /// <summary>Seconds the server's clock is ahead of the real time.</summary>
    public int Clock { get; set; }

    public void Use(GameServerOptions options)
    {
        BundleWithRpgRows.Use(options);
        JObject bundle = JObject.Parse(options.BundleTextOverride!);
        var gameData = (JObject)bundle["gameData"]!;
        gameData["buildings"] = JObject.Parse("""
            {"MAIN_BUILDING":{"id":"MAIN_BUILDING","name":"Town hall","category":"MAIN","worker_required":"none",
               "build_resource_1":["money","money"],"build_cost_1":[0,50],"build_resource_2":["none","none"],"build_cost_2":[0,0],
               "build_duration":[0,60],"experience_reward":[5,7],"max_per_main_building_level":[1,1],
               "resource_produced":["none","none"],"resource_production":[0,0],"resource_storage":[0,0],"boost_cost":[0,0]},
             "mill":{"id":"mill","name":"Saw mill","category":"PRODUCTION","worker_required":"none",
               "build_resource_1":["money","money"],"build_cost_1":[100,200],"build_resource_2":["wood","wood"],"build_cost_2":[100,100],
               "build_duration":[60,120],"experience_reward":[10,20],"main_building_requeriment":[0,0],"max_per_main_building_level":[3,3],
               "resource_produced":["wood","wood"],"resource_production":[3600,7200],"resource_storage":[1000,2000],
               "boost_cost":[10,10],"boost_duration":60,"boost_factor":2.0,"produce_when_full":true}}
            """);
        gameData["resources"]!["wood"]!["min_warehouse_capacity"] = 500;
        var now = DateTime.UtcNow;
        gameData["spins"] = new JObject
        {
            ["daily"] = Spin(true, now.AddDays(-1), now.AddDays(1)),
            ["off"] = Spin(false, now.AddDays(-1), now.AddDays(1)),
            ["over"] = Spin(true, now.AddDays(-2), now.AddDays(-1)),
        };
        options.BundleTextOverride = bundle.ToString(Newtonsoft.Json.Formatting.None);
        options.BundleNameOverride = NAME;
        options.Clock = new GameServer.Protocol.ServerClock(() => DateTimeOffset.UtcNow.AddSeconds(Clock));
    }

    private static JObject Spin(bool active, DateTime start, DateTime end) => new()
    {
        ["active"] = active, ["start_date"] = Seconds(start), ["end_date"] = Seconds(end),
        ["resource"] = "gems", ["amount"] = 5, ["gacha"] = "gold_gacha",
    };

    private static long Seconds(DateTime date) => new DateTimeOffset(date).ToUnixTimeSeconds();

    /// <summary>The user's main character, a knight without experience.</summary>
    public static JObject Entities() => JObject.Parse("""
        {"characters":{"MAIN_PLAYER":{"id":"MAIN_PLAYER","templateId":"knight","level":1,"xp":0,"inventories":[]}}}
        """);
}
