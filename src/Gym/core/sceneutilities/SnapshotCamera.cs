using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>
/// A camera that takes one exposure: it stays off, and <see cref="TakeSnapshot"/> turns it on for
/// <see cref="exposureTime"/> seconds (at least one frame). It draws into <see cref="targetTexture"/> (its own
/// when none is authored), the screen's size divided by <see cref="resolutionDownsampling"/>.
/// </summary>
public sealed class SnapshotCamera : Component
{
    public int resolutionDownsampling = 1;
    public float exposureTime;
    /// <summary>What the camera draws into; sized at creation, made then when none is authored.</summary>
    public Platform.Rendering.RenderTexture? targetTexture;

    private Platform.Rendering.Camera? _camera;
    private float _elapsedTime;
    private bool _isOpen;
    private bool _isInitialized;
    private bool _ownsTexture;
    private UiScreen _screen = null!;
    private FrameTime _time = null!;

    [Inject]
    public void Load(UiScreen screen, FrameTime time)
    {
        _screen = screen;
        _time = time;
    }

    /// <summary>The picture's size in pixels (the screen's, divided and rounded half to even).</summary>
    public (int Width, int Height) TargetSize { get; private set; }

    public bool IsOpen => _isOpen;

    protected override void Awake()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _camera = GetComponent<Platform.Rendering.Camera>();
        var divisor = Math.Max(1, resolutionDownsampling);
        var screen = _screen.Size;
        TargetSize = ((int)Math.Round(screen.X / divisor, MidpointRounding.ToEven), (int)Math.Round(screen.Y / divisor, MidpointRounding.ToEven));
        if (targetTexture is null)
        {
            targetTexture = new Platform.Rendering.RenderTexture(TargetSize.Width, TargetSize.Height, "Snapshot");
            _ownsTexture = true;
        }
        else targetTexture.Resize(TargetSize.Width, TargetSize.Height);
        if (_camera is null) return;
        _camera.Enabled = false;
        _camera.TargetTexture = targetTexture;
    }

    protected override void OnDestroy()
    {
        if (_ownsTexture) targetTexture?.Release();
    }

    public void TakeSnapshot()
    {
        if (_camera is not null) _camera.Enabled = true;
        _elapsedTime = 0f;
        _isOpen = true;
    }

    protected override void Update()
    {
        if (!_isOpen) return;
        if (_elapsedTime >= exposureTime)
        {
            if (_camera is not null) _camera.Enabled = false;
            _isOpen = false;
            return;
        }
        _elapsedTime += _time.DeltaTime;
    }
}
