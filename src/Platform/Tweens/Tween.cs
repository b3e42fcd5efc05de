using Platform.Diagnostics;

namespace Platform.Tweens;

/// <summary>
/// Something that plays over time: a value tween or a <see cref="Sequence"/>. A tween is made by a
/// <see cref="TweenEngine"/>, starts on the engine's next update, plays its delay, then its cycles
/// (<see cref="Loops"/>), and is killed automatically once complete. Settings are chained with the
/// extension methods of <see cref="TweenSettings"/> (<c>SetEase</c>, <c>SetId</c>, <c>OnComplete</c>...).
/// A tween placed in a sequence is driven by that sequence and no longer by the engine. A tween marked
/// recyclable (<see cref="TweenSettings.SetRecyclable{T}"/>) goes back to the engine once it is dead and is handed out
/// again, with a new <see cref="Version"/>, by a later <c>To</c> or <c>Sequence</c>; hold one through a
/// <see cref="TweenHandle"/>, never by a bare reference.
/// </summary>
public abstract class Tween
{
    /// <summary>Most cycles one update plays; the rest of a huge step is dropped so an endless tween cannot stall the frame.</summary>
    private const int MAX_CYCLES_PER_UPDATE = 10000;

    private float _delayElapsed;
    private bool _delayDone;
    private int _completedLoops;
    private float _local;
    private bool _cycleBegun;

    internal Tween(TweenEngine engine)
    {
        Engine = engine;
    }

    /// <summary>Grows by one every time the engine hands this object out again; a <see cref="TweenHandle"/> made before is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the engine takes the object back once it is dead (its sequence's tweens go back with it).</summary>
    public bool IsRecyclable { get; internal set; }

    /// <summary>The engine that made this tween.</summary>
    public TweenEngine Engine { get; }

    /// <summary>The group id ("Gameplay", "UI"...) used by the engine's Pause/Play/Kill by id.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object this tween animates, used by <see cref="TweenEngine.KillTarget"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>What the tween lives for (a component or scene object): once it is no longer alive, the engine kills the tween.</summary>
    public Hosting.ILifetime? Owner { get; internal set; }

    /// <summary>Seconds before the first cycle starts (inside a sequence: added to the insertion time).</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each further cycle begins.</summary>
    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    /// <summary>The easing curve (value tweens; a sequence eases nothing itself).</summary>
    public Ease Ease { get; internal set; } = Ease.Unset;

    /// <summary>Whether this tween moves on unscaled time (it keeps playing while the game's time scale is 0).</summary>
    public bool IsIndependentUpdate { get; internal set; }

    /// <summary>A per-tween speed factor.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = NonNegative(value);
    }

    private float _timeScale = 1f;

    /// <summary>False once killed (by a call or automatically after completion).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the tween advances on updates (false while paused).</summary>
    public bool IsPlaying { get; internal set; } = true;

    /// <summary>Whether every cycle has been played.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the first update (end of delay) has started the tween.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Length of one cycle in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Length of all cycles (one cycle when looping for ever), without the delay.</summary>
    public float FullDuration => Loops < 0 ? Duration : Duration * Math.Max(1, Loops);

    /// <summary>Seconds played so far over all cycles, without the delay.</summary>
    public float Elapsed => _completedLoops * Duration + _local;

    /// <summary>Cycles completed so far.</summary>
    public int CompletedLoops => _completedLoops;

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>Whether the tween (or the sequence that holds it) is still alive.</summary>
    internal bool IsRootActive => Parent is null ? IsActive : Parent.IsRootActive;

    /// <summary>Whether a running update may still change its settings.</summary>
    internal bool IsLocked => IsStarted || Parent is not null;

    /// <summary>Pauses this tween (a nested tween follows its sequence instead).</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Resumes this tween.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false) => Engine.Kill(this, complete);

    /// <summary>Jumps to the end (skipping sequence callbacks), fires OnComplete and is killed.</summary>
    public void Complete() => Engine.Kill(this, complete: true);

    /// <summary>Advances a top-level tween by one frame's time (delay first).</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsActive || IsComplete) return;
        // A frame of infinite length plays to the end of a finite tween; NaN or negative frames play nothing.
        deltaTime = float.IsPositiveInfinity(deltaTime) ? float.MaxValue : NonNegative(deltaTime);
        if (!_delayDone)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < Delay) return;
            deltaTime = _delayElapsed - Delay;
            _delayDone = true;
        }
        MoveForward(deltaTime, fire: true);
    }

    /// <summary>Moves this nested tween to <paramref name="time"/> seconds from its start in its sequence.</summary>
    internal void GotoNested(float time, bool fire)
    {
        time = Math.Clamp(time, 0f, FullDuration);
        var current = Elapsed;
        if (IsComplete && time >= FullDuration) return;
        if (time >= current) MoveForward(time - current, fire);
        else MoveBackward(current - time, fire);
    }

    /// <summary>Puts a nested tween back at its start without callbacks (a restarting sequence cycle).</summary>
    internal void Rewind()
    {
        if (!IsStarted) return;
        _completedLoops = 0;
        _local = 0f;
        _cycleBegun = false;
        IsComplete = false;
        OnRewind();
        ApplyLocal(0f, 0f, inclusiveStart: false, fire: false);
    }

    /// <summary>Jumps to the end state; the sequence callbacks on the way are skipped when <paramref name="fire"/> is false.</summary>
    internal void JumpToEnd(bool fire)
    {
        if (IsComplete) return;
        if (!IsStarted) Startup(fire);
        if (Loops < 0)
        {
            // An endless tween has no end: finish the current cycle.
            ApplyLocal(Direct(_local), Direct(Duration), !_cycleBegun, fire);
            _local = Duration;
            MarkComplete(fire);
            return;
        }
        MoveForward(FullDuration - Elapsed, fire);
    }

    /// <summary>Marks the tween killed and fires OnKill once.</summary>
    internal void MarkKilled()
    {
        if (!IsActive) return;
        IsActive = false;
        Invoke(KillCallback);
    }

    /// <summary>Applies the state for a move inside one cycle, from one local time to another (already direction-mapped).</summary>
    internal abstract void ApplyLocal(float fromLocal, float toLocal, bool inclusiveStart, bool fire);

    /// <summary>
    /// Parks a dead tween for its engine: a new version (handles on the old life go stale), every setting and reference
    /// dropped (the subclass drops its own in <see cref="OnRecycle"/>); it stays dead until <see cref="Reissue"/>.
    /// </summary>
    internal void Recycle()
    {
        Version++;
        _delayElapsed = 0f;
        _delayDone = false;
        _completedLoops = 0;
        _local = 0f;
        _cycleBegun = false;
        _timeScale = 1f;
        Id = null;
        Target = null;
        Owner = null;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        IsIndependentUpdate = false;
        IsActive = false;
        IsPlaying = true;
        IsComplete = false;
        IsStarted = false;
        IsRecyclable = false;
        Parent = null;
        StartCallback = UpdateCallback = StepCompleteCallback = CompleteCallback = KillCallback = null;
        OnRecycle();
    }

    /// <summary>Brings a parked tween back to life for its next user.</summary>
    internal void Reissue() => IsActive = true;

    /// <summary>Drops what the subclass holds (accessors, items) when the tween goes back to its engine.</summary>
    internal virtual void OnRecycle() { }

    /// <summary>The pool a dead tween of this kind is parked in for reuse; null when it is never handed out again.</summary>
    internal virtual Type? RecycleKey => null;

    /// <summary>Called when the tween starts (end of delay): capture start values.</summary>
    internal virtual void OnStartup() { }

    /// <summary>Called when a nested tween is rewound.</summary>
    internal virtual void OnRewind() { }

    /// <summary>Runs a callback, logging instead of letting a fault stop the tween engine.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception, this);
        }
    }

    private void Startup(bool fire)
    {
        IsStarted = true;
        OnStartup();
        if (fire) Invoke(StartCallback);
    }

    private void MoveForward(float delta, bool fire)
    {
        if (!IsStarted)
        {
            Startup(fire);
            if (!IsRootActive) return;
        }
        var cycle = Duration;
        if (cycle <= 0f)
        {
            // A cycle of no length plays once, whatever the loop count: looping it would never end.
            ApplyLocal(0f, 0f, inclusiveStart: true, fire);
            if (!IsRootActive) return;
            Invoke(UpdateCallback);
            _completedLoops = Math.Max(1, Loops);
            MarkComplete(fire);
            return;
        }
        var cycles = 0;
        while (!IsComplete && IsRootActive)
        {
            if (++cycles > MAX_CYCLES_PER_UPDATE) return;
            var step = Math.Min(delta, cycle - _local);
            var from = _local;
            _local += step;
            delta -= step;
            // A cycle's first step includes its start time, except where a Yoyo turns round: the
            // previous pass already ran what lies at that point.
            var inclusive = !_cycleBegun && (LoopType == LoopType.Restart || _completedLoops == 0);
            ApplyLocal(Direct(from), Direct(_local), inclusive, fire);
            _cycleBegun = true;
            if (!IsRootActive) return;
            if (_local < cycle)
            {
                Invoke(UpdateCallback);
                return;
            }
            _completedLoops++;
            Invoke(UpdateCallback);
            if (!IsRootActive) return;
            if (fire) Invoke(StepCompleteCallback);
            if (!IsRootActive) return;
            if (Loops >= 0 && _completedLoops >= Math.Max(1, Loops))
            {
                MarkComplete(fire);
                return;
            }
            if (Parent is not null && Loops < 0)
            {
                // Inside a sequence an endless tween counts as one cycle.
                MarkComplete(fire);
                return;
            }
            BeginNextCycle();
            if (delta <= 0f) return;
        }
    }

    private void MoveBackward(float delta, bool fire)
    {
        var cycle = Duration;
        IsComplete = false;
        if (cycle <= 0f)
        {
            _completedLoops = 0;
            ApplyLocal(0f, 0f, inclusiveStart: false, fire);
            return;
        }
        while (delta > 0f && IsRootActive)
        {
            if (_local <= 0f)
            {
                if (_completedLoops == 0) return;
                _completedLoops--;
                _local = cycle;
                // Entering the previous cycle from its end: with Restart the values jump to that cycle's end.
                if (LoopType == LoopType.Restart) ApplyLocal(0f, cycle, inclusiveStart: false, fire: false);
            }
            var step = Math.Min(delta, _local);
            var from = _local;
            _local -= step;
            delta -= step;
            ApplyLocal(Direct(from), Direct(_local), inclusiveStart: false, fire);
        }
        Invoke(UpdateCallback);
    }

    private void BeginNextCycle()
    {
        _local = 0f;
        _cycleBegun = false;
        if (LoopType == LoopType.Restart) RestartCycle();
    }

    /// <summary>A finite, non-negative time (NaN, infinities and negatives become 0).</summary>
    internal static float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    /// <summary>Called at the start of every further Restart cycle.</summary>
    internal virtual void RestartCycle() { }

    /// <summary>Maps a cycle time to the direction of the current cycle (odd Yoyo cycles run backwards).</summary>
    private float Direct(float local) =>
        LoopType == LoopType.Yoyo && _completedLoops % 2 == 1 ? Duration - local : local;

    private void MarkComplete(bool fire)
    {
        IsComplete = true;
        if (fire) Invoke(CompleteCallback);
    }
}
