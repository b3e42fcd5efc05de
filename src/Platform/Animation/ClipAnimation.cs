using Platform.Diagnostics;
using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// Plays named clips on its object: <see cref="Play"/> switches to a clip at once, <see cref="CrossFade"/> blends
/// weights over a time, each state has its own speed. Sampled in its Update with the scaled frame time; clip
/// events fire (in time order) when playback passes them, through <see cref="EventFired"/>.
/// </summary>
public class ClipAnimation : Component
{
    private Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private List<AnimationState> _order = new();
    // Above 0 while Sample walks _order: a clip added from an event handler then goes into a copy of the list, so
    // the walk keeps the clips it started with and the list is not copied on every frame for that rare case.
    private int _samplingDepth;
    // Bit i is set while _order[i] is enabled (for the first 64 clips; a player with more walks the whole list). A
    // person keeps every clip it ever played and plays one or two at a time, so the frame visits those alone.
    private ulong _enabledMask;
    private const int MASKED_CLIPS = 64;

    /// <summary>Clip to play when first enabled (none when null).</summary>
    public string? PlayAutomatically { get; set; }

    /// <summary>Raised for each clip event passed, with the state that passed it.</summary>
    public event Action<AnimationState, AnimationEvent>? EventFired;

    /// <summary>Raised when a non-looping clip reaches its end.</summary>
    public event Action<AnimationState>? ClipFinished;

    public IReadOnlyList<AnimationState> States => _order;

    /// <summary>The state of a clip, or null.</summary>
    public AnimationState? this[string clipName] => _states.GetValueOrDefault(clipName);

    /// <summary>Adds (or replaces) a clip and returns its state.</summary>
    public AnimationState AddClip(AnimationClip clip)
    {
        if (_samplingDepth > 0) _order = new List<AnimationState>(_order);
        if (_states.TryGetValue(clip.Name, out var old))
        {
            _order.Remove(old);
            old.Index = -1;
        }
        var state = new AnimationState(clip, this);
        _states[clip.Name] = state;
        _order.Add(state);
        Reindex();
        return state;
    }

    /// <summary>Every state's place in the list and the mask of the enabled ones, after the list changed.</summary>
    private void Reindex()
    {
        _enabledMask = 0UL;
        for (var i = 0; i < _order.Count; i++)
        {
            var state = _order[i];
            state.Index = i;
            if (state.Enabled && i < MASKED_CLIPS) _enabledMask |= 1UL << i;
        }
    }

    internal void OnStateEnabledChanged(AnimationState state)
    {
        var index = state.Index;
        if (index < 0 || index >= MASKED_CLIPS) return;
        if (state.Enabled) _enabledMask |= 1UL << index;
        else _enabledMask &= ~(1UL << index);
    }

    public bool HasClip(string clipName) => _states.ContainsKey(clipName);

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying => _order.Any(s => s.Enabled);

    /// <summary>Whether that clip is playing.</summary>
    public bool IsPlayingClip(string clipName) => _states.TryGetValue(clipName, out var s) && s.Enabled;

    /// <summary>Plays a clip from its start at full weight and stops the others; false (logged) when unknown.</summary>
    public bool Play(string clipName)
    {
        if (!_states.TryGetValue(clipName, out var state))
        {
            EngineLog.LogWarning($"Animation clip '{clipName}' not found on {SceneObject.Name}");
            return false;
        }
        foreach (var other in _order)
        {
            if (other == state) continue;
            other.Enabled = false;
            other.Weight = 0f;
            other.FadeSpeed = 0f;
        }
        state.Time = state.Speed < 0f ? state.Length : 0f;
        state.JustStarted = true;
        state.Weight = 1f;
        state.FadeSpeed = 0f;
        state.Enabled = true;
        return true;
    }

    /// <summary>
    /// Fades a clip in over <paramref name="fadeLength"/> seconds while the others fade out (and stop at weight 0);
    /// a clip already playing keeps its time. False (logged) when unknown.
    /// </summary>
    public bool CrossFade(string clipName, float fadeLength = 0.3f)
    {
        if (!_states.TryGetValue(clipName, out var state))
        {
            EngineLog.LogWarning($"Animation clip '{clipName}' not found on {SceneObject.Name}");
            return false;
        }
        if (fadeLength <= 0f) return Play(clipName);
        if (!state.Enabled)
        {
            state.Time = state.Speed < 0f ? state.Length : 0f;
            state.JustStarted = true;
            state.Enabled = true;
        }
        foreach (var s in _order)
        {
            s.FadeTarget = s == state ? 1f : 0f;
            s.FadeSpeed = 1f / fadeLength;
        }
        return true;
    }

    /// <summary>Stops every clip.</summary>
    public void Stop()
    {
        foreach (var s in _order)
        {
            s.Enabled = false;
            s.Weight = 0f;
            s.FadeSpeed = 0f;
        }
    }

    /// <summary>Advances every playing state by <paramref name="deltaTime"/> (the component's Update calls it with the frame's time).</summary>
    public void Sample(float deltaTime)
    {
        // Events may add or replace clips while sampling: AddClip then swaps in a copy, and this walk keeps the list
        // it started with.
        var order = _order;
        if (order.Count <= MASKED_CLIPS && _enabledMask == 0UL) return;
        _samplingDepth++;
        try
        {
            var i = 0;
            // The mask is read afresh after each state, as the walk over the list would see each state's flag when it
            // got there; once a clip added from an event has swapped the list, the rest of the walk reads the flags.
            while (order.Count <= MASKED_CLIPS && ReferenceEquals(order, _order) && i < order.Count)
            {
                var rest = i >= MASKED_CLIPS ? 0UL : _enabledMask & (ulong.MaxValue << i);
                if (rest == 0UL)
                {
                    i = order.Count;
                    break;
                }
                i = System.Numerics.BitOperations.TrailingZeroCount(rest);
                SampleState(order[i], deltaTime);
                i++;
            }
            for (; i < order.Count; i++) SampleState(order[i], deltaTime);
        }
        finally
        {
            _samplingDepth--;
        }
    }

    private void SampleState(AnimationState state, float deltaTime)
    {
        if (!state.Enabled) return;
        Fade(state, deltaTime);
        if (!state.Enabled) return;
        Advance(state, deltaTime * state.Speed);
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically is not null && !IsPlaying) Play(PlayAutomatically);
    }

    protected override void Update() => Sample(RunningHost.Time.DeltaTime);

    protected internal override void OnCloned(Component original)
    {
        // The copy gets the same clips, stopped; events are not shared with the original's listeners.
        var clips = _order.Select(s => (s.Clip, s.Speed)).ToList();
        _states = new(StringComparer.Ordinal);
        _order = new();
        _enabledMask = 0UL;
        EventFired = null;
        ClipFinished = null;
        foreach (var (clip, speed) in clips) AddClip(clip).Speed = speed;
    }

    private static void Fade(AnimationState state, float deltaTime)
    {
        if (state.FadeSpeed <= 0f) return;
        var step = state.FadeSpeed * deltaTime;
        state.Weight = state.Weight < state.FadeTarget
            ? MathF.Min(state.FadeTarget, state.Weight + step)
            : MathF.Max(state.FadeTarget, state.Weight - step);
        if (state.Weight != state.FadeTarget) return;
        state.FadeSpeed = 0f;
        if (state.Weight <= 0f) state.Enabled = false;
    }

    private void Advance(AnimationState state, float delta)
    {
        if (delta == 0f) return;
        var length = state.Length;
        var from = state.Time;
        var to = from + delta;
        if (length <= 0f)
        {
            state.Time = 0f;
            if (state.WrapMode == WrapMode.Once) Finish(state);
            return;
        }
        if (delta > 0f)
        {
            // An event at the very start fires when the clip starts; later frames take their start exclusively.
            var includeStart = state.JustStarted;
            state.JustStarted = false;
            FireBetween(state, from, MathF.Min(to, length), includeStart);
            if (to < length)
            {
                state.Time = to;
                return;
            }
            switch (state.WrapMode)
            {
                case WrapMode.Loop:
                    // Passing the end may span several loops in one long frame; each loop's events fire.
                    var rest = to - length;
                    var loops = 0;
                    while (rest >= length && loops++ < 100)
                    {
                        FireBetween(state, 0f, length, true);
                        rest -= length;
                    }
                    FireBetween(state, 0f, rest, true);
                    state.Time = rest;
                    break;
                case WrapMode.ClampForever:
                    state.Time = length;
                    break;
                default:
                    state.Time = length;
                    Finish(state);
                    break;
            }
        }
        else
        {
            state.Time = MathF.Max(0f, to);
            if (to <= 0f && state.WrapMode == WrapMode.Loop) state.Time = length + (to % length);
            else if (to <= 0f && state.WrapMode == WrapMode.Once) Finish(state);
        }
    }

    private void FireBetween(AnimationState state, float from, float to, bool includeStart)
    {
        // The state's own copy of the clip's events: this runs for every playing clip of every person each frame.
        foreach (var e in state.Events)
            if (!FireIfBetween(state, e, from, to, includeStart)) return;
    }

    /// <summary>Fires the event when it lies in the stretch; false once the state has stopped (later events do not fire).</summary>
    private bool FireIfBetween(AnimationState state, AnimationEvent e, float from, float to, bool includeStart)
    {
        var after = includeStart ? e.Time >= from : e.Time > from;
        if (!after || e.Time > to) return true;
        if (!state.Enabled) return false;
        var handler = EventFired;
        try { handler?.Invoke(state, e); }
        catch (Exception ex) { EngineLog.LogException(ex, this); }
        return true;
    }

    private void Finish(AnimationState state)
    {
        state.Enabled = false;
        try { ClipFinished?.Invoke(state); }
        catch (Exception ex) { EngineLog.LogException(ex, this); }
    }
}
