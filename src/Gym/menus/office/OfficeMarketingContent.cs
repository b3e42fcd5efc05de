/*
 * Joins the street strip and the campaign widget into one tab and passes the menu's refresh, tick
 * and subscription calls on to both. Without a campaign system only the strip is built,
 * CampaignWidget stays null and the calls to it are skipped.
 */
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
    private readonly StreetMarketingStrip _street;

    public OfficeMarketingContent(UiContext ui, IStreetModels? streets, IMarketingCampaigns? marketing, ICurrencySystem currency,
        IMessageBus? messageBus, UiElement panel, float width)
    {
        _street = new StreetMarketingStrip(ui, streets, currency, panel, width, GymGeneralModel.MAIN_GYM_ID);
        // The strip has to exist first, because it supplies the panel below itself that the
        // campaigns are built in.
        if (marketing is not null)
            CampaignWidget = new MarketingCampaignWidget(ui, marketing, currency, _street.PanelBelow("CampaignPanel"), width, messageBus);
    }

    public MarketingWidget? MarketingWidget => _street.Widget;
    public MarketingCampaignWidget? CampaignWidget { get; }

    public void Initialize() => _street.Initialize();

    public void RefreshWidgets()
    {
        _street.Refresh();
        CampaignWidget?.RefreshInfo();
    }

    public void Tick()
    {
        _street.Tick();
        CampaignWidget?.Tick();
    }

    public void SubscribeToEvents()
    {
        _street.SubscribeToEvents();
        // The whole tab's refresh is handed over as the callback, so a campaign event updates the
        // street strip too, not just the campaign cards.
        CampaignWidget?.SubscribeToEvents(RefreshWidgets);
    }

    public void UnsubscribeToEvents()
    {
        _street.UnsubscribeToEvents();
        CampaignWidget?.UnsubscribeToEvents();
    }
}
