using System.Numerics;

namespace Tarvolin.People.Street;

/// <summary>What the street asks of the gyms: the levels its frontages follow, where each gym stands, and the season.</summary>
public interface IStreetGymQueries
{
    int GetAreasBuiltOnGym(string gymId);

    /// <summary>The main gym's locker room level (0 without one).</summary>
    int MainLockerRoomLevel { get; }

    /// <summary>The main gym's parking level (0 without one).</summary>
    int MainParkingLevel { get; }

    /// <summary>Where the gym stands in the world.</summary>
    Matrix4x4 GymToWorld(string gymId);

    bool CanShowSeasonGym();

    /// <summary>Shows or hides the main gym parking's offer sign (the bike campaign's).</summary>
    void RefreshParkingOfferSign(bool show);

    /// <summary>The folder a gym's street objects are taken from (its layout's folder: "Gym", "Gym_" + the season id).</summary>
    string ResourcesFolderOf(string gymId);
}
