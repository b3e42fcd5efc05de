/*
 * Keeps which of two tabs is selected and lays out the bubble, both buttons and the captions to
 * match. Until Init has run, the buttons are not wired to this class; after it, a click goes
 * through OnTabClicked to Animate, which sets the state and starts the tweens, and the tab's
 * callback follows while the bubble still moves. SelectTabInstantly writes the same end layout
 * directly. Both paths take their targets from Extents, LeftButtonX and RightButtonX, so a change
 * of layout belongs there.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Utilities;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>
/// A two-tab switch with a sliding bubble: a click on the other tab stretches the bubble over to
/// it (its leading edge first, the trailing edge catching up), moves both tab buttons, switches the
/// bold caption and runs that tab's callback at once. Clicks during the animation are ignored.
/// </summary>
public sealed class TabController
{
    public const float LABEL_FADE_DURATION = 0.13f;
    public const float BUBBLE_ANIMATION_DURATION = 0.2f;

    private readonly TweenEngine _tweens;
    private readonly Button _leftButton;
    private readonly Button _rightButton;
    private readonly Label _leftLabel;
    private readonly Label _rightLabel;
    private readonly UiElement _bubble;
    private Action? _onLeftTabSelected;
    private Action? _onRightTabSelected;

    public TabController(TweenEngine tweens, Button leftButton, Button rightButton, Label leftLabel, Label rightLabel, UiElement bubble)
    {
        _tweens = tweens;
        _leftButton = leftButton;
        _rightButton = rightButton;
        _leftLabel = leftLabel;
        _rightLabel = rightLabel;
        _bubble = bubble;
    }

    public float borderUnselectedSize { get; set; } = 10f;
    public float tabUnselectedSize { get; set; } = 400f;
    public float tabSelectedPosition { get; set; } = 200f;
    public float tabUnselectedPosition { get; set; } = 200f;

    public bool IsLeftSelected { get; private set; } = true;
    public bool IsAnimating { get; private set; }

    private float Width => _bubble.Parent?.LocalRect.Width ?? 0f;

    public void Init(Action? onLeftTabSelected, Action? onRightTabSelected)
    {
        _onLeftTabSelected = onLeftTabSelected;
        _onRightTabSelected = onRightTabSelected;
        // Removes the button's other listeners too, so any that should live beside this one must
        // be added after Init.
        _leftButton.OnClick.RemoveAllListeners();
        _rightButton.OnClick.RemoveAllListeners();
        _leftButton.OnClick.AddListener(() => OnTabClicked(left: true));
        _rightButton.OnClick.AddListener(() => OnTabClicked(left: false));
    }

    /// <summary>0 = left, 1 = right; no animation and no callback.</summary>
    public void SelectTabInstantly(int indexSelected)
    {
        // Any value but 0 means the right tab, so -1 and 2 act like 1.
        IsLeftSelected = indexSelected == 0;
        var (left, right) = Extents(IsLeftSelected);
        BubbleEdges.SetLeft(_bubble, left);
        BubbleEdges.SetRight(_bubble, right);
        SetLabels(IsLeftSelected);
        SetButtonX(_leftButton, LeftButtonX(IsLeftSelected));
        SetButtonX(_rightButton, RightButtonX(IsLeftSelected));
        IsAnimating = false;
    }

    private void OnTabClicked(bool left)
    {
        if (IsAnimating || left == IsLeftSelected) return;
        // Runs before the callback, which therefore already sees the new IsLeftSelected, with
        // IsAnimating true.
        Animate(left);
        if (left) _onLeftTabSelected?.Invoke();
        else _onRightTabSelected?.Invoke();
    }

    private void Animate(bool toLeft)
    {
        IsAnimating = true;
        IsLeftSelected = toLeft;
        var (left, right) = Extents(toLeft);
        // The leading edge is the one on the side moved to: the left offset going left, the right
        // offset going right.
        var leading = toLeft ? _tweens.DOOffsetMin(_bubble, new Vector2(left, 0f), BUBBLE_ANIMATION_DURATION) : _tweens.DOOffsetMax(_bubble, new Vector2(right, 0f), BUBBLE_ANIMATION_DURATION);
        var trailing = toLeft ? _tweens.DOOffsetMax(_bubble, new Vector2(right, 0f), BUBBLE_ANIMATION_DURATION) : _tweens.DOOffsetMin(_bubble, new Vector2(left, 0f), BUBBLE_ANIMATION_DURATION);
        // The leading edge runs from 0.065 s to 0.265 s and the trailing one from 0.195 s to 0.395
        // s, so the bubble stretches before it shrinks. Clicks are let in again when the trailing
        // edge is done.
        _tweens.Sequence()
            .Insert(0.065f, leading.SetEase(Ease.InOutQuad))
            .Insert(0.195f, trailing.SetEase(Ease.OutBack))
            .Insert(0.16f, _tweens.MoveAnchoredXTo(_leftButton.Element, LeftButtonX(toLeft), LABEL_FADE_DURATION))
            .Insert(0.16f, _tweens.MoveAnchoredXTo(_rightButton.Element, RightButtonX(toLeft), LABEL_FADE_DURATION))
            .InsertCallback(0.195f, () => SetLabels(toLeft))
            .OnComplete(() => IsAnimating = false);
    }

    /// <summary>
    /// The left offset counts from the parent's left edge and the right one from its right edge,
    /// negative inwards, so the bubble must be anchored to both. With the default sizes and a
    /// parent 820 wide, left gives (10, -410) and right gives (410, -10): 400 wide either way.
    /// </summary>
    private (float Left, float Right) Extents(bool leftSelected) => leftSelected
        ? (borderUnselectedSize, borderUnselectedSize + tabUnselectedSize - Width)
        : (Width - borderUnselectedSize - tabUnselectedSize, -borderUnselectedSize);

    /// <summary>
    /// With both positions at their default of 200 each case gives -200; the buttons shift only
    /// when the two values differ.
    /// </summary>
    private float LeftButtonX(bool leftSelected) => leftSelected ? -tabSelectedPosition : -tabUnselectedPosition;

    private float RightButtonX(bool leftSelected) => leftSelected ? tabUnselectedPosition : tabSelectedPosition;

    private void SetLabels(bool leftSelected)
    {
        _leftLabel.Bold = leftSelected;
        _rightLabel.Bold = !leftSelected;
    }

    private static void SetButtonX(Button button, float x) =>
        button.Element.AnchoredPosition = button.Element.AnchoredPosition with { X = x };
}
