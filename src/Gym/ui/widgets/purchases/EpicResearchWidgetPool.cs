using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>The premium research cards of the area menu's research tab.</summary>
public sealed class EpicResearchWidgetPool : WidgetPool<EpicResearchWidget>
{
    public EpicResearchWidgetPool(IFactory<EpicResearchWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
