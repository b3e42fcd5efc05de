using BuildingRules;

namespace Tarvolin.Template;

/// <summary>
/// The live model of a building instance: its template and its stored record (the very record the
/// building engine changes, so every change shows here at once). The per-level lookups read a
/// template list at the level clamped into that list.
/// </summary>
public class Building
{
    private const string NO_RESOURCE = "none";

    public Building()
    {
    }

    public Building(BuildingStaticModel template, BuildingDynamicModel data) => Init(template, data);

    public BuildingStaticModel Template { get; set; } = new();

    public BuildingDynamicModel Data { get; set; } = new();

    public virtual void Init(BuildingStaticModel template, BuildingDynamicModel data)
    {
        Template = template;
        Data = data;
    }

    public string Id => Data.id;
    public string TemplateId => Template.id;
    public int Level => Data.level;
    public int StoredResources => Data.storedResources;
    public int LastProductionTime => Data.lastProductionTime;
    public int StartBuildTime => Data.startBuildTime;
    public bool IsBuilding => Data.bIsBuilding != 0;
    public bool IsBoosted => Data.bIsBoosted != 0;
    public int BoostStartTime => Data.boostStartTime;
    public string Name => Template.name;
    public int Width => Template.width;
    public int Height => Template.height;
    public string Category => Template.category;
    public string WorkerRequired => Template.worker_required;
    public int MaxLevel => Template.build_duration.Length - 1;
    public int BoostDuration => Template.boost_duration;
    public double BoostFactor => Template.boost_factor;

    public string GetBuildResource(int level, int resourceIndex) => resourceIndex switch
    {
        0 => At(Template.build_resource_1, level) ?? NO_RESOURCE,
        1 => At(Template.build_resource_2, level) ?? NO_RESOURCE,
        _ => NO_RESOURCE,
    };

    public int GetBuildCost(int level, int resourceIndex) => resourceIndex switch
    {
        0 => At(Template.build_cost_1, level),
        1 => At(Template.build_cost_2, level),
        _ => 0,
    };

    public int GetBuildDuration(int level) => At(Template.build_duration, level);
    public int GetExperienceReward(int level) => At(Template.experience_reward, level);
    public int GetMainBuildingRequirement(int level) => At(Template.main_building_requeriment ?? [], level);
    public int GetMaxPerMainBuildingLevel(int mainBuildingLevel) => At(Template.max_per_main_building_level, mainBuildingLevel);
    public string GetResourceProduced(int level) => At(Template.resource_produced, level) ?? NO_RESOURCE;
    public int GetResourceProduction(int level) => At(Template.resource_production, level);
    public int GetResourceStorage(int level) => At(Template.resource_storage, level);
    public int GetBoostCost(int level) => At(Template.boost_cost, level);

    // An empty list has no entry to clamp to; it reads as the type's default.
    private static T? At<T>(T[] list, int level) => list.Length == 0 ? default : list[Math.Clamp(level, 0, list.Length - 1)];

    /// <summary>Makes a building of a template and a record and runs its <see cref="Init"/>.</summary>
    public sealed class Factory
    {
        public Building Create(BuildingStaticModel template, BuildingDynamicModel record)
        {
            var building = new Building();
            building.Init(template, record);
            return building;
        }
    }
}
