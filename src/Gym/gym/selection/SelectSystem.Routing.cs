/*
 * Turns a tapped object into the menu it opens. DoClick checks the UI, open menus, the camera and
 * the filter, then calls ClickSelectController, which picks a handler by kind; most handlers go
 * straight to ISelectionMenus. The handlers are public and repeat none of those checks, so a
 * direct call opens its menu even under a filter.
 */
using Tarvolin.Core.Util;

namespace Tarvolin.Gym.Selection;

public sealed partial class SelectSystem
{
    /// <summary>The office's and the season office's build tab; the season office's marketing tab.</summary>
    public const int BUILD_TAB = 0;
    public const int MARKETING_TAB = 1;

    /// <summary>Opens what belongs to the tapped object's kind.</summary>
    public void ClickSelectController(SelectController selectController)
    {
        switch (selectController.type)
        {
            case SelectController.eType.ZONE:
            case SelectController.eType.CLASS:
                OnAreaClick(selectController.id);
                break;
            case SelectController.eType.ENTRY: OnEntryClick(); break;
            case SelectController.eType.OFFICE: OnOfficeClick(); break;
            case SelectController.eType.CONSTRUCTION: OnConstructionClick(); break;
            case SelectController.eType.LOCKERS: OnLockersClick(); break;
            case SelectController.eType.BIKE: OnBikeClick(); break;
            case SelectController.eType.VIP: OnVIPClick(selectController.id); break;
            case SelectController.eType.VENDINGMACHINE: OnVendingMachineClick(selectController); break;
            case SelectController.eType.ELITE: OnEliteRoomClick(); break;
            case SelectController.eType.SEASON_AREA: OnSeasonAreaClick(selectController.id); break;
            case SelectController.eType.SEASON_ENTRY: OnSeasonEntryClick(); break;
            case SelectController.eType.STATUE: OnStatueClick(selectController.id); break;
            // Reached by NONE, MANUAL_BLOCK and INVALID. INVALID is the type a SelectController
            // starts with, so an object whose kind was never set ends here when the filter is
            // NONE. A new kind needs its own case above.
            default:
                _assert?.IsTrue(false, "DoClick isn't defined for type: " + selectController.type, EErrorMode.OnFalse);
                break;
        }
    }

    public void OnAreaClick(string areaId)
    {
        // Zones and classes share this lookup, which confirms that the id has a generator before a
        // menu opens.
        var model = _gymSystem.GetGeneratorModel(areaId);
        if (model is null)
        {
            _assert?.IsTrue(false, "No generatorModel found for OnAreaClick.", EErrorMode.OnFalse);
            // The assertion system is optional, so this return is what keeps a null model from
            // being read below.
            return;
        }
        _uiSystem.ShowAreaMenu(model.id);
    }

    public void OnEntryClick() => _uiSystem.ShowEntryMenu();

    public void OnBikeClick() => _uiSystem.ShowParkingMenu();

    public void OnOfficeClick() => _uiSystem.ShowOfficeMenu(BUILD_TAB);

    public void OnConstructionClick() => _uiSystem.ShowOfficeMenu(BUILD_TAB);

    public void OnLockersClick() => _uiSystem.ShowLockerMenu();

    /// <summary>The machine's view handles its own tap.</summary>
    public void OnVendingMachineClick(SelectController selectController)
    {
        // Looks only at the components of the tapped object itself. The first match takes the tap
        // and ends the search; without one, nothing happens and nothing is reported.
        foreach (var component in selectController.SceneObject.Components)
            if (component is IVendingMachineClick machine)
            {
                machine.Clicked();
                return;
            }
    }

    public void OnVIPClick(string vipId) => _uiSystem.ShowWatchVIPVideoPopup(vipId);

    public void OnEliteRoomClick() => _uiSystem.ShowEliteMenu();

    public void OnSeasonAreaClick(string areaId) => _uiSystem.ShowSeasonOfficeMenu(BUILD_TAB, areaId);

    /// <summary>
    /// The entry stands for no single area, so the area id is empty.
    /// </summary>
    public void OnSeasonEntryClick() => _uiSystem.ShowSeasonOfficeMenu(MARKETING_TAB, "");

    public void OnStatueClick(string statueId) => _uiSystem.ShowStatueInfoPopup(statueId);
}
