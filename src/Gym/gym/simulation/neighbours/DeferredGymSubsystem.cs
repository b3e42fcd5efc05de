namespace Tarvolin.Gym.Simulation.Neighbours;

/// <summary>
/// A side-system slot whose system is looked up at its first start (the neutral one when nobody binds it), so a side
/// system may depend on the gym system that holds the slot.
/// </summary>
public sealed class DeferredGymSubsystem(Func<IGymSubsystem?> find) : IGymSubsystem
{
    private IGymSubsystem? _system;

    private IGymSubsystem System => _system ??= find() ?? new NoGymSubsystem();

    public void Init() => System.Init();

    public void Tick(float deltaTime) => System.Tick(deltaTime);
}
