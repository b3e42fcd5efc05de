/*
 * Supplies what the base pool installer asks for: the pool, and each card built from the service
 * provider. The UI context, currency system and both game models are required, so a missing one
 * throws when a card is made. The other services are optional: the level-up and the feedback have
 * fallback objects, and the rest reach the card as null or, for the clock, as time 0.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.UI;

using Tarvolin.Core.Analytics;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Progression.Research;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Shell.Backdrop;
using Tarvolin.UI.Shell.Pools;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.UI.Widgets.Purchases;

/// <summary>Binds <see cref="EpicResearchWidgetPool"/>: its cards are made as the menu's list shows them, at the menu list's width.</summary>
public sealed class DIEpicResearchWidgetPoolInstaller : DICardWidgetPoolInstaller<EpicResearchWidget, EpicResearchWidgetPool>
{
    public DIEpicResearchWidgetPoolInstaller(int poolInitialSize = 0) : base(poolInitialSize)
    {
    }

    protected override EpicResearchWidgetPool CreatePool(IFactory<EpicResearchWidget> factory, int initialSize) => new(factory, initialSize);

    protected override EpicResearchWidget CreateWidget(IServiceProvider services, UiElement parent)
    {
        var ui = services.GetRequiredService<UiContext>();
        return CreateResearchWidget(ui, services, parent);
    }

    // A scene without the research level-up or the purchase feedback buys nothing and logs what it shows.
    private static EpicResearchWidget CreateResearchWidget(UiContext ui, IServiceProvider services, UiElement parent)
    {
        // The clock is looked up once per card, but the delegate below reads its timestamp at each
        // call, so a purchase carries the time of its own click.
        var clock = services.GetService<ServerTimeController>();
        return new EpicResearchWidget(ui, services.GetRequiredService<ICurrencySystem>(), services.GetRequiredService<GymGameStaticModel>(),
            services.GetRequiredService<GymGameDynamicModel>(),
            services.GetService<IPremiumResearchLevelUp>() ?? new NoPremiumResearchLevelUp(),
            services.GetService<IPurchaseFeedback>() ?? new LoggedPurchaseFeedback(),
            () => clock?.GetServerTimestamp() ?? 0, parent,
            services.GetService<InAppSystem>(), services.GetService<IPremiumResearchEffects>(), services.GetService<IAnalyticsProvider>(),
            new CardColors(services.GetService<IColorLibrary>()));
    }
}
