using System.Numerics;
using Platform.UI;

namespace Tarvolin.DevTools.Examples.Lists;

/// <summary>
/// A vertical scroll list that makes only the cells it shows: as the content moves, cells that left the viewport
/// are handed back and reused for the entries coming in, so a thousand entries cost a screenful of cells.
/// </summary>
public sealed class RecyclingList
{
    private readonly ScrollView _scroll;
    private readonly Func<UiElement, UiElement> _makeCell;
    private readonly Stack<UiElement> _recycled = new();
    private readonly Dictionary<int, UiElement> _shown = new();
    private readonly List<float> _offsets = new();
    private IRecyclingListSource? _source;

    /// <param name="root">The element the list fills.</param>
    /// <param name="makeCell">Makes a new cell under the given content element.</param>
    public RecyclingList(UiElement root, Func<UiElement, UiElement> makeCell)
    {
        _scroll = ScrollView.Build(root);
        _makeCell = makeCell;
        _scroll.OnValueChanged.AddListener(_ => Refresh());
    }

    public ScrollView Scroll => _scroll;

    /// <summary>How many cell elements exist (shown and waiting to be reused).</summary>
    public int CellCount => _shown.Count + _recycled.Count;

    public IEnumerable<int> ShownEntries => _shown.Keys.OrderBy(index => index);

    public IRecyclingListSource? Delegate
    {
        get => _source;
        set => _source = value;
    }

    /// <summary>A cell to show an entry in: one handed back earlier, or a new one.</summary>
    public UiElement DequeueCell()
    {
        if (_recycled.TryPop(out var cell))
        {
            cell.SetActive(true);
            return cell;
        }
        return _makeCell(_scroll.Content!);
    }

    /// <summary>Reads the entries again and shows the list from its start.</summary>
    public void ReloadData()
    {
        foreach (var cell in _shown.Values) Recycle(cell);
        _shown.Clear();
        _offsets.Clear();
        var total = 0f;
        var count = _source?.GetNumberOfCells(this) ?? 0;
        for (var i = 0; i < count; i++)
        {
            _offsets.Add(total);
            total += _source!.GetCellViewSize(this, i);
        }
        _offsets.Add(total);
        var content = _scroll.Content!;
        content.SizeDelta = new Vector2(0f, total);
        content.AnchoredPosition = Vector2.Zero;
        Refresh();
    }

    /// <summary>Shows the entries inside the viewport, reusing the cells of those that left it.</summary>
    public void Refresh()
    {
        if (_source is null || _offsets.Count < 2) return;
        var top = MathF.Max(0f, _scroll.Content!.AnchoredPosition.Y);
        var height = _scroll.Viewport?.LocalRect.Height ?? 0f;
        if (height <= 0f) height = 1000f;
        var first = FirstAt(top);
        var last = FirstAt(top + height);
        foreach (var index in _shown.Keys.Where(index => index < first || index > last).ToList())
        {
            Recycle(_shown[index]);
            _shown.Remove(index);
        }
        for (var index = first; index <= last; index++)
        {
            if (_shown.ContainsKey(index)) continue;
            var cell = _source.GetCellView(this, index, _shown.Count);
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(1f, 1f);
            cell.Pivot = new Vector2(0.5f, 1f);
            cell.SizeDelta = new Vector2(0f, _offsets[index + 1] - _offsets[index]);
            cell.AnchoredPosition = new Vector2(0f, -_offsets[index]);
            _shown[index] = cell;
        }
    }

    private int FirstAt(float y)
    {
        var count = _offsets.Count - 1;
        var low = 0;
        var high = count - 1;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (_offsets[middle] <= y) low = middle;
            else high = middle - 1;
        }
        return Math.Clamp(low, 0, Math.Max(0, count - 1));
    }

    private void Recycle(UiElement cell)
    {
        cell.SetActive(false);
        _recycled.Push(cell);
    }
}
