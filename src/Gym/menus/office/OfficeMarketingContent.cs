using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Models;
using Tarvolin.People.Street;
using Tarvolin.Progression.Marketing;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Widgets.Marketing;

namespace Tarvolin.Menus.Office;

/// <summary>
/// The office's marketing tab: the main street's marketing level above the paid campaigns. Starting a campaign
/// refreshes both, since a running campaign raises the street's customers.
/// </summary>
public sealed class OfficeMarketingContent
{
    private const float GAP = 24f;

    public OfficeMarketingContent(UiContext ui, IStreetModels? streets, IMarketingCampaigns? marketing, ICurrencySystem currency,
        IMessageBus? messageBus, UiElement panel, float width)
    {
        if (streets is not null) MarketingWidget = new MarketingWidget(ui, streets, currency, panel, width);
        if (marketing is not null)
        {
            var below = UiBuilder.Panel(panel, "CampaignPanel", 0f, 0f, 0f, streets is null ? 0f : MarketingWidget.HEIGHT + GAP);
            CampaignWidget = new MarketingCampaignWidget(ui, marketing, currency, below, width, messageBus);
        }
    }

    public MarketingWidget? MarketingWidget { get; }
    public MarketingCampaignWidget? CampaignWidget { get; }

    public void Initialize() => MarketingWidget?.Init(GymGeneralModel.MAIN_GYM_ID);

    public void RefreshWidgets()
    {
        MarketingWidget?.RefreshInfo(false);
        CampaignWidget?.RefreshInfo();
    }

    public void Tick()
    {
        MarketingWidget?.Tick();
        CampaignWidget?.Tick();
    }

    public void SubscribeToEvents()
    {
        MarketingWidget?.SubscribeToEvents();
        CampaignWidget?.SubscribeToEvents(RefreshWidgets);
    }

    public void UnsubscribeToEvents()
    {
        MarketingWidget?.UnsubscribeToEvents();
        CampaignWidget?.UnsubscribeToEvents();
    }
}
