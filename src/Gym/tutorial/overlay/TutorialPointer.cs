using System.Numerics;
using Platform.Graphics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.UI.Framework;

namespace Tarvolin.Tutorial.Overlay;

/// <summary>
/// A pulsing ring that points at a spot of the overlay canvas: over a UI element (the hand pointer) or where a world
/// position shows (the world pointer). The hand sits half its size towards the screen centre, so it never covers the
/// button's middle; the world pointer stands on its point, as a marker in the world would. It lets every tap through,
/// its hide deactivates it a second later unless it is shown again, and a hand shown
/// while it points hides and comes back half a second later at its new element.
/// </summary>
public sealed class TutorialPointer
{
    public const string TWEEN_ID = "UI";
    public const float SIZE = 150f;
    /// <summary>How long a shown hand stays away before it points at its new element.</summary>
    public const float SHOW_AGAIN_DELAY = 0.5f;

    private readonly UiContext _ui;
    private readonly UiElement _root;
    private readonly CanvasGroup _group;
    private readonly UiElement _ring;
    private readonly bool _besideTarget;
    private Sequence? _hide;
    private Tween? _pulse;

    public TutorialPointer(UiElement parent, UiContext ui, string name, Color color, bool besideTarget)
    {
        _ui = ui;
        _besideTarget = besideTarget;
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
        _root.SetActive(false);
    }

    public bool IsVisible { get; private set; }

    public bool IsActive => _root.ActiveSelf;

    /// <summary>The canvas point the pointer stands at (origin at the canvas centre).</summary>
    public Vector2 Position => _root.AnchoredPosition;

    /// <summary>The pointer's centre in screen pixels (y down).</summary>
    public Vector2 ScreenCentre => _root.ScreenRect.Center;

    /// <summary>Shows the pointer near the canvas point <paramref name="target"/> (origin at the centre).</summary>
    public void ShowAt(Vector2 target)
    {
        _hide?.Kill();
        _hide = null;
        if (_besideTarget && IsVisible)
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
        if (!_besideTarget)
        {
            _root.AnchoredPosition = target;
            return;
        }
        var half = SIZE / 2f;
        _root.AnchoredPosition = new Vector2(target.X + (target.X > 0 ? -half : half), target.Y + (target.Y > 0 ? -half : half));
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
