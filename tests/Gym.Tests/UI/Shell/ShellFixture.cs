/*
 * Builds the UI shell that the shell tests share, on a headless host with no window. The
 * constructor creates the parts in the order they depend on each other, injects them by hand,
 * links header, effects and popups into the UI system and initialises that last. Tests then act
 * through Press, PressBack and Run and read the public parts. Recording and stub services at the
 * end take the places of saving, sound and gym readings, so that tests can see what was asked for
 * or set what is read.
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Storage;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.Server;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Input;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Effects;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.UI.Shell.Overlays;
using Tarvolin.UI.Shell.Popups;
using Tarvolin.UI.Shell.TopBar;

namespace Gym.Tests.UI.Shell;

/// <summary>
/// A headless Game-like scene with the whole UI shell wired as the scene file wires it: the game UI system, the top
/// bar, the backdrop, the effects, the overlays with their pools, the five popups, a world camera and a wallet.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    /// <summary>
    /// A folder of its own per fixture, so stored preferences do not leak from one test into the
    /// next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("shell-").FullName;

    /// <summary>
    /// Property initialisers run before this body, so Host, Bus, Sounds, Save, Colors and Holds can
    /// be used from the first line. The others are filled in below, and their order matters: a part
    /// moved above something it takes would receive null.
    /// </summary>
    public ShellFixture(IShellGymReadings? readings = null)
    {
        Host.Scenes.Register("Game", _ => { });
        Scene = Host.Scenes.Load("Game")!;
        Input = new FilteredInputModule(Host.Ui);
        // The host must send its input through the filtered module, the same one the UI system
        // receives below, or the two would not act on the same input.
        Host.UiInput = Input;
        Ui = new UiContext(Host, sounds: Sounds);
        Readings = readings ?? new StubReadings();
        User = new UserModel();
        Currency = new CurrencySystem(new FixedGymConfiguration(), Bus, userModel: User);
        Preferences = new PreferencesStore(Path.Combine(_folder, PreferencesStore.FILE_NAME));

        Camera = Scene.CreateObject("GameCamera").AddComponent<Camera>();
        Camera.Transform.Position = new System.Numerics.Vector3(0f, 20f, -20f);
        // From 20 up and 20 back, looking at the origin, the camera points down at 45 degrees.
        Camera.Transform.LookAt(System.Numerics.Vector3.Zero);
        Background = RigContainer.Add<BackgroundController>(Scene.CreateObject(BackgroundController.OBJECT_NAME), Colors);
        Overlays = Scene.CreateObject(WorldOverlayCanvas.OBJECT_NAME).AddComponent<WorldOverlayCanvas>();
        RigContainer.Inject(Overlays);

        // A small container for the two widget pools; they share the host's tweens and the scene
        // with the rest of the shell.
        var services = new ServiceCollection();
        services.AddSingleton(Host.Tweens);
        services.AddSingleton(Scene);
        new DIProductionProgressWidgetPoolInstaller(2).InstallBindings(services);
        new DIClassCooldownWidgetPoolInstaller(1).InstallBindings(services);
        var provider = services.BuildServiceProvider();
        Production = new ProductionProgressSystem(provider.GetRequiredService<ProductionProgressWidgetPool>(), Host.Tweens, Overlays);
        Cooldown = new ClassCooldownSystem(provider.GetRequiredService<ClassCooldownWidgetPool>(), Host.Tweens, Overlays);

        UiSystem = Scene.CreateObject("UISystem").AddComponent<GymUISystem>();
        RigContainer.Inject(UiSystem, Input, Production, Cooldown, Background, Bus, Save, Ui);
        UiSystem.gameCamera = Camera;
        Header = Scene.CreateObject(Header.OBJECT_NAME).AddComponent<Header>();
        // Header takes the UI system and the UI system holds the header, so the UI system is made
        // first and the header is set on it as a field afterwards.
        RigContainer.Inject(Header, Ui, Currency, UiSystem, Readings, Holds);
        Effects = Scene.CreateObject("GymUIEffects").AddComponent<GymUIEffects>();
        RigContainer.Inject(Effects, Currency, Readings, Holds, Ui);
        Effects.header = Header;
        UiSystem.header = Header;
        UiSystem.effects = Effects;
        UiSystem.labelPopup = Popup<LabelPopup>("LabelPopup");
        UiSystem.binaryChoicePopup = Popup<BinaryChoicePopup>("BinaryChoicePopup");
        UiSystem.waitingServerResponsePopup = Popup<WaitingServerResponsePopup>("WaitingServerResponsePopup");
        UiSystem.faqPopup = Popup<FAQPopup>("FAQPopup");
        var quantities = Popup<QuantitiesPopup>("QuantitiesPopup");
        // Popup has injected the UI context alone; this popup also needs the preferences, so it is
        // injected a second time with both.
        RigContainer.Inject(quantities, Ui, Preferences);
        UiSystem.quantitiesPopup = quantities;
        UiSystem.tickFromFrame = true;
        // Comes last, when the camera, header, effects and popups are all in their fields.
        UiSystem.Initialize();
    }

    public HeadlessHost Host { get; } = new();
    public Scene Scene { get; }
    public FilteredInputModule Input { get; }
    public UiContext Ui { get; }
    public RecordingSounds Sounds { get; } = new();
    public MessageBus Bus { get; } = new();
    public RecordingSave Save { get; } = new();
    public ColorLibrary Colors { get; } = new();
    public CurrencyDisplayHolds Holds { get; } = new();
    public IShellGymReadings Readings { get; }
    public UserModel User { get; }
    public CurrencySystem Currency { get; }
    public PreferencesStore Preferences { get; }
    public Camera Camera { get; }
    public BackgroundController Background { get; }
    public WorldOverlayCanvas Overlays { get; }
    public ProductionProgressSystem Production { get; }
    public ClassCooldownSystem Cooldown { get; }
    public GymUISystem UiSystem { get; }
    public Header Header { get; }
    public GymUIEffects Effects { get; }

    /// <summary>
    /// Passes simulated time on the host, so a test waits for animations without really waiting.
    /// </summary>
    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>A tap on the element's centre, then time for the menus it opens to finish their transitions.</summary>
    public void Press(Platform.UI.UiElement element)
    {
        // Press and release fall in separate frames, so the UI sees a button go down and then up.
        // The last SetPointer leaves the pointer resting there with neither, and 0.6 s are run
        // afterwards.
        var point = global::Gym.Tests.UI.Framework.UiFixture.CentreOf(element);
        Host.SetPointer(point, pressed: true);
        Host.Step();
        Host.SetPointer(point, released: true);
        Host.Step();
        Host.SetPointer(point);
        Run(0.6f);
    }

    public void PressBack()
    {
        // Holds the key for one frame and runs no further time, so a test that needs the closing
        // transition finished must call Run itself.
        Host.PressKey("Escape");
        Host.Step();
        Host.ReleaseKey("Escape");
    }

    public void Dispose()
    {
        Host.Dispose();
        // An IOException, such as from a file still in use, leaves the temporary folder behind
        // instead of failing the test.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Gives each popup its own scene object and the shared UI context; the caller still has to set
    /// it on the UI system.
    /// </summary>
    private T Popup<T>(string name) where T : Tarvolin.UI.Framework.Menus.Menu
    {
        var popup = Scene.CreateObject(name).AddComponent<T>();
        RigContainer.Inject(popup, Ui);
        return popup;
    }
}

/// <summary>
/// Notes the forceServerSave flag of each save in call order, so a test can check both how many
/// saves were asked for and of which kind; nothing is written.
/// </summary>
public sealed class RecordingSave : ISaveSystem
{
    public List<bool> Saves { get; } = new();

    public void Save(bool forceServerSave) => Saves.Add(forceServerSave);
    public void Init(Tarvolin.Gym.Simulation.GymSystem gymSystem) { }
    public void LoadGym() { }
}

/// <summary>
/// Notes clip names in the order they are asked for. IsMuted and Volume are plain values here and
/// do not keep a name from being noted.
/// </summary>
public sealed class RecordingSounds : Tarvolin.Core.Audio.ISoundService
{
    public List<string> Played { get; } = new();

    public bool IsMuted { get; set; }

    public float Volume { get; set; } = 1f;

    public void PlaySound(string clipName) => Played.Add(clipName);
}

/// <summary>Readings whose season gym and productions a test sets.</summary>
public sealed class StubReadings : IShellGymReadings
{
    public bool SeasonShown { get; set; }

    public string SeasonId { get; set; } = "WINTER";

    /// <summary>
    /// Keyed by gym id; a gym that is not listed reads as 0, because GetValueOrDefault returns the
    /// default of double.
    /// </summary>
    public Dictionary<string, double> AreaPerMinute { get; } = new();

    public bool CanShowSeasonGym() => SeasonShown;

    public double GetAreaProductionPerMinute(string gymId) => AreaPerMinute.GetValueOrDefault(gymId);

    public double GetEntryProductionPerMinute(string gymId) => 0d;
}
