namespace Platform.Hosting;

/// <summary>
/// The host's clock: scaled and unscaled delta and elapsed time, the frame counter, the time scale.
/// Only the host advances it, once at the start of every frame.
/// </summary>
public sealed class FrameTime
{
    private const int MAX_FIXED_STEPS_PER_FRAME = 8;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private double _fixedAccumulator;

    /// <summary>Scaled seconds of this frame (unscaled delta times <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started (double, so that hours of play stay exact).</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since start; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier of game time; 0 freezes scaled time. Negative values are clamped to 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>Game seconds of one fixed step (physics-style callbacks); values below 0.001 are raised to it.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) ? MathF.Max(0.001f, value) : 0.02f;
    }

    /// <summary>
    /// How many fixed steps this frame's scaled time covers (at most 8: a long frame drops the rest rather
    /// than spiralling).
    /// </summary>
    internal int TakeFixedSteps()
    {
        _fixedAccumulator += DeltaTime;
        var steps = (int)Math.Floor(_fixedAccumulator / _fixedDeltaTime + 1e-9);
        if (steps <= 0) return 0;
        _fixedAccumulator -= steps * (double)_fixedDeltaTime;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return Math.Min(steps, MAX_FIXED_STEPS_PER_FRAME);
    }

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }
}
