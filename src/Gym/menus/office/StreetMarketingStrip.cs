using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.People.Street;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Marketing;

namespace Tarvolin.Menus.Office;

/// <summary>
/// The top of an office's marketing tab: its gym's street marketing level (none without a street system) and the
/// panel beneath it that holds the tab's own rows. Both offices, the main gym's and the season gym's, open with it.
/// </summary>
public sealed class StreetMarketingStrip
{
    private const float GAP = 24f;

    private readonly UiElement _panel;
    private readonly string _gymId;

    public StreetMarketingStrip(UiContext ui, IStreetModels? streets, ICurrencySystem currency, UiElement panel, float width, string gymId)
    {
        _panel = panel;
        _gymId = gymId;
        if (streets is not null) Widget = new MarketingWidget(ui, streets, currency, panel, width);
    }

    public MarketingWidget? Widget { get; }

    /// <summary>A panel filling the tab under the street's level (the whole tab without one).</summary>
    public UiElement PanelBelow(string name) => UiBuilder.Panel(_panel, name, 0f, 0f, 0f, Widget is null ? 0f : MarketingWidget.HEIGHT + GAP);

    public void Initialize() => Widget?.Init(_gymId);

    public void Refresh() => Widget?.RefreshInfo(false);

    public void Tick() => Widget?.Tick();

    public void SubscribeToEvents() => Widget?.SubscribeToEvents();

    public void UnsubscribeToEvents() => Widget?.UnsubscribeToEvents();
}
