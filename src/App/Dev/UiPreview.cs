using GymApp.Startup;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.UI.Framework.Stack;

namespace GymApp.Dev;

/// <summary>Opens <see cref="UiPreviewMenu"/> through the Game scene's menu stack once the start-up has completed.</summary>
public static class UiPreview
{
    /// <summary>Seconds after the start completed, so that the splash has faded out first.</summary>
    public const float OPEN_DELAY = 1.5f;

    /// <summary>Waits for the start to complete and the splash to fade, then opens the test menu once.</summary>
    public static void OpenWhenStarted(Host host, IStartupStage stage)
    {
        var opened = false;
        var waited = 0f;
        DelegateTicker? ticker = null;
        ticker = new DelegateTicker(_ =>
        {
            if (opened || !stage.IsComplete || stage.Failure is not null) return;
            waited += host.Time.UnscaledDeltaTime;
            if (waited < OPEN_DELAY) return;
            opened = true;
            host.RemoveTicker(ticker!);
            Open(host);
        });
        host.AddTicker(ticker);
    }

    /// <summary>Shows the test menu on the Game scene's stack; null (logged) when that scene has no UI system.</summary>
    public static UiPreviewMenu? Open(Host host)
    {
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE);
        var system = scene?.Find("UISystem")?.GetComponent<UISystem>();
        if (scene is null || system is null)
        {
            EngineLog.LogError("#UI# The Game scene has no UISystem; the preview menu cannot open");
            return null;
        }
        var menu = scene.CreateObject(UiPreviewMenu.OBJECT_NAME).AddComponent<UiPreviewMenu>();
        menu.Initialize();
        system.ShowMenu(menu, hidePrevious: false);
        EngineLog.Log("#UI# Preview menu opening at frame " + host.Time.FrameCount);
        return menu;
    }
}
