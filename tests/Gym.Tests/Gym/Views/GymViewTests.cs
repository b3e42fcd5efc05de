/*
 * Draws gyms from the bundled layouts in a headless scene and checks the objects GymView leaves
 * there, mostly by their scene path. A test makes a view with NewView, hands it a gym model
 * through Init, calls RefreshVisuals, then changes the model and refreshes again. Redraws replace
 * whole Floor or Places objects, so tests run a host step before they look for what is left.
 * OpenSeason stands in for the season system where the season gym has to be visible.
 */
using Gym.Tests.Gym.Support;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.Gym.Selection;
using Platform.Rendering;
using Tarvolin.Gym.Season;

namespace Gym.Tests.Gym.Views;

public sealed class GymViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GymGameStaticModel _data = GymBundle.Load();
    private readonly Scene _scene;
    private readonly SeasonSystem _season;

    public GymViewTests()
    {
        _host.Scenes.Register("S", _ => { });
        // Load needs the name registered first; the empty builder gives a scene holding only what
        // the test creates.
        _scene = _host.Scenes.Load("S")!;
        _season = new SeasonSystem(_data, new GymGameDynamicModel(new Tarvolin.Core.Json.JsonSystem(
            new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))));
        _season.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fixed seed makes the random draws repeat from run to run, and every call starts the
    /// sequence again with a new RandomSource.
    /// </summary>
    private NewGameModelFactory Factory() => new(_data, new GeneratorModelFactory(new IncomeBonuses(_data)), new RandomSource(1));

    /// <summary>
    /// The name becomes the root of the scene paths, so lookups such as "MainGym/Floor" depend on
    /// it. The view has no gym yet: the caller must still call Init and then RefreshVisuals before
    /// there is anything to find.
    /// </summary>
    private GymView NewView(string name = "MainGym")
    {
        var view = _scene.CreateObject(name).AddComponent<GymView>();
        view.Load(new GymLayoutLibrary(GymBundle.Content), _season);
        return view;
    }


    [Fact]
    public void The_golden_statues_replace_their_fillers_while_shown_and_stay_so_when_an_evolution_draws_a_new_floor()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);
        view.RefreshVisuals();
        var layout = view.Layout!;
        Assert.NotEmpty(layout.goldenStatues);
        // Statues and fillers are both built with the floor and swapped by their active flags, so
        // a hidden set is still found by its path.
        Assert.False(view.Transform.Find("Floor/GoldenStatues")!.SceneObject.ActiveSelf);
        Assert.True(view.Transform.Find("Floor/StatueSpaceFillers")!.SceneObject.ActiveSelf);

        view.ShowGoldenStatues();
        // A new evolution replaces the Floor object and the statues under it, so the shown state
        // has to survive in the view and be applied to the new objects.
        gym.evolution += 1;
        view.RefreshVisuals();
        _host.Step();

        Assert.True(view.GoldenStatuesShown);
        Assert.True(view.Transform.Find("Floor/GoldenStatues")!.SceneObject.ActiveSelf);
        Assert.False(view.Transform.Find("Floor/StatueSpaceFillers")!.SceneObject.ActiveSelf);
        view.HideGoldenStatues();
        Assert.False(view.Transform.Find("Floor/GoldenStatues")!.SceneObject.ActiveSelf);
        Assert.True(view.Transform.Find("Floor/StatueSpaceFillers")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_billboard_puts_its_roll_up_and_a_poster_on_every_poster_point_of_the_master_and_a_new_one_replaces_it()
    {
        var view = NewView();
        view.Init(Factory().CreateMainGym());
        view.RefreshVisuals();
        var master = view.Layout!.posterMaster!;
        Assert.True(view.ViewData!.CheckPosterMaster());
        // Posters are authored relative to their master, while the view data holds them with the
        // master's position added: a master at x 4 with a poster at x 1.5 gives a point at 5.5.
        Assert.Equal(master.posters.Select(p => master.x + p.x), view.ViewData.posterPoints.Select(p => p.x));

        view.ShowVIPAdvertising(2);
        // Called with no hide between, so the second billboard must clear the first one's objects
        // itself.
        view.ShowVIPAdvertising(3);

        // One roll-up plus one poster for each point. With 4 points that is 5 objects; had the
        // first billboard stayed, there would be 10.
        Assert.Equal(1 + master.posters.Count, view.Posters.Count);
        Assert.All(view.Posters, p => Assert.EndsWith("_3", p.Name));
        view.HideVIPAdvertising();
        Assert.Empty(view.Posters);
    }

    [Fact]
    public void Every_built_place_stands_on_its_authored_points_with_its_queue_and_spot_marks()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        // Unbuilt places draw only a plot, so each generator is raised to at least level 1;
        // Math.Max leaves higher levels as they are.
        foreach (var generator in gym.generatorModels.Values) generator.level = Math.Max(generator.level, 1);
        gym.lockerRoomModel!.level = 2;
        view.Init(gym);

        Assert.True(view.RefreshVisuals());

        var points = view.Layout!.points;
        var machine = _scene.Find("MainGym/Places/RUNNING/Machine1")!;
        // Spot numbers start at zero, so Machine1 stands on the second authored spot. Local
        // positions are compared because layout points are relative to the gym.
        Assert.Equal(PlacePointVisuals.At(points["RUNNING"].spots[1].@in), machine.Transform.LocalPosition);
        Assert.NotNull(_scene.Find("MainGym/Places/RUNNING/QueueBox"));
        Assert.NotNull(_scene.Find("MainGym/Places/RUNNING/SpotOut1"));
        var yoga = (AreaModel)gym.generatorModels["YOGA"];
        Assert.NotNull(_scene.Find("MainGym/Places/YOGA/Mat" + (yoga.TotalSpots - 1)));
        Assert.NotNull(_scene.Find("MainGym/Places/YOGA/InstructorMat"));
        Assert.NotNull(_scene.Find("MainGym/Places/YOGA/InstructorRest"));
        var rink = (AreaModel)gym.generatorModels["RUNNING_TRACK"];
        Assert.NotNull(_scene.Find("MainGym/Places/RUNNING_TRACK/Lane" + (rink.TotalSpots - 1)));
        // Finding the last lane and missing the next fixes the count from both sides: 4 spots mean
        // Lane3 exists and Lane4 does not.
        Assert.Null(_scene.Find("MainGym/Places/RUNNING_TRACK/Lane" + rink.TotalSpots));
        Assert.NotNull(_scene.Find("MainGym/Places/ENTRY3/CounterSpot"));
        Assert.NotNull(_scene.Find("MainGym/Places/ENTRY3/QueueSlot0"));
        var lockers = points["LOCKERS"].SlotsAtLevel(2);
        Assert.NotNull(_scene.Find("MainGym/Places/LOCKERS/Locker" + (lockers - 1)));
        Assert.Null(_scene.Find("MainGym/Places/LOCKERS/Locker" + lockers));
        Assert.NotNull(_scene.Find("MainGym/Places/PARKING_BIKE/Rack0"));
    }

    [Fact]
    public void The_parking_offer_sign_is_put_up_through_the_places_layouts_kept_over_a_redraw_and_taken_down()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);
        view.RefreshVisuals();
        _host.Step();
        var slots = new GymViewSlots();
        // The slot goes on the view's own scene object, where its view is looked up, and keeps the
        // gymId it starts with; the calls below must reach this view through it by the main gym's
        // id.
        slots.Add(view.SceneObject.AddComponent<GymViewSlot>());
        var layouts = new Tarvolin.Gym.Places.Composition.GymViewPlaceLayouts(new GymLayoutLibrary(GymBundle.Content), slots);

        layouts.ShowParkingOfferSign(GymGeneralModel.MAIN_GYM_ID, true);
        Assert.True(view.ParkingOfferSignShown);
        Assert.NotNull(_scene.Find("MainGym/Places/" + ParkingOfferSign.OBJECT_NAME + "/Board"));

        // A parking level change forces a redraw of the places, and the sign hangs under Places,
        // so it has to be put up again on the new object.
        gym.parkingModel!.level++;
        Assert.True(view.RefreshVisuals());
        _host.Step();
        Assert.True(view.ParkingOfferSignShown);
        Assert.NotNull(_scene.Find("MainGym/Places/" + ParkingOfferSign.OBJECT_NAME + "/Board"));

        layouts.ShowParkingOfferSign(GymGeneralModel.MAIN_GYM_ID, false);
        _host.Step();
        Assert.False(view.ParkingOfferSignShown);
        Assert.Null(_scene.Find("MainGym/Places/" + ParkingOfferSign.OBJECT_NAME));
    }

    [Fact]
    public void The_main_gym_is_drawn_from_its_layout_with_its_built_zone_machines_and_plots_for_the_rest()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);

        Assert.True(view.RefreshVisuals());

        var running = (AreaModel)gym.generatorModels["RUNNING"];
        Assert.NotNull(_scene.Find("MainGym/Floor/Floor"));
        Assert.NotNull(_scene.Find("MainGym/Places/RUNNING/Machine" + (running.TotalSpots - 1)));
        Assert.Null(_scene.Find("MainGym/Places/RUNNING/Machine" + running.TotalSpots));
        // Neither place is built yet, but the plus marks only BENCHPRESS. YOGA gets one once
        // BENCHPRESS has been built, as the refresh test shows.
        Assert.NotNull(_scene.Find("MainGym/Places/BENCHPRESS/PlusAcross"));
        Assert.Null(_scene.Find("MainGym/Places/YOGA/PlusAcross"));
        Assert.NotNull(_scene.Find("MainGym/Places/ENTRY1/Desk/Counter"));
        Assert.NotNull(_scene.Find("MainGym/Places/LOCKERS/Locker0"));
        var layout = view.Layout!.GetPlace("RUNNING")!;
        Assert.Equal(layout.Center, view.GetPositionFor("RUNNING"));
        // An id with no place in the layout gives null, so callers can tell it from a place at the
        // origin.
        Assert.Null(view.GetPositionFor("SAUNA"));
    }

    [Fact]
    public void Modelled_lockers_open_towards_their_customer_and_the_drinks_machines_face_the_floor()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);
        view.RefreshVisuals();

        var points = view.Layout!.GetPoints("LOCKERS")!;
        var places = _scene.Find("MainGym/Places/LOCKERS")!.Transform;
        for (var i = 0; i < 2; i++)
        {
            var locker = _scene.Find("MainGym/Places/LOCKERS/Locker" + i)!.Transform;
            var door = locker.Find("Door")!.Position - locker.Position;
            // The customer point is local to the LOCKERS object; TransformPoint brings it into
            // world space, where the locker's position can be taken from it.
            var customer = places.TransformPoint(new System.Numerics.Vector3(points.slots[i].customer.x, 0f, points.slots[i].customer.z)) - locker.Position;
            // The product is positive only when both offsets point the same way along Z: door +0.3
            // and customer +0.8 give 0.24, door -0.3 gives -0.24. A door centred on its locker
            // gives zero and fails too.
            Assert.True(door.Z * customer.Z > 0f, "locker " + i + "'s door faces away from its customer");
        }
        var floor = _scene.Find("MainGym/Floor/Floor")!.Transform.Position;
        // The machines share one name, so a path lookup could not tell them apart; the children
        // are filtered instead.
        var machines = _scene.Find("MainGym/Floor")!.Transform.Children.Where(c => c.SceneObject.Name == "VendingMachine").ToList();
        Assert.NotEmpty(machines);
        foreach (var machine in machines)
        {
            var front = machine.Find("Window")!.Position - machine.Position;
            // The same sign test along X: with the floor's centre at 0 and a machine at 5, the
            // window must lie at a negative offset.
            Assert.True(front.X * (floor.X - machine.Position.X) > 0f, "a drinks machine faces the wall");
        }
    }

    [Fact]
    public void A_refresh_redraws_only_when_something_drawn_changed()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);
        view.RefreshVisuals();

        // The result tells whether a redraw took place; nothing in the model has changed since the
        // first draw.
        Assert.False(view.RefreshVisuals());
        gym.generatorModels["BENCHPRESS"].level = 1;
        Assert.True(view.RefreshVisuals());
        _host.Step();

        Assert.NotNull(_scene.Find("MainGym/Places/BENCHPRESS/Machine0"));
        Assert.NotNull(_scene.Find("MainGym/Places/YOGA/PlusAcross"));
        // Counts live children by name, because a path lookup would still succeed if the old
        // Places object had been left beside the new one.
        Assert.Equal(1, _scene.Find("MainGym")!.Transform.Children.Count(c => c.SceneObject.Name == "Places" && c.SceneObject.IsAlive));
    }

    [Fact]
    public void A_new_evolution_redraws_the_floor_as_well_as_the_places()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);
        view.RefreshVisuals();
        // The old object is held so that its end can be checked directly; the path finds the new
        // floor after the redraw.
        var floor = _scene.Find("MainGym/Floor");

        gym.evolution = 1;
        Assert.True(view.RefreshVisuals());
        _host.Step();

        Assert.False(floor!.IsAlive);
        Assert.NotNull(_scene.Find("MainGym/Floor/Floor"));
        Assert.NotNull(_scene.Find("MainGym/Places/YOGA"));
        // This count and the box size below are pinned to the bundled layout, so an edit to that
        // data can need a change here.
        Assert.Equal(2, view.GetVendingMachines().Count);
        Assert.Equal(new System.Numerics.Vector2(2.4f, 3f), view.WaitingZoneBox.Size);
    }

    [Fact]
    public void The_season_gym_shows_a_placeholder_while_no_season_lets_it_show()
    {
        var view = NewView("SeasonGym");
        var main = Factory().CreateMainGym();
        // Whether the season gym may show depends on the main gym's evolution and readiness, so
        // Init takes that gym as well.
        view.Init(Factory().CreateSeasonGym("WINTER"), main);

        // False here does not mean an empty scene: the placeholder plot is drawn all the same.
        Assert.False(view.RefreshVisuals());

        Assert.False(view.IsVisible);
        Assert.NotNull(_scene.Find("SeasonGym/Floor/PlaceholderPlot"));
        Assert.Null(_scene.Find("SeasonGym/Places"));
    }
    [Fact]
    public void The_office_is_built_behind_the_back_wall_through_a_door_and_opens_the_office_or_in_the_season_gym_the_season_office()
    {
        var main = NewView();
        var mainGym = Factory().CreateMainGym();
        main.Init(mainGym);
        main.RefreshVisuals();
        var season = _scene.CreateObject("SeasonGym").AddComponent<GymView>();
        // The real season system keeps the season gym hidden in this setup, which would leave no
        // office to look at.
        season.Load(new GymLayoutLibrary(GymBundle.Content), new OpenSeason());
        season.Init(Factory().CreateSeasonGym("WINTER"), mainGym);
        season.RefreshVisuals();

        foreach (var (view, kind) in new[] { (main, SelectController.eType.OFFICE), (season, SelectController.eType.SEASON_AREA) })
        {
            var name = view.SceneObject.Name;
            var office = _scene.Find(name + "/Floor/" + GymOfficeBuilder.OBJECT_NAME)!;
            var target = office.GetComponent<SelectController>()!;
            Assert.Equal(kind, target.type);
            Assert.Equal("", target.id);
            Assert.Equal(view.Layout!.office!.Rect.Center, office.Transform.LocalPosition);
            Assert.NotNull(_scene.Find(name + "/Floor/Office/OfficeFurniture"));
            Assert.NotNull(_scene.Find(name + "/Floor/Office/OfficeDoor"));
            // The gym's back wall leaves the door's gap.
            Assert.Null(_scene.Find(name + "/Floor/BackWall"));
            var left = _scene.Find(name + "/Floor/BackWallLeft")!.GetComponent<PrimitiveRenderer>()!;
            var right = _scene.Find(name + "/Floor/BackWallRight")!.GetComponent<PrimitiveRenderer>()!;
            // A wall's position is its centre, so half its length gives the edge. A left wall at
            // -3 with length 4 ends at -1, a right one at 2.5 with length 3 starts at 1: the gap
            // is 2 wide, centred on 0.
            var gapFrom = left.Transform.LocalPosition.X + left.Size.X / 2f;
            var gapTo = right.Transform.LocalPosition.X - right.Size.X / 2f;
            Assert.Equal(GymOffice.DOOR_WIDTH, gapTo - gapFrom, 3);
            Assert.Equal(view.Layout.office.DoorX, (gapFrom + gapTo) / 2f, 3);
        }
    }

    [Fact]
    public void Each_evolution_draws_the_building_in_its_own_look_with_the_decorations_it_shows_and_past_the_list_in_the_last_look()
    {
        var view = NewView();
        var gym = Factory().CreateMainGym();
        view.Init(gym);
        var layout = new GymLayoutLibrary(GymBundle.Content).Get("Gym")!;
        var last = layout.evolutions.Count - 1;

        // Covers the first look, a change of look, the end of the list and an evolution beyond it.
        foreach (var evolution in new[] { 0, 1, last, last + 3 })
        {
            gym.evolution = evolution;
            view.RefreshVisuals();
            _host.Step();
            var look = layout.LookFor(evolution);
            Assert.Equal(look.FloorColor, _scene.Find("MainGym/Floor/Floor")!.GetComponent<PrimitiveRenderer>()!.Color);
            Assert.Equal(look.WallColor, _scene.Find("MainGym/Floor/LeftWall")!.GetComponent<PrimitiveRenderer>()!.Color);
            // A look without a wall height of its own falls back to the layout's.
            Assert.Equal(look.wallHeight ?? layout.wallHeight, _scene.Find("MainGym/Floor/LeftWall")!.GetComponent<PrimitiveRenderer>()!.Size.Y, 3);
            // Comparing two booleans checks both directions: pillars are present when the look has
            // them and absent when it does not.
            Assert.Equal(look.pillars is not null, _scene.Find("MainGym/Floor/Finishes/Pillar0") is not null);
            Assert.Equal(look.floorInlay is not null, _scene.Find("MainGym/Floor/Finishes/Runner") is not null);
            if (look.trim is not null)
            {
                // The trim leaves the office's door open.
                var trimLeft = _scene.Find("MainGym/Floor/Finishes/TrimBackLeft")!.GetComponent<PrimitiveRenderer>()!;
                Assert.Equal(layout.office!.DoorX - GymOffice.DOOR_WIDTH / 2f, trimLeft.Transform.LocalPosition.X + trimLeft.Size.X / 2f, 3);
                Assert.Null(_scene.Find("MainGym/Floor/Finishes/TrimBack"));
            }
            var shown = _scene.Find("MainGym/Floor/" + GymDecorationsBuilder.ROOT_NAME)!.Transform.Children.Select(c => c.SceneObject.Name).ToList();
            // The index is taken before the filter, so a name keeps the decoration's place in the
            // full list: with the second of three hidden, Decoration0 and Decoration2 remain. The
            // order is compared as well.
            var expected = layout.decorations.Select((d, i) => (d, i)).Where(p => p.d.ShownAt(evolution)).Select(p => "Decoration" + p.i + "_" + p.d.model);
            Assert.Equal(expected, shown);
        }
        // The loop takes its expected values from LookFor too, so this line checks LookFor itself
        // against the last listed look.
        Assert.Equal(layout.evolutions[last].FloorColor, layout.LookFor(last + 3).FloorColor);
    }

    [Fact]
    public void A_decoration_whose_model_is_missing_is_drawn_as_a_plain_block_on_its_rectangle()
    {
        var root = _scene.CreateObject("Root");
        var layout = new GymLayout { decorations = { new GymDecoration { model = "no_such_model", x = 1f, z = 2f, width = 0.6f, depth = 0.4f } } };

        // The builder is called without a view, at evolution 0, with the real model library, which
        // has to miss this name.
        GymDecorationsBuilder.Build(root, layout, new GymLayoutLibrary(GymBundle.Content).Models, 0);

        var block = _scene.Find("Root/Decorations/Decoration0_no_such_model/StandIn")!.GetComponent<PrimitiveRenderer>()!;
        // The parent carries the rectangle's position and the block its size, so position is read
        // one level up.
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 2f), block.Transform.Parent!.LocalPosition);
        Assert.Equal(0.6f, block.Size.X);
        Assert.Equal(0.4f, block.Size.Z);
    }

    // A season that is running and lets its gym show, drawn from the winter layout.
    private sealed class OpenSeason : ISeasonSystem
    {
        public void Init() { }
        public bool IsSeasonAvailable() => true;
        /// <summary>
        /// Ignores the main gym's state, so the season gym shows at evolution 0.
        /// </summary>
        public bool CanShowSeasonGym(int mainGymEvolution, bool mainGymReadyToEvolve) => true;
        public string? GetSeasonID() => "WINTER";
        public float GetPrestigeFactor() => 1f;
        public double GetMinMultiplier() => 1d;
        public string GetResourcesFolder(string gymId) => gymId == GymGeneralModel.SEASON_GYM_ID ? "Gym_WINTER" : "Gym";
    }
}
