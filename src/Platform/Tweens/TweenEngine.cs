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
        var tween = new ValueTween<T>(this, getter, setter, endValue, duration, lerp);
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
        var sequence = new Sequence(this);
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
    public int Pause(object id) => ForEachWithId(id, static t => t.Pause());

    /// <summary>Resumes every top-level tween with this id; returns how many.</summary>
    public int Play(object id) => ForEachWithId(id, static t => t.Play());

    /// <summary>Pauses every tween.</summary>
    public int PauseAll() => ForEachLive(static _ => true, static t => t.Pause());

    /// <summary>Resumes every tween.</summary>
    public int PlayAll() => ForEachLive(static _ => true, static t => t.Play());

    /// <summary>Kills every top-level tween with this id (with <paramref name="complete"/>: completes them first).</summary>
    public int Kill(object id, bool complete = false) => ForEachWithId(id, t => Kill(t, complete));

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>.</summary>
    public int KillTarget(object target, bool complete = false) =>
        ForEachLive(t => Equals(t.Target, target), t => Kill(t, complete));

    /// <summary>Kills every tween, whatever its id.</summary>
    public int KillAll(bool complete = false) => ForEachLive(static _ => true, t => Kill(t, complete));

    /// <summary>Whether a live top-level tween has this id or this target.</summary>
    public bool IsTweening(object idOrTarget)
    {
        foreach (var list in new[] { _active, _pending })
        {
            foreach (var t in list)
            {
                if (IsLiveTopLevel(t) && (Equals(t.Id, idOrTarget) || Equals(t.Target, idOrTarget))) return true;
            }
        }
        return false;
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
        }
        foreach (var t in _pending)
        {
            if (t.IsActive && t.Parent is null) _spare.Add(t);
        }
        _pending.Clear();
        (_active, _spare) = (_spare, _active);
        _spare.Clear();
    }

    private int ForEachWithId(object id, Action<Tween> action) => ForEachLive(t => Equals(t.Id, id), action);

    private int ForEachLive(Func<Tween, bool> match, Action<Tween> action)
    {
        var chosen = new List<Tween>();
        foreach (var t in _active) if (IsLiveTopLevel(t) && match(t)) chosen.Add(t);
        foreach (var t in _pending) if (IsLiveTopLevel(t) && match(t)) chosen.Add(t);
        foreach (var t in chosen) action(t);
        return chosen.Count;
    }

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
