using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Selection;

namespace Tarvolin.Tutorial.Systems;

/// <summary>
/// What a tutorial shows and locks on the screen: the overlay (black cover, guide dialog, UI and world pointers), the
/// UI input filter with the world selection filter, and the world camera.
/// </summary>
public interface ITutorialStage
{
    /// <summary>Only the UI element of that name stays clickable and no world object is selectable (or only those of <paramref name="selectable"/>).</summary>
    void FilterInput(string clickableName, SelectController.eType selectable);

    void UnfilterInput();

    void LockCamera();

    void UnlockCamera();

    void LockCameraOnElement(SceneObject element);

    void MoveCamera(Vector3 focusPoint, float duration, Action? onFinished);

    /// <summary>Tweens the world camera to a zoom factor (0 to 1); the callback runs when it arrives.</summary>
    void ZoomCamera(float zoom, float duration, Action? onFinished);

    /// <summary>Tweens the world camera's orthographic size, leaving the pinch's zoom factor as it was.</summary>
    void ChangeCameraOrthographicSize(float size, float duration, Action? onFinished);

    void ShowBlackCover(float duration, Action? onFinished);

    void HideBlackCover(float duration, Action? onFinished);

    void ShowDialog(string messageKey, string sheet, DialogFace face, Action onLineDismissed);

    void HideDialog(Action? onFinished);

    /// <summary>The hand over the active UI element of that name; false when there is none.</summary>
    bool ShowUiPointer(string elementName, Vector2 offset);

    void HideUiPointer();

    void ShowWorldPointer(Vector3 worldPoint, Action? onFinished);

    void HideWorldPointer(Action? onFinished);
}
