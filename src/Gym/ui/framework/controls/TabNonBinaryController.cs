/*
 * Runs a row of tabs whose buttons, labels and actions are matched by index, with a bubble of
 * fixed width resting on the selected one. Init wires each button to OnTabClicked; a click starts
 * the animation, then runs that tab's action, and TabSelected changes last. SelectTabInstantly
 * sets bubble and captions with no tween and no action.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Gym.Utilities;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>
/// A row of N tabs with a bubble centred on the selected one: a click on another tab stretches the
/// bubble towards it (the edge on its side first), switches the bold caption, runs that tab's
/// callback and selects it. Clicks during the animation are ignored.
/// </summary>
public sealed class TabNonBinaryController
{
    public const float BUBBLE_ANIMATION_DURATION = 0.2f;

    private readonly TweenEngine _tweens;
    private readonly IReadOnlyList<Button> _tabButtons;
    private readonly IReadOnlyList<Label> _tabLabels;
    private readonly UiElement _bubble;
    private IReadOnlyList<Action?> _onTabSelectedActions = [];

    public TabNonBinaryController(TweenEngine tweens, IReadOnlyList<Button> tabButtons, IReadOnlyList<Label> tabLabels, UiElement bubble, float bubbleSize)
    {
        _tweens = tweens;
        _tabButtons = tabButtons;
        _tabLabels = tabLabels;
        _bubble = bubble;
        this.bubbleSize = bubbleSize;
    }

    public float bubbleSize { get; }

    public int TabSelected { get; private set; }

    public bool IsAnimating { get; private set; }

    /// <summary>Which edge moved first in the last animation ("left" or "right").</summary>
    public string? LastLeadingEdge { get; private set; }

    public void Init(IReadOnlyList<Action?> onTabSelectedActions)
    {
        _onTabSelectedActions = onTabSelectedActions;
        for (var i = 0; i < _tabButtons.Count; i++)
        {
            // A copy for each turn: the loop's i is one shared variable, so lambdas capturing it
            // would all see its final value, the button count.
            var index = i;
            _tabButtons[i].OnClick.RemoveAllListeners();
            _tabButtons[i].OnClick.AddListener(() => OnTabClicked(index));
        }
    }

    public void SelectTabInstantly(int indexSelected)
    {
        if (indexSelected < 0 || indexSelected >= _tabButtons.Count) return;
        TabSelected = indexSelected;
        var (left, right) = Extents(indexSelected);
        BubbleEdges.SetLeft(_bubble, left);
        BubbleEdges.SetRight(_bubble, right);
        SetFonts(indexSelected);
        IsAnimating = false;
    }

    private void OnTabClicked(int index)
    {
        if (IsAnimating || index == TabSelected) return;
        Animate(index);
        // The list may be shorter than the row or hold nulls; such a tab is still selected, with
        // no action run.
        if (index < _onTabSelectedActions.Count) _onTabSelectedActions[index]?.Invoke();
        // Set after Animate, which compares the new index with the old to find the direction; the
        // action too still sees the previous tab here.
        TabSelected = index;
    }

    private void Animate(int index)
    {
        IsAnimating = true;
        var (left, right) = Extents(index);
        var leftTween = _tweens.DOOffsetMin(_bubble, new Vector2(left, 0f), BUBBLE_ANIMATION_DURATION);
        var rightTween = _tweens.DOOffsetMax(_bubble, new Vector2(right, 0f), BUBBLE_ANIMATION_DURATION);
        // Going from tab 2 to tab 0 the left edge starts at 0 s and the right at 0.1 s; each takes
        // 0.2 s, so clicks are ignored for 0.3 s.
        var lower = index < TabSelected;
        LastLeadingEdge = lower ? "left" : "right";
        _tweens.Sequence()
            .Insert(0f, (lower ? leftTween : rightTween).SetEase(Ease.InOutQuad))
            .Insert(0.1f, (lower ? rightTween : leftTween).SetEase(Ease.OutBack))
            .InsertCallback(0.1f, () => SetFonts(index))
            .OnComplete(() => IsAnimating = false);
    }

    private (float Left, float Right) Extents(int index)
    {
        // A button at x = 100 with a bubble size of 80 gives 60 and 140. These are used as offsets
        // unchanged, so the button's position and the bubble's offsets must count from the same
        // point.
        var centre = _tabButtons[index].Element.AnchoredPosition.X;
        return (centre - bubbleSize / 2f, centre + bubbleSize / 2f);
    }

    private void SetFonts(int selected)
    {
        for (var i = 0; i < _tabLabels.Count; i++) _tabLabels[i].Bold = i == selected;
    }
}
