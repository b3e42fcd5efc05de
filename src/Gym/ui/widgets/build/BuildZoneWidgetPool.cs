using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Widgets.Build;

/// <summary>The cards of the office build tab, one per area of the main gym.</summary>
public sealed class BuildZoneWidgetPool : WidgetPool<BuildZoneWidget>
{
    public BuildZoneWidgetPool(IFactory<BuildZoneWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
