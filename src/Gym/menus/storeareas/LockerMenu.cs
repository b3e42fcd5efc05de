/*
 * Gives the StoreAreaMenu base what is particular to the locker room: its model, texts, commands
 * and preview. The base builds the panel and calls these members; a press levels the area, and the
 * release then refreshes its visuals.
 */
using Tarvolin.Gym.Models;
using Tarvolin.Gym.StoreAreas;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.StoreAreas;

/// <summary>The main gym's locker room: more lockers with each level, a character changing at a locker in the preview.</summary>
public sealed class LockerMenu : StoreAreaMenu
{
    public const string OBJECT_NAME = "LockerMenu";

    protected override StoreAreaModel? AreaModel => MainGym?.lockerRoomModel;
    protected override string Title => WidgetLook.Text(Ui!, "UI_LOCKERS_TITLE", "UI", "Locker room");
    protected override string Description => WidgetLook.Text(Ui!, "UI_LOCKERS_DESC", "UI", "More lockers let more customers change at once.");
    protected override string FreeCaption => WidgetLook.Text(Ui!, "UI_LOCKERS_FREE", "UI", "Free lockers");

    protected override void UpgradeClicked()
    {
        // Repeated while the button is held, so the visual refresh is left to UpgradeReleased.
        MenuServices?.Commands.LevelUpLockerRoomOnGym(true, GymGeneralModel.MAIN_GYM_ID);
        RefreshInfo(true);
    }

    protected override void UpgradeReleased()
    {
        MenuServices?.Commands.RefreshLockerRoomVisualOnGym(GymGeneralModel.MAIN_GYM_ID);
        RefreshInfo(false);
    }

    /// <summary>
    /// The base's PreShow calls this just before it takes the controller's texture for the preview
    /// image.
    /// </summary>
    protected override void RenderPreview() => UiSystem?.RendererController?.RenderLockerRoom();
}
