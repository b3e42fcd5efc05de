using Platform.UI;

namespace Tarvolin.DevTools.Examples.Lists;

/// <summary>What a recycling list asks of its data: how many cells, how tall each is, and a cell shown for an entry.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells(RecyclingList list);

    float GetCellViewSize(RecyclingList list, int dataIndex);

    /// <summary>Shows entry <paramref name="dataIndex"/> in a cell taken from the list (recycled or new), and returns it.</summary>
    UiElement GetCellView(RecyclingList list, int dataIndex, int cellIndex);
}
