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

    private Sequence? _timer;
    private TweenEngine _tweens = null!;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    /// <summary>The pool this copy returns to; set by the pool that hands it out.</summary>
    public IGameplayPool? Pool { get; set; }

    public void Play(Transform newParent, Vector3 localPosition)
    {
        Transform.SetParent(newParent, false);
        Transform.LocalPosition = localPosition;
        SceneObject.SetActive(true);
        _timer?.Kill();
        _timer = _tweens.DelayedCall(duration, Dispose).SetId(GAMEPLAY_TWEEN_ID);
    }

    /// <summary>Stops the timer and returns the effect to its pool at once.</summary>
    public void Dispose()
    {
        _timer?.Kill();
        _timer = null;
        if (Pool is not null) Pool.Return(SceneObject);
        else SceneObject.SetActive(false);
    }
}
