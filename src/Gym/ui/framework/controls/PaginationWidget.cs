using Platform.Tweens;
using Platform.UI;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>
/// A row of page dots: one dot per page (more are made by <see cref="_makeDot"/>, a copy of the
/// first), the dot of the current page active. Out-of-range pages leave no dot active.
/// </summary>
public sealed class PaginationWidget
{
    private readonly TweenEngine _tweens;
    private readonly UiElement _container;
    private readonly Func<UiElement, PaginationNodeWidget> _makeDot;
    private List<PaginationNodeWidget> _nodes = new();
    private int _length;

    /// <param name="makeDot">Makes one more dot under the container (a copy of the first dot's look).</param>
    public PaginationWidget(TweenEngine tweens, UiElement container, Func<UiElement, PaginationNodeWidget> makeDot)
    {
        _tweens = tweens;
        _container = container;
        _makeDot = makeDot;
    }

    public int CurrentActiveIndex { get; private set; } = -1;

    public int NodeCount => _nodes.Count;

    public bool CanGoLeft => CurrentActiveIndex > 0;

    public bool CanGoRight => CurrentActiveIndex < _length - 1;

    public IReadOnlyList<PaginationNodeWidget> Nodes => _nodes;

    public void Initialize()
    {
        _nodes = _container.GetComponentsInChildren<PaginationNodeWidget>(includeInactive: true);
        foreach (var node in _nodes) node.AsInactive(_tweens, 0f);
        CurrentActiveIndex = -1;
    }

    public void Resize(int length)
    {
        _length = Math.Max(0, length);
        _nodes = _container.GetComponentsInChildren<PaginationNodeWidget>(includeInactive: true);
        for (var i = 0; i < _nodes.Count; i++) _nodes[i].Element.SetActive(i < _length);
        while (_nodes.Count < _length && _nodes.Count > 0)
        {
            var clone = _makeDot(_container);
            clone.AsInactive(_tweens, 0f);
            _nodes.Add(clone);
        }
    }

    public void ChangeActiveNode(int nodeIndex, float duration)
    {
        DeactivateCurrentNode(duration);
        ActivateNode(nodeIndex, duration);
    }

    public void DeactivateCurrentNode(float duration)
    {
        if (IsValid(CurrentActiveIndex)) _nodes[CurrentActiveIndex].AsInactive(_tweens, duration);
    }

    /// <summary>Makes the dot active; an invalid index leaves the old index as it was.</summary>
    public void ActivateNode(int nodeIndex, float duration)
    {
        if (!IsValid(nodeIndex)) return;
        _nodes[nodeIndex].AsActive(_tweens, duration);
        CurrentActiveIndex = nodeIndex;
    }

    private bool IsValid(int index) => index >= 0 && index < _nodes.Count;
}
