#if DEBUG
using System.Numerics;
using GymApp.Startup;
using Platform.Hosting;
using Platform.UI;
using Tarvolin.DevTools.Composition;
using Tarvolin.DevTools.Examples.Buildings;
using Tarvolin.DevTools.Examples.Gacha;
using Tarvolin.DevTools.Examples.Inventories;
using Tarvolin.DevTools.Examples.Sales;
using Tarvolin.DevTools.Examples.Shell;
using Window.Tests.Support;

namespace Window.Tests.Dev;

/// <summary>
/// The example menus on the examples' data set, headless, as a developer plays them against the embedded server that
/// serves it: the bench's texts, a drag between the two inventories, the sale's button and the chests' prizes.
/// </summary>
public class ExampleDataTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly GameStartupStage _stage;

    public ExampleDataTests()
    {
        _host = new HeadlessHost(new HostOptions { DataDirectory = _folder.Path });
        var stage = _stage = new GameStartupStage(bootstrap => DevToolsComposition.Register(bootstrap, bootstrap.Host, true, null),
            server => server.UseExamples());
        stage.Begin(_host);
        for (var frame = 0; frame < 3000 && !stage.IsComplete; frame++)
        {
            _host.Step();
            stage.AwaitOutsideWork();
        }
        Assert.True(stage.IsComplete && stage.Failure is null, "the examples did not start: " + stage.Failure);
        _host.RunFor(1f);
    }

    public void Dispose()
    {
        _host.Shutdown();
        _host.Dispose();
        _folder.Dispose();
    }

    private T Component<T>(string objectName) where T : class =>
        _host.Scenes.GetSceneByName(DevToolsComposition.EXAMPLES_SCENE)!.Find(objectName)!.GetComponent<T>()!;

    private T Shown<T>(string objectName) where T : global::Platform.Scenes.Component
    {
        var menu = Component<T>(objectName);
        var ui = Component<ExampleUISystem>("UISystem");
        if (menu is Tarvolin.UI.Framework.Menus.Menu shown)
        {
            shown.Initialize();
            ui.ShowMenu(shown, false);
        }
        _host.RunFor(1f);
        return menu;
    }

    [Fact]
    public void The_bench_builds_for_30_seconds_and_its_next_level_wants_wood_the_player_lacks()
    {
        var bench = Shown<CityBuildingMenu>("CityBuildingMenu");
        Assert.Equal(["MAIN_BUILDING", "BENCH"], bench.TemplateIds);
        bench.NextTemplate();
        bench.OnCreateButtonClick();
        Assert.Equal("SUCCESS", bench.resultLabel!.Text);
        var cell = bench.buildingsScroller!.Scroll.Element.GetComponentsInChildren<Label>(includeInactive: false)
            .Single(label => label.Text.StartsWith("Building ") && label.Text != "Building MAIN_BUILDING");
        Tap(cell.Element.ScreenRect.Center);
        Assert.Equal("BENCH", bench.SelectedBuilding!.TemplateId);
        // The server's clock is the wall clock: on a loaded machine a second can pass between the build and the tap.
        var timeLeft = System.Text.RegularExpressions.Regex.Match(bench.timeLeftLabel!.Text, @"^BUILD TIME LEFT: (\d+)s, BOOST TIME LEFT: 0s$");
        Assert.True(timeLeft.Success, bench.timeLeftLabel.Text);
        Assert.InRange(int.Parse(timeLeft.Groups[1].Value), 28, 30);

        bench.OnFinishBuildInstantlyButtonClick();
        Assert.Equal("SUCCESS", bench.resultLabel.Text);
        bench.OnBuildButtonClick();
        Assert.Equal("ERROR: 201", bench.resultLabel.Text);
    }

    [Fact]
    public void An_item_dragged_from_the_base_onto_an_equipment_slot_moves_there_on_the_server_too()
    {
        var menu = Shown<InventoryMenu>("InventoryMenu");
        var dumbbell = menu.inventoryWidget!.slotWidgets[0].itemWidget!;
        Assert.Equal("DUMBBELL", dumbbell.item!.TemplateId);
        var target = menu.equipmentWidget!.slotWidgets[1];
        Assert.Null(target.itemWidget?.item);

        Drag(dumbbell.Element.ScreenRect.Center, target.Element.ScreenRect.Center);

        Assert.Equal("DUMBBELL", menu.equipmentWidget.inventory!.GetItemBySlotPosition(1)?.TemplateId);
        Assert.Null(menu.inventoryWidget.inventory!.GetItemBySlotPosition(0));
        Assert.Equal("DUMBBELL", menu.equipmentWidget.slotWidgets[1].itemWidget?.item?.TemplateId);
        Assert.True(WaitFor(() => ServerSlot("example_equipment", 1) == "example_dumbbell"), "the server did not move the item");
        Assert.Null(ServerSlot("example_base", 0));
    }

    [Fact]
    public void A_clicked_item_shows_its_details_until_the_primary_button_next_goes_down()
    {
        var menu = Shown<InventoryMenu>("InventoryMenu");
        var info = menu.itemInfoWidget!;
        var dumbbell = menu.inventoryWidget!.slotWidgets[0].itemWidget!;
        Assert.False(info.IsShown);

        Tap(dumbbell.Element.ScreenRect.Center);
        Assert.True(info.IsShown);
        Assert.Equal((dumbbell.item!.Id, string.Join(", ", dumbbell.item.Categories)), (info.nameLabel!.Text, info.categoriesLabel!.Text));

        _host.SetPointer(new Vector2(5f, 5f), pressed: true);
        _host.Step();
        Assert.False(info.IsShown);
    }

    [Fact]
    public void The_sales_menu_shows_the_sale_the_server_handed_out_and_a_tap_on_it_buys_it()
    {
        var sales = Shown<ExampleSalesMenu>("ExampleSalesMenu");
        Assert.Equal(["EXAMPLE_SALE"], sales.Buttons.Select(button => button.SaleId));
        Assert.True(sales.Buttons[0].Element.ActiveInHierarchy);

        Tap(sales.Buttons[0].Element.ScreenRect.Center);
        // The local store (headless: its queued cashier, which buys) then the server's grant of the sale's pack.
        Assert.True(WaitFor(() => sales.Buttons.Any(button => !button.Interactable)), "the sale's purchase did not end");
        Assert.True(WaitFor(() => Gems() == 150), "the server did not grant the sale's gems");
    }

    [Fact]
    public void The_gacha_check_shows_the_prizes_of_the_servers_replies_to_opening_the_chests()
    {
        var gacha = Shown<ExampleGachaMenu>("ExampleGachaMenu");
        var check = gacha.SceneObject.AddComponent<ChestPrizesCheck>();
        check.OpenAllInto(gacha);
        Assert.True(WaitFor(() => gacha.Icons.Count == 2), "the chests' prizes did not come");
        Assert.All(gacha.Icons, icon => Assert.Contains(icon.model!.json, new[] { "gems", "money" }));
    }

    // The replies come from the server's thread: frames wait for them on the wall clock.
    private bool WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < until)
        {
            _host.Scheduler.WaitForPost(TimeSpan.FromMilliseconds(20));
            _host.Step();
        }
        return condition();
    }

    private int Gems() =>
        (int?)Newtonsoft.Json.Linq.JObject.Parse(_stage.Server!.Database!.FindUser(_host.Preferences.GetString("lpid"))!.ResourcesJson)["gems"] ?? 0;

    private string? ServerSlot(string inventoryId, int position)
    {
        var database = _stage.Server!.Database!;
        var user = _host.Preferences.GetString("lpid");
        var slots = database.RpgEntities(user)["inventories"]?[inventoryId]?["slots"] as Newtonsoft.Json.Linq.JArray;
        var slot = slots?.FirstOrDefault(s => (int?)s["position"] == position);
        return (string?)slot?["itemId"] is { Length: > 0 } id ? id : null;
    }

    private void Tap(Vector2 at)
    {
        _host.SetPointer(at, pressed: true);
        _host.Step();
        _host.SetPointer(at, released: true);
        _host.Step();
        _host.SetPointer(at);
        _host.Step();
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        _host.SetPointer(from, pressed: true);
        _host.Step();
        for (var step = 1; step <= 10; step++)
        {
            _host.SetPointer(Vector2.Lerp(from, to, step / 10f), held: true);
            _host.Step();
        }
        _host.SetPointer(to, released: true);
        _host.Step();
        _host.SetPointer(to);
        _host.RunFor(1f);
    }
}
#endif
