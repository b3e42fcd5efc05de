namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The world services the gameplay system starts: the building engine, the gameplay pool, the selection and the camera.</summary>
public interface IGameplayWorld
{
    void InitBuildingSystem();

    /// <summary>Fills the object pool "gameplay".</summary>
    void InitGameplayPool();

    /// <summary>Gives the selection the world camera and starts it.</summary>
    void InitSelection();

    void TickSelection(float deltaTime);

    /// <summary>The camera keeps within the season gym's bounds too exactly when the season gym can be shown.</summary>
    void UseSeasonCameraBounds(bool seasonGymShown);

    /// <summary>Moves the world camera back to the gym's initial position.</summary>
    void MoveCameraToGym(string gymId);
}
