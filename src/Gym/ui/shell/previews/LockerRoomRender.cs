using Platform.Animation;
using Platform.Mathematics;
using Platform.Particles;
using Platform.Scenes;
using Tarvolin.People.Character;
using Tarvolin.People.Looks;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>
/// The locker preview's character changing clothes, again and again: it starts in street clothes at its open locker;
/// at the change clip's twist peak a puff of smoke swaps its clothes, the locker closing as it goes into gym clothes
/// and opening as it goes back into street clothes; when the clip ends it stands for 1 to 3 seconds, then changes again.
/// </summary>
public sealed class LockerRoomRender : Component
{
    public const float CROSS_FADE = 0.15f;
    public const float MIN_STAND_SECONDS = 1f;
    public const float MAX_STAND_SECONDS = 3f;

    public Locker? _lockerToOpen;
    /// <summary>The character's looks (its street and gym clothes).</summary>
    public ManVisualsController? _man;
    public ManAnimationController? _animProxy;
    public ClipAnimation? _anim;
    public ParticleEmitter? _smoke;
    /// <summary>The clip the character changes in; its twist peak and its end drive the loop.</summary>
    public AnimationClip? _changeClothingClip;
    public RandomSource _random = new();

    private LockerRoomRenderAnimationEventsListener? _eventsListener;
    private bool _inStreet;
    private bool _changingClothes;

    public bool InStreet => _inStreet;
    public bool ChangingClothes => _changingClothes;
    public ManAnimationEventsListener? EventsListener => _eventsListener;

    /// <summary>The seconds of the last stand between two changes.</summary>
    public float LastStandSeconds { get; private set; }

    protected override void Awake()
    {
        _eventsListener = new LockerRoomRenderAnimationEventsListener(this);
        _animProxy?.Initialize();
        _animProxy?.SetEventListener(_eventsListener);
        if (_man is not null)
        {
            _man.Random = _random;
            _man.Initialize();
            _man.RandomizeVisuals();
            _man.SetAsStreet();
        }
        _inStreet = true;
        _changingClothes = true;
        _lockerToOpen?.OpenInstantly();
        PlayChangeClothing();
    }

    /// <summary>At the twist peak of a change: the smoke, the other clothes, and the door that goes with them.</summary>
    public void ChangeClothes()
    {
        if (!_changingClothes) return;
        _smoke?.Play();
        if (_inStreet)
        {
            _man?.SetAsGym();
            _inStreet = false;
            _lockerToOpen?.Close();
        }
        else
        {
            _man?.SetAsStreet();
            _inStreet = true;
            _lockerToOpen?.Open();
        }
    }

    /// <summary>At the end of a change: stand, and change again after a while.</summary>
    public void FinishChangeClothes()
    {
        if (!_changingClothes) return;
        _changingClothes = false;
        if (_anim is not null && _animProxy?._standClip is { } stand)
        {
            if (!_anim.HasClip(stand.Name)) _anim.AddClip(stand);
            _anim.CrossFade(stand.Name, CROSS_FADE);
        }
        LastStandSeconds = _random.Range(MIN_STAND_SECONDS, MAX_STAND_SECONDS);
        StartTimer(LastStandSeconds, ChangeClothesAgain);
    }

    public void ChangeClothesAgain()
    {
        _changingClothes = true;
        PlayChangeClothing();
    }

    // Through the character's controller, which reports the clip's end to the listener.
    private void PlayChangeClothing() => _animProxy?.PlayAnimation(_changeClothingClip, 1f, CROSS_FADE);
}
