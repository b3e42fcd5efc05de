using Platform.Audio;
using Platform.Cameras;
using Platform.Diagnostics;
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

/// <summary>
/// Owns the game loop. Every frame runs these phases, in this order:
/// <list type="number">
/// <item>Time: the clock advances (scaled and unscaled delta, frame count).</item>
/// <item>Input: the backend fills <see cref="Input"/>; the input filters run (<see cref="AddInputFilter"/>); the UI input module (<see cref="UiInput"/>) dispatches pointer events
/// to the canvases of <see cref="Ui"/>; the <see cref="Gestures"/> recogniser raises world gestures; then every added
/// <see cref="IInputProcessor"/> runs in registration order.</item>
/// <item>Callbacks: actions posted to <see cref="Scheduler"/>; <c>Start</c> of components enabled since last frame;
/// <c>FixedUpdate</c> once per fixed step the frame covers; <c>Update</c> of every active component; <c>Tick</c> of the scenes' ticked services; <c>LateUpdate</c>;
/// <c>LateTick</c> of the scenes' late-ticked services.</item>
/// <item>Routines resume (<see cref="Routines"/>).</item>
/// <item>Tweens: the host's <see cref="Tweens"/> engine advances, then added <see cref="IFrameTicker"/>s in registration order.</item>
/// <item>End of frame: pending scene loads and unloads advance, then destroyed objects and components go; changed preferences are saved.</item>
/// <item>Draw: the backend draws the world and the UI.</item>
/// <item>Routines waiting for the end of the frame resume.</item>
/// </list>
/// A callback that throws is logged and the frame goes on.
/// </summary>
public partial class Host : IDisposable
{
    private readonly List<IInputProcessor> _inputProcessors = new();
    private readonly List<IInputProcessor> _inputFilters = new();
    private IInputProcessor[] _inputFilterSnapshot = [];
    private readonly List<IFrameTicker> _tickers = new();
    // Copies the frame walks, so that a processor or ticker may add or remove others; remade only on a change.
    private IInputProcessor[] _inputProcessorSnapshot = [];
    private IFrameTicker[] _tickerSnapshot = [];
    private readonly HostOptions _options;
    private PreferencesStore? _preferences;
    private IHttpClient? _http;
    private ResourceFolder? _resources;
    private DeviceInfo? _device;
    private UiInputModule _uiInput;
    private bool _started;
    private bool _quitRequested;
    private bool _shutDown;

    public Host(IHostBackend backend, HostOptions? options = null)
    {
        _options = options ?? new HostOptions();
        Backend = backend;
        TargetFrameRate = _options.TargetFrameRate;
        DataDirectory = _options.DataDirectory ?? AppDataFolder.Resolve(_options);
        Screen = new ScreenInfo(_options.ScreenWidth, _options.ScreenHeight);
        Audio = _options.AudioDevice ?? new SilentAudioDevice();
        DeviceClock = _options.DeviceClock ?? new SystemDeviceClock();
        Components = new ComponentRegistry();
        Destruction = new DestructionQueue();
        Scheduler = new MainThreadScheduler();
        Routines = new RoutineRunner(this);
        Renderers = new RenderList();
        Layers = new LayerTable();
        Templates = new TemplateRegistry(this);
        Scenes = new SceneManager(this, Math.Max(1, _options.AsyncSceneLoadFrames));
        Ui = new UiScreen(Screen.Width, Screen.Height);
        _uiInput = new UiInputModule(Ui);
        // The recogniser asks whichever input module is current, so replacing the module keeps "over UI" right.
        Gestures = new GestureRecognizer(new CurrentUiQuery(this));
    }

    /// <summary>Adds an input processor (runs after the backend's poll, in registration order).</summary>
    public void AddInputProcessor(IInputProcessor processor)
    {
        if (_inputProcessors.Contains(processor)) return;
        _inputProcessors.Add(processor);
        _inputProcessorSnapshot = _inputProcessors.ToArray();
    }

    public bool RemoveInputProcessor(IInputProcessor processor)
    {
        if (!_inputProcessors.Remove(processor)) return false;
        _inputProcessorSnapshot = _inputProcessors.ToArray();
        return true;
    }

    /// <summary>
    /// Adds an input filter: it runs before the UI input module and may consume the pointer (an overlay drawn over
    /// the UI takes the presses that land on it, so they never reach the canvases or the world).
    /// </summary>
    public void AddInputFilter(IInputProcessor filter)
    {
        if (_inputFilters.Contains(filter)) return;
        _inputFilters.Add(filter);
        _inputFilterSnapshot = _inputFilters.ToArray();
    }

    public bool RemoveInputFilter(IInputProcessor filter)
    {
        if (!_inputFilters.Remove(filter)) return false;
        _inputFilterSnapshot = _inputFilters.ToArray();
        return true;
    }

    /// <summary>Adds a ticker to the tween phase (after routines, before end-of-frame destruction).</summary>
    public void AddTicker(IFrameTicker ticker)
    {
        if (_tickers.Contains(ticker)) return;
        _tickers.Add(ticker);
        _tickerSnapshot = _tickers.ToArray();
    }

    public bool RemoveTicker(IFrameTicker ticker)
    {
        if (!_tickers.Remove(ticker)) return false;
        _tickerSnapshot = _tickers.ToArray();
        return true;
    }

    /// <summary>Creates an object at the root of the active scene.</summary>
    public SceneObject CreateObject(string name) => Scenes.ActiveOrPersistent.CreateObject(name);

    /// <summary>Starts a routine owned by the host itself: it lives until it ends or is stopped.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Routines.Start(routine, null);

    /// <summary>Collects unreferenced memory now (after a scene unload, for example).</summary>
    public void ReleaseUnusedMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Asks <see cref="Run"/> to stop after the current frame and shut down (components then get OnApplicationQuit).</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>
    /// The backend calls it when the application is minimised or loses focus (true) and comes back (false). The
    /// window backend reports the state every frame, so an unchanged one returns before anything is made.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused != IsPaused) ChangePause(paused);
    }

    private void ChangePause(bool paused)
    {
        IsPaused = paused;
        Components.ForEachActive(c => c.InvokeApplicationPause(paused));
        Guard(() => ApplicationPaused?.Invoke(paused));
        // A paused application may be closed without a quit: what changed is written now.
        if (paused && _preferences is { HasUnsavedChanges: true } preferences) preferences.Save();
    }

    /// <summary>
    /// Runs frames in real time until <see cref="Quit"/> or the window closes, then shuts down.
    /// Each frame's delta comes from the backend, clamped to <see cref="HostOptions.MaxDeltaTime"/>.
    /// </summary>
    public void Run()
    {
        EnsureStarted();
        while (!_quitRequested && !Backend.ShouldClose)
        {
            var delta = Backend.WaitForNextFrame(TargetFrameRate);
            RunFrame(MathF.Min(delta, _options.MaxDeltaTime));
        }
        Shutdown();
    }

    /// <summary>
    /// Attaches the backend now (the window opens) instead of at the first frame, so that a caller can build what the
    /// first frames need while it opens. Does nothing the second time.
    /// </summary>
    public void Start() => EnsureStarted();

    /// <summary>Runs one frame with the given real delta time (seconds), through every phase.</summary>
    public void RunFrame(float unscaledDeltaTime)
    {
        EnsureStarted();
        if (_shutDown) return;
        Time.Advance(unscaledDeltaTime);

        Input.ClearEdges();
        Backend.PollInput(Input);
        SyncUiScreen();
        RunInputPhase();

        Scheduler.RunPending();
        Components.RunStarts();
        for (var steps = Time.TakeFixedSteps(); steps > 0; steps--) Components.RunFixedUpdates();
        Components.RunUpdates();
        Scenes.TickContexts();
        Components.RunLateUpdates();
        Scenes.LateTickContexts();

        Routines.Resume();

        RunTweenPhase();

        Scenes.AdvanceOperations();
        Destruction.Flush();
        Components.Compact();
        _preferences?.SaveIfChanged();

        try { Backend.Draw(this); }
        catch (Exception e) { EngineLog.LogException(e); }
        Renderers.ExpireDebugLines(Time.UnscaledTime);
        Routines.ResumeEndOfFrame();
        if (Backend.ShouldClose) _quitRequested = true;
    }

    // The phases catch per call rather than through Guard: a lambda over locals would allocate every frame.
    private void RunInputPhase()
    {
        var dt = Time.UnscaledDeltaTime;
        foreach (var filter in _inputFilterSnapshot)
        {
            try { filter.ProcessInput(Input, dt); }
            catch (Exception e) { EngineLog.LogException(e); }
        }
        try { _uiInput.ProcessInput(Input, dt); }
        catch (Exception e) { EngineLog.LogException(e); }
        try { Gestures.Process(Input, dt); }
        catch (Exception e) { EngineLog.LogException(e); }
        foreach (var processor in _inputProcessorSnapshot)
        {
            try { processor.ProcessInput(Input, dt); }
            catch (Exception e) { EngineLog.LogException(e); }
        }
    }

    private void RunTweenPhase()
    {
        try { Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime); }
        catch (Exception e) { EngineLog.LogException(e); }
        foreach (var ticker in _tickerSnapshot)
        {
            try { ticker.Update(Time.DeltaTime); }
            catch (Exception e) { EngineLog.LogException(e); }
        }
    }

    /// <summary>Sends OnApplicationQuit, unloads every scene (disposing their services) and saves the preferences. Idempotent.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _quitRequested = true;
        Components.ForEachActive(c => c.InvokeApplicationQuit());
        Guard(() => ApplicationQuitting?.Invoke());
        Scenes.UnloadAllForShutdown();
        Destruction.Flush();
        _preferences?.Save();
        _shutDown = true;
    }

    public virtual void Dispose()
    {
        Shutdown();
        (_http as IDisposable)?.Dispose();
        Backend.Dispose();
        GC.SuppressFinalize(this);
    }

    private void SyncUiScreen()
    {
        if (Ui.Size.X != Screen.Width || Ui.Size.Y != Screen.Height) Ui.Resize(Screen.Width, Screen.Height);
        if (Ui.SafeArea != Screen.SafeArea) Ui.SafeArea = Screen.SafeArea;
    }

    private sealed class CurrentUiQuery(Host host) : IUiPointerQuery
    {
        public bool IsPointerOverUi(System.Numerics.Vector2 screenPosition) => host._uiInput.IsPointerOverUi(screenPosition);
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Backend.Attach(this);
    }

    internal static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    }
}
