/*
 * Waits for start-up to finish, then plays a one-time demonstration of the UI shell and keeps its
 * rest markers counting down. OpenWhenStarted registers a per-frame ticker whose captured locals
 * hold all the state between frames. After the delay that ticker calls Open once, and passes the
 * running time to the ShellPreviewPlaces it returned, if any.
 */
using System.Numerics;
using GymApp.Startup;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Views;
using Tarvolin.UI.Shell.GameUi;

namespace GymApp.Dev;

/// <summary>
/// The developer's check of the UI shell (<c>--shell-preview NAME</c>): once the start has completed, production dials
/// and class rest markers over the gym's places (moved by this check, as the places will move them), coins and
/// gems flying to the top bar, and one popup. Not a player feature.
/// </summary>
public static class ShellPreview
{
    public const float OPEN_DELAY = 1.5f;
    private const double PREVIEW_MONEY = 2500d;
    private const int PREVIEW_GEMS = 25;

    public static void OpenWhenStarted(Host host, IStartupStage stage, string popup)
    {
        var opened = false;
        var waited = 0f;
        var elapsed = 0f;
        ShellPreviewPlaces? places = null;
        DelegateTicker? ticker = null;
        ticker = new DelegateTicker(_ =>
        {
            if (!stage.IsComplete || stage.Failure is not null) return;
            // Unscaled time keeps the delay independent of the game's time scale; with frames of
            // 0.5 s the third one reaches 1.5 and opens.
            waited += host.Time.UnscaledDeltaTime;
            if (waited < OPEN_DELAY) return;
            if (!opened)
            {
                // Set before the call, so an Open that returns null is not tried again, and its
                // error logged again, on every later frame.
                opened = true;
                places = Open(host, popup);
            }
            // Scaled time, unlike the delay above, so the markers' countdown slows or stops with
            // the game's.
            elapsed += host.Time.DeltaTime;
            places?.Tick(elapsed);
        });
        host.AddTicker(ticker);
    }

    private static ShellPreviewPlaces? Open(Host host, string popup)
    {
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE);
        var system = scene?.Find("UISystem")?.GetComponent<GymUISystem>();
        var view = scene?.Find("MainGym")?.GetComponent<GymView>();
        if (scene is null || system is null)
        {
            EngineLog.LogError("#UI# The Game scene has no game UI system; the shell preview cannot open");
            return null;
        }
        system.Effects?.ShowMoneyExplosion("MAIN", 0f);
        system.Effects?.AddMoneyAnimated(PREVIEW_MONEY, Vector2.Zero, "MAIN", 0.2f);
        system.Effects?.AddGemsAnimated(PREVIEW_GEMS, Vector2.Zero, 0.6f);
        // A name without a case, such as "none", opens no popup; the coins and gems above fly
        // regardless.
        switch (popup)
        {
            case "label": system.ShowLabelPopup("UI_QUANTITIES_TITLE", "UI_FAQ_BODY", null); break;
            case "error": system.ShowErrorPopup(null); break;
            case "yesno": system.ShowBinaryChoicePopup("UI_QUIT_TITLE", "UI_QUIT_DESC", system.HideBinaryChoicePopup, null); break;
            case "quit": system.AskToQuit(); break;
            case "waiting": system.ShowServerResponsePopup(); break;
            case "faq": system.ShowFAQPopup(); break;
            case "quantities": system.ShowQuantitiesPopup(); break;
            case "tooltip": system.header?.ShowTooltip(); break;
            case "menu" or "offer":
                var menu = scene.CreateObject(ShellPreviewMenu.OBJECT_NAME).AddComponent<ShellPreviewMenu>();
                // Set before Initialize and ShowMenu because the menu's BackgroundType reads
                // Theme.
                menu.Theme = popup == "offer" ? Tarvolin.UI.Shell.Backdrop.eBackgroundType.GOLDEN_STATUE : Tarvolin.UI.Shell.Backdrop.eBackgroundType.NORMAL;
                menu.Initialize();
                system.ShowMenu(menu, false);
                break;
        }
        // Without a GymView only the rest markers are left out.
        return view is null ? null : new ShellPreviewPlaces(scene, system, view);
    }
}
