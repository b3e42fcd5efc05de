/*
 * Gives ClassCooldownSystem and the installer a concrete pool type for rest markers; the pooling
 * itself comes from WidgetPool.
 */
using Platform.Injection;
using Tarvolin.UI.Shell.Pools;

namespace Tarvolin.UI.Shell.Overlays;

/// <summary>The pool of class rest markers.</summary>
public sealed class ClassCooldownWidgetPool : WidgetPool<ClassCooldownWidget>
{
    public ClassCooldownWidgetPool(IFactory<ClassCooldownWidget> factory, int initialSize) : base(factory, initialSize)
    {
    }
}
