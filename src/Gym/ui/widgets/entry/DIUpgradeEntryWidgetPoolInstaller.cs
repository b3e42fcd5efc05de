/*
 * Supplies the pool of built-desk cards with its two pieces, the pool itself and the card it
 * holds, taking the card's dependencies from the service provider and its width from the theme.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>Binds <see cref="UpgradeEntryWidgetPool"/>: its cards are made as the menu's list shows them, at the menu list's width.</summary>
public sealed class DIUpgradeEntryWidgetPoolInstaller : DICardWidgetPoolInstaller<UpgradeEntryWidget, UpgradeEntryWidgetPool>
{
    public DIUpgradeEntryWidgetPoolInstaller(int poolInitialSize = 0) : base(poolInitialSize)
    {
    }

    protected override UpgradeEntryWidgetPool CreatePool(IFactory<UpgradeEntryWidget> factory, int initialSize) => new(factory, initialSize);

    protected override UpgradeEntryWidget CreateWidget(IServiceProvider services, UiElement parent)
    {
        // GetRequiredService throws when a service is not registered, so a missing UiContext or
        // ICurrencySystem stops here and no half-built card is returned.
        var ui = services.GetRequiredService<UiContext>();
        return new UpgradeEntryWidget(ui, services.GetRequiredService<ICurrencySystem>(), parent, "EntrySlot", MenuCardWidth.Of(ui.Theme));
    }
}
