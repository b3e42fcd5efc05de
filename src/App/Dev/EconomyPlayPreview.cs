using Platform.Diagnostics;
using Platform.Scenes;
using Platform.UI;
using Platform.Hosting;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Selection;
using Tarvolin.Menus.Composition;
using Tarvolin.Menus.Main.Area;
using Tarvolin.Services.Purchases.Store;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Widgets.Marketing;

namespace GymApp.Dev;

/// <summary>
/// The developer's plays of the economy menus (<c>--menu-preview NAME</c>): a menu is opened, then its buttons are
/// pressed one step at a time, as the player's taps would ("campaign": the TV campaign and the street's next level in
/// the office; "bikecampaign": the parking's bike campaign; "research": the treadmills' first research bought
/// with the new player's gems; "seasonsalebuy": the home screen's sale button, the sale's buy button, then the store dialog's Buy;
/// "seasonsaleask": the same up to the open store dialog; "savenow": the settings' manual save pressed;
/// "entrybooster" and "exercisebooster": those boosters' video popups; "questclaim": the first quest's statistic
/// reached (past the first tutorial), the quest menu opened and that quest's Claim pressed, so its row fills with the
/// server's next quest).
/// Not a player feature.
/// </summary>
public static class EconomyPlayPreview
{
    public static readonly string[] NAMES = ["campaign", "bikecampaign", "research", "seasonsalebuy", "seasonsaleask", "savenow", "entrybooster", "exercisebooster", "questclaim"];
    private const double PLAY_MONEY = 250_000d;

    public static bool Plays(string menu) => NAMES.Contains(menu);

    /// <summary>The press of step <paramref name="step"/> (0 opens the menu); false once the play has no more steps.</summary>
    public static bool Step(Host host, Scene? scene, string menu, int step)
    {
        var menus = scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        if (scene is null || menus is null)
        {
            EngineLog.LogError("#Menus# The Game scene has no gym menus; the play " + menu + " cannot run");
            return false;
        }
        EngineLog.Log("#Menus# The play " + menu + " takes step " + step);
        // Money enough for what the play buys, as the other previews give.
        if (step == 0) (scene.Services?.GetService(typeof(CurrencySystem)) as CurrencySystem)?.AddMoney(PLAY_MONEY, "MAIN");
        switch (menu, step)
        {
            case ("campaign", 0): menus.ShowOfficeMenu(1); return true;
            case ("campaign", 1):
                var office = menus.officeMenu;
                Press(office?.CampaignWidget?.CampaignButtons[MarketingCampaignWidget.KINDS.IndexOf(Tarvolin.Gym.Configuration.MarketingType.TV)]);
                Press(office?.CampaignWidget?.StartButton.button);
                Press(office?.StreetMarketingWidget?.UpgradeButton.button);
                return false;
            case ("bikecampaign", 0): menus.ShowParkingMenu(); return true;
            case ("bikecampaign", 1):
                var bikes = menus.parkingMenu?.CampaignWidget;
                Press(bikes?.FreeButton.Element.ActiveSelf == true ? bikes.FreeButton : bikes?.VideoButton);
                return false;
            case ("research", 0):
                (scene.Services?.GetService(typeof(ISelectionMenus)) as ISelectionMenus)?.ShowAreaMenu("RUNNING");
                return true;
            case ("research", 1): Press(AreaMenuOf(scene)?.EpicTab); return true;
            case ("research", 2): Press(AreaMenuOf(scene)?.EpicContent?.Widgets.FirstOrDefault()?.PurchaseButton.button); return false;
            case ("seasonsalebuy" or "seasonsaleask", 0): Press(FindButton<Tarvolin.UI.Framework.Buttons.ButtonBase>(host, "SeasonSaleButton")); return true;
            case ("seasonsalebuy" or "seasonsaleask", 1):
                Press((UiSystem(scene)?.seasonSalesMenu as Tarvolin.Menus.Offers.OfferMenu)?.BuyButton);
                return menu == "seasonsalebuy";
            case ("seasonsalebuy", 2):
                // The store dialog is the kernel's: the Buy of its open dialog, as the player's tap.
                Press(FindButton<Button>(host, "Buy"));
                return false;
            case ("savenow", 0): UiSystem(scene)?.ShowSettingsMenu(); return true;
            case ("savenow", 1): Press((UiSystem(scene)?.settingsMenu as Tarvolin.Menus.Settings.SettingsMenu)?.SaveButton); return false;
            case ("questclaim", 0):
                PassFirstTutorial(scene);
                CompleteFirstQuest(scene);
                UiSystem(scene)?.ShowQuestMenu();
                return true;
            case ("questclaim", 1):
                Press((UiSystem(scene)?.questMenu as Tarvolin.Menus.Quests.QuestMenu)?.Widgets.FirstOrDefault()?.ClaimButton);
                return false;
            case ("entrybooster", 0): UiSystem(scene)?.ShowEntryBoosterPopup(); return false;
            case ("exercisebooster", 0): UiSystem(scene)?.ShowExerciseBoosterPopup(); return false;
            default: return false;
        }
    }

    /// <summary>
    /// A new player is welcomed by the first tutorial; a play that stands for one already past it ends it: its dialog
    /// gone, the input and the camera free.
    /// </summary>
    internal static void PassFirstTutorial(Scene scene)
    {
        if (scene.Services?.GetService(typeof(Tarvolin.Tutorial.Systems.TutorialSystem)) is not Tarvolin.Tutorial.Systems.TutorialSystem tutorial
            || !tutorial.IsAnyTutorialRunning) return;
        tutorial.HideDialog(null);
        tutorial.UnlockInput();
        tutorial.UnlockCamera();
        tutorial.FinishTutorial(Tarvolin.Gym.Neighbours.ETutorial.Basic);
    }

    // The gym statistic the first slot measures, raised to its objective as the player's play would.
    private static void CompleteFirstQuest(Scene scene)
    {
        var quests = scene.Services?.GetService(typeof(Tarvolin.Progression.Quests.QuestController)) as Tarvolin.Progression.Quests.QuestController;
        var gym = scene.Services?.GetService(typeof(Tarvolin.Gym.Simulation.GymSystem)) as Tarvolin.Gym.Simulation.GymSystem;
        if (quests?.ActiveQuests.FirstOrDefault() is { } slot)
            gym?.SetStatistic(slot.statistic, slot.objective);
    }

    private static AreaMenu? AreaMenuOf(Scene scene) => scene.Find(AreaMenu.OBJECT_NAME)?.GetComponent<AreaMenu>();

    private static GymUISystem? UiSystem(Scene scene) => scene.Find("UISystem")?.GetComponent<GymUISystem>();

    private static T? FindButton<T>(Host host, string name) where T : UiComponent
    {
        foreach (var button in host.Ui.Canvases.SelectMany(canvas => canvas.GetComponentsInChildren<T>(includeInactive: false)))
        {
            if (button.Element.Name == name && button.Element.ActiveInHierarchy) return button;
        }
        EngineLog.LogError("#Menus# No shown button " + name + " to press");
        return null;
    }

    private static void Press(Button? button)
    {
        if (button is null || !button.Interactable)
        {
            EngineLog.LogError("#Menus# The play's button is missing or not interactable");
            return;
        }
        button.OnClick.Invoke();
    }

    private static void Press(Tarvolin.UI.Framework.Buttons.ButtonBase? button)
    {
        if (button is null || !button.interactable)
        {
            EngineLog.LogError("#Menus# The play's button is missing or not interactable");
            return;
        }
        button.onClick.Invoke();
    }
}
