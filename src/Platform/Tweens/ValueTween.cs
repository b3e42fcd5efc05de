namespace Platform.Tweens;

/// <summary>
/// Tweens one value of type <typeparamref name="T"/> through a getter and a setter: the start value is
/// read when the tween starts (after its delay) unless <see cref="TweenSettings.From{T}"/> fixed it, and
/// the setter receives the eased value on every update, ending exactly at the end value.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    internal override Type? RecycleKey => typeof(T);

    private Func<T> _getter;
    private Action<T> _setter;
    private Func<T, T, float, T> _lerp;
    private float _duration;
    private bool _hasFixedStart;

    internal ValueTween(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(engine)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
        _duration = NonNegative(duration);
    }

    /// <summary>Gives a recycled tween its new accessors and values.</summary>
    internal void Reuse(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
        _duration = NonNegative(duration);
    }

    internal override void OnRecycle()
    {
        // The accessors reach into their owners: a parked tween must not keep them alive.
        _getter = Unset;
        _setter = Ignore;
        _lerp = Keep;
        StartValue = default;
        EndValue = default!;
        _hasFixedStart = false;
    }

    private static T Unset() => default!;
    private static void Ignore(T _) { }
    private static T Keep(T a, T b, float t) => b;

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>The value at the start of a cycle (read at start-up unless fixed).</summary>
    public T? StartValue { get; private set; }

    /// <summary>The value at the end of a cycle.</summary>
    public T EndValue { get; private set; }

    /// <summary>Fixes the start value instead of reading it at start-up; applied at once unless <paramref name="applyNow"/> is false.</summary>
    internal void SetStart(T value, bool applyNow)
    {
        StartValue = value;
        _hasFixedStart = true;
        if (applyNow) _setter(value);
    }

    internal void SetEnd(T value) => EndValue = value;

    internal override void OnStartup()
    {
        if (!_hasFixedStart) StartValue = _getter();
    }

    internal override void ApplyLocal(float fromLocal, float toLocal, bool inclusiveStart, bool fire)
    {
        var progress = _duration <= 0f ? 1f : toLocal / _duration;
        var ease = Ease == Ease.Unset ? Engine.DefaultEase : Ease;
        var eased = progress >= 1f ? 1f : progress <= 0f ? 0f : EaseFunctions.Evaluate(ease, progress);
        // Exact end points: no rounding drift from the lerp at 0 and 1.
        var value = eased >= 1f && progress >= 1f ? EndValue : eased <= 0f && progress <= 0f ? StartValue! : _lerp(StartValue!, EndValue, eased);
        _setter(value);
    }
}
