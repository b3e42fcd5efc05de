using System.Runtime.InteropServices;

namespace Platform.Animation;

/// <summary>The playback state of one clip on a <see cref="ClipAnimation"/>.</summary>
public sealed class AnimationState
{
    private bool _enabled;

    internal AnimationState(AnimationClip clip, ClipAnimation? owner = null)
    {
        Owner = owner;
        Clip = clip;
        WrapMode = clip.WrapMode;
        // A clip from a template holds its events in a list, walked as it is; any other kind is copied once, which
        // a person's first play of a clip can afford and its every frame could not.
        if (clip.Events is List<AnimationEvent> list) _eventList = list;
        else _eventArray = clip.Events as AnimationEvent[] ?? (clip.Events.Count == 0 ? [] : clip.Events.ToArray());
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Time over length (0..1 per loop).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Playback speed multiplier (1 = normal, negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Blend weight 0..1 (moves during a cross-fade).</summary>
    public float Weight { get; set; }

    /// <summary>Whether the state advances.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.OnStateEnabledChanged(this);
        }
    }

    public WrapMode WrapMode { get; set; }

    // The clip's events, walked every frame the clip plays: as a span, without a call through the list's interface.
    private readonly List<AnimationEvent>? _eventList;
    private readonly AnimationEvent[] _eventArray = [];

    internal ReadOnlySpan<AnimationEvent> Events => _eventList is { } list ? CollectionsMarshal.AsSpan(list) : _eventArray;
    // The player that samples this state, and the state's place in its list (-1 once replaced by another clip).
    internal readonly ClipAnimation? Owner;
    internal int Index = -1;
    internal bool JustStarted;
    internal float FadeTarget;
    internal float FadeSpeed;
}
