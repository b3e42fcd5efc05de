/*
 * Checks that PlaceOverlayDriver keeps the production dials and cooldown markers in step with the
 * places that are running or resting. A test edits the dictionaries of ScriptedPlaces, and each
 * Tick lets the driver read them and feed the fixture's two widget systems. The asserts then look
 * at the active widgets of those systems, since that is where markers appear and disappear. Resets
 * made behind the driver's back are covered too, because they take widgets away or hide them while
 * a place is still being read.
 */
using System.Numerics;
using Gym.Tests.Support;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Shell.Overlays;

namespace Gym.Tests.UI.Shell;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the log captures of its classes
/// do not overlap.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class PlaceOverlayDriverTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();
    private readonly ScriptedPlaces _places = new();
    private readonly PlaceOverlayDriver _driver;
    /// <summary>
    /// Plain objects are compared by reference, so each field is the distinct identity of one place
    /// and the same key means the same place from frame to frame.
    /// </summary>
    private readonly object _desk = new();
    private readonly object _machine = new();
    private readonly object _yoga = new();

    public PlaceOverlayDriverTests() => _driver = new PlaceOverlayDriver(_places, _shell.Production, _shell.Cooldown, _shell.Scene);

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// The driver reads first and the host steps after, so the widgets get a frame with the values
    /// just fed to them.
    /// </summary>
    private void Tick()
    {
        _driver.Tick();
        _shell.Host.Step();
    }

    [Fact]
    public void A_running_service_gets_a_dial_over_its_place_fed_each_frame_and_loses_it_when_it_is_no_longer_read()
    {
        _places.Dials[_desk] = (1f, new Vector3(3f, 0f, 1f));
        Tick();
        var dial = Assert.Single(_shell.Production.ActiveWidgets);
        // The place lies at height 0, so the expected height is DIAL_HEIGHT alone; X and Z pass
        // through unchanged.
        Assert.Equal(new Vector3(3f, PlaceOverlayDriver.DIAL_HEIGHT, 1f), dial.WorldPosition);

        _places.Dials[_desk] = (0f, new Vector3(3f, 0f, 1f));
        Tick();
        Assert.Same(dial, Assert.Single(_shell.Production.ActiveWidgets));
        // Progress 0 shows the last picture: with 10 frames that is index 9. The dial is kept,
        // because a place at 0 is still being read.
        Assert.Equal(dial.FrameCount - 1, dial.CurrentFrame);

        _places.Dials.Clear();
        Tick();
        Assert.Empty(_shell.Production.ActiveWidgets);
        // A second tick without readings checks that a dial already given back is not given back
        // again.
        Tick();
        Assert.Empty(_shell.Production.ActiveWidgets);

        _places.Dials[_desk] = (1f, new Vector3(3f, 0f, 1f));
        Tick();
        Assert.Single(_shell.Production.ActiveWidgets);
    }

    [Fact]
    public void Of_two_running_places_the_one_that_ends_first_loses_its_dial_and_the_other_keeps_its_own()
    {
        _places.Dials[_desk] = (0.5f, Vector3.Zero);
        _places.Dials[_machine] = (0.5f, new Vector3(5f, 0f, 0f));
        Tick();
        // The two places differ in X, 0 and 5, so position tells which dial belongs to the machine
        // before the desk ends.
        var machineDial = _shell.Production.ActiveWidgets.Single(w => w.WorldPosition.X == 5f);

        _places.Dials.Remove(_desk);
        Tick();
        Tick();

        Assert.Same(machineDial, Assert.Single(_shell.Production.ActiveWidgets));
        _places.Dials.Remove(_machine);
        Tick();
        Assert.Empty(_shell.Production.ActiveWidgets);
    }

    /// <summary>
    /// These names must match the cases of the switch in the test below; a name without a case
    /// resets nothing.
    /// </summary>
    public static TheoryData<string> WidgetResets => new() { "new game UI", "evolution", "cinematic" };

    // The driver keeps no widget of its own between frames: after the widgets went back at a new game UI or an
    // evolution, or were made transparent for a cinematic, a place still running has exactly one marker of each kind.
    [Theory]
    [MemberData(nameof(WidgetResets))]
    public void After_the_widgets_are_reset_a_place_still_running_or_resting_has_exactly_one_of_each(string reset)
    {
        _places.Dials[_desk] = (0.5f, Vector3.Zero);
        _places.Rests[_yoga] = (0.5f, 30, new Vector3(0f, 0f, 4f));
        Tick();
        var dial = _shell.Production.ActiveWidgets[0];

        switch (reset)
        {
            // Production and cooldown are separate systems, so both have to be cleared by hand
            // here, while the two other cases go through the UI system.
            case "new game UI": _shell.Production.Init(); _shell.Cooldown.HideAll(); break;
            case "evolution": _shell.UiSystem.HideAllProgressWidgets(); break;
            case "cinematic": _shell.UiSystem.HideUIInstantly(); _shell.UiSystem.ShowUIInstantly(); break;
        }
        Tick();
        Tick();

        Assert.Single(_shell.Production.ActiveWidgets);
        Assert.Single(_shell.Cooldown.ActiveWidgets);
        // Counts what the pool has handed out as well as what is listed, so a marker dropped from
        // the list but never returned would show up here.
        Assert.Equal(1, _shell.Cooldown.Pool.NumActive);
        // A cinematic hides the widgets without giving them back, so the very same dial must
        // remain; after the other resets it may be a different one.
        if (reset == "cinematic") Assert.Same(dial, _shell.Production.ActiveWidgets[0]);
        Assert.Equal("30s", _shell.Cooldown.ActiveWidgets[0].TimeLabel.Text);

        _places.Dials.Clear();
        _places.Rests.Clear();
        Tick();
        Assert.Empty(_shell.Production.ActiveWidgets);
        Assert.Empty(_shell.Cooldown.ActiveWidgets);
    }

    /// <summary>Places as a test scripts them: what is listed is read as running or resting.</summary>
    private sealed class ScriptedPlaces : IPlaceOverlaySource
    {
        public Dictionary<object, (float Progress, Vector3 Position)> Dials { get; } = new();

        public Dictionary<object, (float Progress, int SecondsLeft, Vector3 Position)> Rests { get; } = new();

        public void ReadOverlays(List<PlaceDialReading> dials, List<PlaceRestReading> rests)
        {
            foreach (var (key, dial) in Dials) dials.Add(new PlaceDialReading(key, dial.Progress, dial.Position));
            foreach (var (key, rest) in Rests) rests.Add(new PlaceRestReading(key, rest.Progress, rest.SecondsLeft, rest.Position));
        }
    }
}
