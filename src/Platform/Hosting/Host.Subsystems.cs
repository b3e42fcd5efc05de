using Platform.Audio;
using Platform.Cameras;
using Platform.Input;
using Platform.Net;
using Platform.Rendering;
using Platform.Resources;
using Platform.Routines;
using Platform.Scenes;
using Platform.Storage;
using Platform.Tweens;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>The host's subsystems: clock, input, screen, scenes, routines, UI, tweens, audio, storage and HTTP.</summary>
public partial class Host
{
    /// <summary>The machine side: window, clock, input and drawing.</summary>
    public IHostBackend Backend { get; }

    /// <summary>The frame clock.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>
    /// The device's calendar clock: the machine's in the window, the unscaled frame time's in the headless host.
    /// Game code that needs "now" reads this one (through its scene's services), never the machine's clock.
    /// </summary>
    public IDeviceClock DeviceClock { get; protected set; }

    /// <summary>The options' wall clock (<see cref="HostOptions.WallClock"/>); null when none was given.</summary>
    public IDeviceClock? WallClock => _options.WallClock;

    /// <summary>This frame's raw input, filled in the input phase.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>Screen size and safe area, kept current by the backend.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Frames per second the real-time loop aims at; 0 or less = unlimited.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The per-user application data folder (created on first use of the preferences).</summary>
    public string DataDirectory { get; }

    /// <summary>Loaded scenes, scene builders and scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Named object templates and instantiation.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>Layer names and numbers.</summary>
    public LayerTable Layers { get; }

    /// <summary>"Later, on the main thread": actions posted from any thread run at the start of the next callbacks phase.</summary>
    public MainThreadScheduler Scheduler { get; }

    /// <summary>The routines of every owner.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The enabled world primitives the backend draws, and the cameras.</summary>
    public RenderList Renderers { get; }

    /// <summary>The tween engine, advanced in the tween phase with scaled and unscaled time.</summary>
    public TweenEngine Tweens { get; } = new();

    /// <summary>The canvases of the UI, kept at the screen's size and safe area; the backend draws them over the world.</summary>
    public UiScreen Ui { get; }

    /// <summary>
    /// The UI input module of the input phase. The game may set a subclass (an input module that filters clicks);
    /// the replacement takes over from the next frame.
    /// </summary>
    public UiInputModule UiInput
    {
        get => _uiInput;
        set => _uiInput = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Overlays the backend draws over the UI (developer tools).</summary>
    public ScreenOverlays Overlays { get; } = new();

    /// <summary>World gestures (tap, touch down and up, swipe, pinch, back key), recognised after the UI input module.</summary>
    public GestureRecognizer Gestures { get; }

    /// <summary>Pick shapes of the world (tap selection), kept current by <see cref="BoxCollider"/> components.</summary>
    public PickShapeRegistry PickShapes { get; } = new();

    /// <summary>Pictures received at run time, drawn as sprites by name.</summary>
    public SpriteSources Sprites { get; } = new();

    /// <summary>The audio output (silent when no device exists).</summary>
    public IAudioDevice Audio { get; }

    /// <summary>The mixer groups and their exposed volume parameters ("MusicVolume", "EffectsVolume").</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>True between <see cref="SetApplicationPaused"/>(true) and (false).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> was asked or the window closed.</summary>
    public bool IsQuitting => _quitRequested;

    /// <summary>Raised when the application is paused (true) or resumed (false), after the components heard it.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>Raised once when the application quits, after the components heard it.</summary>
    public event Action? ApplicationQuitting;

    internal ComponentRegistry Components { get; }
    internal DestructionQueue Destruction { get; }

    /// <summary>The preferences store in the data folder, loaded on first use.</summary>
    public PreferencesStore Preferences => _preferences ??= new PreferencesStore(Path.Combine(DataDirectory, PreferencesStore.FILE_NAME));

    /// <summary>The HTTP client whose replies complete on this host's main loop.</summary>
    public IHttpClient Http
    {
        get => _http ??= new MainLoopHttpClient(Scheduler);
        set => _http = value;
    }

    /// <summary>Device facts (a stable random id kept in the preferences, model, system language).</summary>
    public DeviceInfo Device => _device ??= new DeviceInfo(Preferences);

    /// <summary>The content folder.</summary>
    public ResourceFolder Resources => _resources ??= new ResourceFolder(_options.ContentDirectory ?? ResourceFolder.Locate(environmentVariable: _options.ContentDirectoryVariable));

    /// <summary>The application's name (<see cref="HostOptions.ApplicationName"/>).</summary>
    public string ApplicationName => _options.ApplicationName;
}
