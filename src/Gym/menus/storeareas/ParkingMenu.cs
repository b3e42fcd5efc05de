using System.Numerics;
using Platform.Injection;
using Platform.UI;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.People.Street;
using Tarvolin.UI.Widgets.Cards;
using Tarvolin.UI.Widgets.Marketing;

namespace Tarvolin.Menus.StoreAreas;

/// <summary>
/// The main gym's bike parking: more places for the customers who come by bike with each level, and the bike
/// campaign, started free (ads off, or while a tutorial plays) or after a rewarded video.
/// </summary>
public sealed class ParkingMenu : StoreAreaMenu
{
    public const string OBJECT_NAME = "ParkingMenu";
    public const string VIDEO_CONTEXT = "PARKING_MENU";

    private ParkingCampaignWidget? _campaignWidget;
    private IParkingOfferSign? _offerSign;

    /// <summary>The street's offer sign at the parking, put right again once the parking's visuals are.</summary>
    [Inject]
    public void LoadParkingMenu(IParkingOfferSign? offerSign) => _offerSign = offerSign;

    public ParkingCampaignWidget? CampaignWidget => _campaignWidget;

    protected override StoreAreaModel? AreaModel => MainGym?.parkingModel;
    protected override string Title => WidgetLook.Text(Ui!, "UI_PARKING_TITLE", "UI", "Bike parking");
    protected override string Description => WidgetLook.Text(Ui!, "UI_PARKING_DESC", "UI", "More places for the customers who come by bike.");
    protected override string FreeCaption => WidgetLook.Text(Ui!, "UI_PARKING_FREE", "UI", "Free places");
    protected override float ExtraHeight => MenuServices?.Marketing is null ? 0f : ParkingCampaignWidget.HEIGHT + 20f;

    protected override void BuildExtra(UiElement panel, float top, float width)
    {
        if (MenuServices?.Marketing is not { } marketing) return;
        _campaignWidget = new ParkingCampaignWidget(Ui!, marketing, panel, width);
        _campaignWidget.Root.AnchoredPosition = new Vector2(Ui!.Theme.Padding + width * 0.5f, -top - ParkingCampaignWidget.HEIGHT * 0.5f);
        _campaignWidget.SetModel(ActivateCampaignFreeClicked, ActivateCampaignVideoClicked);
    }

    protected override void PreShow()
    {
        base.PreShow();
        var adsOff = MenuServices?.Readings.AdsDisabled.CurrentValue ?? true;
        var tutorialPlays = MenuServices?.IsTutorialRunning?.Invoke() == true;
        _campaignWidget?.PreShow(adsOff || tutorialPlays);
    }

    protected override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        _campaignWidget?.Tick();
    }

    public override void RefreshInfo(bool upgraded)
    {
        base.RefreshInfo(upgraded);
        _campaignWidget?.Refresh();
    }

    protected override void UpgradeClicked()
    {
        MenuServices?.Commands.LevelUpParkingOnGym(true, GymGeneralModel.MAIN_GYM_ID);
        RefreshInfo(true);
    }

    protected override void UpgradeReleased()
    {
        MenuServices?.Commands.RefreshParkingVisualOnGym(GymGeneralModel.MAIN_GYM_ID);
        _offerSign?.RefreshParkingOfferSign();
        RefreshInfo(false);
    }

    protected override void RenderPreview() => UiSystem?.RendererController?.RenderBike();

    private void ActivateCampaignFreeClicked() => _campaignWidget?.StartFreeCampaign();

    // In the no-ads state the video system reports success at once without a video.
    private void ActivateCampaignVideoClicked()
    {
        if (MenuServices?.VideoAds is { } videos) videos.ShowVideo(VIDEO_CONTEXT, OnVideoAdShown);
        else OnVideoAdShown(false);
    }

    public void OnVideoAdShown(bool success)
    {
        if (success) _campaignWidget?.StartFreeCampaign();
    }
}
