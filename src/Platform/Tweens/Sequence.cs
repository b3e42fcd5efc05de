using Platform.Diagnostics;

namespace Platform.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. Build it right after making it (Append, Join, Insert, intervals,
/// callbacks); it starts on the engine's next update and cannot be changed once started. Items at the
/// same time run in the order they were added; a long frame passes through every item on the way in
/// order. A killed sequence runs none of its remaining callbacks; an empty one completes on its first update.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private readonly List<float> _eventTimes = new();
    private float _duration;
    private float _lastItemStart;

    internal Sequence(TweenEngine engine) : base(engine) { }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>Adds <paramref name="tween"/> at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the previously added item, so both play together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastItemStart, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the sequence, moving everything else back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        var length = tween.Delay + tween.FullDuration;
        Shift(length);
        Add(new SequenceItem(0f, tween, null));
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds (its own delay comes on top).</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Add(new SequenceItem(NonNegative(atTime) + tween.Delay, tween, null));
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="interval"/> seconds at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (!CanChange()) return this;
        _duration += NonNegative(interval);
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="interval"/> seconds at the start, moving everything back.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanChange()) return this;
        Shift(NonNegative(interval));
        return this;
    }

    /// <summary>Adds a callback at the end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Adds a callback at the start of the sequence (before anything else at time 0).</summary>
    public Sequence PrependCallback(Action callback)
    {
        if (!CanChange()) return this;
        _items.Insert(0, new SequenceItem(0f, null, callback));
        return this;
    }

    /// <summary>Adds a callback at <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!CanChange()) return this;
        Add(new SequenceItem(NonNegative(atTime), null, callback));
        return this;
    }

    internal override void ApplyLocal(float fromLocal, float toLocal, bool inclusiveStart, bool fire)
    {
        var forward = toLocal >= fromLocal;
        CollectEventTimes(fromLocal, toLocal, inclusiveStart, forward);
        foreach (var time in _eventTimes)
        {
            foreach (var item in _items)
            {
                if (item.Tween is { } tween)
                {
                    if (time >= item.Start || tween.IsStarted) tween.GotoNested(time - item.Start, fire);
                }
                else if (fire && time == item.Start && InRange(item.Start, fromLocal, toLocal, inclusiveStart, forward))
                {
                    Invoke(item.Callback);
                }
                // A callback may kill the sequence: nothing after it runs.
                if (!IsRootActive) return;
            }
        }
    }

    /// <summary>The tweens the sequence holds, one after another (the engine takes them back with a recycled sequence).</summary>
    internal int ItemCount => _items.Count;

    internal Tween? ItemTween(int index) => _items[index].Tween;

    internal override void OnRecycle()
    {
        _items.Clear();
        _eventTimes.Clear();
        _duration = 0f;
        _lastItemStart = 0f;
    }

    internal override void RestartCycle()
    {
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
    }

    internal override void OnRewind() => RestartCycle();

    private void CollectEventTimes(float from, float to, bool inclusiveStart, bool forward)
    {
        _eventTimes.Clear();
        foreach (var item in _items)
        {
            AddEventTime(item.Start, from, to, inclusiveStart, forward);
            if (item.Tween is { } tween) AddEventTime(item.Start + tween.FullDuration, from, to, inclusiveStart, forward);
        }
        if (!_eventTimes.Contains(to)) _eventTimes.Add(to);
        _eventTimes.Sort();
        if (!forward) _eventTimes.Reverse();
    }

    private void AddEventTime(float time, float from, float to, bool inclusiveStart, bool forward)
    {
        if (InRange(time, from, to, inclusiveStart, forward) && !_eventTimes.Contains(time)) _eventTimes.Add(time);
    }

    private static bool InRange(float time, float from, float to, bool inclusiveStart, bool forward) => forward
        ? (time > from || (inclusiveStart && time == from)) && time <= to
        : (time < from || (inclusiveStart && time == from)) && time >= to;

    private void Add(SequenceItem item)
    {
        _items.Add(item);
        _lastItemStart = item.Tween is null ? item.Start : item.Start - item.Tween.Delay;
        var end = item.Start + (item.Tween?.FullDuration ?? 0f);
        if (end > _duration) _duration = end;
    }

    private void Shift(float by)
    {
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i] with { Start = _items[i].Start + by };
        _duration += by;
        _lastItemStart += by;
    }

    private bool CanChange()
    {
        if (!IsLocked && IsActive) return true;
        EngineLog.LogWarning("A sequence that started, was nested or was killed cannot be changed", this);
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanChange()) return false;
        if (tween == this || tween.Parent is not null || tween.IsStarted || !tween.IsActive)
        {
            EngineLog.LogWarning("Only a fresh tween that no sequence holds can be added to a sequence", tween);
            return false;
        }
        if (tween.Loops < 0) EngineLog.LogWarning("An endless tween plays one cycle inside a sequence", tween);
        tween.Parent = this;
        Engine.Detach(tween);
        return true;
    }

    private readonly record struct SequenceItem(float Start, Tween? Tween, Action? Callback);
}
