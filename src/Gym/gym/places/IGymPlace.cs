namespace Tarvolin.Gym.Places;

/// <summary>A place that is not a generator (waiting zone, locker room, parking, entry system), ticked by the gym system.</summary>
public interface IGymPlace
{
    void Tick(float deltaTime);
}
