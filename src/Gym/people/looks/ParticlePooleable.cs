using Platform.Injection;
using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.People.Looks;

/// <summary>
/// A pooled effect: played under a parent at a local point, it goes back to its pool by itself once its
/// <see cref="duration"/> is over (a "Gameplay" timer, so it pauses with the game).
/// </summary>
public sealed class ParticlePooleable : Component
{
    public const string GAMEPLAY_TWEEN_ID = "Gameplay";

    /// <summary>Seconds the effect shows.</summary>
    public float duration = 1f;

    // The timer is recycled by the engine once it ends, so it is held by a handle that goes stale with it.
    private TweenHandle _timer;
    private Action? _dispose;
    private TweenEngine _tweens = null!;
    private Vector3? _authoredScale;
    private Quaternion _authoredRotation;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    /// <summary>The pool this copy returns to; set by the pool that hands it out.</summary>
    public IGameplayPool? Pool { get; set; }

    /// <summary>
    /// Plays the effect under the parent at its authored size. The pool parks a copy keeping its world size, so a
    /// copy coming back from a person of another size would carry that size into its next play; over many plays
    /// the sizes multiply (a smoke puff grew into a sphere over the lockers).
    /// </summary>
    public void Play(Transform newParent, Vector3 localPosition)
    {
        if (_authoredScale is null)
        {
            _authoredScale = Transform.LocalScale;
            _authoredRotation = Transform.LocalRotation;
        }
        Transform.SetParent(newParent, false);
        Transform.LocalPosition = localPosition;
        Transform.LocalScale = _authoredScale.Value;
        Transform.LocalRotation = _authoredRotation;
        SceneObject.SetActive(true);
        _timer.Kill();
        _dispose ??= Dispose;
        _timer = new TweenHandle(_tweens.DelayedCall(duration, _dispose).SetId(GAMEPLAY_TWEEN_ID).SetRecyclable());
    }

    // A copy's timer callback must return the copy, not the original.
    protected override void OnCloned(Component original)
    {
        _dispose = null;
        _timer = default;
    }

    /// <summary>Stops the timer and returns the effect to its pool at once.</summary>
    public void Dispose()
    {
        _timer.Kill();
        _timer = default;
        if (Pool is not null) Pool.Return(SceneObject);
        else SceneObject.SetActive(false);
    }
}
