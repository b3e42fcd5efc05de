using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework;

namespace Tarvolin.Tutorial.Overlay;

/// <summary>
/// A pulsing ring on a spot of the overlay canvas, over a UI element (the hand pointer) or where a world position
/// shows (the world pointer), with a hand beside it whose finger points at the ring from the screen centre's side, so
/// the hand never covers what it points at. It lets every tap through, and its hide deactivates it a second later
/// unless it is shown again; a hand shown while it points hides
/// and comes back half a second later at its new element.
/// </summary>
public sealed class TutorialPointer
{
    public const string TWEEN_ID = "UI";
    public const float SIZE = 150f;
    public const float PALM_SIZE = 90f;
    public const float FINGER_LENGTH = 70f;
    /// <summary>How long a shown hand stays away before it points at its new element.</summary>
    public const float SHOW_AGAIN_DELAY = 0.5f;

    private readonly UiContext _ui;
    private readonly UiElement _root;
    private readonly CanvasGroup _group;
    private readonly UiElement _ring;
    private readonly UiElement _hand;
    private readonly UiElement _finger;
    private readonly UiElement _cuff;
    private readonly bool _leavesToMove;
    private Sequence? _hide;
    private Tween? _pulse;

    /// <param name="leavesToMove">A pointer at UI elements: shown again while it points, it leaves and comes back at the new element.</param>
    public TutorialPointer(UiElement parent, UiContext ui, string name, Color color, bool leavesToMove)
    {
        _ui = ui;
        _leavesToMove = leavesToMove;
        _root = UiBuilder.Panel(parent, name);
        _root.Place(new Vector2(0.5f, 0.5f), new Vector2(SIZE, SIZE));
        _group = _root.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false, Interactable = false });
        var outer = UiBuilder.Image(_root, "Ring", new Vector2(0.5f, 0.5f), new Vector2(SIZE, SIZE), color, cornerRadius: SIZE / 2f);
        outer.RaycastTarget = false;
        _ring = outer.Element;
        var inner = UiBuilder.Image(_ring, "Hole", new Vector2(0.5f, 0.5f), new Vector2(SIZE * 0.7f, SIZE * 0.7f), new Color(255, 255, 255, 90), cornerRadius: SIZE * 0.35f);
        inner.RaycastTarget = false;
        var dot = UiBuilder.Image(_ring, "Tip", new Vector2(0.5f, 0.5f), new Vector2(SIZE * 0.3f, SIZE * 0.3f), Color.White, cornerRadius: SIZE * 0.15f);
        dot.RaycastTarget = false;
        var palm = UiBuilder.Image(_root, "Hand", new Vector2(0.5f, 0.5f), new Vector2(PALM_SIZE, PALM_SIZE), Color.White, cornerRadius: PALM_SIZE * 0.35f);
        palm.RaycastTarget = false;
        _hand = palm.Element;
        var finger = UiBuilder.Image(_hand, "Finger", new Vector2(0.5f, 0.5f), new Vector2(PALM_SIZE * 0.32f, FINGER_LENGTH), Color.White, cornerRadius: PALM_SIZE * 0.16f);
        finger.RaycastTarget = false;
        _finger = finger.Element;
        var cuff = UiBuilder.Image(_hand, "Cuff", new Vector2(0.5f, 0.5f), new Vector2(PALM_SIZE * 0.8f, PALM_SIZE * 0.22f), color, cornerRadius: PALM_SIZE * 0.1f);
        cuff.RaycastTarget = false;
        _cuff = cuff.Element;
        _root.SetActive(false);
    }

    public bool IsVisible { get; private set; }

    public bool IsActive => _root.ActiveSelf;

    /// <summary>The canvas point the ring stands on (origin at the canvas centre).</summary>
    public Vector2 Position => _root.AnchoredPosition;

    /// <summary>Where the hand's palm sits, from the ring's centre: towards the canvas centre.</summary>
    public Vector2 HandOffset => _hand.AnchoredPosition;

    /// <summary>The pointer's centre in screen pixels (y down).</summary>
    public Vector2 ScreenCentre => _root.ScreenRect.Center;

    /// <summary>Shows the pointer near the canvas point <paramref name="target"/> (origin at the centre).</summary>
    public void ShowAt(Vector2 target)
    {
        _hide?.Kill();
        _hide = null;
        if (_leavesToMove && IsVisible)
        {
            // The hand moves to a new element by leaving and coming back, so the eye follows it there.
            IsVisible = false;
            _ui.Tweens.FadeTo(_group, 0f, 0.2f).SetId(TWEEN_ID);
            _hide = _ui.Tweens.Sequence().SetId(TWEEN_ID).AppendInterval(SHOW_AGAIN_DELAY).AppendCallback(() =>
            {
                _hide = null;
                ShowAt(target);
            });
            return;
        }
        _root.SetActive(true);
        MoveTo(target);
        if (IsVisible) return;
        IsVisible = true;
        _ui.Tweens.FadeTo(_group, 1f, 0.2f).SetId(TWEEN_ID);
        _ring.LocalScale = Vector2.One;
        _pulse?.Kill();
        _pulse = _ui.Tweens.ScaleTo(_ring, new Vector2(0.8f, 0.8f), 0.45f).SetLoops(-1, LoopType.Yoyo).SetId(TWEEN_ID);
    }

    /// <summary>Keeps a shown pointer on a moving target.</summary>
    public void MoveTo(Vector2 target)
    {
        _root.AnchoredPosition = target;
        // The hand stands on the centre's side of the ring, its finger reaching up or down to the ring's edge.
        var towardsX = target.X > 0f ? -1f : 1f;
        var towardsY = target.Y > 0f ? -1f : 1f;
        // The finger's tip (its middle 0.4 of palm and finger away, plus half its length) rests just inside the ring.
        var tip = (PALM_SIZE + FINGER_LENGTH) * 0.4f + FINGER_LENGTH / 2f;
        var reach = SIZE * 0.43f + tip;
        _hand.AnchoredPosition = new Vector2(towardsX * SIZE * 0.25f, towardsY * reach);
        _finger.AnchoredPosition = new Vector2(0f, -towardsY * (PALM_SIZE + FINGER_LENGTH) * 0.4f);
        _cuff.AnchoredPosition = new Vector2(0f, towardsY * PALM_SIZE * 0.45f);
    }

    /// <summary>Fades out; the pointer goes inactive a second later unless it is shown before.</summary>
    public void Hide(Action? onHidden = null)
    {
        IsVisible = false;
        _ui.Tweens.FadeTo(_group, 0f, 0.2f).SetId(TWEEN_ID);
        _hide?.Kill();
        _hide = _ui.Tweens.Sequence().SetId(TWEEN_ID).AppendInterval(1f).AppendCallback(() =>
        {
            _pulse?.Kill();
            _root.SetActive(false);
            _hide = null;
            onHidden?.Invoke();
        });
    }
}
