using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>
/// Binds a widget pool as a single instance: <c>poolInitialSize</c> widgets made in advance from the template, under
/// the parent the scene gives (looked up when the pool is first asked for). Each pooled widget kind has one.
/// </summary>
public abstract class DIWidgetPoolInstaller<TWidget, TPool> : Installer
    where TWidget : UiComponent
    where TPool : WidgetPool<TWidget>
{
    protected DIWidgetPoolInstaller(int poolInitialSize) => PoolInitialSize = poolInitialSize;

    public int PoolInitialSize { get; }

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp => CreatePool(new WidgetFactory<TWidget>(() => CreateWidget(sp), () => FindWidgetParent(sp)), PoolInitialSize));

    /// <summary>The pool over its factory.</summary>
    protected abstract TPool CreatePool(IFactory<TWidget> factory, int initialSize);

    /// <summary>One widget made from the template.</summary>
    protected abstract TWidget CreateWidget(IServiceProvider services);

    /// <summary>The parent of new widgets; null leaves them unparented.</summary>
    protected abstract UiElement? FindWidgetParent(IServiceProvider services);
}
