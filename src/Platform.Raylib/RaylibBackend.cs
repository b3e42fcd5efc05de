using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Input;
using Platform.Raylib.Audio;
using Platform.Raylib.Capture;
using Platform.Raylib.Drawing;
using Platform.Raylib.Drawing.World;
using Platform.Raylib.Input;
using Platform.Raylib.Native;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The window backend: a resizable desktop window in which the host's world is drawn as lit primitives
/// through every enabled camera, and the UI in 2D over it. Multisampling follows
/// <see cref="RaylibWindowOptions.Antialiasing"/> (off under software GL unless asked for). The mouse is touch 0, the wheel
/// the pinch, Escape the back key; closing the window quits the host. With a screenshot path in
/// the options it draws that many frames, writes the last one to a PNG and closes.
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    private const int MIN_WIDTH = 270;
    private const int MIN_HEIGHT = 480;

    private readonly RaylibWindowOptions _options;
    private readonly RaylibInputReader _input = new();
    private readonly RaylibAudioDevice? _audio;
    private Host? _host;
    private GraphicsDriver? _driver;
    private WorldRenderer? _world;
    private FontLibrary? _fonts;
    private SpriteLibrary? _sprites;
    private UiRenderer? _uiRenderer;
    private int _targetFrameRate = -1;
    private int _framesDrawn;
    private bool _windowOpen;
    private bool _closeRequested;
    private bool _firstFrame = true;
    private bool _frameDrawn;

    /// <param name="options">Window size, title, screenshot and font.</param>
    /// <param name="audio">The sound device to update each frame and close with the window, or null when the game is silent.</param>
    public RaylibBackend(RaylibWindowOptions options, RaylibAudioDevice? audio = null)
    {
        _options = options;
        _audio = audio;
    }

    /// <summary>Whether the window opened (false when no display is available).</summary>
    public bool WindowOpened { get; private set; }

    /// <summary>Whether the screenshot asked for in the options was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>What the world drawing did in the last frame (zeros before the window opens).</summary>
    public WorldStatistics Statistics => _world?.Statistics ?? _noStatistics;

    private readonly WorldStatistics _noStatistics = new();

    public bool ShouldClose => _closeRequested || (_windowOpen && RL.WindowShouldClose());

    public void Attach(Host host)
    {
        _host = host;
        if (!DisplayCheck.ForX11().IsAvailable(out var reason, out var attempts))
        {
            EngineLog.LogError($"No display to open the window on: {reason} ({attempts} tries)");
            _closeRequested = true;
            return;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Install();
        var multisample = _options.Antialiasing switch
        {
            Antialiasing.On => true,
            Antialiasing.Off => false,
            _ => !GraphicsDriver.SoftwareRequested(Environment.GetEnvironmentVariable),
        };
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | (multisample ? ConfigFlags.Msaa4xHint : 0));
        RL.InitWindow(Math.Max(MIN_WIDTH, _options.Width), Math.Max(MIN_HEIGHT, _options.Height), _options.Title);
        if (!RL.IsWindowReady())
        {
            EngineLog.LogError("The window could not be opened");
            _closeRequested = true;
            return;
        }
        _windowOpen = true;
        WindowOpened = true;
        RL.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        // Escape is the game's back key, not a way out of the window.
        RL.SetExitKey(KeyboardKey.Null);
        _driver = new GraphicsDriver();
        // Software GL found only now (no hint in the environment): rasterise single-sampled after all.
        if (multisample && _options.Antialiasing == Antialiasing.Auto && _driver.IsSoftware && _driver.DisableMultisampling())
            multisample = false;
        EngineLog.Log($"GL renderer: {_driver.Renderer ?? "unknown"}, multisampling {(multisample ? "on" : "off")}");
        _fonts = new FontLibrary(_options.FontPath);
        _sprites = new SpriteLibrary(_options.SpriteFolder, host.Sprites);
        _world = new WorldRenderer(_driver, _sprites, _fonts);
        _world.Statistics.SoftwareGl = _driver.IsSoftware;
        _world.Statistics.Multisampled = multisample;
        _uiRenderer = new UiRenderer(_fonts, _sprites, _world.Targets);
        // Layout measures text with the font it is drawn with.
        host.Ui.TextMeasurer = new FontTextMeasurer(_fonts);
        UpdateScreenSize();
    }

    public float WaitForNextFrame(int targetFrameRate)
    {
        if (!_windowOpen) return 0f;
        if (targetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = targetFrameRate;
            RL.SetTargetFPS(Math.Max(0, targetFrameRate));
        }
        // Raylib waits for the frame rate at the end of each drawn frame and measures the whole
        // frame, wait included; the very first frame has no predecessor.
        if (_firstFrame)
        {
            _firstFrame = false;
            return targetFrameRate > 0 ? 1f / targetFrameRate : 0f;
        }
        return RL.GetFrameTime();
    }

    public void PollInput(InputSnapshot input)
    {
        if (!_windowOpen) return;
        _input.Read(input);
        if (_host is null) return;
        if (RL.IsWindowResized()) UpdateScreenSize();
        _host.SetApplicationPaused(RL.IsWindowMinimized());
    }

    public void Draw(Host host)
    {
        if (!_windowOpen) return;
        _audio?.Update();
        // The world's CPU share of this frame is made while the rasteriser may still be finishing the last frame,
        // which is shown (the buffer swap, which waits for it) only then.
        _world?.Prepare(host.Renderers);
        PresentDrawnFrame();
        RL.BeginDrawing();
        _frameDrawn = true;
        _world?.Draw(host.Renderers);
        _uiRenderer?.Draw(host.Ui);
        var overlays = host.Overlays.All;
        for (var i = 0; i < overlays.Count; i++) _uiRenderer?.DrawCommands(overlays[i].OverlayCommands);
        _framesDrawn++;
        if (_options.ScreenshotPath is { } path && _framesDrawn >= Math.Max(1, _options.ScreenshotFrames))
        {
            ScreenshotWritten = ScreenshotWriter.Write(path);
            _closeRequested = true;
        }
        // The rasteriser starts on the frame now, and the next frame's update and world preparation run meanwhile.
        Rlgl.DrawRenderBatchActive();
        _driver?.Flush();
    }

    // Ends the frame drawn last (the swap, Raylib's frame wait and its input poll); a frame drawn is always ended
    // once, before the next begins or the window closes, even when its drawing threw.
    private void PresentDrawnFrame()
    {
        if (!_frameDrawn) return;
        _frameDrawn = false;
        RL.EndDrawing();
    }

    // The host keeps its UI screen at the size of its screen info.
    private void UpdateScreenSize() => _host?.Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());

    public void Dispose()
    {
        if (_windowOpen) PresentDrawnFrame();
        _sprites?.Dispose();
        _sprites = null;
        _world?.Dispose();
        _world = null;
        _driver?.Dispose();
        _driver = null;
        _fonts?.Dispose();
        _fonts = null;
        _audio?.Dispose();
        if (_windowOpen)
        {
            RL.CloseWindow();
            _windowOpen = false;
        }
    }
}
