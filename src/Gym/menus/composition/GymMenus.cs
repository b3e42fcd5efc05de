using Platform.Scenes;
using Tarvolin.Menus.Elites;
using Tarvolin.Menus.Entry;
using Tarvolin.Menus.Evolution;
using Tarvolin.Menus.Office;
using Tarvolin.Menus.Season.Info;
using Tarvolin.Menus.Season.Offer;
using Tarvolin.Menus.Season.Office;
using Tarvolin.Menus.Season.Pass;
using Tarvolin.Menus.Season.Statues;
using Tarvolin.Menus.StoreAreas;
using Tarvolin.UI.Framework.Menus;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Menus.Composition;

/// <summary>
/// Opens the gym's management menus on the menu stack, over the menu below without hiding it: the entry desks,
/// the office on a tab, the season office on a tab, the season's pass, offer and info, a statue's popup, the evolutions, the locker room and the parking. A tap on the world and the home
/// screen's buttons come here.
/// </summary>
public sealed class GymMenus : Component
{
    public const string OBJECT_NAME = "GymMenus";

    public GymUISystem? uiSystem { get; set; }
    public EntryMenu? entryMenu { get; set; }
    public OfficeMenu? officeMenu { get; set; }
    public EvolutionMenu? evolutionMenu { get; set; }
    public LockerMenu? lockerMenu { get; set; }
    public ParkingMenu? parkingMenu { get; set; }
    public SeasonOfficeMenu? seasonOfficeMenu { get; set; }
    public SeasonPassMenu? seasonPassMenu { get; set; }
    public SeasonInfoPopup? seasonInfoPopup { get; set; }
    public SeasonPassOfferMenu? seasonPassOfferMenu { get; set; }
    public StatueInfoPopup? statueInfoPopup { get; set; }
    public EliteMenu? eliteMenu { get; set; }
    public AthleteDetailsPopup? athleteDetailsPopup { get; set; }

    public bool HasMenuVisible => uiSystem?.HasMenuVisible ?? false;

    public void ShowEntryMenu()
    {
        if (!Ready(entryMenu, "entry")) return;
        entryMenu!.Populate();
        uiSystem!.ShowMenu(entryMenu, hidePrevious: false);
    }

    /// <summary>The office on a tab (0 build, 1 marketing, 2 statistics).</summary>
    public void ShowOfficeMenu(int tab)
    {
        if (!Ready(officeMenu, "office")) return;
        officeMenu!.TabSelected = (OfficeMenu.Tabs)Math.Clamp(tab, 0, 2);
        uiSystem!.ShowMenu(officeMenu, hidePrevious: false);
    }

    /// <summary>The season office on a tab (0 build, 1 marketing, 2 evolution), the build tab scrolled to the area (empty: the first to build).</summary>
    public void ShowSeasonOfficeMenu(int tab, string areaId)
    {
        if (!Ready(seasonOfficeMenu, "season office")) return;
        seasonOfficeMenu!.TabSelected = (SeasonOfficeMenu.Tabs)Math.Clamp(tab, 0, 2);
        seasonOfficeMenu.areaId = areaId ?? "";
        uiSystem!.ShowMenu(seasonOfficeMenu, hidePrevious: false);
    }

    /// <summary>The season pass's track; its premium button opens the pass offer.</summary>
    public void ShowSeasonPassMenu()
    {
        if (!Ready(seasonPassMenu, "season pass")) return;
        seasonPassMenu!.onBuyPremium = ShowSeasonPassOfferMenu;
        seasonPassMenu.onStatueInfo = () => ShowSeasonInfoPopup(null);
        uiSystem!.ShowMenu(seasonPassMenu, hidePrevious: false);
    }

    /// <summary>The premium pass's offer in place of the menu below, which comes back when the offer closes.</summary>
    public void ShowSeasonPassOfferMenu()
    {
        if (Ready(seasonPassOfferMenu, "season pass offer")) uiSystem!.ShowMenu(seasonPassOfferMenu!, hidePrevious: true);
    }

    /// <summary>The season's info popup over the menu below; <paramref name="onClose"/> once it has gone. Its see-prizes button opens the pass.</summary>
    public void ShowSeasonInfoPopup(Action? onClose)
    {
        if (!Ready(seasonInfoPopup, "season info"))
        {
            onClose?.Invoke();
            return;
        }
        seasonInfoPopup!.onClose = onClose;
        // Over the pass itself (a statue prize's info), closing it is enough to see the prizes.
        seasonInfoPopup.onSeePrizes = seasonPassMenu is { IsVisible: true } ? null : ShowSeasonPassMenu;
        uiSystem!.ShowMenu(seasonInfoPopup, hidePrevious: false);
    }

    /// <summary>The popup of an owned statue over the menu below; nothing for a statue the player does not own.</summary>
    public void ShowStatueInfoPopup(string statueId)
    {
        if (!Ready(statueInfoPopup, "statue info")) return;
        if (!statueInfoPopup!.SetStatue(statueId))
        {
            Debug.Log("#Statue# No owned statue " + statueId + " to show");
            return;
        }
        uiSystem!.ShowMenu(statueInfoPopup, hidePrevious: false);
    }

    public void ShowEvolutionMenu()
    {
        if (Ready(evolutionMenu, "evolution")) uiSystem!.ShowMenu(evolutionMenu!, hidePrevious: false);
    }

    /// <summary>The elite menu over whatever shows; its cards open the athlete's details.</summary>
    public void ShowEliteMenu()
    {
        if (!Ready(eliteMenu, "elite")) return;
        eliteMenu!.onShowDetails = ShowAthleteDetailsPopup;
        if (!eliteMenu.IsVisible) uiSystem!.ShowMenu(eliteMenu, hidePrevious: false);
    }

    public void HideEliteMenu()
    {
        if (eliteMenu is { IsVisible: true } && uiSystem is not null) uiSystem.HideMenu(eliteMenu);
    }

    public void ShowAthleteDetailsPopup(string athleteId)
    {
        if (!Ready(athleteDetailsPopup, "athlete details")) return;
        if (athleteDetailsPopup!.SetElite(athleteId)) uiSystem!.ShowMenu(athleteDetailsPopup, hidePrevious: false);
    }

    public void ShowLockerMenu()
    {
        if (Ready(lockerMenu, "locker room")) uiSystem!.ShowMenu(lockerMenu!, hidePrevious: false);
    }

    public void ShowParkingMenu()
    {
        if (Ready(parkingMenu, "parking")) uiSystem!.ShowMenu(parkingMenu!, hidePrevious: false);
    }

    private bool Ready(Menu? menu, string name)
    {
        if (menu is null || uiSystem is null)
        {
            Debug.LogError("#Menus# The " + name + " menu is not in the scene");
            return false;
        }
        if (!menu.IsInitialized) menu.Initialize();
        return true;
    }
}
