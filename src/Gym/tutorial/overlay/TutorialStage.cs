/*
 * Carries out stage commands by passing them to the overlay, the input module, the selection
 * system and the camera's movement controller. The selection system and the camera come from
 * functions called on each use, so either may be absent or replaced between calls. When one is
 * absent, filters and locks do nothing, while camera moves run their callback at once. FilterInput
 * and LockCamera stay in force until UnfilterInput and UnlockCamera are called.
 */
using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Selection;
using Tarvolin.People.Cameras;
using Tarvolin.Tutorial.Systems;
using Tarvolin.UI.Framework.Input;
using Tarvolin.UI.Shell.Layers;

namespace Tarvolin.Tutorial.Overlay;

/// <summary>
/// The tutorial's hold on the screen: the overlay, the UI input filter (only the named element takes taps; a tap
/// anywhere else, on the UI or the world, does nothing), the world selection filter, and the world camera's lock,
/// follow and moves (the pinch zoom is locked with it).
/// </summary>
public sealed class TutorialStage : ITutorialStage
{
    public const string CAMERA_OBJECT = "GameCamera";

    private readonly TutorialOverlay _overlay;
    private readonly FilteredInputModule _input;
    private readonly Func<SelectSystem?> _select;
    private readonly Func<SceneObject?> _camera;
    private readonly Platform.UI.UiScreen _screen;

    public TutorialStage(TutorialOverlay overlay, Platform.UI.UiScreen screen, FilteredInputModule input, Func<SelectSystem?> select, Func<SceneObject?> camera)
    {
        _screen = screen;
        _overlay = overlay;
        _input = input;
        _select = select;
        _camera = camera;
    }

    /// <summary>
    /// Looked up anew on each read; null when there is no camera object or it has no movement
    /// controller.
    /// </summary>
    private CameraMovementController? Movement => _camera()?.GetComponent<CameraMovementController>();

    /// <summary>
    /// Sets two separate filters: the input module's for UI taps, by element name, and the
    /// selection system's for the world, by type.
    /// </summary>
    public void FilterInput(string clickableName, SelectController.eType selectable)
    {
        _input.clickableObject = clickableName;
        _input.unfilteredFromSortOrder = ScreenLayers.SERVICE_OVERLAYS;
        Platform.Diagnostics.EngineLog.Log("#INPUT# lock to " + clickableName);
        _select()?.Filter(selectable);
    }

    /// <summary>
    /// Clears more than FilterInput sets: the extra clickable objects and both touch callbacks go
    /// too, so none of them outlasts the filter.
    /// </summary>
    public void UnfilterInput()
    {
        _input.clickableObject = null;
        _input.unfilteredFromSortOrder = null;
        _input.clickableWithoutCallbackObjects = null;
        _input.onTouchHandled = null;
        _input.onTouchUnhandled = null;
        _select()?.Unfilter();
    }

    public void LockCamera()
    {
        Movement?.Lock();
        Movement?.cameraZoom?.DisableZoomFromTutorial();
    }

    public void UnlockCamera()
    {
        Movement?.Unlock();
        Movement?.cameraZoom?.EnableZoomFromTutorial();
    }

    public void LockCameraOnElement(SceneObject element) => Movement?.LockOnElement(element);

    public void MoveCamera(Vector3 focusPoint, float duration, Action? onFinished)
    {
        // Without a controller the move counts as finished at once, so a caller waiting for the
        // callback is not left hanging.
        if (Movement is { } movement) movement.FocusOnWorldPointAnimated(focusPoint, duration, onFinished);
        else onFinished?.Invoke();
    }

    public void ZoomCamera(float zoom, float duration, Action? onFinished)
    {
        // The result is null when the controller or its zoom is missing, or when the zoom call
        // itself returns null. In each case the callback is run here instead.
        if (Movement?.cameraZoom?.SetZoomAnimated(zoom, duration, onFinished) is null) onFinished?.Invoke();
    }

    public void ChangeCameraOrthographicSize(float size, float duration, Action? onFinished)
    {
        if (Movement?.cameraZoom?.SetOrthographicSizeAnimated(size, duration, onFinished) is null) onFinished?.Invoke();
    }

    public void ShowBlackCover(float duration, Action? onFinished) => _overlay.ShowBlackCover(duration, onFinished);

    public void HideBlackCover(float duration, Action? onFinished) => _overlay.HideBlackCover(duration, onFinished);

    public void ShowDialog(string messageKey, string sheet, DialogFace face, Action onLineDismissed)
    {
        // Set before Show, so a tap on the new line runs this callback and not the previous
        // line's.
        _overlay.Dialog.LineDismissed = onLineDismissed;
        _overlay.Dialog.Show(messageKey, sheet, face);
    }

    public void HideDialog(Action? onFinished) => _overlay.Dialog.Hide(onFinished);

    public bool ShowUiPointer(string elementName, Vector2 offset)
    {
        // The name is resolved once, here. With no active match it returns false and leaves a
        // pointer already shown as it was.
        if (ActiveUiElements.Find(_screen, elementName) is not { } element) return false;
        _overlay.ShowUiPointer(element, offset);
        return true;
    }

    public void HideUiPointer() => _overlay.HideUiPointer();

    public void ShowWorldPointer(Vector3 worldPoint, Action? onFinished)
    {
        // The camera must be set first, because the overlay projects the point straight away. With
        // no camera, the pointer is placed at the canvas centre.
        _overlay.Camera = Movement?.CurrentCamera;
        _overlay.ShowWorldPointer(worldPoint, onFinished);
    }

    public void HideWorldPointer(Action? onFinished) => _overlay.HideWorldPointer(onFinished);
}
