/*
 * Gives the dials' pool its own type, which ProductionProgressSystem takes and passes to its
 * widget list.
 */
using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>The pool of production dials.</summary>
public sealed class ProductionProgressWidgetPool : WidgetPool<ProductionProgressWidget>
{
    /// <summary>
    /// Only forwards to the base, which does all the pooling.
    /// </summary>
    public ProductionProgressWidgetPool(IFactory<ProductionProgressWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
