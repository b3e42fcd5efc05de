/*
 * Collects the fixed set of UI element names that authored tutorial scripts are allowed to
 * mention. The set has the type that TutorialScriptLoader.Parse takes for its element check, where
 * a plain ElementName value outside the set is reported as a problem. It serves only for that
 * comparison of names and does not look up live objects, so a listed name may still be absent from
 * the screen when an action runs.
 */
using Tarvolin.Menus.Entry;
using Tarvolin.Menus.Evolution;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Main.Area;
using Tarvolin.Menus.Office;
using Tarvolin.Menus.Season.Info;
using Tarvolin.Menus.Season.Office;
using Tarvolin.Menus.Season.Pass;
using Tarvolin.Menus.Shop;
using Tarvolin.Menus.StoreAreas;
using Tarvolin.Tutorial.Systems;

namespace Tarvolin.Tutorial.Runner;

/// <summary>
/// The UI element names a script may lock the input to or point at, taken from the menus' own names: a menu that
/// renames its object fails the content check instead of leaving a player locked out.
/// </summary>
public static class TutorialElementNames
{
    /// <summary>
    /// Names are compared exactly, including upper and lower case. Some entries come from helpers
    /// called with one fixed argument, such as the tab name for RADIO, so they admit just that one
    /// tab, zone or athlete; a script that needs another one needs its own entry here. The order
    /// has no meaning, and two menus that share a name simply take one place.
    /// </summary>
    public static IReadOnlySet<string> All { get; } = new HashSet<string>
    {
        TutorialSystem.DIALOG_BACKGROUND_BUTTON,
        GymMainMenu.OBJECT_NAME,
        AreaMenu.OBJECT_NAME,
        AreaGeneralContent.LEVEL_UPGRADE_BUTTON,
        EntryMenu.OBJECT_NAME,
        OfficeMenu.OBJECT_NAME,
        EvolutionMenu.OBJECT_NAME,
        ShopMenu.OBJECT_NAME,
        LockerMenu.OBJECT_NAME,
        Tarvolin.UI.Widgets.StoreAreas.UpgradeStoreAreaWidget.UPGRADE_BUTTON,
        ParkingMenu.OBJECT_NAME,
        SeasonOfficeMenu.OBJECT_NAME,
        Tarvolin.UI.Widgets.Upgraders.UpgraderCard.BUTTON_NAME,
        Tarvolin.Menus.Home.Contents.MainMenuSeasonContent.PRESTIGE_BUTTON,
        Tarvolin.Menus.Season.Office.SeasonOfficeEvolutionContent.REOPEN_BUTTON,
        SeasonPassMenu.OBJECT_NAME,
        SeasonInfoPopup.OBJECT_NAME,
        Tarvolin.UI.Widgets.Marketing.ParkingCampaignWidget.FREE_BUTTON,
        Tarvolin.UI.Widgets.Marketing.MarketingWidget.UPGRADE_BUTTON,
        Tarvolin.Menus.Home.Contents.MainMenuMarketingContent.MARKETING_BUTTON,
        Tarvolin.UI.Widgets.Marketing.MarketingCampaignWidget.TabName(Tarvolin.Gym.Configuration.MarketingType.RADIO),
        Tarvolin.UI.Widgets.Marketing.MarketingCampaignWidget.START_BUTTON,
        Tarvolin.Menus.Home.Contents.MainMenuEvolutionContent.EVOLUTION_BUTTON,
        Tarvolin.UI.Widgets.Build.BlueprintWidget.EVOLVE_BUTTON,
        Tarvolin.UI.Widgets.Build.BuildZoneWidget.ButtonName(TutorialOutgrownRules.FIRST_BUILT_AREA),
        Tarvolin.Menus.Season.Statues.StatueInfoPopup.ACTIVATE_BUTTON,
        Tarvolin.Menus.Home.Contents.MainMenuEliteContent.ELITE_BUTTON,
        Tarvolin.Menus.Elites.EliteMenu.OBJECT_NAME,
        Tarvolin.Menus.Elites.Widgets.AthleteWidget.HireButtonName(TutorialStartRules.FIRST_ELITE),
    };
}
