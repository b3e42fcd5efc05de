using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Widgets.Stats;

/// <summary>The rows of the office statistics tab, one per area of the main gym.</summary>
public sealed class AreaStatsWidgetPool : WidgetPool<AreaStatsWidget>
{
    public AreaStatsWidgetPool(IFactory<AreaStatsWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
