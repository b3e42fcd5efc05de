using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Scenes;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Models;
using WorldCamera = Platform.Rendering.Camera;

namespace Tarvolin.Gym.Selection;

/// <summary>
/// Opens what the player taps in the world: the tap's ray from the world camera finds the nearest
/// shape on the "Gameplay" layer, and the <see cref="SelectController"/> of its object, when it passes
/// the filter the tutorial sets, is routed to its menu. Taps on the UI, or while a menu is open, open
/// nothing.
/// </summary>
public sealed partial class SelectSystem
{
    private readonly Host _host;
    private readonly ISelectionMenus _uiSystem;
    private readonly IGymAreaActions _gymSystem;
    private readonly IAssertionSystem? _assert;
    private readonly Dictionary<int, SelectController?> _selectedControllers = new();
    private bool _listeningToEvents;
    private float _disabledCameraTimeLeft;

    public SelectSystem(Host host, ISelectionMenus uiSystem, IGymAreaActions gymSystem, IAssertionSystem? assert = null)
    {
        _host = host;
        _uiSystem = uiSystem;
        _gymSystem = gymSystem;
        _assert = assert;
    }

    /// <summary>The world camera the taps are picked with (set by the game's start before <see cref="Init"/>).</summary>
    public WorldCamera? gameCamera { get; set; }

    /// <summary>Which kind of object may be tapped; <see cref="SelectController.eType.NONE"/> lets every kind through.</summary>
    public SelectController.eType filterType { get; private set; } = SelectController.eType.NONE;

    public bool IsListening => _listeningToEvents;

    /// <summary>The objects under each finger since it went down (nothing reads them but tests).</summary>
    public IReadOnlyDictionary<int, SelectController?> SelectedControllers => _selectedControllers;

    /// <summary>Filter back to every kind, the finger records cleared, the taps listened to; at every start of the game.</summary>
    public void Init()
    {
        filterType = SelectController.eType.NONE;
        _selectedControllers.Clear();
        _disabledCameraTimeLeft = 0f;
        SubscribeToEvents();
    }

    public void SubscribeToEvents()
    {
        if (_listeningToEvents) return;
        _host.Gestures.Tap += HandleOn_SimpleTap;
        _host.Gestures.TouchDown += HandleOn_TouchDown;
        _host.Gestures.TouchUp += HandleOn_TouchUp;
        _listeningToEvents = true;
    }

    public void UnsubscribeToEvents()
    {
        _host.Gestures.Tap -= HandleOn_SimpleTap;
        _host.Gestures.TouchDown -= HandleOn_TouchDown;
        _host.Gestures.TouchUp -= HandleOn_TouchUp;
        _listeningToEvents = false;
    }

    /// <summary>Forgets the camera and stops listening.</summary>
    public void Disable()
    {
        gameCamera = null;
        UnsubscribeToEvents();
    }

    public void Tick(float deltaTime) => _disabledCameraTimeLeft = MathF.Max(0f, _disabledCameraTimeLeft - deltaTime);

    public void Filter(SelectController.eType newType) => filterType = newType;

    public void Unfilter() => filterType = SelectController.eType.NONE;

    /// <summary>Every kind passes <see cref="SelectController.eType.NONE"/>; otherwise only the filter's own kind (never under INVALID).</summary>
    public bool IsValidSelectController(SelectController selectController) =>
        filterType == SelectController.eType.NONE
        || (filterType != SelectController.eType.INVALID && filterType == selectController.type);

    public bool IsPointerOverUiObject(Vector2 tapPosition) => _host.UiInput.IsPointerOverUi(tapPosition);

    /// <summary>
    /// A tap: nothing when the finger went down on the UI (a dialog closed by that very click is gone by
    /// now) or is over the UI, otherwise the object under it is clicked.
    /// </summary>
    public void HandleOn_SimpleTap(Gesture gesture)
    {
        if (gesture.IsOverUi || IsPointerOverUiObject(gesture.Position)) return;
        DoClick(gesture.Position);
    }

    /// <summary>Picks the object under the screen point and clicks it when it passes the filter.</summary>
    public void DoClick(Vector2 clickPosition)
    {
        if (IsPointerOverUiObject(clickPosition) || _uiSystem.HasMenuVisible) return;
        if (gameCamera is null)
        {
            _assert?.IsTrue(false, "No camera reference was set for select system.", EErrorMode.OnFalse);
            return;
        }
        if (!gameCamera.IsActiveAndEnabled) return;
        var controller = ControllerUnder(gameCamera, clickPosition);
        if (controller is not null && IsValidSelectController(controller)) ClickSelectController(controller);
    }

    private void HandleOn_TouchDown(Gesture? gesture)
    {
        if (gesture is null || gameCamera is null)
        {
            Debug.LogError("Null exception avoided on touch down");
            return;
        }
        var under = ControllerUnder(gameCamera, gesture.Position);
        if (!_selectedControllers.TryGetValue(gesture.FingerIndex, out var known)) _selectedControllers[gesture.FingerIndex] = under;
        else if (known != under) _selectedControllers[gesture.FingerIndex] = null;
    }

    private void HandleOn_TouchUp(Gesture gesture) => _selectedControllers.Remove(gesture.FingerIndex);

    private static SelectController? ControllerUnder(WorldCamera camera, Vector2 screenPoint) =>
        camera.Pick(screenPoint, SelectController.GAMEPLAY_LAYER)?.Owner is SceneObject hit ? hit.GetComponent<SelectController>() : null;
}
