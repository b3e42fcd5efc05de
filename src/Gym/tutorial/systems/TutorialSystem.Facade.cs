using System.Numerics;
using Platform.Scenes;
using Tarvolin.Gym.Selection;

namespace Tarvolin.Tutorial.Systems;

/// <summary>The facade the action kinds, the event translation and the rest of the game use for the overlay, the input and the camera.</summary>
public sealed partial class TutorialSystem
{
    /// <summary>The name of the guide dialog's full-screen button, the one element a dialog leaves clickable.</summary>
    public const string DIALOG_BACKGROUND_BUTTON = "TutorialBackgroundButton";

    /// <summary>A name no UI element has: nothing of the UI is clickable.</summary>
    public const string NO_ELEMENT = "perrito_bonito_123";

    /// <summary>The name <see cref="LockInputToGeneratorType"/> locks the UI to.</summary>
    public const string NO_ELEMENT_FOR_GENERATORS = "perrico_bonico_123";

    public void LockInput(string allowedElementName)
    {
        _stage.FilterInput(allowedElementName, SelectController.eType.MANUAL_BLOCK);
        LockCamera();
        Debug.Log("#Input# Input locked to " + allowedElementName);
    }

    public void LockInputToGeneratorType(SelectController.eType type)
    {
        LockInput(NO_ELEMENT_FOR_GENERATORS);
        _stage.FilterInput(NO_ELEMENT_FOR_GENERATORS, type);
    }

    public void UnlockInput()
    {
        _stage.UnfilterInput();
        UnlockCamera();
        Debug.Log("#Input# Input unlocked for all elements.");
    }

    public void LockCamera() => _stage.LockCamera();

    public void UnlockCamera() => _stage.UnlockCamera();

    public void LockCameraOnElement(SceneObject element) => _stage.LockCameraOnElement(element);

    public void UnlockCameraFromSceneElement() => _stage.UnlockCamera();

    public void MoveCamera(Vector3 focusPoint, float duration, Action? onFinished) => _stage.MoveCamera(focusPoint, duration, onFinished);

    public void ZoomCamera(float zoom, float duration, Action? onFinished) => _stage.ZoomCamera(zoom, duration, onFinished);

    public void ChangeCameraOrthographicSize(float size, float duration, Action? onFinished) =>
        _stage.ChangeCameraOrthographicSize(size, duration, onFinished);

    public void PauseSystems() => _pause.Pause();

    public void ResumeSystems() => _pause.Resume();

    public void ShowBlackCover(float duration, Action? onFinished) => _stage.ShowBlackCover(duration, onFinished);

    public void HideBlackCover(float duration, Action? onFinished) => _stage.HideBlackCover(duration, onFinished);

    /// <summary>Locks the input to the dialog's background and shows the line; the callback runs when the player dismisses it.</summary>
    public void ShowDialog(string messageKey, string sheet, DialogFace face, Action onLineDismissed)
    {
        LockInput(DIALOG_BACKGROUND_BUTTON);
        _stage.ShowDialog(messageKey, sheet, face, onLineDismissed);
    }

    /// <summary>Hides the dialog; the camera is unlocked before the callback, the dialog's input lock stays.</summary>
    public void HideDialog(Action? onFinished) => _stage.HideDialog(() =>
    {
        UnlockCamera();
        onFinished?.Invoke();
    });

    public bool ShowUiPointer(string elementName, Vector2 offset) => _stage.ShowUiPointer(elementName, offset);

    public void HideUiPointer() => _stage.HideUiPointer();

    public void ShowWorldPointer(Vector3 worldPoint, Action? onFinished) => _stage.ShowWorldPointer(worldPoint, onFinished);

    public void HideWorldPointer(Action? onFinished) => _stage.HideWorldPointer(onFinished);

    /// <summary>Hands a tutorial event name to the playing script.</summary>
    public void SendEvent(string eventName) => _scripts.SendEvent(eventName);
}
