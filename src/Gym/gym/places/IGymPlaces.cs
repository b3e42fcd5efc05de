using System.Numerics;
using Tarvolin.Gym.Places.Waiting;

namespace Tarvolin.Gym.Places;

/// <summary>What the places ask of the gym system besides money and statistics: a gym's waiting zone and its doors.</summary>
public interface IGymPlaces
{
    /// <summary>The gym's waiting zone; null for a gym that has none yet.</summary>
    WaitingZoneController? GetWaitingZoneOfGym(string gymId);

    /// <summary>Where customers walk up to the gym.</summary>
    Vector3 GymEntryPosition(string gymId);

    /// <summary>Where customers leave the gym.</summary>
    Vector3 GymExitPosition(string gymId);
}
