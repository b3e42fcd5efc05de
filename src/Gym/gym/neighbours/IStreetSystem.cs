namespace Tarvolin.Gym.Neighbours;

/// <summary>The streets' customer rates as the gym simulation reads them.</summary>
public interface IStreetSystem
{
    /// <summary>Customers per minute the gym's street sends; 0 for a gym without street.</summary>
    float GetCurrentPeopleGeneration(string gymId);

    /// <summary>Of those, the customers per minute that come by bike; 0 without street.</summary>
    float GetCurrentBikeGeneration(string gymId);
}
