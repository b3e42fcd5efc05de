namespace Tarvolin.Gym.Simulation.Places;

/// <summary>What the gym system asks of a zone's controller beyond the generator base.</summary>
public interface IZonePlace
{
    /// <summary>Buys the zone's next exercise machine; false (nothing changed) when it cannot.</summary>
    bool BuyExercise();

    /// <summary>Recomputes the zone's trophy multiplier.</summary>
    void RecalculateTrophyMultiplier();
}
