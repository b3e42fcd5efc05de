using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Widgets.Upgraders;

/// <summary>
/// One run of sparks on an upgrader card: dots burst out of a point and fade, then the effect switches itself off.
/// Playing it again restarts it. It never takes a tap.
/// </summary>
public sealed class UpgraderSparks
{
    public const float DURATION = 0.45f;
    private const int SPARKS = 8;

    private readonly TweenEngine _tweens;
    private readonly UiElement _root;
    private readonly UiElement[] _sparks = new UiElement[SPARKS];
    private readonly float _reach;

    /// <param name="reach">How far the sparks fly from the centre, in canvas units.</param>
    public UpgraderSparks(TweenEngine tweens, UiElement parent, string name, Vector2 anchor, Vector2 position, Color color, float reach, float size)
    {
        _tweens = tweens;
        _reach = reach;
        _root = parent.AddChild(new UiElement(name)).Place(anchor, Vector2.Zero, new Vector2(0.5f, 0.5f), position);
        for (var i = 0; i < SPARKS; i++)
        {
            var spark = UiBuilder.Image(_root, "Spark", new Vector2(0.5f, 0.5f), new Vector2(size, size), color, default, size * 0.5f);
            spark.RaycastTarget = false;
            spark.Element.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            _sparks[i] = spark.Element;
        }
        _root.SetActive(false);
    }

    public UiElement Element => _root;

    /// <summary>True from a play until its sparks have faded.</summary>
    public bool IsPlaying => _root.ActiveSelf;

    /// <summary>Bursts at the point given (in the parent's anchored units), or where the effect stands.</summary>
    public void Play(Vector2? at = null)
    {
        _tweens.KillTarget(_root);
        if (at is { } point) _root.AnchoredPosition = point;
        _root.SetActive(true);
        var burst = _tweens.Sequence().SetId("UI").SetTarget(_root);
        for (var i = 0; i < SPARKS; i++)
        {
            var spark = _sparks[i];
            var group = spark.GetComponent<CanvasGroup>()!;
            var angle = i * MathF.Tau / SPARKS + (i % 2) * 0.25f;
            spark.AnchoredPosition = Vector2.Zero;
            group.Alpha = 1f;
            var reach = i % 2 == 0 ? _reach : _reach * 0.65f;
            burst.Insert(0f, _tweens.MoveAnchoredTo(spark, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, DURATION).SetEase(Ease.OutCubic));
            burst.Insert(DURATION * 0.5f, _tweens.FadeTo(group, 0f, DURATION * 0.5f));
        }
        burst.AppendCallback(() => _root.SetActive(false));
    }
}
