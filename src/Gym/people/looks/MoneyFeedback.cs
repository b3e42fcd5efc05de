using Platform.Injection;
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Mathematics;
using Platform.Tweens;
using Tarvolin.Core.Audio;
using Tarvolin.Gym.Texts;

namespace Tarvolin.People.Looks;

/// <summary>
/// The money pop-up over a paying person or a collected machine: the amount in short units ("1.5K") with its
/// sparkle; it stands at the point, rises, fades in over the first half of its duration and out over the next
/// fifth, and goes back to its pool, in a "Gameplay" sequence.
/// </summary>
public sealed class MoneyFeedback : Component
{
    /// <summary>Added to the point the pop-up starts at.</summary>
    public Vector3 offset = new(0f, 2.2f, 0f);

    /// <summary>The fades' lengths as parts of the pop-up's duration; the fade out starts where the fade in ends.</summary>
    public const float FADE_IN_PART = 0.5f;
    public const float FADE_OUT_PART = 0.2f;

    /// <summary>The amount's text (a child of the pop-up); found on the pop-up when not set.</summary>
    public TextRenderer? _label;

    /// <summary>How much of the pop-up shows (0 to 1), as the fades leave it.</summary>
    public float Opacity { get; private set; }

    public double LastAmount { get; private set; }

    /// <summary>The rim's opacity at the pop-up's full opacity.</summary>
    public const int LABEL_RIM_ALPHA = 200;

    /// <summary>The sounds of money paid: one of them, at random, as each pop-up shows.</summary>
    public List<string> _audioClips = new();

    private TweenEngine _tweens = null!;
    private ISoundService? _sounds;
    private RandomSource _random = new();
    private SpriteRenderer[]? _sprites;
    private ParticlePooleable? _particle;
    private Vector3 _start;
    private double _labelAmount = double.NaN;
    private Action? _begin;
    private Action? _end;
    private Func<Vector3>? _getPosition;
    private Action<Vector3>? _setPosition;
    private Func<float>? _getOpacity;
    private Action<float>? _setOpacity;

    [Inject]
    public void Load(TweenEngine tweens, ISoundService? sounds, RandomSource? random)
    {
        _tweens = tweens;
        _sounds = sounds;
        if (random is not null) _random = random;
    }

    /// <summary>Pops the amount up at <paramref name="point"/>; the sequence is recycled once it ends, so keep it only in a <see cref="TweenHandle"/>.</summary>
    public Sequence ShowAndHide(double amount, Vector3 point, float duration, float upValue)
    {
        LastAmount = amount;
        _label ??= SceneObject.GetComponentsInChildren<TextRenderer>(includeInactive: true).FirstOrDefault();
        // A desk or a machine pays the same amount again and again: the text is made again only when it changes.
        if (_label is not null && (amount != _labelAmount || _label.Text.Length == 0))
        {
            _labelAmount = amount;
            _label.Text = amount.ToShortUnitWithUnits();
            PlaceCoin(_label);
        }
        if (_audioClips.Count > 0) _sounds?.PlaySound(_audioClips[_random.Range(0, _audioClips.Count)]);
        _particle = GetComponent<ParticlePooleable>();
        _start = point + offset;
        // The tweens' accessors and the two callbacks read fields, so they are made once for the pop-up's life
        // (it goes back to its pool and comes out again for the next payment), not at every payment.
        _begin ??= Begin;
        _end ??= End;
        _getPosition ??= () => Transform.Position;
        _setPosition ??= p => Transform.Position = p;
        _getOpacity ??= () => Opacity;
        _setOpacity ??= SetOpacity;
        // A payment plays one of these every few seconds: the engine takes the sequence and its tweens back when it ends.
        var sequence = _tweens.Sequence().SetId(ParticlePooleable.GAMEPLAY_TWEEN_ID).SetRecyclable();
        sequence.AppendCallback(_begin);
        sequence.Append(_tweens.To(_getPosition, _setPosition, _start + Vector3.UnitY * upValue, duration));
        sequence.Join(_tweens.To(_getOpacity, _setOpacity, 1f, duration * FADE_IN_PART));
        sequence.Insert(duration * FADE_IN_PART, _tweens.To(_getOpacity, _setOpacity, 0f, duration * FADE_OUT_PART));
        sequence.AppendCallback(_end);
        return sequence;
    }

    private void Begin()
    {
        Transform.Position = _start;
        SetOpacity(0f);
        SceneObject.SetActive(true);
    }

    private void End()
    {
        if (_particle is not null) _particle.Dispose();
        else SceneObject.SetActive(false);
    }

    // The coin stands just left of the amount (the camera looks along the gym's depth, so its right is the gym's x).
    private void PlaceCoin(TextRenderer label)
    {
        _sprites ??= SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        if (_sprites.Length == 0) return;
        var coin = _sprites[0];
        var halfText = label.Text.Length * TextRenderer.GLYPH_ASPECT * label.Height * 0.5f;
        var at = label.Transform.LocalPosition;
        coin.Transform.LocalPosition = new Vector3(at.X - halfText - coin.Size.X * 0.6f, at.Y, at.Z);
    }

    // A copy's accessors must reach the copy, not the original.
    protected override void OnCloned(Component original)
    {
        _sprites = null;
        _label = null;
        _labelAmount = double.NaN;
        (_begin, _end, _getPosition, _setPosition, _getOpacity, _setOpacity) = (null, null, null, null, null, null);
    }

    private void SetOpacity(float opacity)
    {
        Opacity = opacity;
        var alpha = (byte)Math.Clamp(MathF.Round(opacity * 255f), 0f, 255f);
        // Found once: the pop-up's pictures stay the same for its life.
        _sprites ??= SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        foreach (var sprite in _sprites) sprite.Color = sprite.Color with { A = alpha };
        if (_label is null) return;
        _label.Color = _label.Color with { A = alpha };
        _label.OutlineColor = _label.OutlineColor with { A = (byte)(alpha * LABEL_RIM_ALPHA / 255) };
    }
}
