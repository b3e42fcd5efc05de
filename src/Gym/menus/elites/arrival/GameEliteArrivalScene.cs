/*
 * Carries out in the game what EliteArrivalView orders: fades, locks, hiding the world, placing
 * actors and moving the camera. The first read of View builds the canvas and registers this object
 * as a ticker; from then on Update advances the view, which drives the methods here. LockInput
 * pairs with UnlockInput, HideWorld with ShowAfterArrival, SetCameraSize with RestoreCameraSize
 * and ShowActors with HideActors. Actor positions and camera points come in relative to the gym
 * and pass through World to become world points.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.Menus.Composition;
using Tarvolin.People.Cameras;
using Tarvolin.People.Person;
using Tarvolin.People.Street;
using Tarvolin.People.View;
using Tarvolin.Progression.Elites;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Elites.Arrival;

/// <summary>
/// The arrival cinematic in the running game: a black cover on the cinematic layer that also swallows every tap
/// while input is locked, the world camera locked and its zoom set on the beats, a limousine built from boxes
/// and wheels, and the athlete's figure (a person of the people pool in its own look). It ticks the cinematic
/// every frame on unscaled time, since the gameplay is paused while it plays; once it ends it brings the world
/// and the interface back with the elite menu open.
/// </summary>
public sealed class GameEliteArrivalScene : IEliteArrivalScene, IEliteArrivalStage, IFrameTicker
{
    public const string ROOT_OBJECT = "EliteArrivalView";
    private static readonly Color BODY = new(24, 24, 30);
    private static readonly Color GLASS = new(70, 86, 110);
    private static readonly Color TRIM = new(200, 200, 210);
    private static readonly Color TYRE = new(16, 16, 18);

    private readonly Host _host;
    private readonly IScreenLayers _layers;
    private readonly IGameplayPause? _pause;
    private readonly IMusicService? _music;
    private readonly ISoundService? _sound;
    private readonly PeopleSystem? _people;
    private readonly StreetTraffic? _traffic;
    /// <summary>
    /// Called on each use instead of being kept as a value, so an interface that appears or is
    /// replaced after construction is still found.
    /// </summary>
    private readonly Func<GymUISystem?> _ui;
    private readonly GymViewSlots? _views;
    private readonly IPeopleViewSource? _viewSource;
    private EliteArrivalView? _view;
    private Canvas? _canvas;
    private CanvasGroup? _cover;
    /// <summary>
    /// A single fade: alpha at its start, target, length and time run so far, the last two in
    /// seconds. StartFade overwrites all four, so a new fade takes over from the current alpha.
    /// </summary>
    private float _coverFrom, _coverTo, _coverSeconds, _coverElapsed;
    /// <summary>
    /// Waits for the running fade to end. A new fade replaces it, even with null, so the callback
    /// of an interrupted fade does not run.
    /// </summary>
    private Action? _onCovered;
    private SceneObject? _root;
    private SceneObject? _limousine;
    private IPeopleView? _figure;
    /// <summary>
    /// Null while the cinematic has not changed the zoom; otherwise the size to go back to.
    /// </summary>
    private float? _cameraSizeBefore;

    public GameEliteArrivalScene(Host host, IScreenLayers layers, IGameplayPause? pause, IMusicService? music, ISoundService? sound,
        PeopleSystem? people, StreetTraffic? traffic, Func<GymUISystem?> ui, GymViewSlots? views, IPeopleViewSource? viewSource)
    {
        _host = host;
        _layers = layers;
        _pause = pause;
        _music = music;
        _sound = sound;
        _people = people;
        _traffic = traffic;
        _ui = ui;
        _views = views;
        _viewSource = viewSource;
    }

    public EliteArrivalView View => _view ??= Create();

    public bool InputLocked { get; private set; }

    public float CoverAlpha => _cover?.Alpha ?? 0f;

    private EliteArrivalView Create()
    {
        _canvas = new Canvas(ROOT_OBJECT);
        _layers.Place(_canvas, ScreenLayer.Cinematic);
        _canvas.Scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        _canvas.Scaler.Mode = CanvasScaleMode.Expand;
        var cover = UiBuilder.Panel(_canvas, "BlackCover");
        cover.AddComponent(new Image { Color = new Color(0, 0, 0, 255) });
        // Alpha and tap blocking change separately, so LockInput can stop taps while the cover is
        // still transparent.
        _cover = cover.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        _host.Ui.AddCanvas(_canvas);
        _host.AddTicker(this);
        // The layout is read once, here, so the main gym view has to be in its slot before the
        // first read of View for its arrival settings to count.
        return new EliteArrivalView(this, EliteArrivalDef.From(_views?.Main?.Layout?.eliteArrival));
    }

    /// <summary>
    /// The view's tick comes first because it may move an actor or start a fade; the cover and the
    /// camera then work with this frame's values. The deltaTime passed in is not used.
    /// </summary>
    public void Update(float deltaTime)
    {
        var seconds = _host.Time.UnscaledDeltaTime;
        _view?.Tick(seconds);
        FadeCover(seconds);
        FollowActor();
    }

    public void LockInput()
    {
        InputLocked = true;
        if (_cover is not null) _cover.BlocksRaycasts = true;
        Camera()?.Lock();
        Camera()?.cameraZoom?.DisableZoom();
    }

    public void UnlockInput()
    {
        InputLocked = false;
        if (_cover is not null) _cover.BlocksRaycasts = false;
        Camera()?.Unlock();
        Camera()?.cameraZoom?.EnableZoom();
    }

    public void ShowBlackCover(float seconds, Action? onCovered = null) => StartFade(1f, seconds, onCovered);

    public void HideBlackCover(float seconds) => StartFade(0f, seconds, null);

    public void HideWorld()
    {
        _pause?.Pause();
        _music?.PauseMusic();
        _people?.HideAllPeopleViews();
        _traffic?.Vehicles.HideActiveVehicles();
        Menus()?.HideEliteMenu();
        _ui()?.HideUIInstantly();
    }

    /// <summary>
    /// Undoes HideWorld except for the music, which waits for ResumeMusic. The gameplay resumes
    /// last, when people, cars and menus are already back.
    /// </summary>
    public void ShowAfterArrival()
    {
        _people?.ShowAllPeopleViews();
        _traffic?.Vehicles.ShowActiveVehicles();
        _ui()?.ShowUIInstantly();
        Menus()?.ShowEliteMenu();
        _pause?.Resume();
    }

    public void ResumeMusic() => _music?.PlayMusic();

    public void PlaySound(string sound) => _sound?.PlaySound(sound);

    public void SetCameraSize(float size)
    {
        var camera = Camera()?.CurrentCamera;
        if (camera is null) return;
        // Only the first change stores the old size. With a camera at 8, setting 5 and then 3
        // still keeps 8, which RestoreCameraSize puts back.
        _cameraSizeBefore ??= camera.OrthographicSize;
        camera.OrthographicSize = size;
    }

    public void RestoreCameraSize()
    {
        if (_cameraSizeBefore is { } size && Camera()?.CurrentCamera is { } camera) camera.OrthographicSize = size;
        // Cleared even when no camera was found, so the next cinematic stores a fresh size.
        _cameraSizeBefore = null;
    }

    public void LockCameraOn(EArrivalActor actor)
    {
        // For the athlete this is the walking body, not the view's own object, which does not move
        // with it. An actor that is not there leaves the camera as it was.
        var element = actor == EArrivalActor.Limousine ? _limousine : _figure?.GetVisualObject();
        if (element is not null) Camera()?.LockOnElement(element);
    }

    public void LockCameraOnPoint(Vector3 point)
    {
        var camera = Camera();
        if (camera is null) return;
        camera.Lock();
        camera.FocusOnWorldPoint(World(point));
    }

    public void UnlockCamera() => Camera()?.Unlock();

    /// <summary>
    /// May be called again for another athlete: root and limousine are built once and reused, and
    /// the root is moved to the gym's position each time. Without the game scene nothing appears;
    /// without a figure the limousine still does.
    /// </summary>
    public void ShowActors(string eliteId)
    {
        _root ??= _host.Scenes.GetSceneByName("Game")?.CreateObject(ROOT_OBJECT);
        if (_root is null) return;
        if (_views?.Main is { } main) _root.Transform.Position = main.GetGymPosition();
        _limousine ??= BuildLimousine(_root);
        _limousine.SetActive(true);
        if (_figure is null && _viewSource?.Provide(PeopleViewTemplates.ELITE) is { } figure)
        {
            figure.Initialize(new PeopleModel { id = -77, eliteId = eliteId }, 1f);
            _figure = figure;
        }
        if (_figure is null) return;
        _figure.GetGameObject().SetActive(true);
        _figure.SetAsGym();
        _figure.SetSpecialSkin(eliteId);
        // The figure's body is the child that walks; the view's own object stays at the origin.
        _figure.SpawnAt(World(Vector3.Zero));
        _figure.ShowMesh();
    }

    /// <summary>
    /// The limousine is only switched off, but the figure goes back to its source, so the reference
    /// is dropped and the next ShowActors asks for a new one.
    /// </summary>
    public void HideActors()
    {
        _limousine?.SetActive(false);
        if (_figure is not null)
        {
            _viewSource?.Return(_figure);
            _figure = null;
        }
    }

    public void PlaceActor(EArrivalActor actor, Vector3 position, float yaw)
    {
        if (actor == EArrivalActor.Elite)
        {
            if (_figure?.GetVisualObject() is not { } body) return;
            body.Transform.Position = World(position);
            // Yaw arrives in degrees and this call wants radians: 90 becomes about 1.571. The
            // limousine below takes its Euler angles in degrees as they are.
            _figure.Rotate(Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
            return;
        }
        if (_limousine is null) return;
        _limousine.Transform.Position = World(position);
        _limousine.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    public void SetEliteWalking(bool walking) { }

    public void PlayElitePose() => _figure?.Emote();

    /// <summary>
    /// Adds the root's position only, with no rotation or scale: a root at (10, 0, 4) turns (1, 0,
    /// 2) into (11, 0, 6). Before the root exists the point is returned unchanged.
    /// </summary>
    private Vector3 World(Vector3 point) => (_root?.Transform.Position ?? Vector3.Zero) + point;

    private void StartFade(float to, float seconds, Action? onCovered)
    {
        _coverFrom = _cover?.Alpha ?? 0f;
        _coverTo = to;
        _coverSeconds = seconds;
        _coverElapsed = 0f;
        _onCovered = onCovered;
        // A fade without length is finished here, so its callback runs before StartFade returns
        // instead of on the next frame.
        if (seconds <= 0f) FadeCover(0f);
    }

    private void FadeCover(float seconds)
    {
        if (_cover is null) return;
        _coverElapsed += seconds;
        // Fading from 0 to 1 over 0.5 seconds, 0.2 seconds in, gives t = 0.4 and alpha 0.4. A zero
        // length counts as done, which also avoids dividing by zero.
        var t = _coverSeconds <= 0f ? 1f : Math.Clamp(_coverElapsed / _coverSeconds, 0f, 1f);
        _cover.Alpha = _coverFrom + (_coverTo - _coverFrom) * t;
        if (t < 1f || _onCovered is not { } covered) return;
        // Cleared before the call, so it runs once and a fade that the callback starts can store
        // its own callback without losing it.
        _onCovered = null;
        covered();
    }

    // The camera follows the actor it is locked on as the actor moves.
    private void FollowActor()
    {
        if (_view?.PlayingEliteAnimation != true) return;
        if (Camera() is { ElementLockedOn: { } element } camera) camera.FocusOnWorldPoint(element.Transform.Position);
    }

    /// <summary>
    /// Searched for on each call, so no stale camera is held across scene changes; null when the
    /// scene or the object is missing.
    /// </summary>
    private CameraMovementController? Camera() =>
        _host.Scenes.GetSceneByName("Game")?.Find("GameCamera")?.GetComponent<CameraMovementController>();

    private GymMenus? Menus() => _host.Scenes.GetSceneByName("Game")?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();

    // A stretched black car: body, roof with windows, chrome strip and four wheels; it faces +x, the way it drives.
    private static SceneObject BuildLimousine(SceneObject parent)
    {
        var car = parent.CreateChild("Limousine");
        GymShapes.Box(car, "Body", new Vector3(0f, 0.14f, 0f), new Vector3(3.4f, 0.34f, 0.9f), BODY);
        GymShapes.Box(car, "Roof", new Vector3(-0.15f, 0.48f, 0f), new Vector3(2.3f, 0.26f, 0.8f), BODY);
        // The glass is 0.02 longer and wider than the roof, so it shows on the sides instead of
        // being buried in it.
        GymShapes.Box(car, "Windows", new Vector3(-0.15f, 0.52f, 0f), new Vector3(2.32f, 0.16f, 0.82f), GLASS);
        GymShapes.Box(car, "Strip", new Vector3(0f, 0.3f, 0f), new Vector3(3.42f, 0.04f, 0.92f), TRIM);
        foreach (var x in new[] { -1.2f, 1.15f })
            foreach (var z in new[] { -0.42f, 0.42f })
            {
                var wheel = GymShapes.Cylinder(car, "Wheel", new Vector3(x, 0f, z), 0.32f, 0.12f, TYRE);
                // The quarter turn about x lays the axle across the car. The position set next
                // replaces the one given at creation and lifts the wheel by 0.16, half of its
                // 0.32.
                wheel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                wheel.Transform.LocalPosition = new Vector3(x, 0.16f, z);
            }
        car.SetActive(false);
        return car;
    }
}
