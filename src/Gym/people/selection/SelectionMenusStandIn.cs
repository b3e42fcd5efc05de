using Tarvolin.Menus.Main.Area;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.People.Selection;

/// <summary>
/// What a tap opens until the game UI system holds every menu: the area menu through the menu stack
/// (set up as the game's UI system would: the area first, then shown over the menu below), and a log
/// line for the menus not built yet.
/// </summary>
public sealed class SelectionMenusStandIn : ISelectionMenus
{
    private readonly UISystem? _uiSystem;

    public SelectionMenusStandIn(UISystem? uiSystem) => _uiSystem = uiSystem;

    /// <summary>The scene's area menu (set by the game's start).</summary>
    public AreaMenu? AreaMenu { get; set; }

    public bool HasMenuVisible => _uiSystem?.HasMenuVisible ?? false;

    public void ShowAreaMenu(string areaId)
    {
        if (AreaMenu is null || _uiSystem is null)
        {
            NotBuilt("area");
            return;
        }
        if (!AreaMenu.IsInitialized) AreaMenu.Initialize();
        AreaMenu.SetArea(areaId);
        _uiSystem.ShowMenu(AreaMenu, hidePrevious: false);
    }

    public void ShowEntryMenu() => NotBuilt("entry");

    public void ShowOfficeMenu(int tab) => NotBuilt("office");

    public void ShowLockerMenu() => NotBuilt("locker room");

    public void ShowParkingMenu() => NotBuilt("parking");

    public void ShowWatchVIPVideoPopup(string vipId) => NotBuilt("VIP video");

    public void ShowEliteMenu() => NotBuilt("elite");

    public void ShowSeasonOfficeMenu(int tab, string areaId) => NotBuilt("season office");

    public void ShowStatueInfoPopup(string statueId) => NotBuilt("statue");

    private static void NotBuilt(string menu) => Debug.Log("#Selection# The " + menu + " menu is not in the game yet");
}
