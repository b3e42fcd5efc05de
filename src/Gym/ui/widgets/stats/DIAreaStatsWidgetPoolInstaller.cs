/*
 * Fills in the two steps its base class leaves open: CreatePool wraps the given factory in the
 * pool, and CreateWidget builds one card under the given parent from registered services.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;

using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Stats;

/// <summary>Binds <see cref="AreaStatsWidgetPool"/>: its cards are made as the menu's list shows them, at the menu list's width.</summary>
public sealed class DIAreaStatsWidgetPoolInstaller : DICardWidgetPoolInstaller<AreaStatsWidget, AreaStatsWidgetPool>
{
    public DIAreaStatsWidgetPoolInstaller(int poolInitialSize = 0) : base(poolInitialSize)
    {
    }

    protected override AreaStatsWidgetPool CreatePool(IFactory<AreaStatsWidget> factory, int initialSize) => new(factory, initialSize);

    protected override AreaStatsWidget CreateWidget(IServiceProvider services, UiElement parent)
    {
        // The UI context must be registered, or this throws; the colour library is optional, and
        // CardColors receives null without it.
        var ui = services.GetRequiredService<UiContext>();
        return new AreaStatsWidget(ui, parent, "AreaStats", MenuCardWidth.Of(ui.Theme), new CardColors(services.GetService<IColorLibrary>()));
    }
}
