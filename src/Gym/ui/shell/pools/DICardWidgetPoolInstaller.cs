using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Shell.Pools;

/// <summary>
/// Binds the pool of one kind of menu card as a single instance: <c>poolInitialSize</c> cards made in advance from the
/// template under the pool's own parent (a detached element: spare cards draw nowhere), made when the pool is first
/// asked for, so the template may take the scene's services.
/// </summary>
public abstract class DICardWidgetPoolInstaller<TWidget, TPool> : Installer
    where TWidget : class, IPooledWidget
    where TPool : WidgetPool<TWidget>
{
    protected DICardWidgetPoolInstaller(int poolInitialSize) => PoolInitialSize = poolInitialSize;

    public int PoolInitialSize { get; }

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp =>
        {
            var widgetParent = new UiElement(typeof(TPool).Name);
            widgetParent.SetActive(false);
            return CreatePool(new CardWidgetFactory<TWidget>(parent => CreateWidget(sp, parent), widgetParent), PoolInitialSize);
        });

    /// <summary>The pool over its factory.</summary>
    protected abstract TPool CreatePool(IFactory<TWidget> factory, int initialSize);

    /// <summary>One card made from the template under <paramref name="parent"/>.</summary>
    protected abstract TWidget CreateWidget(IServiceProvider services, UiElement parent);
}
