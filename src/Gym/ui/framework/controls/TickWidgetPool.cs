using Platform.Injection;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>The scene's pool of check marks; each <see cref="TickGroupWidget"/> takes its marks from it once.</summary>
public sealed class TickWidgetPool : MemoryPool<TickWidget>
{
    public TickWidgetPool(IFactory<TickWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
