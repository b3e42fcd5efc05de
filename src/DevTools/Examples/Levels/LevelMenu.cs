/*
 * Feeds a recycling list with generated level entries. InitializeInternal builds the panel, the
 * list and the data, then reloads; the list calls back through the IRecyclingListSource methods
 * for the count, the size and the cells. MakeCell creates a cell's button and records its view in
 * _cells, and GetCellView uses that record to refill a cell with another entry.
 */
using System.Globalization;
using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Core.Kernel;
using Tarvolin.DevTools.Examples.Lists;

namespace Tarvolin.DevTools.Examples.Levels;

/// <summary>The level example: a recycling list of a thousand levels whose cells enter a scene.</summary>
public sealed class LevelMenu : ExampleMenuBase, IRecyclingListSource
{
    public const int LEVEL_COUNT = 1000;
    public const float CELL_SIZE = 100f;

    /// <summary>
    /// Finds the view belonging to a cell element, so a recycled element keeps its view and its
    /// click listener is added only once.
    /// </summary>
    private readonly Dictionary<UiElement, LevelCellView> _cells = new();
    private Kernel? _kernel;
    private List<LevelData>? _dataList;
    private ExamplePanels? _panels;

    public RecyclingList? scroller { get; private set; }

    public IReadOnlyList<LevelData>? DataList => _dataList;

    public int Reloads { get; private set; }

    [Inject]
    public void Load(Kernel? kernel = null) => _kernel = kernel;

    protected override void InitializeInternal()
    {
        // The data list doubles as the mark that set-up is done, so a repeated call builds no
        // second panel.
        if (_dataList is not null) return;
        _panels = new ExamplePanels(Ui!);
        var panel = _panels.Panel(Root, "Levels", new Vector2(900f, 1000f), new Vector2(0.5f, 0.5f));
        var area = panel.AddChild(new UiElement("Scroller")).Place(new Vector2(0.5f, 0.44f), new Vector2(820f, 820f));
        scroller = new RecyclingList(area, MakeCell) { Delegate = this };
        // Filled before ReloadData, because the source methods read it: entries run from "Level 0"
        // to "Level 999".
        _dataList = new List<LevelData>(LEVEL_COUNT);
        for (var i = 0; i < LEVEL_COUNT; i++) _dataList.Add(new LevelData { text = "Level " + i.ToString(CultureInfo.InvariantCulture) });
        scroller.ReloadData();
        Reloads++;
    }

    public int GetNumberOfCells(RecyclingList list) => _dataList?.Count ?? 0;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => CELL_SIZE;

    public UiElement GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        // The list hands back a recycled cell or a new one from MakeCell; either way the view is
        // already in _cells.
        var cell = list.DequeueCell();
        if (_cells.TryGetValue(cell, out var view) && _dataList is not null)
        {
            view.dataIndex = dataIndex;
            view.Show(_dataList[dataIndex]);
        }
        return cell;
    }

    /// <summary>The cell view that shows entry <paramref name="dataIndex"/>, or null while it is off screen.</summary>
    public LevelCellView? ShownCell(int dataIndex) => _cells.Values.FirstOrDefault(c => c.dataIndex == dataIndex && c.Button.Element.ActiveSelf);

    private UiElement MakeCell(UiElement content)
    {
        // Ten units shorter than the row, which leaves a gap between neighbouring cells.
        var button = _panels!.Button(content, "Cell", "", new Vector2(0.5f, 1f), new Vector2(780f, CELL_SIZE - 10f));
        _cells[button.Element] = new LevelCellView(button, _kernel);
        return button.Element;
    }
}
