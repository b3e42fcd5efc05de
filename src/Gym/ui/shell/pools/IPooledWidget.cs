using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>A card widget that builds its own element tree: the pool shows and hides its root.</summary>
public interface IPooledWidget
{
    UiElement Root { get; }
}
