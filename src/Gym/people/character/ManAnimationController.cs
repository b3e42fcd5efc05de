using Platform.Animation;
using Platform.Routines;
using Platform.Scenes;
using Tarvolin.People.Looks;

namespace Tarvolin.People.Character;

/// <summary>
/// Plays a character's clips on its <see cref="ClipAnimation"/>: the standing and walking clips as the player's
/// default, the place clips with a speed and a cross-fade, an end-of-clip timer per played clip, and the clips'
/// events handed to the current receiver by their names (<see cref="ManClipEvents"/>).
/// </summary>
public sealed class ManAnimationController : Component
{
    public const float CROSS_FADE = 0.3f;

    public PeopleParticleController? _particleController;
    public ClipAnimation? _animation;
    public AnimationClip? _standClip;
    public AnimationClip? _walkClip;
    public AnimationClip? _enterAnimationClip;
    public AnimationClip? _exitAnimationClip;
    public AnimationClip? _buyDrinkAnimationClip;
    public AnimationClip? _bikeAnimationClip;
    public AnimationClip? _angryBikeAnimationClip;
    public AnimationClip? _extraWalkClip;

    private ManAnimationEventsListener? _eventListener;
    private TimerHandle _animationTimer;
    // Made once: the timer is restarted for every clip a person plays, and a new delegate each time would be garbage.
    private Action? _onAnimationTimer;
    private AnimationClip? _currentWalkClip;
    private AnimationClip? _defaultClip;
    private bool _listening;

    public ManAnimationEventsListener? EventListener
    {
        get => _eventListener;
        set => _eventListener = value;
    }

    /// <summary>The clip the player falls back to: the walking clip while moving, else the standing clip.</summary>
    public AnimationClip? DefaultClip => _defaultClip;

    public AnimationClip? CurrentWalkClip => _currentWalkClip;

    public bool IsMoving
    {
        get => _defaultClip is not null && _defaultClip == _currentWalkClip;
        set
        {
            if (_animation is null) return;
            var clip = value ? _currentWalkClip : _standClip;
            if (clip is null) return;
            _defaultClip = clip;
            EnsureClip(clip);
            _animation.CrossFade(clip.Name, CROSS_FADE);
        }
    }

    public void Initialize()
    {
        _currentWalkClip = _walkClip;
        if (_animation is null || _listening) return;
        _animation.EventFired += OnClipEvent;
        _listening = true;
    }

    public void SetEventListener(ManAnimationEventsListener? eventListener) => _eventListener = eventListener;

    public void EnableExtraWalkAnimation(bool enable)
    {
        if (_extraWalkClip is null) return;
        // Read before the swap: after it the walking default no longer matches and would read as standing.
        var moving = IsMoving;
        _currentWalkClip = enable ? _extraWalkClip : _walkClip;
        IsMoving = moving;
    }

    public void ChangeWalkAnimation(AnimationClip newWalkClip)
    {
        var moving = IsMoving;
        _currentWalkClip = newWalkClip;
        IsMoving = moving;
    }

    /// <summary>Cross-fades to the clip at <paramref name="speed"/>; its end is reported by a timer after length / speed seconds.</summary>
    public void PlayAnimation(AnimationClip? clip, float speed, float crossFadeTime)
    {
        if (clip is null || _animation is null) return;
        var state = EnsureClip(clip);
        if (crossFadeTime == 0f)
        {
            _animation.Stop();
            _defaultClip = clip;
        }
        state.Speed = speed;
        _animation.CrossFade(clip.Name, crossFadeTime);
        StopTimer(_animationTimer);
        var seconds = speed != 0f ? clip.Length / speed : float.PositiveInfinity;
        _animationTimer = StartTimer(seconds, _onAnimationTimer ??= OnAnimationTimer);
    }

    private void OnAnimationTimer()
    {
        _animationTimer = default;
        _eventListener?.OnAnimationFinishEvent();
    }

    public void StopAnimation() => _animation?.Stop();

    /// <summary>Plays the enter clip; returns the seconds from now to its peak at that speed (never: infinity).</summary>
    public float PlayEnterZoneAnimation(float speed)
    {
        PlayAnimation(_enterAnimationClip, speed, CROSS_FADE);
        return _animation is null ? float.PositiveInfinity : SecondsToPeak(_enterAnimationClip, speed);
    }

    /// <summary>
    /// When the clip's peak comes after its start at <paramref name="speed"/>: a place waits that long for a person
    /// to be in place; a clip without a peak, or standing still, never gets there.
    /// </summary>
    public static float SecondsToPeak(AnimationClip? clip, float speed)
    {
        if (clip is null || speed <= 0f) return float.PositiveInfinity;
        // Indexed: asked at every place's start, and a foreach over the read-only list would box its enumerator.
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
            if (events[i].Name == ManClipEvents.TWIST_ANIMATION_PEAK) return events[i].Time / speed;
        return float.PositiveInfinity;
    }

    public void PlayExitZoneAnimation(float speed) => PlayAnimation(_exitAnimationClip, speed, CROSS_FADE);

    public void PlayBuyDrinkAnimation(float speed) => PlayAnimation(_buyDrinkAnimationClip, speed, CROSS_FADE);

    public void PlayBikeAnimation(float speed) => PlayAnimation(_bikeAnimationClip, speed, CROSS_FADE);

    public void PlayAngryBikeAnimation(int speed) => PlayAnimation(_angryBikeAnimationClip, speed, CROSS_FADE);

    // A field-by-field copy would share the original's timer and a callback bound to the original.
    protected override void OnCloned(Component original)
    {
        _animationTimer = default;
        _onAnimationTimer = null;
    }

    protected override void OnDestroy()
    {
        if (_animation is not null && _listening) _animation.EventFired -= OnClipEvent;
    }

    private AnimationState EnsureClip(AnimationClip clip) => _animation![clip.Name] ?? _animation.AddClip(clip);

    private void OnClipEvent(AnimationState state, AnimationEvent clipEvent) =>
        ManClipEvents.Dispatch(clipEvent.Name, clipEvent.Parameter, _eventListener, _particleController);
}
