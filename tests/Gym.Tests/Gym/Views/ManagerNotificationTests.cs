/*
 * Checks when the alert over the manager's point shows, with a gym system and a drawn GymView
 * working on the same gym model. The constructor draws the view, registers its slot and gives the
 * gym one unbuilt class and the money for it. Tests then change the model or the money and call
 * Tick, which makes the system decide anew and show or hide the alert through the slots.
 */
using Tarvolin.Gym.Season;
using Gym.Tests.Gym.Support;
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Scenes;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Composition;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Utilities;
using Tarvolin.Gym.Views;

namespace Gym.Tests.Gym.Views;

public sealed class ManagerNotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GymGameStaticModel _data = GymBundle.Load();
    private readonly Scene _scene;
    private readonly GymViewSlots _slots = new();
    private readonly GymView _view;
    private readonly SmallGym _world;

    public ManagerNotificationTests()
    {
        _host.Scenes.Register("S", _ => { });
        _scene = _host.Scenes.Load("S")!;
        var season = new SeasonSystem(_data, new GymGameDynamicModel(new Tarvolin.Core.Json.JsonSystem(
            new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))));
        season.Init();
        _view = _scene.CreateObject("MainGym").AddComponent<GymView>();
        _view.Load(new GymLayoutLibrary(GymBundle.Content), season);
        _slots.Add(_view.SceneObject.AddComponent<GymViewSlot>());
        // The system receives the slots, not the view, and so reaches the view by gym id.
        _world = new SmallGym(views: _slots);
        var record = GeneratorFixtures.Zone("YOGA");
        // The fixture makes a zone record; the controller and both flags are changed together so
        // that it describes a class throughout.
        record.controller = GymGeneralModel.CLASS_CONTROLLER;
        record.is_zone = false;
        record.is_class = true;
        _world.Add(new ClassModel(record, _world.Gym, _world.Fixtures.Bonuses));
        _world.System.RefreshGeneratorControllersOnGym("MAIN");
        _world.Currency.AddMoney(10_000, "MAIN");
        _view.Init(_world.Gym);
        _view.RefreshVisuals();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read from the view data at each use, because a new floor brings a new alert and a stored
    /// reference would point to the old one.
    /// </summary>
    private WorldNotificationAlert Alert => _view.ViewData!.managerNotification!;

    [Fact]
    public void The_main_gyms_layout_places_the_alert_over_its_point_hidden_until_the_gym_system_shows_it()
    {
        var point = _view.Layout!.managerNotification!;

        Assert.NotNull(_view.ViewData!.managerNotification);
        // The authored point is local to the gym, while the alert's position is in world space.
        Assert.Equal(_view.Transform.TransformPoint(point.Center), Alert.Transform.Position);
        Assert.False(Alert.IsVisible);
        Assert.False(Alert.Transform.Find(WorldNotificationAlert.MARKER)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_alert_shows_while_an_area_can_be_built_and_hides_when_the_gym_is_ready_to_evolve_or_nothing_can_be_built_or_paid()
    {
        var marker = Alert.Transform.Find(WorldNotificationAlert.MARKER)!.SceneObject;
        // The steps build on each other, so their order matters: each hiding cause is undone
        // before the next is tried, and money is back before the last step, leaving the built
        // class as the only reason to hide.
        var steps = new List<(string Step, Action Change, bool Shown)>
        {
            ("a buildable class", () => { }, true),
            ("ready to evolve", () => _world.Gym.readyToEvolve = true, false),
            ("evolved again", () => _world.Gym.readyToEvolve = false, true),
            ("money spent", () => _world.Currency.ReplaceMoney(0, "MAIN"), false),
            ("money earned", () => _world.Currency.AddMoney(10_000, "MAIN"), true),
            ("every area built", () => _world.Gym.generatorModels["YOGA"].level = 1, false),
        };

        foreach (var (step, change, shown) in steps)
        {
            change();
            _world.System.Tick(0.1f);
            Assert.True(shown == Alert.IsVisible, step);
            Assert.True(shown == marker.ActiveSelf, step);
            Assert.Equal(shown, _world.System.ManagerNotificationShown);
        }
    }

    [Fact]
    public void A_new_floor_shows_its_own_alert_again_while_an_area_can_still_be_built()
    {
        _world.System.Tick(0.1f);
        var first = Alert;

        _world.Gym.evolution += 1;
        _view.RefreshVisuals();
        // The new alert starts hidden although the system has already shown the first one, so Tick
        // must not rely on its earlier decision alone.
        _world.System.Tick(0.1f);

        Assert.NotSame(first, Alert);
        Assert.True(Alert.IsVisible);
    }

    [Fact]
    public void A_level_without_an_alert_logs_the_error_and_ignores_the_show()
    {
        using var log = new LogCapture();
        // The point is removed from the layout the view holds, and the raised evolution makes the
        // refresh build a floor without it. Each test has its own library, so the change stays
        // here.
        _view.Layout!.managerNotification = null;
        _world.Gym.evolution += 1;
        _view.RefreshVisuals();

        _view.ShowManagerNotification();

        Assert.Null(_view.ViewData!.managerNotification);
        DebugBuild.AssertLogged(GymView.MISSING_NOTIFICATION_ERROR, log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_catalogue_lets_a_scene_hold_the_alert_and_the_analytics_initialiser()
    {
        var catalog = GymComposition.RegisterComponents(new ComponentCatalog());

        // Components are found by their plain class name, so renaming a class changes the name a
        // scene must use.
        Assert.Equal(typeof(WorldNotificationAlert), catalog.Find(nameof(WorldNotificationAlert)));
        Assert.Equal(typeof(InitializeAnalytics), catalog.Find(nameof(InitializeAnalytics)));
    }
}
