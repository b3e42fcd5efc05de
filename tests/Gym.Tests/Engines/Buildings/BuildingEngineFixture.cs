/*
 * Builds a BuildingsController with a small set of resources and templates whose prices can be
 * worked out by hand. The constructor loads resources, then templates, then optionally creates the
 * main building; tests set the stock with Give, act on Engine, and read back Amounts, Data and
 * LastCode. Warehouse is the engine's own resource store, so changes made through either are seen
 * by both.
 */
using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.Template;

namespace Gym.Tests.Engines.Buildings;

/// <summary>
/// A small engine for the tests: "gems" premium, "time" at one gem per started minute,
/// stepped "wood" and "gold" prices, a main building "MAIN_BUILDING" standing at level 0 and a
/// three-row template "HOUSE" (60 s, 100 wood, 10 gold per row; instant price 6 gems).
/// </summary>
internal sealed class BuildingEngineFixture
{
    public const string MAIN = "MAIN_BUILDING";
    public const string HOUSE = "HOUSE";
    /// <summary>
    /// One row costs 60 s = 1 gem, 100 wood = 2 gems (the step at 100) and 10 gold = 3 gems (the
    /// step at 10), so 1 + 2 + 3 = 6. Changing the resource tables or the Template defaults changes
    /// this sum.
    /// </summary>
    public const int HOUSE_ROW_PRICE = 6;

    public BuildingsController Engine { get; } = new();
    public ResourcesWarehouse Warehouse => Engine.resources;
    public BuildingStaticModel House { get; }
    public BuildingStaticModel Main { get; }

    public BuildingEngineFixture(bool withMainBuilding = true)
    {
        // The "time" scale runs from 0 to 3600 s against 0 to 60 gems, so 60 s come to 1 gem.
        // "wood" and "gold" don't interpolate, and "builder" has no conversion table.
        Warehouse.InitWithArray(
        [
            Resource("gems", premium: true),
            Resource("time", interpolate: true, ranges: [0, 3600], values: [0, 60]),
            Resource("wood", ranges: [1, 100, 1000], values: [1, 2, 5]),
            Resource("gold", ranges: [1, 10], values: [1, 3]),
            Resource("builder"),
        ]);
        // Zero duration and zero costs let the main building be created with an empty stock and
        // stand at once.
        Main = Template(MAIN, rows: 3, duration: 0, cost1: 0, cost2: 0);
        House = Template(HOUSE, rows: 3);
        Engine.SetTemplates([Main, House]);
        // Create needs the template to be known, so it follows SetTemplates. Pass false to test an
        // engine without a main building.
        if (withMainBuilding) Engine.Create(MAIN, MAIN);
    }

    /// <summary>
    /// Range and value arrays are paired by position and need equal lengths; when omitted they
    /// become empty, not null.
    /// </summary>
    public static ResourceStaticModel Resource(string id, bool premium = false, bool interpolate = false,
        int[]? ranges = null, int[]? values = null, int initial = 0) => new()
    {
        id = id,
        premium = premium,
        initial = initial,
        interpolate_conversion = interpolate,
        premium_conversion_range = ranges ?? [],
        premium_conversion_value = values ?? [],
    };

    /// <summary>A template whose every row has the same duration and costs.</summary>
    public static BuildingStaticModel Template(string id, int rows, int duration = 60, string resource1 = "wood",
        int cost1 = 100, string resource2 = "gold", int cost2 = 10, string worker = BuildingsController.NONE) => new()
    {
        id = id,
        worker_required = worker,
        build_resource_1 = Fill(rows, resource1),
        build_cost_1 = Fill(rows, cost1),
        build_resource_2 = Fill(rows, resource2),
        build_cost_2 = Fill(rows, cost2),
        build_duration = Fill(rows, duration),
        experience_reward = Enumerable.Range(1, rows).Select(level => level * 10).ToArray(),
        max_per_main_building_level = Fill(rows, 5),
        resource_produced = Fill(rows, "coins"),
        resource_production = Fill(rows, 0),
        resource_storage = Fill(rows, 0),
        boost_cost = Fill(rows, 0),
        produce_when_full = true,
        boost_factor = 1,
    };

    /// <summary>
    /// Sets the stock, it does not add to it: an amount left out becomes 0, so Give(wood: 10) also
    /// empties gold, gems and builder.
    /// </summary>
    public void Give(int wood = 0, int gold = 0, int gems = 0, int builder = 0)
    {
        Warehouse.Set("wood", wood);
        Warehouse.Set("gold", gold);
        Warehouse.Set("gems", gems);
        Warehouse.Set("builder", builder);
    }

    public (int wood, int gold, int gems, int builder) Amounts() =>
        (Warehouse.Get("wood"), Warehouse.Get("gold"), Warehouse.Get("gems"), Warehouse.Get("builder"));

    /// <summary>
    /// Throws on an unknown id, so a test fails at the lookup and not later on a null.
    /// </summary>
    public BuildingDynamicModel Data(string id) => Engine.GetData(id) ?? throw new InvalidOperationException("no instance " + id);

    /// <summary>
    /// Gives -1 while no operation has been recorded, which keeps that case apart from a recorded
    /// code of 0.
    /// </summary>
    public int LastCode => Engine.lastOperation?.errorCode ?? -1;

    private static T[] Fill<T>(int count, T value) => Enumerable.Repeat(value, count).ToArray();
}
