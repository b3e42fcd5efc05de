/*
 * Supplies the two type-specific steps of the evolution pages' pool installer, building the pool
 * around a widget factory and building a page from the container's services under a given parent.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Build;

/// <summary>Binds <see cref="BlueprintWidgetPool"/>: its cards are made as the menu's list shows them, at the menu list's width.</summary>
public sealed class DIBlueprintWidgetPoolInstaller : DICardWidgetPoolInstaller<BlueprintWidget, BlueprintWidgetPool>
{
    public DIBlueprintWidgetPoolInstaller(int poolInitialSize = 0) : base(poolInitialSize)
    {
    }

    protected override BlueprintWidgetPool CreatePool(IFactory<BlueprintWidget> factory, int initialSize) => new(factory, initialSize);

    protected override BlueprintWidget CreateWidget(IServiceProvider services, UiElement parent)
    {
        var ui = services.GetRequiredService<UiContext>();
        // GetRequiredService throws when a service is not registered, so a page made here has an
        // evolution system, although the widget's constructor also accepts null. No width is
        // passed: the page takes its fixed BlueprintWidget.SIZE, 700 by 1040.
        return new BlueprintWidget(ui, services.GetRequiredService<IGymReadings>(), services.GetRequiredService<GymEvolutionSystem>(),
            services.GetRequiredService<ICurrencySystem>(), parent, "Blueprint");
    }
}
