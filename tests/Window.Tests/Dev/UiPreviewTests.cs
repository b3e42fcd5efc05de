#if DEBUG
using GymApp.Dev;
using GymApp.Startup;
using Platform.Hosting;
using Tarvolin.UI.Framework.Stack;
using Window.Tests.Support;

namespace Window.Tests.Dev;

/// <summary>The developer's test menu on the real start, headless: it opens through the Game scene's stack and Escape closes it.</summary>
public class UiPreviewTests
{
    [Fact]
    public void The_test_menu_opens_over_the_game_scene_and_the_back_key_closes_it_with_its_transition()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);

        var menu = UiPreview.Open(host);
        Assert.NotNull(menu);
        var system = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!.Find("UISystem")!.GetComponent<UISystem>()!;
        host.RunFor(0.5f);
        Assert.True(menu.IsVisible && menu.HasFocus);
        Assert.Equal(100, menu.SortingOrder);
        Assert.Same(menu, system.TopMostMenu);

        host.PressKey("Escape");
        host.Step();
        host.ReleaseKey("Escape");
        Assert.True(menu.IsTransitioning);
        host.RunFor(0.5f);

        Assert.False(menu.IsVisible || menu.IsObjectActive);
        Assert.False(system.HasMenuVisible);
        host.Shutdown();
    }
}
#endif
