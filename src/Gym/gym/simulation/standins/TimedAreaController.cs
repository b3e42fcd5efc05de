using Tarvolin.Gym.Generators;

namespace Tarvolin.Gym.Simulation.StandIns;

/// <summary>
/// A built zone, class or rink without customers to walk in: every spot starts a service each time to produce and
/// is paid at the start, as a customer would pay. Stands in for the places' controllers until they land, so the
/// gym earns at its rate frame by frame.
/// </summary>
public sealed class TimedAreaController : StandInGeneratorController
{
    private float _untilNextService;

    public TimedAreaController(AreaModel model) : base(model)
    {
    }

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        if (!_model.IsBuilt || _currencySystem is null) return;
        _untilNextService -= deltaTime;
        if (_untilNextService > 0f) return;
        var area = (AreaModel)_model;
        _currencySystem.AddMoney(area.GetSpotCost() * area.TotalSpots, _model.gymId);
        _untilNextService += MathF.Max(area.ClientProcessDuration, MIN_SERVICE_SECONDS);
    }

    // A zero service time from odd data would otherwise pay every frame.
    private const float MIN_SERVICE_SECONDS = 0.1f;
}
