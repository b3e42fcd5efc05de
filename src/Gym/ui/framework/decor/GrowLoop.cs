using System.Numerics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.UI.Framework.Decor;

/// <summary>Makes a UI element breathe: it scales up and down by <see cref="growingPercent"/> around its initial size.</summary>
public sealed class GrowLoop : Component
{
    private Vector2 _initialScale;
    private float _startTime;
    private float _speed;
    private bool _growing;
    // Without the scene's clock (a scene with no container) the loop stands still.
    private FrameTime? _time;

    public UiElement? target { get; set; }

    /// <summary>How far it grows and shrinks, in percent; kept within 1..100.</summary>
    public float growingPercent { get; set; } = 30f;

    [Inject]
    public void Load(FrameTime? time) => _time = time;

    protected override void Start()
    {
        _initialScale = target?.LocalScale ?? Vector2.One;
        var random = new Random(SceneObject.GetHashCode());
        _growing = random.Next(2) == 0;
        _speed = Math.Min(1f, (float)random.NextDouble() + 0.5f);
        _startTime = (float)(_time?.Time ?? 0d);
    }

    protected override void Update()
    {
        if (target is null || _time is null) return;
        Step(target, (float)_time.Time);
    }

    /// <summary>One frame of the loop at time <paramref name="now"/>.</summary>
    public void Step(UiElement element, float now)
    {
        growingPercent = Math.Clamp(growingPercent, 1f, 100f);
        var p = growingPercent / 100f;
        var upper = _initialScale * (1f + p);
        var lower = _initialScale * (1f - p);
        var t = Math.Clamp((now - _startTime) * _speed / (upper.X - lower.X), 0f, 1f);
        var x = element.LocalScale.X;
        if (_growing)
        {
            if (x >= upper.X) Turn(now);
            else element.LocalScale = lower + (upper - lower) * t;
        }
        else
        {
            if (x <= lower.X) Turn(now);
            else element.LocalScale = upper + (lower - upper) * t;
        }
    }

    /// <summary>Sets the loop's start by hand (a test, or an element made at run time).</summary>
    public void Begin(Vector2 initialScale, bool growing, float speed, float now)
    {
        _initialScale = initialScale;
        _growing = growing;
        _speed = speed;
        _startTime = now;
    }

    private void Turn(float now)
    {
        _growing = !_growing;
        _startTime = now;
    }
}
