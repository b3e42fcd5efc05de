using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.StoreAreas;

/// <summary>The main gym's bike parking: more places for the customers who come by bike with each level.</summary>
public sealed class ParkingMenu : StoreAreaMenu
{
    public const string OBJECT_NAME = "ParkingMenu";

    protected override StoreAreaModel? AreaModel => MainGym?.parkingModel;
    protected override string Title => WidgetLook.Text(Ui!, "UI_PARKING_TITLE", "UI", "Bike parking");
    protected override string Description => WidgetLook.Text(Ui!, "UI_PARKING_DESC", "UI", "More places for the customers who come by bike.");
    protected override string FreeCaption => WidgetLook.Text(Ui!, "UI_PARKING_FREE", "UI", "Free places");

    protected override void UpgradeClicked()
    {
        MenuServices?.GymSystem.LevelUpParkingOnGym(true, GymGeneralModel.MAIN_GYM_ID);
        RefreshInfo(true);
    }

    protected override void UpgradeReleased()
    {
        MenuServices?.GymSystem.RefreshParkingVisualOnGym(GymGeneralModel.MAIN_GYM_ID);
        RefreshInfo(false);
    }

    protected override void RenderPreview() => UiSystem?.RendererController?.RenderBike();
}
