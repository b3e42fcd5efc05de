using BuildingRules;
using Tarvolin.Engines.Buildings;
using Tarvolin.SelfCheck.Harness;
using Tarvolin.Template;

namespace Tarvolin.SelfCheck;

/// <summary>
/// Base of the suites that run on a fresh building engine: it holds the engine and warehouse of
/// the running scenario and loads both from the two reference data files; each suite's set-up
/// then shapes the templates it needs.
/// </summary>
public abstract class BuildingEngineCase : SelfCheckCase
{
    private readonly SelfCheckDataFiles _files;

    /// <summary>The engine of the running scenario; null until the first set-up.</summary>
    public BuildingsController controller = null!;
    /// <summary>The warehouse of the running scenario, the same object as the engine's.</summary>
    public ResourcesWarehouse resources = null!;

    /// <summary>A suite that reads its data files where <paramref name="files"/> says.</summary>
    protected BuildingEngineCase(SelfCheckDataFiles files)
    {
        _files = files;
    }

    /// <summary>A fresh engine and warehouse from the data files, joined, with the clock at 0.</summary>
    protected void LoadEngine()
    {
        var resourcesText = _files.ReadResources();
        var buildingsText = _files.ReadBuildings();
        resources = new ResourcesWarehouse();
        controller = new BuildingsController();
        if (!resources.Init(resourcesText))
            throw new InvalidDataException($"\"{SelfCheckDataFiles.RESOURCES_PATH}\" is not a JSON array of resource definitions.");
        if (!controller.Init(buildingsText))
            throw new InvalidDataException($"\"{SelfCheckDataFiles.BUILDINGS_PATH}\" is not a JSON array of building templates.");
        controller.UpdateTime(0);
        controller.resources = resources;
    }

    /// <summary>The engine's template of that id; a data file without it is an error of the set-up.</summary>
    protected BuildingStaticModel RequireTemplate(string templateId) =>
        controller.GetTemplate(templateId)
        ?? throw new InvalidDataException($"Template \"{templateId}\" is missing from \"{SelfCheckDataFiles.BUILDINGS_PATH}\".");

    /// <summary>The engine's instance of that id; a scenario that expects one the engine lacks ends as an error.</summary>
    protected BuildingDynamicModel Instance(string instanceId) =>
        controller.GetData(instanceId)
        ?? throw new InvalidOperationException($"The engine holds no instance \"{instanceId}\".");
}
