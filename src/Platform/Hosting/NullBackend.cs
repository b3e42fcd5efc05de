using Platform.Input;

namespace Platform.Hosting;

/// <summary>
/// A backend without a window: no drawing, input from a script, and a fixed step per frame so that
/// time only moves when the host is stepped. Used by the headless host and by tools.
/// </summary>
public sealed class NullBackend : IHostBackend
{
    private readonly InputSnapshot _scripted = new();
    private bool _hasScript;

    /// <summary>The step returned to <see cref="Host.Run"/> for each frame (seconds).</summary>
    public float FixedStep { get; set; } = 1f / 60f;

    /// <summary>How many frames were drawn (nothing is drawn; the count helps tests).</summary>
    public int DrawCount { get; private set; }

    /// <summary>Nothing is drawn.</summary>
    public bool DrawsWorld => false;

    /// <summary>Set to make <see cref="Host.Run"/> stop as if the window was closed.</summary>
    public bool ShouldClose { get; set; }

    /// <summary>The input the next frame sees; edges are cleared after that frame has read them.</summary>
    public InputSnapshot Script
    {
        get
        {
            _hasScript = true;
            return _scripted;
        }
    }

    public void Attach(Host host) { }

    public float WaitForNextFrame(int targetFrameRate) => FixedStep;

    public void PollInput(InputSnapshot input)
    {
        if (!_hasScript) return;
        input.PointerPosition = _scripted.PointerPosition;
        input.PointerPressed = _scripted.PointerPressed;
        input.PointerHeld = _scripted.PointerHeld;
        input.PointerReleased = _scripted.PointerReleased;
        input.Wheel = _scripted.Wheel;
        input.KeysPressed.Clear();
        input.KeysPressed.UnionWith(_scripted.KeysPressed);
        input.KeysHeld.Clear();
        input.KeysHeld.UnionWith(_scripted.KeysHeld);
        input.TypedText.Clear().Append(_scripted.TypedText);
        // A scripted press or key is one frame's edge, like the real device's.
        _scripted.ClearEdges();
    }

    public void Draw(Host host) => DrawCount++;

    public void Dispose() { }
}
