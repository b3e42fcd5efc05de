using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Shell.Effects;

/// <summary>
/// One counter's effect set: a burst of coins in the middle of the screen, a trail of coins that flies to the
/// counter and a ring that pops on the counter when they arrive. A second effect on the same set restarts it.
/// </summary>
public sealed class CurrencyEffectGroup
{
    public const float FLY_DURATION = 1f;
    private const int EXPLOSION_COINS = 12;
    private const int TRAIL_COINS = 5;
    private const float COIN_SIZE = 64f;

    private readonly TweenEngine _tweens;
    private readonly UiElement _explosion;
    private readonly UiElement[] _explosionCoins = new UiElement[EXPLOSION_COINS];
    private readonly UiElement _trail;
    private readonly UiElement _targetRing;
    private readonly Func<Vector2?> _targetPosition;

    /// <summary>A set drawn on <paramref name="layer"/> in <paramref name="color"/>, flying to the point <paramref name="targetPosition"/> gives.</summary>
    public CurrencyEffectGroup(TweenEngine tweens, UiElement layer, string key, Color color, Func<Vector2?> targetPosition)
    {
        _tweens = tweens;
        Key = key;
        _targetPosition = targetPosition;
        _explosion = Centered(layer, key + "_Explosion", Vector2.Zero);
        for (var i = 0; i < EXPLOSION_COINS; i++) _explosionCoins[i] = Coin(_explosion, color, Vector2.Zero, 1f).Element;
        _trail = Centered(layer, key + "_Trail", new Vector2(COIN_SIZE * 2f, COIN_SIZE * 2f));
        for (var i = 0; i < TRAIL_COINS; i++)
        {
            var angle = i * MathF.Tau / TRAIL_COINS;
            Coin(_trail, color, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i == 0 ? 0f : COIN_SIZE * 0.45f), i == 0 ? 1.1f : 0.8f);
        }
        _targetRing = Centered(layer, key + "_Target", new Vector2(COIN_SIZE * 1.6f, COIN_SIZE * 1.6f));
        _targetRing.AddComponent(new Image { Color = color with { A = 200 }, CornerRadius = COIN_SIZE * 0.8f, RaycastTarget = false });
        _targetRing.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Init();
    }

    public string Key { get; }

    /// <summary>The coins in flight (active while they fly).</summary>
    public UiElement Trail => _trail;

    public UiElement Explosion => _explosion;

    /// <summary>Hides whatever of the set still shows.</summary>
    public void Init()
    {
        _trail.SetActive(false);
        _explosion.SetActive(false);
        _targetRing.SetActive(false);
    }

    /// <summary>
    /// The fly: <paramref name="onStart"/> at once, then after <paramref name="delay"/> the trail appears at
    /// <paramref name="uiPosition"/> and flies to the counter in one second; at the arrival
    /// <paramref name="onReachTarget"/>, the counter's ring pops and the trail hides; then <paramref name="onComplete"/>.
    /// </summary>
    public Sequence AddCurrencyAnimated(Vector2 uiPosition, float delay, Action? onStart, Action? onReachTarget, Action? onComplete)
    {
        onStart?.Invoke();
        var destination = _targetPosition() ?? uiPosition;
        var sequence = _tweens.Sequence().SetId(GymUIEffects.TWEEN_ID);
        sequence.AppendInterval(delay);
        sequence.AppendCallback(() =>
        {
            _trail.AnchoredPosition = uiPosition;
            _trail.LocalScale = Vector2.One;
            _trail.SetActive(true);
        });
        sequence.Append(_tweens.MoveAnchoredTo(_trail, destination, FLY_DURATION));
        sequence.Join(_tweens.ScaleTo(_trail, new Vector2(0.55f, 0.55f), FLY_DURATION).SetEase(Ease.InQuad));
        sequence.AppendCallback(() =>
        {
            onReachTarget?.Invoke();
            PlayTarget(destination);
            _trail.SetActive(false);
        });
        sequence.OnComplete(() => onComplete?.Invoke());
        return sequence;
    }

    /// <summary>The burst of coins in the middle of the screen.</summary>
    public void ShowCurrencyExplosion()
    {
        _tweens.KillTarget(_explosion);
        _explosion.SetActive(true);
        var burst = _tweens.Sequence().SetId(GymUIEffects.TWEEN_ID).SetTarget(_explosion);
        for (var i = 0; i < EXPLOSION_COINS; i++)
        {
            var coin = _explosionCoins[i];
            var angle = i * MathF.Tau / EXPLOSION_COINS + (i % 2) * 0.2f;
            var reach = i % 2 == 0 ? 260f : 180f;
            coin.AnchoredPosition = Vector2.Zero;
            coin.GetComponent<CanvasGroup>()!.Alpha = 1f;
            burst.Insert(0f, _tweens.MoveAnchoredTo(coin, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.55f).SetEase(Ease.OutCubic));
            burst.Insert(0.3f, _tweens.FadeTo(coin.GetComponent<CanvasGroup>()!, 0f, 0.3f));
        }
        burst.AppendCallback(() => _explosion.SetActive(false));
    }

    private void PlayTarget(Vector2 destination)
    {
        var group = _targetRing.GetComponent<CanvasGroup>()!;
        _targetRing.AnchoredPosition = destination;
        _targetRing.LocalScale = new Vector2(0.6f, 0.6f);
        group.Alpha = 1f;
        _targetRing.SetActive(true);
        _tweens.Sequence().SetId(GymUIEffects.TWEEN_ID)
            .Append(_tweens.ScaleTo(_targetRing, new Vector2(1.5f, 1.5f), 0.3f).SetEase(Ease.OutQuad))
            .Join(_tweens.FadeTo(group, 0f, 0.3f))
            .AppendCallback(() => _targetRing.SetActive(false));
    }

    private static UiElement Centered(UiElement layer, string name, Vector2 size)
    {
        var element = layer.AddChild(new UiElement(name));
        element.Place(new Vector2(0.5f, 0.5f), size, new Vector2(0.5f, 0.5f), Vector2.Zero);
        return element;
    }

    /// <summary>A coin: a bright disc with a darker rim and a shine.</summary>
    private static Image Coin(UiElement parent, Color color, Vector2 position, float scale)
    {
        var size = COIN_SIZE * scale;
        var rim = UiBuilder.Image(parent, "Coin", new Vector2(0.5f, 0.5f), new Vector2(size, size), Darker(color), position, size * 0.5f);
        rim.RaycastTarget = false;
        rim.Element.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var face = UiBuilder.Image(rim.Element, "Face", new Vector2(0.5f, 0.5f), new Vector2(size * 0.78f, size * 0.78f), color, default, size * 0.39f);
        face.RaycastTarget = false;
        var shine = UiBuilder.Image(rim.Element, "Shine", new Vector2(0.35f, 0.68f), new Vector2(size * 0.22f, size * 0.22f), new Color(255, 255, 255, 190), default, size * 0.11f);
        shine.RaycastTarget = false;
        return rim;
    }

    private static Color Darker(Color color) => new((byte)(color.R * 0.7f), (byte)(color.G * 0.7f), (byte)(color.B * 0.7f), color.A);
}
