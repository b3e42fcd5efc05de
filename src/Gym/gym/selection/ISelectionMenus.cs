namespace Tarvolin.Gym.Selection;

/// <summary>
/// What a tap on the world opens: the game UI system's menus and popups, one call per kind of object.
/// </summary>
public interface ISelectionMenus
{
    /// <summary>Whether any menu is open on the menu stack (a tap then opens nothing).</summary>
    bool HasMenuVisible { get; }

    void ShowAreaMenu(string areaId);

    void ShowEntryMenu();

    void ShowOfficeMenu(int tab);

    void ShowLockerMenu();

    void ShowParkingMenu();

    void ShowWatchVIPVideoPopup(string vipId);

    void ShowEliteMenu();

    void ShowSeasonOfficeMenu(int tab, string areaId);

    void ShowStatueInfoPopup(string statueId);
}
