/*
 * Supplies the two type-specific steps of the build cards' pool installer, creating the pool from
 * a widget factory and creating a card from the container's services.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Build;

/// <summary>Binds <see cref="BuildZoneWidgetPool"/>: its cards are made as the menu's list shows them, at the menu list's width.</summary>
public sealed class DIBuiltWidgetPoolInstaller : DICardWidgetPoolInstaller<BuildZoneWidget, BuildZoneWidgetPool>
{
    public DIBuiltWidgetPoolInstaller(int poolInitialSize = 0) : base(poolInitialSize)
    {
    }

    protected override BuildZoneWidgetPool CreatePool(IFactory<BuildZoneWidget> factory, int initialSize) => new(factory, initialSize);

    protected override BuildZoneWidget CreateWidget(IServiceProvider services, UiElement parent)
    {
        var ui = services.GetRequiredService<UiContext>();
        // The width is 1000 less the theme's padding on both sides, so a padding of 40 would give
        // 920. The colour library is optional, unlike the other services: GetService returns null
        // when none is registered, and CardColors then creates its own ColorLibrary.
        return new BuildZoneWidget(ui, services.GetRequiredService<IGymCommands>(), services.GetRequiredService<IGymReadings>(),
            services.GetRequiredService<ICurrencySystem>(), parent, "BuildZone", MenuCardWidth.Of(ui.Theme),
            new CardColors(services.GetService<IColorLibrary>()));
    }
}
