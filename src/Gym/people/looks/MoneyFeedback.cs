using Platform.Injection;
using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Tarvolin.People.Looks;

/// <summary>
/// The money pop-up over a paying person: it stands at the point, rises and goes back to its pool, in a
/// "Gameplay" sequence. The world has no text yet, so the amount is kept (<see cref="LastAmount"/>) and the
/// pop-up is drawn as a coin.
/// </summary>
public sealed class MoneyFeedback : Component
{
    /// <summary>Added to the point the pop-up starts at.</summary>
    public Vector3 offset = new(0f, 2.2f, 0f);

    public double LastAmount { get; private set; }

    private TweenEngine _tweens = null!;

    [Inject]
    public void Load(TweenEngine tweens) => _tweens = tweens;

    public Sequence ShowAndHide(double amount, Vector3 point, float duration, float upValue)
    {
        LastAmount = amount;
        var particle = GetComponent<ParticlePooleable>();
        var start = point + offset;
        var sequence = _tweens.Sequence().SetId(ParticlePooleable.GAMEPLAY_TWEEN_ID);
        sequence.AppendCallback(() =>
        {
            Transform.Position = start;
            SceneObject.SetActive(true);
        });
        sequence.Append(_tweens.To(() => Transform.Position, p => Transform.Position = p, start + Vector3.UnitY * upValue, duration));
        sequence.AppendCallback(() =>
        {
            if (particle is not null) particle.Dispose();
            else SceneObject.SetActive(false);
        });
        return sequence;
    }
}
