using GymApp.Startup;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.VIP;
using Tarvolin.Menus.Composition;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Shell.GameUi;

namespace GymApp.Dev;

/// <summary>
/// The developer's check of the gym's menus (<c>--menu-preview NAME</c>): once the start has completed, the main gym
/// gets some money and the named menu opens as a tap or a home-screen button would open it. Not a player feature.
/// </summary>
public static class MenuPreview
{
    public const float OPEN_DELAY = 1.5f;
    private const double PREVIEW_MONEY = 250_000d;

    public static void OpenWhenStarted(Host host, IStartupStage stage, string menu)
    {
        var opened = false;
        var done = false;
        var waited = 0f;
        DelegateTicker? ticker = null;
        ticker = new DelegateTicker(_ =>
        {
            if (done || !stage.IsComplete || stage.Failure is not null) return;
            waited += host.Time.UnscaledDeltaTime;
            if (waited < OPEN_DELAY) return;
            if (!opened)
            {
                opened = true;
                Open(host, menu);
                done = menu is not ("evolve" or "vip");
                return;
            }
            // The page's button is pressed once the menu has opened; the VIP's popup once the visitor has arrived.
            if (waited < OPEN_DELAY * 2f) return;
            done = true;
            if (menu == "vip") ShowVIPPopup(host);
            else BuyNextEvolution(host);
        });
        host.AddTicker(ticker);
    }

    // The next evolution's page, bought with its own button as the player would.
    private static void BuyNextEvolution(Host host)
    {
        var menus = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)?.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>();
        var page = menus?.evolutionMenu?.Blueprints.FirstOrDefault(p => p.Button.interactable);
        EngineLog.Log("#Menus# The preview buys evolution " + (page?.Index ?? -1));
        page?.Button.button.onClick.Invoke();
    }

    private static T? Get<T>(Platform.Scenes.Scene scene) where T : class => scene.Services?.GetService(typeof(T)) as T;

    // The main gym's visitor arrives on the next gameplay tick.
    private static void CallVIP(Platform.Scenes.Scene scene)
    {
        if (Get<VIPSystem>(scene)?.GetModel("MAIN") is not { } vip) return;
        vip.nextSpawnDelay = 0f;
        vip.elapsedTimeSinceLastSpawn = 0f;
    }

    private static void ShowVIPPopup(Host host)
    {
        if (host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE) is { } scene) Get<GymUISystem>(scene)?.ShowWatchVIPVideoPopup("MAIN");
    }

    // Videos watched as the power-up menu's video button adds them.
    private static void AddVideoBonus(Platform.Scenes.Scene scene, int videos)
    {
        for (var i = 0; i < videos; i++) Get<VideoPowerUpController>(scene)?.AddVideoPowerUp();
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
        switch (menu)
        {
            case "entry": menus.ShowEntryMenu(); break;
            case "office": menus.ShowOfficeMenu(0); break;
            case "marketing": menus.ShowOfficeMenu(1); break;
            case "stats": menus.ShowOfficeMenu(2); break;
            case "evolution": menus.ShowEvolutionMenu(); break;
            case "evolve": menus.ShowEvolutionMenu(); break;
            case "lockers": menus.ShowLockerMenu(); break;
            case "parking": menus.ShowParkingMenu(); break;
            case "vip": CallVIP(scene!); break;
            case "vipbutton": CallVIP(scene!); AddVideoBonus(scene!, 1); break;
            case "videobonus": AddVideoBonus(scene!, 2); Get<GymUISystem>(scene!)?.ShowVideoPowerUpMenu(); break;
            default: EngineLog.LogError("#Menus# No menu named " + menu + " to preview"); break;
        }
    }
}
