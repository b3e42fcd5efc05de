using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>The cards of the entry menu, one per built desk.</summary>
public sealed class UpgradeEntryWidgetPool : WidgetPool<UpgradeEntryWidget>
{
    public UpgradeEntryWidgetPool(IFactory<UpgradeEntryWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
