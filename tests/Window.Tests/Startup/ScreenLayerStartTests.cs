/*
 * Checks canvas order, tap blocking and timed visibility on a fully started headless game. Each
 * test builds its own StartedGame, which runs the host on a temporary data folder, waits until the
 * splash is gone and keeps the Game scene and its UISystem at hand. The two tap tests pair
 * WorldPointOpeningAMenu with StartedGame.Tap: the first finds a point where the wanted UI element
 * lies over a place with a menu, the second taps there. A menu that stays closed then shows that
 * the UI took the tap.
 */
using System.Numerics;
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Screen;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Evolution;
using Tarvolin.Gym.Selection;
using Tarvolin.Services;
using Tarvolin.Services.Purchases;
using Tarvolin.Services.Purchases.Store;
using Tarvolin.UI.Shell.GameUi;
using Tarvolin.UI.Shell.Layers;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>
/// The screen's layers on the real start, headless: every canvas where the list of screen layers puts it,
/// a tap on an open popup that reaches nothing below it, the top bar back after the first evolution and a
/// toast that goes after its time.
/// </summary>
public class ScreenLayerStartTests
{
    private sealed class StartedGame : IDisposable
    {
        private readonly TempFolder _folder = new();

        public StartedGame()
        {
            Host = new HeadlessHost(new HostOptions { DataDirectory = _folder.Path });
            HeadlessStart.StartGame(Host);
            // The splash covers the screen, taps included, until it has faded.
            var splash = SplashScreen.Find(Host.Scenes)!;
            // A splash or root that is null counts as gone, because null differs from true; only
            // an active root keeps the wait going.
            Assert.True(Host.RunUntil(() => splash.Root?.ActiveSelf != true, 60 * 20), "the splash did not fade");
            Host.RunFor(0.5f);
            Scene = Host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
            Ui = Scene.Find("UISystem")!.GetComponent<GymUISystem>()!;
        }

        public HeadlessHost Host { get; }
        public Scene Scene { get; }
        public GymUISystem Ui { get; }

        public T Service<T>() where T : class => Scene.Services!.GetRequiredService<T>();

        /// <summary>
        /// Press and release each get a step of their own, so that a frame sees either state. The
        /// last SetPointer leaves the pointer there with neither, and the half second lets a menu
        /// opened or closed by the tap settle before the caller asserts.
        /// </summary>
        public void Tap(Vector2 at)
        {
            Host.SetPointer(at, pressed: true);
            Host.Step();
            Host.SetPointer(at, released: true);
            Host.Step();
            Host.SetPointer(at);
            Host.RunFor(0.5f);
        }

        /// <summary>
        /// The folder goes last, because the host's data directory lies in it.
        /// </summary>
        public void Dispose()
        {
            Host.Shutdown();
            Host.Dispose();
            _folder.Dispose();
        }
    }

    [Fact]
    public void Every_canvas_of_the_started_game_is_on_the_one_sorting_layer_in_the_band_of_its_screen_layer()
    {
        using var game = new StartedGame();
        game.Ui.ShowLabelPopup("Title", "Text", null);
        game.Host.RunFor(0.5f);

        var roots = game.Host.Ui.SortingRootsBackToFront();
        Assert.All(roots, root => Assert.Equal(ScreenLayers.SORTING_LAYER, root.SortingLayerName));
        var expected = new Dictionary<string, ScreenLayer>
        {
            ["WorldOverlays"] = ScreenLayer.WorldOverlays,
            ["GymMainMenu"] = ScreenLayer.HomeScreen,
            ["MenuBackdrop"] = ScreenLayer.MenuBackdrop,
            ["Header"] = ScreenLayer.Header,
            ["LabelPopup"] = ScreenLayer.Popups,
            ["CurrencyEffects"] = ScreenLayer.CurrencyEffects,
        };
        var names = roots.Select(root => root.Name).ToList();
        foreach (var (name, layer) in expected)
        {
            var root = Assert.Single(roots, canvas => canvas.Name == name);
            // LayerAt turns the sort order back into the layer whose band holds it, so a canvas
            // may sit anywhere in its band and the test does not depend on exact numbers.
            Assert.True(layer == ScreenLayers.LayerAt(root.SortOrder), name + " is at " + root.SortOrder + " in " + string.Join(", ", names));
        }
        // Back to front as the list says, and a tap meets them front first.
        var layersInDrawOrder = roots.Select(root => ScreenLayers.LayerAt(root.SortOrder)).Select(layer =>
            ScreenLayers.BACK_TO_FRONT.Select(entry => entry.Layer).ToList().IndexOf(layer)).ToList();
        // Sorting the list positions must change nothing. Several roots may share a layer, so 0,
        // 2, 2, 5 passes, while 0, 5, 2 fails because a layer further back is drawn over one in
        // front.
        Assert.Equal(layersInDrawOrder.OrderBy(index => index), layersInDrawOrder);
    }

    [Fact]
    public void A_tap_on_an_open_popups_veil_over_the_world_closes_the_popup_and_opens_nothing_below_it()
    {
        using var game = new StartedGame();
        game.Ui.ShowLabelPopup("Title", "Text", null);
        game.Host.RunFor(0.5f);
        // Both names are needed: the element must be the Background of the LabelPopup canvas, not
        // one of the same name elsewhere.
        var at = WorldPointOpeningAMenu(game, overUi: element => element?.Name == "Background" && element.Canvas?.Name == "LabelPopup");
        game.Tap(at);

        Assert.False(game.Ui.labelPopup!.IsVisible);
        Assert.Null(game.Ui.TopMostMenu);
        // Without the popup, the same tap opens the place's menu.
        game.Tap(at);
        Assert.NotNull(game.Ui.TopMostMenu);
    }

    [Fact]
    public void A_tap_on_the_store_dialogs_buy_button_answers_the_store_and_opens_nothing_below_it()
    {
        using var game = new StartedGame();
        // The window's cashier (a headless start has the queued one): its own click takes the dialog off the screen.
        var cashier = new DialogStoreCashier(game.Host.Ui, game.Service<IScreenLayers>());
        // The list keeps each outcome the cashier reports, so the comparison below fails on a
        // second answer as well as on a wrong one.
        var answers = new List<StoreOutcome>();
        cashier.Ask(new NativeInApp("GEMS_SMALL", "Gems", "A few gems", "1.99", "$", "USD", 1.99f), answers.Add);
        game.Host.Step();
        // The ray may hit the button itself or a direct child drawn on it, so the parent's name
        // counts too.
        var at = WorldPointOpeningAMenu(game, overUi: element => element?.Parent?.Name == "Buy" || element?.Name == "Buy");
        game.Tap(at);

        Assert.Equal([StoreOutcome.Success], answers);
        Assert.False(cashier.IsOpen);
        Assert.Null(game.Ui.TopMostMenu);
    }

    [Fact]
    public void After_the_first_evolution_the_home_screen_and_the_top_bar_are_drawn_again()
    {
        using var game = new StartedGame();
        var evolution = game.Service<GymEvolutionSystem>();
        game.Service<CurrencySystem>().AddMoney(1e6, "MAIN");
        evolution.BuyEvolutionMainGym(1);
        game.Host.RunFor(1f);
        // The bar has to be seen hidden first; without this check the assertions after the wait
        // would also pass if the evolution had never taken it away.
        Assert.False(game.Ui.IsHeaderVisible);
        game.Host.RunFor(8f);

        Assert.True(game.Ui.IsHeaderVisible);
        Assert.Equal(1f, game.Ui.header!.Group.Alpha);
        Assert.True(game.Ui.mainMenu!.IsVisible);
        // Visibility flags alone do not prove that anything is drawn, so the draw list is built
        // and the runs of each text command are joined into one string. The header's money text
        // must be among them as a whole.
        var texts = new UiDrawList().Build(game.Host.Ui).Where(c => c.Kind == UiDrawKind.Text)
            .Select(c => string.Concat(c.Runs!.Select(r => r.Text))).ToList();
        Assert.Contains(game.Ui.header.MoneyText, texts);
    }

    [Fact]
    public void The_result_toast_of_a_developer_video_leaves_after_its_time()
    {
        using var game = new StartedGame();
        var keys = game.Scene.Find("ServicesDeveloperKeys")!.GetComponent<ServicesDeveloperKeys>()!;
        // The key stays down for one step, so that a frame sees it pressed before it is released.
        game.Host.PressKey("F6");
        game.Host.Step();
        game.Host.ReleaseKey("F6");
        Assert.True(game.Host.RunUntil(() => keys.IsToastShown, 60 * 10));
        var toast = Assert.Single(game.Host.Ui.Canvases, canvas => canvas.Name == "DeveloperToast");
        Assert.Equal(ScreenLayers.TOASTS, toast.SortOrder);

        // The toast was already up when the wait above ended, so its full time plus half a second
        // is surely past its end.
        game.Host.RunFor((float)ServicesDeveloperKeys.TOAST_SECONDS + 0.5f);

        Assert.False(keys.IsToastShown);
        Assert.DoesNotContain(game.Host.Ui.Canvases, canvas => canvas.Name == "DeveloperToast");
    }

    /// <summary>A screen point where a tap on the world opens a place's menu and the UI there is what <paramref name="overUi"/> wants.</summary>
    private static Vector2 WorldPointOpeningAMenu(StartedGame game, Func<UiElement?, bool> overUi)
    {
        var camera = game.Service<SelectSystem>().gameCamera!;
        var size = game.Host.Ui.Size;
        // The screen is scanned in steps of 20, row by row, and the first point that passes both
        // the UI condition and the pick in the world is returned.
        for (var y = 40f; y < size.Y; y += 20f)
        for (var x = 20f; x < size.X; x += 20f)
        {
            var point = new Vector2(x, y);
            if (!overUi(game.Host.UiInput.Raycast(point))) continue;
            var hit = camera.Pick(point, SelectController.GAMEPLAY_LAYER)?.Owner as SceneObject;
            // A hit without a SelectController fails the pattern as null, and so does one of
            // another type than these five.
            if (hit?.GetComponent<SelectController>() is { type: SelectController.eType.ENTRY or SelectController.eType.LOCKERS
                    or SelectController.eType.ZONE or SelectController.eType.BIKE or SelectController.eType.CONSTRUCTION }) return point;
        }
        // Throwing here makes a changed start view or popup layout show up as a failed setup
        // instead of a tap that missed.
        throw new InvalidOperationException("no place with a menu under the start view");
    }
}
