using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.UI.Framework.Decor;

/// <summary>Cross-fades two images back and forth, <see cref="speed"/> alpha a frame, pausing <see cref="delay"/> seconds at each end.</summary>
public sealed class SwapingLoop : Component
{
    private float _targetAlpha = 1f;
    private float _alterAlpha;
    private float _delayTime;
    private bool _delaying;
    private bool _direction = true;
    // Without the scene's clock (a scene with no container) the loop stands still.
    private FrameTime? _time;

    public Image? target { get; set; }
    public Image? alter { get; set; }
    public float speed { get; set; } = 0.1f;
    public float delay { get; set; } = 0.5f;

    public bool IsPausing => _delaying;

    [Inject]
    public void Load(FrameTime? time) => _time = time;

    protected override void Start()
    {
        _targetAlpha = 1f;
        _alterAlpha = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_time is not null) Step(_time.DeltaTime);
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (_delaying)
        {
            _delayTime += deltaTime;
            if (_delayTime <= delay) return;
            _delaying = false;
        }
        var change = _direction ? speed : -speed;
        _targetAlpha -= change;
        _alterAlpha += change;
        if (_targetAlpha is < 0f or > 1f || _alterAlpha is < 0f or > 1f)
        {
            _direction = !_direction;
            _delayTime = 0f;
            _delaying = true;
        }
        Apply();
    }

    private void Apply()
    {
        if (target is not null) target.Color = target.Color.WithOpacity(Math.Clamp(_targetAlpha, 0f, 1f));
        if (alter is not null) alter.Color = alter.Color.WithOpacity(Math.Clamp(_alterAlpha, 0f, 1f));
    }
}
