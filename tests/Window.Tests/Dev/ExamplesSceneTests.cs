#if DEBUG
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.DevTools.Composition;
using Tarvolin.DevTools.Examples.Buildings;
using Tarvolin.DevTools.Examples.Levels;
using Tarvolin.DevTools.Examples.Sales;
using Tarvolin.DevTools.Examples.Shell;
using Tarvolin.Services.Notifications;
using Window.Tests.Support;

namespace Window.Tests.Dev;

/// <summary>The examples scene entered from the splash in place of the game, headless, against the embedded server.</summary>
public class ExamplesSceneTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly GameStartupStage _stage;

    public ExamplesSceneTests()
    {
        _host = new HeadlessHost(new HostOptions { DataDirectory = _folder.Path });
        _stage = new GameStartupStage(bootstrap => DevToolsComposition.Register(bootstrap, bootstrap.Host, true, null));
        _stage.Begin(_host);
        for (var frame = 0; frame < 3000 && !_stage.IsComplete; frame++)
        {
            _host.Step();
            _stage.AwaitOutsideWork();
        }
        Assert.True(_stage.IsComplete && _stage.Failure is null, "the examples did not start: " + _stage.Failure);
        _host.Step();
        _host.Step();
    }

    public void Dispose()
    {
        _host.Shutdown();
        _host.Dispose();
        _folder.Dispose();
    }

    private T Component<T>(string objectName) where T : class =>
        _host.Scenes.GetSceneByName(DevToolsComposition.EXAMPLES_SCENE)!.Find(objectName)!.GetComponent<T>()!;

    [Fact]
    public void The_shell_plays_with_the_navigation_menu_alone_on_the_stack_and_the_menus_open_over_it()
    {
        Assert.Empty(_stage.Bootstrap!.Problems);
        var gameplay = Component<ExampleGameplaySystem>("ExampleGameplay");
        Assert.True(gameplay.IsInitialized && gameplay.IsPlaying);
        var ui = Component<ExampleUISystem>("UISystem");
        var navigation = Component<ExampleNavigationMenu>("ExampleNavigationMenu");
        _host.RunFor(1f);
        Assert.Equal([navigation], ui.Menus);
        Assert.True(ui.mainMenu!.IsVisible);

        navigation.OnSalesButtonClicked();
        _host.RunFor(1f);
        var sales = Component<ExampleSalesMenu>("ExampleSalesMenu");
        Assert.Same(sales, ui.TopMostMenu);
        Assert.True(navigation.IsVisible);
        // Shown again, the sales buttons are replaced, not appended.
        var count = sales.Buttons.Count;
        ui.HideMenu(sales);
        _host.RunFor(1f);
        Assert.True(navigation.IsVisible);
        ui.ShowSalesMenu();
        _host.RunFor(1f);
        Assert.Equal(count, sales.Buttons.Count);
    }

    [Fact]
    public void The_test_notifications_are_due_at_5_and_10_seconds()
    {
        var generator = Component<TestNotificationGenerator>("TestNotificationGenerator");
        var clock = _host.DeviceClock;
        var now = clock.UtcNow + clock.LocalOffset;
        var notifications = generator.GenerateNotifications()!;
        Assert.Equal(["TITLE_0", "TITLE_1"], notifications.Select(n => n.title));
        Assert.Equal(["SUBTITLE_0", "SUBTITLE_1"], notifications.Select(n => n.subTitle));
        Assert.Equal(["DESCRIPTION_0", "DESCRIPTION_1"], notifications.Select(n => n.tickerText));
        Assert.Equal(["TEST_0", "TEST_1"], notifications.Select(n => n.trackingType));
        Assert.All(notifications, n => Assert.False(n.isInDictionary));
        // Out of the quiet hours the due times are now + 5 s and now + 10 s.
        Assert.Equal(QuietHours.Apply(now.AddSeconds(5)), notifications[0].date);
        Assert.Equal(QuietHours.Apply(now.AddSeconds(10)), notifications[1].date);
    }

    [Fact]
    public void The_level_list_builds_a_thousand_entries_once_and_makes_only_the_cells_it_shows()
    {
        var levels = Component<LevelMenu>("LevelMenu");
        levels.Initialize();
        var ui = Component<ExampleUISystem>("UISystem");
        ui.ShowMenu(levels, false);
        _host.RunFor(1f);
        Assert.Equal(1000, levels.GetNumberOfCells(levels.scroller!));
        Assert.Equal(100f, levels.GetCellViewSize(levels.scroller!, 999));
        Assert.Equal("Level 0", levels.DataList![0].text);
        Assert.Equal("Level 999", levels.DataList![999].text);
        Assert.InRange(levels.scroller!.CellCount, 5, 20);
        Assert.Equal("Level 0", levels.ShownCell(0)!.text!.Text);
        levels.Dispose();
        levels.Initialize();
        Assert.Equal(1, levels.Reloads);
    }

    [Fact]
    public void The_building_bench_asks_for_a_selection_first()
    {
        var bench = Component<CityBuildingMenu>("CityBuildingMenu");
        bench.Initialize();
        _host.Step();
        Assert.Equal(CityBuildingMenu.NO_SELECTION, bench.statsLabel!.Text);
        Assert.Equal(CityBuildingMenu.NO_SELECTION, bench.timeLeftLabel!.Text);
        bench.OnBuildButtonClick();
        Assert.Equal(CityBuildingMenu.NO_SELECTION_ERROR, bench.resultLabel!.Text);
        bench.OnCollectResourcesButtonClick();
        Assert.Equal(CityBuildingMenu.NO_SELECTION_ERROR, bench.resultLabel!.Text);
        // Every resource of the static data is listed, "id: amount", in the data's order.
        Assert.StartsWith("gems: ", bench.resourcesLabel!.Text);
    }
}
#endif
