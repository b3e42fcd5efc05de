using System.Numerics;

namespace Tarvolin.Gym.Elites;

/// <summary>An elite athlete's person as the elite athletes' service drives it.</summary>
public interface IEliteEventsListener
{
    void SetElite(EliteRoomController eliteRoomController, EliteModel eliteModel);

    /// <summary>Leaves the waiting zone and walks back into the room, where it wanders.</summary>
    void GoToEliteRoom();

    void TeleportToPosition(Vector3 position);

    /// <summary>In the room: its graph only, and the wandering starts.</summary>
    void InEliteRoom();

    /// <summary>From the room to the waiting zone (only while it is in the room).</summary>
    void GetOutFromEliteRoom();

    void Tick(float deltaTime);

    bool IsTraining();

    EliteModel? GetModel();

    void EnableMarker();

    void DisableMarker();

    void Hide();
}
