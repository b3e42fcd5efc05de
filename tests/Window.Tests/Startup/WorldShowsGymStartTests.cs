/*
 * Checks on a fully started headless game that the drawn world follows the simulation: machines,
 * lockers, vending machines, the VIP, customers and the camera. The tests change the state through
 * the game's own systems, such as GymSystem and CurrencySystem, step the host and then compare
 * scene objects or views with the models. Most go through StartAndSettle, because pointer input
 * and the start view can be relied on only once the splash is gone. Each test has its own host and
 * temporary folder, so no save is carried from one to the next.
 */
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Simulation;
using Tarvolin.Gym.Views;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>The world on the real start, headless: what the player buys is drawn at once.</summary>
public class WorldShowsGymStartTests
{
    private const string MAIN = GymGeneralModel.MAIN_GYM_ID;

    [Fact]
    public void Machines_bought_and_locker_levels_are_drawn_as_they_are_bought()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var gym = game.Services!.GetRequiredService<GymSystem>();
        // The sum is far above what the test spends, so that no purchase below fails for want of
        // money.
        game.Services!.GetRequiredService<CurrencySystem>().AddMoney(1e9, MAIN);
        var view = gym.GetViewForGym(MAIN)!;
        var model = view.Model!;
        var running = (AreaModel)model.generatorModels["RUNNING"];

        for (var bought = 0; bought < 2; bought++)
        {
            // A machine can be bought only while CanBuySpot holds, so the zone is levelled up
            // until it does. The limit of 100 keeps the loop finite; if it is reached, the
            // purchase on the next line fails the test.
            for (var i = 0; i < 100 && !running.CanBuySpot; i++) gym.LevelUpGeneratorOnGym("RUNNING", MAIN, true);
            Assert.True(gym.BuyExerciseToZoneOnGym("RUNNING", MAIN));
        }
        host.Step();
        // The expected number comes from the model and the actual one from the numbered objects in
        // the scene, so a machine bought but not drawn shows up as a difference.
        Assert.Equal(running.TotalSpots, Count(game, "MainGym/Places/RUNNING/Machine"));

        var lockers = view.Layout!.points[model.lockerRoomModel!.Id];
        for (var i = 0; i < 3; i++) gym.LevelUpLockerRoomOnGym(true, MAIN);
        host.Step();
        // Several levels can share one number of lockers, so the layout's SlotsAtLevel gives the
        // count expected at the level reached, not the level itself.
        Assert.Equal(lockers.SlotsAtLevel(model.lockerRoomModel.level), Count(game, "MainGym/Places/LOCKERS/Locker"));

        // The repeat button levels without drawing; its release draws what was bought meanwhile.
        gym.LevelUpLockerRoomOnGym(false, MAIN);
        gym.RefreshLockerRoomVisualOnGym(MAIN);
        host.Step();
        Assert.Equal(lockers.SlotsAtLevel(model.lockerRoomModel.level), Count(game, "MainGym/Places/LOCKERS/Locker"));
        Assert.NotNull(game.Find("MainGym/Places/LOCKERS")!.GetComponent<Tarvolin.Gym.Selection.SelectController>());
        host.Shutdown();
    }

    [Fact]
    public void The_wheel_zooms_out_from_the_start_view_to_the_widest_and_in_from_it_without_a_jump()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        var splash = Tarvolin.Core.Kernel.SplashScreen.Find(host.Scenes)!;
        Assert.True(host.RunUntil(() => splash.Root?.ActiveSelf != true, 60 * 20));
        host.RunFor(0.5f);
        var game = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var cameraObject = game.Find("GameCamera")!;
        var camera = cameraObject.GetComponent<global::Platform.Rendering.Camera>()!;
        var zoom = cameraObject.GetComponent<Tarvolin.People.Cameras.CameraZoomController>()!;
        var start = camera.OrthographicSize;
        // A larger orthographic size shows more of the world, so MinZoom, the widest view, is the
        // upper limit of the size.
        Assert.True(start < zoom.MinZoom, "the start view is the widest: nothing to zoom out to");
        var centre = host.Ui.Size / 2f;
        // The point must be free of UI, or the wheel might act on a menu instead of the camera.
        Assert.False(host.UiInput.IsPointerOverUi(centre));

        Wheel(host, centre, +1f);
        // One notch in has to make the size smaller, but by no more than 1.5. From a size of 10,
        // results between 8.5 and 9.99 would pass.
        Assert.InRange(camera.OrthographicSize, start - 1.5f, start - 0.01f);
        Wheel(host, centre, -1f);
        Assert.Equal(start, camera.OrthographicSize, 3);
        // More notches than the way out needs, so that the next check also proves the size stops
        // at the limit.
        for (var notch = 0; notch < 20; notch++) Wheel(host, centre, -1f);
        Assert.Equal(zoom.MinZoom, camera.OrthographicSize, 3);

        // At the widest the whole street lies on the screen, at either end.
        foreach (var end in new[] { -10f, 10f })
        {
            var point = camera.WorldToScreenPoint(new System.Numerics.Vector3(end, 0f, -11.6f));
            Assert.InRange(point.X, 0f, host.Ui.Size.X);
        }
        host.Shutdown();
    }

    [Fact]
    public void A_vending_machine_bought_from_shows_its_indicator_and_a_tap_on_it_pays_with_the_money_pop_up()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var game = StartAndSettle(host);
        var machines = game.Services!.GetRequiredService<Tarvolin.Gym.Vending.VendingMachineSystem>();
        var gym = game.Services!.GetRequiredService<GymSystem>();
        // Each vending machine placed in the gym has one controller; the next line makes sure the
        // two counts do not agree merely by both being zero.
        Assert.Equal(gym.VendingMachineTransforms.Count, machines.Controllers.Count);
        Assert.NotEmpty(machines.Controllers);
        var controller = machines.Controllers[0];
        var view = (Tarvolin.Gym.Vending.VendingMachineView)controller.View!;
        Assert.False(view.IsVisible());

        // The spawn is asked for directly, so the test need not wait for the game to do it in its
        // own time.
        machines.SpawnVendingMachines(0f);
        host.RunFor(0.6f);
        Assert.True(view.IsVisible() && view.IsInteractable);

        var currency = game.Services!.GetRequiredService<CurrencySystem>();
        var before = currency.GetMoney(MAIN);
        var camera = game.Find("GameCamera")!.GetComponent<global::Platform.Rendering.Camera>()!;
        var screen = camera.WorldToScreenPoint(view.Indicator!.Position);
        var at = new System.Numerics.Vector2(screen.X, screen.Y);
        // A button over the indicator would take the tap, so this separates a bad position from a
        // machine that does not pay.
        Assert.False(host.UiInput.IsPointerOverUi(at), "the indicator at " + at + " is under a button");
        host.SetPointer(at, pressed: true);
        host.Step();
        host.SetPointer(at, released: true);
        host.Step();
        host.SetPointer(at);
        host.Step();

        Assert.True(currency.GetMoney(MAIN) > before, "the tap paid nothing");
        // The indicator stops taking taps at once, though it may stay visible a little longer; its
        // disappearance is checked only after another half second.
        Assert.False(view.IsInteractable);
        Assert.False(controller.Model.used);
        // The pop-up may hang under the Game scene or under the persistent one, so the roots of
        // both are searched. Inactive ones and those that have shown no amount do not count.
        var popUp = game.RootObjects.Concat(host.Scenes.Persistent.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<Tarvolin.People.Looks.MoneyFeedback>())
            .FirstOrDefault(f => f.SceneObject.ActiveInHierarchy && f.LastAmount > 0);
        Assert.NotNull(popUp);
        host.RunFor(0.5f);
        Assert.False(view.IsVisible());
        host.Shutdown();
    }

    [Fact]
    public void The_VIP_walks_in_to_its_point_a_tap_on_it_opens_its_popup_a_claim_puts_the_billboard_up_and_it_walks_away()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var game = StartAndSettle(host);
        var vips = game.Services!.GetRequiredService<Tarvolin.Gym.VIP.VIPSystem>();
        var visitors = game.Services!.GetRequiredService<Tarvolin.People.VIP.GymVIPNeighbours>();
        var gym = game.Services!.GetRequiredService<GymSystem>();
        var ui = game.Find("UISystem")!.GetComponent<Tarvolin.UI.Shell.GameUi.GymUISystem>()!;
        var vip = vips.GetModel(MAIN)!;
        // With no delay left the VIP is due now, so the wait below covers little more than its
        // walk.
        vip.nextSpawnDelay = 0f;

        Assert.True(host.RunUntil(() => visitors.GetController(MAIN)?.View is { IsVisible: true }, 60 * 90), "the VIP never reached its point");
        var controller = visitors.GetController(MAIN)!;
        var point = gym.GetVIPPointOfGym(MAIN)!.Value;
        var person = controller.Person!;
        // Only X and Z are compared, since the height of the person and that of the point need not
        // agree.
        Assert.True(System.Numerics.Vector2.Distance(new(person.WorldPosition.X, person.WorldPosition.Z), new(point.X, point.Z)) < 0.6f);
        Assert.True(vips.IsVIPAvailable(MAIN));

        var camera = game.Find("GameCamera")!.GetComponent<global::Platform.Rendering.Camera>()!;
        // The aim is 1.2 units above the view's own position, so that the tap meets the figure and
        // not the ground at its base.
        var screen = camera.WorldToScreenPoint(controller.View!.Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f));
        var at = new System.Numerics.Vector2(screen.X, screen.Y);
        Assert.False(host.UiInput.IsPointerOverUi(at), "the VIP at " + at + " is under a button");
        host.SetPointer(at, pressed: true);
        host.Step();
        host.SetPointer(at, released: true);
        host.Step();
        host.SetPointer(at);
        host.RunFor(0.6f);
        Assert.Same(ui.watchVIPVideoPopup, ui.TopMostMenu);

        // The claim goes to the system itself and not through the popup's button, so what follows
        // tests the reward and the world, not the popup.
        vips.ClaimVIPReward(MAIN);
        var view = gym.GetViewForGym(MAIN)!;
        Assert.NotEmpty(view.Posters);
        Assert.Contains(view.Posters, p => p.Name == Tarvolin.Gym.Views.GymView.ROLLUP_POSTER + vip.vipAdvertisingIndex);
        // The rollup poster stands beside one poster for each poster point: with three points
        // there must be four.
        Assert.Equal(1 + view.ViewData!.posterPoints.Count, view.Posters.Count);
        // A gem reward is claimed through the server first; the visitor leaves once it has answered (frames run far faster
        // than the server answers on a busy machine, so the wait is as long as the walk's).
        Assert.True(host.RunUntil(() => controller.View is null, 60 * 90), "the VIP's tap target stayed");
        // The tap target goes before the person does, so there are two waits: the first ends when
        // the VIP can no longer be tapped, the second when the figure has left.
        Assert.True(host.RunUntil(() => controller.Person is null, 60 * 90), "the VIP never left");
        Assert.DoesNotContain(game.Services!.GetRequiredService<Tarvolin.People.Person.PeopleSystem>().SpecialPeople, p => p == person);

        // One second beyond the longest advertising time, so that the posters must have expired.
        host.RunFor(Tarvolin.Gym.VIP.VIPSystem.MAX_ADVERTISING_TIME + 1f, 0.25f);
        Assert.Empty(view.Posters);
        host.Shutdown();
    }

    [Fact]
    public void After_the_first_evolution_the_emptied_gym_gets_its_first_customers_at_once()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var game = StartAndSettle(host);
        var people = game.Services!.GetRequiredService<Tarvolin.People.Person.PeopleSystem>();
        var main = game.Services!.GetRequiredService<GymSystem>().GetViewForGym(MAIN)!;
        host.RunFor(20f, 0.1f);
        // The gym must first hold more people than a fresh start gives; otherwise the drop awaited
        // below would be there already, without any evolution.
        Assert.True(people.CountPeopleInGym(MAIN) > Tarvolin.People.Street.StreetModel.MAX_START_PEOPLE);
        game.Services!.GetRequiredService<CurrencySystem>().AddMoney(1e6, MAIN);
        game.Services!.GetRequiredService<Tarvolin.Gym.Evolution.GymEvolutionSystem>().BuyEvolutionMainGym(1);

        // The switch empties the gym midway through the cinematic; its first customers walk in at once.
        Assert.True(host.RunUntil(() => people.CountPeopleInGym(MAIN) < Tarvolin.People.Street.StreetModel.MAX_START_PEOPLE, 60 * 20));
        Assert.Equal(1, main.Model!.evolution);
        // The wait ends at the first count below the maximum, even at zero. The lower bound
        // therefore shows that the new customers came in the same step as the emptying, provided
        // the minimum is above zero.
        Assert.InRange(people.CountPeopleInGym(MAIN), Tarvolin.People.Street.StreetModel.MIN_START_PEOPLE, Tarvolin.People.Street.StreetModel.MAX_START_PEOPLE);
        host.Shutdown();
    }

    [Fact]
    public void Customers_put_into_the_gym_start_at_lockers_of_their_own_and_walk_on_to_the_machines()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var game = StartAndSettle(host);
        var people = game.Services!.GetRequiredService<Tarvolin.People.Person.PeopleSystem>();
        var gymSystem = game.Services!.GetRequiredService<GymSystem>();
        var main = gymSystem.GetViewForGym(MAIN)!.Model!;
        game.Services!.GetRequiredService<CurrencySystem>().AddMoney(1e6, MAIN);
        // Higher locker levels come first, so that the customers placed below find free lockers.
        for (var i = 0; i < 3; i++) gymSystem.LevelUpLockerRoomOnGym(true, MAIN);
        // The ids of those already active set the newly placed customers apart from the ones the
        // start brought in.
        var before = people.ActivePeople.Select(p => p.Id).ToHashSet();

        gymSystem.PopulateGym(main, 8, populateLockers: true, populateBikeParking: false);

        // ToList fixes the group before more frames run, so all checks below look at the same
        // people. Customers who were given no locker are left out.
        var placed = people.ActivePeople.Where(p => !before.Contains(p.Id) && p.Controller.HasUsedLockers).ToList();
        // Assert.All passes on an empty list, so without this line the checks below could succeed
        // with nobody placed.
        Assert.NotEmpty(placed);
        // Changed at a locker that stays theirs, and on their way: nobody appears on a machine.
        Assert.All(placed, p => Assert.False(p.Controller.Model.usesStreetClothes, "still in street clothes"));
        Assert.DoesNotContain(placed, p => p.Controller.Fsm.CurrentStatus == Tarvolin.People.Person.eStatus.Exercise);
        // The locker has to stay marked as used while its owner is away from it, or another
        // customer could be given the same one.
        Assert.All(placed, p => Assert.True(main.lockerRoomModel!.IsSlotUsed(p.Controller.LockerIndexInUse)));
        Assert.True(host.RunUntil(() => placed.Any(p => p.Controller.Fsm.CurrentStatus == Tarvolin.People.Person.eStatus.Exercise), 60 * 40),
            "no placed customer reached a machine");
        host.Shutdown();
    }

    [Fact]
    public void While_the_evolution_menu_shows_the_world_camera_neither_pans_nor_zooms_and_gets_both_back_when_it_hides()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        var game = StartAndSettle(host);
        var cameraObject = game.Find("GameCamera")!;
        var movement = cameraObject.GetComponent<Tarvolin.People.Cameras.CameraMovementController>()!;
        var zoom = cameraObject.GetComponent<Tarvolin.People.Cameras.CameraZoomController>()!;
        var menus = game.Find(Tarvolin.Menus.Composition.GymMenus.OBJECT_NAME)!.GetComponent<Tarvolin.Menus.Composition.GymMenus>()!;
        // Both controllers must listen beforehand, or their silence under the menu would prove
        // nothing.
        Assert.True(movement.ListeningEvents && zoom.ListeningEvents);

        menus.ShowEvolutionMenu();
        host.RunFor(1f);
        // The position is read only after the menu has had a second to open, so that a camera
        // movement during the opening is not taken for a pan.
        var start = cameraObject.Transform.Position;
        var from = host.Ui.Size / 2f;
        host.SetPointer(from, pressed: true);
        host.Step();
        // The drag goes left in four held steps, to 80, 160, 240 and 320 from the centre, and is
        // released at the last of them. A camera that still listened would have followed it.
        for (var i = 1; i <= 4; i++)
        {
            host.SetPointer(from + new System.Numerics.Vector2(-80f * i, 0f), held: true);
            host.Step();
        }
        host.SetPointer(from + new System.Numerics.Vector2(-320f, 0f), released: true);
        host.Step();
        host.RunFor(0.5f);

        // This is false only if neither listens, so one controller left on is enough to fail.
        Assert.False(movement.ListeningEvents || zoom.ListeningEvents);
        Assert.Equal(start, cameraObject.Transform.Position);
        Assert.Equal(1, menus.evolutionMenu!.CurrentPage);
        var ui = game.Find("UISystem")!.GetComponent<Tarvolin.UI.Shell.GameUi.GymUISystem>()!;
        ui.HideMenu(menus.evolutionMenu);
        host.RunFor(1f);
        Assert.True(movement.ListeningEvents && zoom.ListeningEvents);
        host.Shutdown();
    }

    /// <summary>
    /// Starts the game and returns its Game scene once the splash is gone and half a second has
    /// passed. Tests that tap or look through the camera need this, as the splash covers the screen
    /// until then.
    /// </summary>
    private static Scene StartAndSettle(HeadlessHost host)
    {
        HeadlessStart.StartGame(host);
        var splash = Tarvolin.Core.Kernel.SplashScreen.Find(host.Scenes)!;
        Assert.True(host.RunUntil(() => splash.Root?.ActiveSelf != true, 60 * 20));
        host.RunFor(0.5f);
        return host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
    }

    /// <summary>
    /// The wheel value is set for one step and then cleared, so that one call counts as one turn;
    /// left in place, it would zoom again with each later step.
    /// </summary>
    private static void Wheel(HeadlessHost host, System.Numerics.Vector2 at, float notches)
    {
        host.SetPointer(at);
        host.ScriptedInput.Wheel = notches;
        host.Step();
        host.ScriptedInput.Wheel = 0f;
        host.Step();
    }

    /// <summary>
    /// Tries prefix0, prefix1 and so on until a name is not found, so the objects must be numbered
    /// from zero without gaps: with 0, 1 and 3 present the result is 2.
    /// </summary>
    private static int Count(Scene scene, string prefix)
    {
        var count = 0;
        while (scene.Find(prefix + count) is not null) count++;
        return count;
    }
}
