using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Simulation.StandIns;

/// <summary>
/// A generator controller without a view of its own: its visual is the name of the current level's visual, so a
/// build or a new product step reports a changed visual as the real views do. The gym's view draws the change.
/// </summary>
public class StandInGeneratorController : GeneratorController
{
    private string _shownVisual;

    public StandInGeneratorController(GeneratorModel model) : base(model) => _shownVisual = model.GetCurrentLevelPrefab();

    public override bool RefreshVisuals(bool changeVisuals)
    {
        if (!changeVisuals) return false;
        var visual = _model.GetCurrentLevelPrefab();
        if (visual == _shownVisual) return false;
        _shownVisual = visual;
        return true;
    }
}
