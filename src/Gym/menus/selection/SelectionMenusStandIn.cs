using Platform.Scenes;
using Tarvolin.Gym.Selection;
using Tarvolin.Menus.Main.Area;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.Menus.Selection;

/// <summary>
/// What a tap opens until the game UI system holds every menu: the area menu through the menu stack
/// (set up as the game's UI system would: the area first, then shown over the menu below), and a log
/// line for the menus not built yet.
/// </summary>
public sealed class SelectionMenusStandIn : ISelectionMenus
{
    private readonly UISystem? _uiSystem;
    private readonly Scene? _scene;
    private AreaMenu? _areaMenu;

    public SelectionMenusStandIn(UISystem? uiSystem, Scene? scene = null)
    {
        _uiSystem = uiSystem;
        _scene = scene;
    }

    /// <summary>The area menu a tap opens: set, or the scene's object "AreaMenu".</summary>
    public AreaMenu? AreaMenu
    {
        get => _areaMenu ??= _scene?.Find(AreaMenu.OBJECT_NAME)?.GetComponent<AreaMenu>();
        set => _areaMenu = value;
    }

    public bool HasMenuVisible => _uiSystem?.HasMenuVisible ?? false;

    public void ShowAreaMenu(string areaId)
    {
        if (AreaMenu is not { } menu || _uiSystem is null)
        {
            NotBuilt("area");
            return;
        }
        if (!menu.IsInitialized) menu.Initialize();
        menu.SetArea(areaId);
        _uiSystem.ShowMenu(menu, hidePrevious: false);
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
