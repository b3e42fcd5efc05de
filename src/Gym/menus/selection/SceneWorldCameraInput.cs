using Platform.Scenes;
using Tarvolin.Menus.Evolution;
using Tarvolin.People.Cameras;

namespace Tarvolin.Menus.Selection;

/// <summary>The scene's world camera ("GameCamera"): its movement's swipe handlers and its zoom, each only when present.</summary>
public sealed class SceneWorldCameraInput(Scene scene) : IWorldCameraInput
{
    private SceneObject? Camera => scene.Find(WorldSelectionCamera.CAMERA_OBJECT);

    public void DisableCameraInput()
    {
        Camera?.GetComponent<CameraMovementController>()?.OnDisableFromTutorial();
        Camera?.GetComponent<CameraZoomController>()?.DisableZoom();
    }

    public void EnableCameraInput()
    {
        Camera?.GetComponent<CameraMovementController>()?.OnEnableFromTutorial();
        Camera?.GetComponent<CameraZoomController>()?.EnableZoom();
    }
}
