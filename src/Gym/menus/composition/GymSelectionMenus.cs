using Platform.Scenes;
using Tarvolin.Gym.Selection;

namespace Tarvolin.Menus.Composition;

/// <summary>
/// What a tap on the world opens, with the gym's menus in: the entry desks, the office (also from a construction
/// site), the locker room, the parking, the season office and a statue's popup open from the scene's <see cref="GymMenus"/>; a VIP visitor
/// opens its popup through the game UI system; the rest goes to the menus a tap opened before (the area menu, and log
/// lines for the menus not built yet).
/// </summary>
public sealed class GymSelectionMenus : ISelectionMenus
{
    private readonly ISelectionMenus _others;
    private readonly Scene? _scene;
    private readonly Func<Tarvolin.UI.Shell.GameUi.GymUISystem?> _ui;
    private GymMenus? _menus;

    public GymSelectionMenus(ISelectionMenus others, Scene? scene, Func<Tarvolin.UI.Shell.GameUi.GymUISystem?>? ui = null)
    {
        _others = others;
        _scene = scene;
        _ui = ui ?? (static () => null);
    }

    private GymMenus? Menus => _menus ??= _scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();

    public bool HasMenuVisible => _others.HasMenuVisible;

    public void ShowAreaMenu(string areaId) => _others.ShowAreaMenu(areaId);

    public void ShowEntryMenu()
    {
        if (Menus is { } menus) menus.ShowEntryMenu();
        else _others.ShowEntryMenu();
    }

    public void ShowOfficeMenu(int tab)
    {
        if (Menus is { } menus) menus.ShowOfficeMenu(tab);
        else _others.ShowOfficeMenu(tab);
    }

    public void ShowLockerMenu()
    {
        if (Menus is { } menus) menus.ShowLockerMenu();
        else _others.ShowLockerMenu();
    }

    public void ShowParkingMenu()
    {
        if (Menus is { } menus) menus.ShowParkingMenu();
        else _others.ShowParkingMenu();
    }

    public void ShowWatchVIPVideoPopup(string vipId)
    {
        if (_ui() is { } ui) ui.ShowWatchVIPVideoPopup(vipId);
        else _others.ShowWatchVIPVideoPopup(vipId);
    }

    public void ShowEliteMenu()
    {
        if (Menus is { } menus) menus.ShowEliteMenu();
        else _others.ShowEliteMenu();
    }

    public void ShowSeasonOfficeMenu(int tab, string areaId)
    {
        if (Menus is { } menus) menus.ShowSeasonOfficeMenu(tab, areaId);
        else _others.ShowSeasonOfficeMenu(tab, areaId);
    }

    public void ShowStatueInfoPopup(string statueId)
    {
        if (Menus is { } menus) menus.ShowStatueInfoPopup(statueId);
        else _others.ShowStatueInfoPopup(statueId);
    }
}
