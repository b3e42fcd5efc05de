using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;

namespace Tarvolin.UI.Framework.Controls;

/// <summary>Binds the pool of check marks (<see cref="TickWidget"/>), with <c>poolInitialSize</c> made in advance; spare marks wait under the parent given, or unparented.</summary>
public sealed class DITickWidgetPoolInstaller : Installer
{
    private readonly int _poolInitialSize;
    private readonly UiElement? _widgetParent;

    public DITickWidgetPoolInstaller(int poolInitialSize = 10, UiElement? widgetParent = null)
    {
        _poolInitialSize = poolInitialSize;
        _widgetParent = widgetParent;
    }

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp => new TickWidgetPool(
            new TickWidgetFactory(sp.GetRequiredService<UiContext>().Theme, _widgetParent), _poolInitialSize));
}
