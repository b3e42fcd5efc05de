namespace BuildingRules.Tests;

/// <summary>
/// A small engine: "wood" with a minimum warehouse capacity of 100, "stone" without one, a main
/// building at level 0, a "HOUSE" (two per main level 0, three from level 1; its second row needs
/// main level 1) and a "BARN" that stores 400 wood per level and produces nothing.
/// </summary>
internal sealed class RulesFixture
{
    public const string MAIN = "MAIN_BUILDING";
    public const string HOUSE = "HOUSE";
    public const string BARN = "BARN";

    public BuildingsController Engine { get; } = new();

    public RulesFixture()
    {
        Engine.resources.InitWithArray(
        [
            new ResourceStaticModel { id = "wood", min_warehouse_capacity = 100 },
            new ResourceStaticModel { id = "stone" },
            new ResourceStaticModel { id = "gems", premium = true },
        ]);
        Engine.SetTemplates(
        [
            Template(MAIN, rows: 3, cost: 0),
            Template(HOUSE, rows: 3, cost: 50, perMainLevel: [2, 3], mainLevelPerRow: [0, 1, 1]),
            Template(BARN, rows: 2, cost: 10, storage: 400),
        ]);
        Engine.Create(MAIN, MAIN);
    }

    /// <summary>Builds an instance at once, paying nothing, and returns whether the engine took it.</summary>
    public bool Place(string id, string templateId) => Engine.CreateInstantly(id, templateId, spendResources: false);

    private static BuildingStaticModel Template(string id, int rows, int cost, int[]? perMainLevel = null,
        int[]? mainLevelPerRow = null, int storage = 0) => new()
    {
        id = id,
        build_resource_1 = Fill(rows, "wood"),
        build_cost_1 = Fill(rows, cost),
        build_resource_2 = Fill(rows, "stone"),
        build_cost_2 = Fill(rows, cost / 10),
        build_duration = Fill(rows, 0),
        experience_reward = Fill(rows, 0),
        main_building_requeriment = mainLevelPerRow,
        max_per_main_building_level = perMainLevel ?? Fill(rows, 5),
        resource_produced = Fill(rows, "wood"),
        resource_production = Fill(rows, 0),
        resource_storage = Fill(rows, storage),
        boost_cost = Fill(rows, 0),
        produce_when_full = true,
        boost_factor = 1,
    };

    private static T[] Fill<T>(int count, T value) => Enumerable.Repeat(value, count).ToArray();
}
