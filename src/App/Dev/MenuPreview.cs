using GymApp.Startup;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.People.Cameras;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Menus.Composition;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.VIP;
using Tarvolin.Menus.Shop;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Progression.Boosters;
using Tarvolin.UI.Shell.GameUi;

namespace GymApp.Dev;

/// <summary>
/// The developer's check of the gym's menus (<c>--menu-preview NAME</c>): once the start has completed, the main gym
/// gets some money and the named menu opens as a tap or a home-screen button would open it ("booster": the bus
/// booster's popup; "boosters": the home screen with a booster offered and one running; "bus": the booster bus
/// arriving). Not a player feature.
/// </summary>
public static class MenuPreview
{
    public const float OPEN_DELAY = 1.5f;
    private const double PREVIEW_MONEY = 250_000d;
    private const float BOOSTER_WAIT_SKIPPED = 600f;
    private const int SEASON_EVOLUTION = 2;
    private const string RINK_ID = "RUNNING_TRACK";

    /// <summary>The previews that show or collect the welcome back themselves.</summary>
    public static bool ShowsWelcomeBack(string? menu) => menu is "welcomeback" or "competitionresults" or "competitionclaim";

    public static void OpenWhenStarted(Host host, IStartupStage stage, string menu)
    {
#if DEBUG
        if (CompetitionPlay.Plays(menu))
        {
            CompetitionPlay.PlayWhenStarted(host, stage, menu);
            return;
        }
#endif
        var opened = false;
        var done = false;
        var waited = 0f;
        var playStep = 0;
        DelegateTicker? ticker = null;
        ticker = new DelegateTicker(_ =>
        {
            if (done || !stage.IsComplete || stage.Failure is not null) return;
            waited += host.Time.UnscaledDeltaTime;
            if (waited < OPEN_DELAY) return;
            if (EconomyPlayPreview.Plays(menu) || ElitePlayPreview.Plays(menu) || StreetPreview.Plays(menu))
            {
                // One press every open delay, as the player's taps would come.
                if (waited < OPEN_DELAY * (playStep + 1)) return;
                var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE);
                done = !(ElitePlayPreview.Plays(menu) ? ElitePlayPreview.Step(game, menu, playStep++)
                    : StreetPreview.Plays(menu) ? StreetPreview.Step(game, menu, playStep++)
                    : EconomyPlayPreview.Step(host, game, menu, playStep++));
                return;
            }
            if (!opened)
            {
                opened = true;
                Open(host, menu);
                done = menu is not ("evolve" or "shopmoney" or "vip" or "billboard" or "evolutionswipe" or "seasonreopen" or "seasonbuy" or "statueactivate");
                return;
            }
            // The page's button is pressed once the menu has opened; the VIP's popup opens once the visitor has arrived.
            if (waited < OPEN_DELAY * 2f) return;
            done = true;
            if (menu == "evolutionswipe") SwipeEvolutionPage(host);
            else if (menu == "billboard") ClaimVIP(host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE));
            else if (menu == "shopmoney") ShowShopMoneyTab(UiSystem(host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)));
            else if (menu == "seasonreopen") PressReopen(host);
            else if (menu == "seasonbuy") PressBuy(host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>()?.seasonPassOfferMenu);
            else if (menu == "statueactivate") ActivateStatue(host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE));
            else if (menu == "vip") UiSystem(host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE))?.ShowWatchVIPVideoPopup("MAIN");
            else BuyNextEvolution(host);
        });
        host.AddTicker(ticker);
    }

    // The home screen's booster block: every wait skipped so the bus is offered, and the exercises boost running;
    // or the booster bus on its way in with six customers.
    private static void PreviewBoosters(BoostersSystem? boosters, string menu)
    {
        if (boosters is null)
        {
            EngineLog.LogError("#Menus# The Game scene has no boosters; the booster preview cannot run");
            return;
        }
        if (menu == "bus")
        {
            boosters.ActivateBooster(EBoosterType.BUS, 6);
            return;
        }
        boosters.Tick(BOOSTER_WAIT_SKIPPED);
        boosters.ActivateBooster(EBoosterType.EXERCISES, 0);
    }

    // The next evolution's page, bought with its own button as the player would.
    private static void BuyNextEvolution(Host host)
    {
        var menus = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        var page = menus?.evolutionMenu?.Blueprints.FirstOrDefault(p => p.Button.interactable);
        EngineLog.Log("#Menus# The preview buys evolution " + (page?.Index ?? -1));
        page?.Button.button.onClick.Invoke();
    }

    // The season office's free reopening, pressed as the player would: the prestige cinematic follows.
    private static void PressReopen(Host host)
    {
        var menus = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        menus?.seasonOfficeMenu?.EvolutionContent?.ReopenButton.onClick.Invoke();
    }

    private static GymUISystem? UiSystem(Platform.Scenes.Scene? scene) => scene?.Find("UISystem")?.GetComponent<GymUISystem>();

    // The shop opens on its gems tab; once it has opened, its money tab is pressed as the player would.
    private static void ShowShopMoneyTab(GymUISystem? uiSystem) => (uiSystem?.shopMenu as ShopMenu)?.MoneyTab?.OnClick.Invoke();

    // The no-ads button needs the no-ads mode and enough watched videos; the preview grants both.
    private static void ShowNoAdsButton(Platform.Scenes.Scene? scene)
    {
        if (scene?.Services?.GetService(typeof(GymSystem)) is GymSystem gymSystem) gymSystem.Model.noAdsMode = true;
        if (scene?.Services?.GetService(typeof(NoAdsController)) is NoAdsController noAds
            && scene.Services.GetService(typeof(IIntPreferences)) is IIntPreferences preferences)
            preferences.SetInt(NoAdsController.ADS_SEEN_KEY, noAds.GetMinAdsToShowNoAds());
    }

    // The main gym's visitor arrives on the next gameplay tick.
    // A visitor comes only once the marketing tutorial is done; the first tutorial is passed with it.
    private static void PassVIPTutorials(Platform.Scenes.Scene? scene)
    {
        if (scene is null) return;
        EconomyPlayPreview.PassFirstTutorial(scene);
        (scene.Services?.GetService(typeof(Tarvolin.Tutorial.Systems.TutorialSystem)) as Tarvolin.Tutorial.Systems.TutorialSystem)
            ?.Complete(Tarvolin.Gym.Neighbours.ETutorial.MarketingCampaign);
    }

    private static void CallVIP(Platform.Scenes.Scene? scene)
    {
        if ((scene?.Services?.GetService(typeof(VIPSystem)) as VIPSystem)?.GetModel("MAIN") is not { } vip) return;
        vip.nextSpawnDelay = 0f;
        vip.elapsedTimeSinceLastSpawn = 0f;
    }

    // Two more treadmills (the levels they need first), the bench press built with a machine more, the lockers up four levels.
    private static void PreviewPurchases(Platform.Scenes.Scene? scene)
    {
        if (scene?.Services?.GetService(typeof(GymSystem)) is not GymSystem gym) return;
        (scene.Services.GetService(typeof(CurrencySystem)) as CurrencySystem)?.AddMoney(1e9, "MAIN");
        gym.BuildGeneratorOnGym("BENCHPRESS", "MAIN");
        foreach (var zone in new[] { "RUNNING", "RUNNING", "BENCHPRESS" })
        {
            if (gym.GetViewForGym("MAIN")?.Model?.generatorModels.GetValueOrDefault(zone) is not Tarvolin.Gym.Generators.AreaModel area) continue;
            for (var i = 0; i < 100 && !area.CanBuySpot; i++) gym.LevelUpGeneratorOnGym(zone, "MAIN", true);
            gym.BuyExerciseToZoneOnGym(zone, "MAIN");
        }
        for (var i = 0; i < 4; i++) gym.LevelUpLockerRoomOnGym(true, "MAIN");
    }

    // A swipe to the left over the carousel, as the gesture recognizer reports it at the swipe's end: the next page.
    private static void SwipeEvolutionPage(Host host)
    {
        var menus = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        menus?.evolutionMenu?.OnSwipeEnd(new Platform.Input.Gesture { SwipeDirection = Platform.Input.SwipeDirection.Left });
    }

    // The visitor's reward claimed as the popup's no-ads button would: the billboard goes up and the visitor leaves.
    private static void ClaimVIP(Platform.Scenes.Scene? scene) => (scene?.Services?.GetService(typeof(VIPSystem)) as VIPSystem)?.ClaimVIPReward("MAIN");

    // Videos watched as the power-up menu's video button adds them.
    private static void AddVideoBonus(Platform.Scenes.Scene? scene, int videos)
    {
        for (var i = 0; i < videos; i++) (scene?.Services?.GetService(typeof(VideoPowerUpController)) as VideoPowerUpController)?.AddVideoPowerUp();
    }

    // The evolution the season gym needs, marked as a purchase would; the next gameplay tick switches the gym.
    private static void ReachSeasonGym(Platform.Scenes.Scene? scene)
    {
        if (scene?.Services?.GetService(typeof(GymEvolutionSystem)) is not GymEvolutionSystem evolution
            || scene.Services.GetService(typeof(GymSystem)) is not GymSystem gymSystem) return;
        if (gymSystem.Model.mainGymModel is { evolution: < SEASON_EVOLUTION })
            evolution.EvolveGym("MAIN", SEASON_EVOLUTION, true);
    }

    // The area menu as a tap on the area opens it; the rink is marked built at level 1 first (it needs the third evolution).
    private const string AREA_PREFIX = "area:";

    private static void ShowArea(Platform.Scenes.Scene? scene, string areaId, bool build)
    {
        if (scene?.Services?.GetService(typeof(GymSystem)) is not GymSystem gym) return;
        if (build && gym.GetViewForGym("MAIN")?.Model?.generatorModels.GetValueOrDefault(areaId) is Tarvolin.Gym.Generators.AreaModel { level: 0 } area) area.level = 1;
        (scene.Services.GetService(typeof(Tarvolin.Gym.Selection.ISelectionMenus)) as Tarvolin.Gym.Selection.ISelectionMenus)?.ShowAreaMenu(areaId);
    }

    // Today's boost started from the statue's popup, which then closes: the home screen shows the boost's timer.
    private static void ActivateStatue(Platform.Scenes.Scene? scene)
    {
        scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>()?.statueInfoPopup?.ActivateButton?.onClick.Invoke();
        UiSystem(scene)?.HideTopMostMenu();
    }

    // The offer's buy button pressed as the player would: the store's dialog asks to confirm.
    private static void PressBuy(Tarvolin.Menus.Offers.OfferMenu? offer) => offer?.BuyButton?.onClick.Invoke();

    private static void GiveSeasonStatue(Platform.Scenes.Scene? scene, bool focus)
    {
        if (scene?.Services?.GetService(typeof(Tarvolin.Progression.Statues.StatueSystem)) is not Tarvolin.Progression.Statues.StatueSystem statues
            || scene.Services.GetService(typeof(Tarvolin.Server.UserModel)) is not Tarvolin.Server.UserModel user) return;
        user.statues["WINTER"] = 1;
        statues.RefreshUserStatues();
        if (focus && statues.GetStatueVisualObject("WINTER") is Platform.Scenes.SceneObject statue)
            scene.Find("GameCamera")?.GetComponent<CameraMovementController>()?.FocusOnWorldPoint(statue.Transform.Position);
    }

    private static void Open(Host host, string menu)
    {
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE);
        var menus = scene?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        if (menus is null)
        {
            EngineLog.LogError("#Menus# The Game scene has no gym menus; the menu preview cannot open");
            return;
        }
        var currency = scene?.Services?.GetService(typeof(CurrencySystem)) as CurrencySystem;
        currency?.AddMoney(PREVIEW_MONEY, "MAIN");
        // The switch itself earns the season gym nothing, so its pass has nothing to claim yet.
        if (menu.StartsWith("season", StringComparison.Ordinal) && menu != "season") currency?.AddMoney(PREVIEW_MONEY, "SEASON");
#if DEBUG
        // "area:ID" opens any main gym area's menu by its id (built first when it is not), to look at its preview.
        if (menu.StartsWith(AREA_PREFIX, StringComparison.Ordinal))
        {
            ShowArea(scene, menu[AREA_PREFIX.Length..], build: true);
            return;
        }
#endif
        switch (menu)
        {
            case "entry": menus.ShowEntryMenu(); break;
            case "area": ShowArea(scene, "RUNNING", build: false); break;
            case "rink": ShowArea(scene, RINK_ID, build: true); break;
            case "office": menus.ShowOfficeMenu(0); break;
            case "marketing": menus.ShowOfficeMenu(1); break;
            case "stats": menus.ShowOfficeMenu(2); break;
            case "evolution": menus.ShowEvolutionMenu(); break;
            case "evolve": menus.ShowEvolutionMenu(); break;
            case "evolutionswipe": menus.ShowEvolutionMenu(); break;
            case "lockers": menus.ShowLockerMenu(); break;
            case "parking": menus.ShowParkingMenu(); break;
            case "noads": UiSystem(scene)?.ShowNoAdsMenu(false, false); break;
            case "statue": UiSystem(scene)?.ShowGoldenStatueMenu(null, null); break;
            case "manager": UiSystem(scene)?.ShowGeneralManagerMenu(null, null); break;
            case "promo": UiSystem(scene)?.ShowVideoPromotionMenu(); break;
            case "shop": UiSystem(scene)?.ShowShopMenu(); break;
            case "settings": UiSystem(scene)?.ShowSettingsMenu(); break;
            case "shopmoney": UiSystem(scene)?.ShowShopMenu(); break;
            case "offerbuttons": ShowNoAdsButton(scene); break;
            // A season sale is offered only once the no-ads offer is unlocked; the preview unlocks it as "offerbuttons" does.
            case "seasonsale": ShowNoAdsButton(scene); UiSystem(scene)?.ShowSeasonSalesMenu(); break;
            case "vip": CallVIP(scene); break;
            // The home screen with a VIP visitor's button and the video bonus running.
            case "vipbutton": CallVIP(scene); AddVideoBonus(scene, 1); break;
            // The world past the first tutorial with a VIP visitor walking in to its point.
            case "vipvisit": PassVIPTutorials(scene); CallVIP(scene); break;
            case "videobonus": AddVideoBonus(scene, 2); UiSystem(scene)?.ShowVideoPowerUpMenu(); break;
            case "quests": UiSystem(scene)?.ShowQuestMenu(); break;
            // The world: machines bought and lockers levelled, or every vending machine ready to collect.
            case "build": PreviewPurchases(scene); break;
            case "billboard": CallVIP(scene); break;
            // The welcome back after 1 h 30 min away (what the start-up shows after two minutes or more).
            case "welcomeback": (UiSystem(scene)?.welcomeBackMenu as Tarvolin.Menus.WelcomeBack.WelcomeBackMenu)?.Show(5400, 12_345d, 0d, () => { }, () => { }); break;
            case "statues": (scene?.Services?.GetService(typeof(GymSystem)) as GymSystem)?.GetViewForGym("MAIN")?.ShowGoldenStatues(); break;
            case "vending": (scene?.Services?.GetService(typeof(Tarvolin.Gym.Vending.VendingMachineSystem)) as Tarvolin.Gym.Vending.VendingMachineSystem)?.SpawnVendingMachines(0f); break;
            // The home screen itself, with money enough for its evolve badge and the marketing blink.
            case "home": break;
            // The main gym jumps to its third evolution through the switch and its cinematic, so the season gym opens.
            case "season": ReachSeasonGym(scene); break;
            // The camera over the season gym, where a swipe to the right takes the player.
            // The season office on its build, marketing or evolution (reopening) tab.
            case "seasonoffice": menus.ShowSeasonOfficeMenu(0, ""); break;
            case "seasonmarketing": menus.ShowSeasonOfficeMenu(1, ""); break;
            case "seasonprestige" or "seasonreopen": menus.ShowSeasonOfficeMenu(2, ""); break;
            case "seasonpass": menus.ShowSeasonPassMenu(); break;
            case "seasoninfo": menus.ShowSeasonInfoPopup(null); break;
            case "seasonoffer" or "seasonbuy": menus.ShowSeasonPassOfferMenu(); break;
            // The season statue given on this device only (the server grants it with the pass), the camera over its hall.
            case "statuehall": GiveSeasonStatue(scene, focus: true); break;
            // A pass booster running, as its premium prize starts it: the home screen lists its timer.
            case "passbooster": (scene?.Services?.GetService(typeof(Tarvolin.Progression.Season.SeasonBoosterController)) as Tarvolin.Progression.Season.SeasonBoosterController)
                ?.ActivateBooster(Tarvolin.Progression.Season.SeasonBoosterModel.BOOSTER_X2_ID, 1800); break;
            case "statueinfo" or "statueactivate": GiveSeasonStatue(scene, focus: false); menus.ShowStatueInfoPopup("WINTER"); break;
            // The claim popup of the pass's second step, as a claim opens it.
            case "seasonclaim": (scene?.Services?.GetService(typeof(Tarvolin.Progression.Season.ISeasonPassFeedback)) as Tarvolin.Progression.Season.ISeasonPassFeedback)
                ?.ShowPrizeClaim(1, true, true, () => { }, () => { }); break;
            case "seasongym": scene?.Find("GameCamera")?.GetComponent<CameraMovementController>()?.ResetToInitialPosition("SEASON"); break;
            case "booster": UiSystem(scene)?.ShowBusBoosterPopup(); break;
            case "boosters" or "bus": PreviewBoosters(scene?.Services?.GetService(typeof(BoostersSystem)) as BoostersSystem, menu); break;
            default: EngineLog.LogError("#Menus# No menu named " + menu + " to preview"); break;
        }
    }
}
