using System.Numerics;
using Platform.Diagnostics;
using Platform.Graphics;

namespace Platform.Tweens;

/// <summary>
/// Makes and plays tweens. The host calls <see cref="Update(float, float)"/> once per frame (after
/// routines); a tween made at any moment is first advanced by the next update, and one made during an
/// update (from a callback) waits for the following one. Completed tweens are killed automatically.
/// Groups of tweens are paused, resumed and killed by id ("Gameplay", "UI") or by target, and a tween
/// with an owner (<see cref="TweenSettings.SetOwner{T}"/>) dies with it.
/// </summary>
public sealed class TweenEngine
{
    private List<Tween> _active = new();
    private List<Tween> _spare = new();
    private readonly List<Tween> _pending = new();
    // Dead recyclable tweens by their type (sequences, value tweens of each value type), waiting to be handed out again.
    private readonly Dictionary<Type, Stack<Tween>> _recycled = new();
    private readonly Stack<Sequence> _recycledSequences = new();
    // The lists that group calls (Pause, Kill by id...) gather their tweens in; one per depth, for a callback that calls again.
    private readonly List<List<Tween>> _chosenLists = new();
    private int _chosenDepth;
    private bool _updating;

    /// <summary>The ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Number of live top-level tweens, including those waiting for their first update.</summary>
    public int ActiveCount => CountLive(_active) + CountLive(_pending);

    /// <summary>Reserves room for this many tweens and sequences (a hint: the engine grows as needed).</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        var total = Math.Max(0, tweens) + Math.Max(0, sequences);
        if (_active.Capacity < total) _active.Capacity = total;
        if (_spare.Capacity < total) _spare.Capacity = total;
    }

    /// <summary>Tweens a float from its current value to <paramref name="endValue"/>.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a vector from its current value to <paramref name="endValue"/>.</summary>
    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector2.Lerp);

    /// <summary>Tweens a vector from its current value to <paramref name="endValue"/>.</summary>
    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, Vector3.Lerp);

    /// <summary>Tweens a rotation along the shortest arc (spherical interpolation).</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(getter, setter, endValue, duration, Quaternion.Slerp);

    /// <summary>Tweens a colour channel by channel.</summary>
    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, LerpColor);

    /// <summary>Tweens any value with the given interpolation (<c>lerp(start, end, easedProgress)</c>).</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        ValueTween<T> tween;
        if (_recycled.TryGetValue(typeof(T), out var parked) && parked.Count > 0)
        {
            tween = (ValueTween<T>)parked.Pop();
            tween.Reissue();
            tween.Reuse(getter, setter, endValue, duration, lerp);
        }
        else tween = new ValueTween<T>(this, getter, setter, endValue, duration, lerp);
        Register(tween);
        return tween;
    }

    /// <summary>Moves a position from its current value through <paramref name="waypoints"/> in <paramref name="duration"/> seconds.</summary>
    public PathTween Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.Linear, bool closed = false)
    {
        var tween = new PathTween(this, getter, setter, waypoints.ToArray(), duration, pathType, closed);
        Register(tween);
        return tween;
    }

    /// <summary>A new empty sequence; build it now, it starts on the next update.</summary>
    public Sequence Sequence()
    {
        Sequence sequence;
        if (_recycledSequences.Count > 0)
        {
            sequence = _recycledSequences.Pop();
            sequence.Reissue();
        }
        else sequence = new Sequence(this);
        Register(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    /// <summary>Advances every playing tween by the frame's time (independent tweens get the same time).</summary>
    public void Update(float deltaTime) => Update(deltaTime, deltaTime);

    /// <summary>
    /// Advances every playing tween: tweens on scaled time by <paramref name="deltaTime"/>, independent ones by
    /// <paramref name="unscaledDeltaTime"/>, each times its own <see cref="Tween.TimeScale"/>.
    /// </summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) return;
        _updating = true;
        try
        {
            foreach (var tween in _active)
            {
                if (!tween.IsActive || tween.Parent is not null) continue;
                if (tween.Owner is { IsAlive: false })
                {
                    tween.MarkKilled();
                    continue;
                }
                if (!tween.IsPlaying) continue;
                var dt = (tween.IsIndependentUpdate ? unscaledDeltaTime : deltaTime) * tween.TimeScale;
                tween.Advance(dt);
                if (tween.IsComplete) tween.MarkKilled();
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    /// <summary>Pauses every top-level tween with this id; returns how many.</summary>
    public int Pause(object id) => ForEachLive(Match.Id, id, GroupAction.Pause);

    /// <summary>Resumes every top-level tween with this id; returns how many.</summary>
    public int Play(object id) => ForEachLive(Match.Id, id, GroupAction.Play);

    /// <summary>Pauses every tween.</summary>
    public int PauseAll() => ForEachLive(Match.All, null, GroupAction.Pause);

    /// <summary>Resumes every tween.</summary>
    public int PlayAll() => ForEachLive(Match.All, null, GroupAction.Play);

    /// <summary>Kills every top-level tween with this id (with <paramref name="complete"/>: completes them first).</summary>
    public int Kill(object id, bool complete = false) => ForEachLive(Match.Id, id, complete ? GroupAction.Complete : GroupAction.Kill);

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>.</summary>
    public int KillTarget(object target, bool complete = false) =>
        ForEachLive(Match.Target, target, complete ? GroupAction.Complete : GroupAction.Kill);

    /// <summary>Kills every tween, whatever its id.</summary>
    public int KillAll(bool complete = false) => ForEachLive(Match.All, null, complete ? GroupAction.Complete : GroupAction.Kill);

    /// <summary>Whether a live top-level tween has this id or this target.</summary>
    public bool IsTweening(object idOrTarget) => HasLive(_active, idOrTarget) || HasLive(_pending, idOrTarget);

    /// <summary>Dead tweens waiting to be handed out again (sequences and value tweens).</summary>
    public int RecycledCount
    {
        get
        {
            var count = _recycledSequences.Count;
            foreach (var parked in _recycled.Values) count += parked.Count;
            return count;
        }
    }

    /// <summary>Kills one tween; a tween inside a sequence is refused (kill the sequence).</summary>
    internal void Kill(Tween tween, bool complete)
    {
        if (!tween.IsActive) return;
        if (tween.Parent is not null)
        {
            EngineLog.LogWarning("A tween inside a sequence is killed with its sequence", tween);
            return;
        }
        if (complete && !tween.IsComplete)
        {
            // Completing jumps to the end state; callbacks on the way are skipped, OnComplete runs.
            tween.JumpToEnd(fire: false);
            tween.Invoke(tween.CompleteCallback);
        }
        tween.MarkKilled();
    }

    /// <summary>Takes a tween out of the engine's own list (it now plays inside a sequence).</summary>
    internal void Detach(Tween tween)
    {
        // The entry is dropped lazily: updates skip tweens that have a parent and the next compaction removes them.
        _ = tween;
    }

    private void Register(Tween tween)
    {
        if (_updating) _pending.Add(tween);
        else _active.Add(tween);
    }

    private void Compact()
    {
        _spare.Clear();
        foreach (var t in _active)
        {
            if (t.IsActive && t.Parent is null) _spare.Add(t);
            else if (!t.IsActive && t.Parent is null && t.IsRecyclable) Park(t);
        }
        foreach (var t in _pending)
        {
            if (t.IsActive && t.Parent is null) _spare.Add(t);
            else if (!t.IsActive && t.Parent is null && t.IsRecyclable) Park(t);
        }
        _pending.Clear();
        (_active, _spare) = (_spare, _active);
        _spare.Clear();
    }

    /// <summary>
    /// Takes a dead recyclable tween back, with the tweens of a sequence. It is parked only here, after an update's
    /// pass, so no tween is handed out again in the frame it died in (its callbacks may still be on the stack).
    /// </summary>
    private void Park(Tween tween)
    {
        if (tween is Sequence sequence)
        {
            for (var i = 0; i < sequence.ItemCount; i++)
            {
                if (sequence.ItemTween(i) is { } nested) Park(nested);
            }
            sequence.Recycle();
            _recycledSequences.Push(sequence);
            return;
        }
        // Only value tweens are handed out again (by their value's type); a path tween has its own waypoints to make.
        if (tween.RecycleKey is not { } valueType) return;
        if (!_recycled.TryGetValue(valueType, out var parked)) _recycled[valueType] = parked = new Stack<Tween>();
        tween.Recycle();
        parked.Push(tween);
    }

    private int ForEachLive(Match match, object? key, GroupAction action)
    {
        // The matches are gathered first: an action's callbacks may make or kill tweens.
        if (_chosenDepth == _chosenLists.Count) _chosenLists.Add(new List<Tween>());
        var chosen = _chosenLists[_chosenDepth++];
        try
        {
            Gather(_active, match, key, chosen);
            Gather(_pending, match, key, chosen);
            foreach (var t in chosen)
            {
                switch (action)
                {
                    case GroupAction.Pause: t.Pause(); break;
                    case GroupAction.Play: t.Play(); break;
                    case GroupAction.Kill: Kill(t, complete: false); break;
                    case GroupAction.Complete: Kill(t, complete: true); break;
                }
            }
            return chosen.Count;
        }
        finally
        {
            chosen.Clear();
            _chosenDepth--;
        }
    }

    private static void Gather(List<Tween> list, Match match, object? key, List<Tween> chosen)
    {
        foreach (var t in list)
        {
            if (!IsLiveTopLevel(t)) continue;
            var matches = match switch
            {
                Match.Id => Equals(t.Id, key),
                Match.Target => Equals(t.Target, key),
                _ => true,
            };
            if (matches) chosen.Add(t);
        }
    }

    private static bool HasLive(List<Tween> list, object idOrTarget)
    {
        foreach (var t in list)
        {
            if (IsLiveTopLevel(t) && (Equals(t.Id, idOrTarget) || Equals(t.Target, idOrTarget))) return true;
        }
        return false;
    }

    private enum Match { All, Id, Target }

    private enum GroupAction { Pause, Play, Kill, Complete }

    private static bool IsLiveTopLevel(Tween t) => t.IsActive && t.Parent is null;

    private static int CountLive(List<Tween> list)
    {
        var count = 0;
        foreach (var t in list) if (IsLiveTopLevel(t)) count++;
        return count;
    }

    private static Color LerpColor(Color a, Color b, float t) => new(
        LerpByte(a.R, b.R, t), LerpByte(a.G, b.G, t), LerpByte(a.B, b.B, t), LerpByte(a.A, b.A, t));

    private static byte LerpByte(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
