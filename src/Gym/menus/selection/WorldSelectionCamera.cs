using Platform.Scenes;
using Tarvolin.Engines.Buildings;
using Tarvolin.Gym.Gameplay.Neighbours;
using Tarvolin.Gym.Selection;
using Tarvolin.People.Cameras;
using Tarvolin.UI.Shell.GameUi;
using WorldCamera = Platform.Rendering.Camera;

namespace Tarvolin.Menus.Selection;

/// <summary>
/// The gameplay's world neighbour for the player's hands on the world: at the game's start the tap
/// selection and the game UI system get the scene's world camera ("GameCamera"), the selection ticks
/// with the gameplay, and the camera keeps to the shown gyms' bounds and returns to a gym's start. The
/// building system loads the building engine at each game start; the gameplay pool is not built here
/// and starts as nothing.
/// </summary>
public sealed class WorldSelectionCamera : IGameplayWorld
{
    public const string CAMERA_OBJECT = "GameCamera";

    private readonly Scene _scene;
    private readonly SelectSystem _selectSystem;
    private readonly GymUISystem? _uiSystem;
    private readonly BuildingSystem? _buildingSystem;

    public WorldSelectionCamera(Scene scene, SelectSystem selectSystem, GymUISystem? uiSystem, BuildingSystem? buildingSystem = null)
    {
        _scene = scene;
        _selectSystem = selectSystem;
        _uiSystem = uiSystem;
        _buildingSystem = buildingSystem;
    }

    private SceneObject? CameraObject => _scene.Find(CAMERA_OBJECT);

    private CameraMovementController? Movement => CameraObject?.GetComponent<CameraMovementController>();

    public void InitBuildingSystem() => _buildingSystem?.Init();

    public void InitGameplayPool() { }

    public void InitSelection()
    {
        var camera = CameraObject?.GetComponent<WorldCamera>();
        if (camera is null) Debug.LogError("#Selection# The Game scene has no world camera named " + CAMERA_OBJECT);
        if (_uiSystem is not null) _uiSystem.gameCamera = camera;
        _selectSystem.gameCamera = camera;
        _selectSystem.Init();
    }

    public void TickSelection(float deltaTime) => _selectSystem.Tick(deltaTime);

    public void UseSeasonCameraBounds(bool seasonGymShown)
    {
        if (Movement is { } movement) movement.useEventBounds = seasonGymShown;
    }

    public void MoveCameraToGym(string gymId) => Movement?.ResetToInitialPosition(gymId);
}
