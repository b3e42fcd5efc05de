/*
 * Taps places and objects of a drawn main gym and checks which menu opens, if any. Most tests turn
 * a place id into a screen point with the rig's ScreenPointOf, send it through Tap and compare the
 * whole list of opened menus. Others call the select system directly, to try the filter, an
 * unknown generator or an absent camera. A rig belongs to one test run, so its recorded menus and
 * failed checks start empty.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.UI;
using Tarvolin.Gym.Selection;
using Xunit;
using Kind = Tarvolin.Gym.Selection.SelectController.eType;

namespace Gym.Tests.Gym.Selection;

public sealed class SelectSystemTests
{
    /// <summary>
    /// A filter normally passes its own kind, as ENTRY does, but INVALID rejects even INVALID. NONE
    /// is the open filter and passes INVALID too.
    /// </summary>
    [Theory]
    [InlineData(Kind.NONE, Kind.ZONE, true)]
    [InlineData(Kind.NONE, Kind.STATUE, true)]
    [InlineData(Kind.NONE, Kind.INVALID, true)]
    [InlineData(Kind.MANUAL_BLOCK, Kind.ZONE, false)]
    [InlineData(Kind.MANUAL_BLOCK, Kind.ENTRY, false)]
    [InlineData(Kind.ENTRY, Kind.ENTRY, true)]
    [InlineData(Kind.ENTRY, Kind.ZONE, false)]
    [InlineData(Kind.ZONE, Kind.CLASS, false)]
    [InlineData(Kind.INVALID, Kind.INVALID, false)]
    public void The_filter_lets_every_kind_through_under_none_and_otherwise_only_its_own(Kind filter, Kind tapped, bool passes)
    {
        using var rig = new SelectionRig();
        var controller = rig.Scene.CreateObject("Thing").AddComponent<SelectController>();
        controller.type = tapped;
        rig.Select.Filter(filter);
        Assert.Equal(passes, rig.Select.IsValidSelectController(controller));
        // Whatever the filter was, lifting it must let the same controller through again.
        rig.Select.Unfilter();
        Assert.True(rig.Select.IsValidSelectController(controller));
    }

    /// <summary>
    /// BENCHPRESS is of kind CONSTRUCTION in a new game, so its tap leads to the office's tab 0 and
    /// not to an area menu.
    /// </summary>
    [Theory]
    [InlineData("RUNNING", "Area:RUNNING")]
    [InlineData("ENTRY1", "Entry")]
    [InlineData("LOCKERS", "Lockers")]
    [InlineData("BENCHPRESS", "Office:0")]
    public void A_tap_on_a_place_of_the_gym_opens_what_belongs_to_it(string place, string opened)
    {
        using var rig = new SelectionRig();
        rig.Tap(rig.ScreenPointOf(place));
        Assert.Equal([opened], rig.Menus.Opened);
    }

    [Fact]
    public void A_tap_on_the_office_behind_the_gym_opens_the_office_on_its_build_tab()
    {
        using var rig = new SelectionRig();
        var office = rig.View.Layout!.office!;
        // The rectangle's centre is local to the gym view, so it goes through the view's transform
        // before the camera projects it. The 0.6 lift is the same as in the rig's ScreenPointOf.
        var point = rig.Camera.WorldToScreenPoint(rig.View.Transform.TransformPoint(office.Rect.Center) + new System.Numerics.Vector3(0f, 0.6f, 0f));

        rig.Tap(new System.Numerics.Vector2(point.X, point.Y));

        Assert.Equal(["Office:0"], rig.Menus.Opened);
    }

    // The season gym's desks and areas are upgraded and built in the season office, so their taps must not open the
    // main gym's menus (which hold no such generator).
    [Theory]
    [InlineData(false, "RUNNING", Kind.ZONE)]
    [InlineData(false, "ENTRY1", Kind.ENTRY)]
    [InlineData(false, "BENCHPRESS", Kind.CONSTRUCTION)]
    [InlineData(true, "SKI_ERG", Kind.SEASON_AREA)]
    [InlineData(true, "ICE_RINK", Kind.SEASON_AREA)]
    [InlineData(true, "ENTRY1", Kind.SEASON_ENTRY)]
    public void A_generator_is_tapped_as_the_kind_of_its_gym(bool season, string generator, Kind kind)
    {
        var data = GymBundle.Load();
        var factory = new Tarvolin.Gym.Models.NewGameModelFactory(data,
            new Tarvolin.Gym.Generators.GeneratorModelFactory(new Tarvolin.Gym.Generators.IncomeBonuses(data)), new Platform.Mathematics.RandomSource(1));
        // The kind depends on the gym that owns the generator and not on the id alone: ENTRY1 is
        // ENTRY in the main gym and SEASON_ENTRY in the season gym.
        var gym = season ? factory.CreateSeasonGym("WINTER") : factory.CreateMainGym();
        Assert.Equal(kind, SelectTarget.KindOf(gym.generatorModels[generator]));
    }

    [Fact]
    public void With_the_filter_on_the_entry_only_the_entry_desk_opens_and_manual_block_opens_nothing()
    {
        using var rig = new SelectionRig();
        rig.Select.Filter(Kind.ENTRY);
        rig.Tap(rig.ScreenPointOf("RUNNING"));
        rig.Tap(rig.ScreenPointOf("ENTRY1"));
        // The RUNNING tap came first and left no entry, so the filter dropped it and did not
        // merely delay it.
        Assert.Equal(["Entry"], rig.Menus.Opened);

        rig.Select.Filter(Kind.MANUAL_BLOCK);
        rig.Tap(rig.ScreenPointOf("ENTRY1"));
        rig.Tap(rig.ScreenPointOf("RUNNING"));
        // The list is not cleared between the two filters, so the single entry from before shows
        // that neither new tap added one.
        Assert.Equal(["Entry"], rig.Menus.Opened);
    }

    [Fact]
    public void A_tap_while_a_menu_is_open_opens_nothing()
    {
        using var rig = new SelectionRig();
        rig.Menus.HasMenuVisible = true;
        rig.Tap(rig.ScreenPointOf("RUNNING"));
        Assert.Empty(rig.Menus.Opened);
    }

    [Fact]
    public void A_tap_on_a_ui_element_over_a_place_opens_nothing()
    {
        using var rig = new SelectionRig();
        var canvas = new Canvas("Over");
        rig.Host.Ui.AddCanvas(canvas);
        var cover = new UiElement("Cover");
        // Anchors from zero to one stretch the element over the whole canvas, so it covers the
        // place that is tapped below.
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        canvas.AddChild(cover);
        cover.AddComponent<Image>();
        rig.Host.Step();

        rig.Tap(rig.ScreenPointOf("RUNNING"));
        Assert.Empty(rig.Menus.Opened);
    }

    [Fact]
    public void A_tap_on_bare_ground_or_on_an_object_of_a_kind_without_an_action_opens_nothing()
    {
        using var rig = new SelectionRig();
        rig.Tap(new Vector2(5f, 5f));
        Assert.Empty(rig.Menus.Opened);

        var thing = rig.Scene.CreateObject("Thing");
        // Kind NONE passes the open filter, so the tap gets as far as choosing an action and finds
        // none for it.
        SelectTarget.Mark(thing, Kind.NONE, "", 1f, 1f);
        thing.Transform.Position = new Vector3(0f, 0f, -11.6f);
        rig.Host.Step();
        var point = rig.Camera.WorldToScreenPoint(new Vector3(0f, 0.6f, -11.6f));
        rig.Tap(new Vector2(point.X, point.Y));
        Assert.Empty(rig.Menus.Opened);
        // The failed check proves that the tap hit the object; an empty menu list alone would also
        // fit a tap that missed.
        Assert.Contains("DoClick isn't defined for type: NONE", rig.Assertions.Failed);
    }

    [Fact]
    public void A_zone_whose_generator_is_unknown_reports_the_failed_check_and_opens_nothing()
    {
        using var rig = new SelectionRig();
        var controller = rig.Scene.CreateObject("Ghost").AddComponent<SelectController>();
        controller.type = Kind.ZONE;
        controller.id = "SAUNA";
        // Clicking the controller directly leaves out pointer and camera, so the only thing that
        // can fail is the lookup of the id in the gym.
        rig.Select.ClickSelectController(controller);
        Assert.Empty(rig.Menus.Opened);
        Assert.Equal(["No generatorModel found for OnAreaClick."], rig.Assertions.Failed);
    }

    [Fact]
    public void Without_a_camera_a_tap_reports_it_and_after_disable_taps_are_not_heard()
    {
        using var rig = new SelectionRig();
        rig.Select.gameCamera = null;
        // DoClick is called without the pointer, so the one reported failure comes from this call
        // alone.
        rig.Select.DoClick(rig.ScreenPointOf("RUNNING"));
        Assert.Equal(["No camera reference was set for select system."], rig.Assertions.Failed);

        // The camera is put back first, so that the silence after Disable cannot be blamed on its
        // absence.
        rig.Select.gameCamera = rig.Camera;
        rig.Select.Disable();
        rig.Tap(rig.ScreenPointOf("RUNNING"));
        Assert.Empty(rig.Menus.Opened);
        Assert.False(rig.Select.IsListening);
    }

    [Fact]
    public void Each_finger_records_the_object_under_it_while_held_and_forgets_it_on_release()
    {
        using var rig = new SelectionRig();
        var running = rig.ScreenPointOf("RUNNING");
        rig.Host.SetPointer(running, pressed: true);
        rig.Host.Step();
        rig.Host.SetPointer(running, held: true);
        rig.Host.Step();
        // Index 0 is the finger driven by SetPointer. Its entry is filled by the press and stays
        // while the pointer is held on the same object.
        Assert.Equal("RUNNING", rig.Select.SelectedControllers[0]?.id);

        rig.Host.SetPointer(rig.ScreenPointOf("ENTRY1"), held: true);
        rig.Host.Step();
        // Sliding onto the entry desk gives null and not the desk: the finger still has its entry,
        // but a held pointer does not pick up a new object.
        Assert.Null(rig.Select.SelectedControllers[0]);

        rig.Host.SetPointer(running, released: true);
        rig.Host.Step();
        // Release removes the finger's entry itself, so the collection is empty and does not hold
        // a null.
        Assert.Empty(rig.Select.SelectedControllers);
    }
}
