namespace Tarvolin.Gym.Simulation.Places;

/// <summary>What the gym system asks of a class's controller beyond the generator base.</summary>
public interface IClassPlace
{
    /// <summary>Buys the class's next spot; false (nothing changed) when it cannot.</summary>
    bool BuySpot();
}
