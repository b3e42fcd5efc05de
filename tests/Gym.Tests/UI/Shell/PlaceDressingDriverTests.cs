/*
 * Checks how PlaceDressingDriver turns readings into scene objects: labels, sparkles and locker
 * door angles. A test edits the lists of the nested Source, calls Frame to advance the clock and
 * tick the driver, then looks at what the scene holds. Labels and effects are found again by the
 * key object of their place, doors by gym id and door index. The constructor builds a real main
 * gym view from the bundle, because the door test needs a drawn door to turn.
 */
using Tarvolin.Gym.Season;
using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.Gym.Views;
using Tarvolin.UI.Shell.Overlays;

namespace Gym.Tests.UI.Shell;

/// <summary>The places' texts, effects and locker doors as the window draws them from what the places keep.</summary>
public sealed class PlaceDressingDriverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;
    private readonly Source _source = new();
    private readonly GymView _view;
    private readonly PlaceDressingDriver _driver;

    public PlaceDressingDriverTests()
    {
        _host.Scenes.Register("S", _ => { });
        _scene = _host.Scenes.Load("S")!;
        var data = GymBundle.Load();
        var season = new SeasonSystem(data, new GymGameDynamicModel(new Tarvolin.Core.Json.JsonSystem(
            new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))));
        // The season is initialised before the view loads with it, and the view is loaded,
        // initialised and refreshed before the driver first ticks, so the locker doors exist by
        // then.
        season.Init();
        _view = _scene.CreateObject("MainGym").AddComponent<GymView>();
        _view.Load(new GymLayoutLibrary(GymBundle.Content), season);
        var slots = new GymViewSlots();
        // The slot sits on the same scene object as the view; through these slots the driver is
        // given its way to the gym whose doors it turns.
        slots.Add(_view.SceneObject.AddComponent<GymViewSlot>());
        _view.Init(new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(1)).CreateMainGym());
        _view.RefreshVisuals();
        _driver = new PlaceDressingDriver(_source, slots, _host.Time, _scene);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Source : IPlaceDressingSource
    {
        public readonly List<PlaceLabelReading> Labels = new();
        public readonly List<LockerDoorReading> Doors = new();
        public readonly List<PlaceEffectReading> Effects = new();

        /// <summary>
        /// Appends to the lists it is handed and clears nothing, so a place is missing from a
        /// frame's readings once a test has taken it out of the lists above.
        /// </summary>
        public void ReadDressings(List<PlaceLabelReading> labels, List<LockerDoorReading> doors, List<PlaceEffectReading> effects)
        {
            labels.AddRange(Labels);
            doors.AddRange(Doors);
            effects.AddRange(Effects);
        }
    }

    /// <summary>
    /// The host steps first so that the tick sees the new time; two frames of 0.3 s therefore give
    /// a door 0.6 s of swing.
    /// </summary>
    private void Frame(float seconds = 0.1f)
    {
        _host.Step(seconds);
        _driver.Tick();
    }

    /// <summary>
    /// Measures the turn about the vertical axis in degrees from where the door's local X axis
    /// points. A turn of -55 sends X to about (0.57, 0, 0.82), and Atan2(-0.82, 0.57) gives -55
    /// back, which is why Z is negated.
    /// </summary>
    private float DoorAngle(int index)
    {
        var door = _view.LockerDoor(index)!;
        var facing = Vector3.Transform(Vector3.UnitX, door.LocalRotation);
        return MathF.Atan2(-facing.Z, facing.X) * 180f / MathF.PI;
    }

    [Fact]
    public void A_text_shows_at_its_point_follows_its_place_and_hides_when_no_longer_read()
    {
        var desk = new object();
        _source.Labels.Add(new PlaceLabelReading(desk, "01", new Vector3(1f, 1.3f, 2f)));
        Frame();
        var label = _driver.LabelOf(desk)!;
        Assert.Equal(("01", new Vector3(1f, 1.3f, 2f), true), (label.Text, label.Transform.Position, label.SceneObject.ActiveSelf));

        // Same key, new text and point: the label fetched earlier must change itself, since the
        // asserts below keep using that object.
        _source.Labels[0] = new PlaceLabelReading(desk, "007", new Vector3(1f, 1.3f, 3f));
        Frame();
        Assert.Equal(("007", new Vector3(1f, 1.3f, 3f)), (label.Text, label.Transform.Position));

        _source.Labels.Clear();
        Frame();
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_boosted_desks_sparkle_plays_while_it_is_read()
    {
        var desk = new object();
        _source.Effects.Add(new PlaceEffectReading(desk, Vector3.Zero));
        Frame();
        Assert.True(_driver.EffectOf(desk)!.SceneObject.ActiveSelf);

        _source.Effects.Clear();
        Frame();
        // The effect is still found by its key after its reading has gone; it is switched off, not
        // removed.
        Assert.False(_driver.EffectOf(desk)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_drawn_locker_door_stands_at_its_first_angle_then_swings_to_a_new_one_over_six_tenths_of_a_second()
    {
        Assert.NotNull(_view.LockerDoor(0));
        Assert.Null(_view.LockerDoor(999));
        _source.Doors.Add(new LockerDoorReading("MAIN", 0, -55f));
        // The gym has no door 999, so this reading checks that the tick passes over it and still
        // sets door 0.
        _source.Doors.Add(new LockerDoorReading("MAIN", 999, -55f));
        Frame();
        Assert.Equal(-55f, DoorAngle(0), 2);

        _source.Doors[0] = new LockerDoorReading("MAIN", 0, 0f);
        Frame(0.3f);
        // Halfway through the 0.6 s the door is halfway between -55 and 0, so the swing is linear.
        Assert.Equal(-27.5f, DoorAngle(0), 1);
        Frame(0.3f);
        Assert.Equal(0f, DoorAngle(0), 2);
        // A frame past the end must leave the door at its goal, not carry it further.
        Frame(0.3f);
        Assert.Equal(0f, DoorAngle(0), 2);
    }
}
