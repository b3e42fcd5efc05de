using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Engines.Buildings;

namespace Tarvolin.DevTools.Examples.Buildings;

/// <summary>
/// A developer's check of the building bench (the examples option, not the template's): plays it with the bench
/// template as a developer would, so that one look shows a refusal and a running construction. It builds a bench at
/// once, asks for its next level (which wants wood the player lacks: "ERROR: 201"), then starts a second bench and
/// selects it (its 30 s build).
/// </summary>
public sealed class BenchCheck : Component
{
    public const string BENCH = "BENCH";

    private BuildingSystem? _buildingSystem;

    [Inject]
    public void Load(BuildingSystem? buildingSystem = null) => _buildingSystem = buildingSystem;

    public void Play(CityBuildingMenu bench)
    {
        if (_buildingSystem is null) return;
        for (var i = 0; i < bench.TemplateIds.Count && bench.SelectedTemplateId != BENCH; i++) bench.NextTemplate();
        if (bench.SelectedTemplateId != BENCH) return;
        bench.OnCreateButtonClick();
        if (_buildingSystem.buildings.LastOrDefault(b => b.TemplateId == BENCH) is not { } first) return;
        bench.SetSelectedBuilding(first);
        bench.OnFinishBuildInstantlyButtonClick();
        bench.OnCreateButtonClick();
        var second = _buildingSystem.buildings.LastOrDefault(b => b.TemplateId == BENCH && b != first);
        bench.SetSelectedBuilding(first);
        bench.OnBuildButtonClick();
        if (second is not null) bench.SetSelectedBuilding(second);
    }
}
