using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Widgets.Build;

/// <summary>The pages of the evolution menu, one per evolution of the main gym.</summary>
public sealed class BlueprintWidgetPool : WidgetPool<BlueprintWidget>
{
    public BlueprintWidgetPool(IFactory<BlueprintWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
