/*
 * Builds a new game's main gym in a headless host and connects the tap selection to it. The
 * constructor goes from the season system to the view and its gym model, then to the camera, and
 * last to the actions and the select system, because each step takes objects made before it. Tests
 * then get a point from ScreenPointOf, pass it to Tap and read Menus.Opened or Assertions.Failed.
 * The rig owns the one Host that everything runs in, and disposing the rig disposes it.
 */
using System.Numerics;
using Gym.Tests.Gym.Support;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scenes;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Gym.Tests.People.Support;
using Tarvolin.Gym.Selection;
using WorldCamera = Platform.Rendering.Camera;
using Tarvolin.Gym.Season;

namespace Gym.Tests.Gym.Selection;

/// <summary>
/// A new game's main gym drawn from its layout under the Game scene's camera, with the tap selection
/// listening and every menu it opens recorded.
/// </summary>
public sealed class SelectionRig : IDisposable
{
    public SelectionRig()
    {
        var data = GymBundle.Load();
        // The registered builder does nothing, so the scene holds only what this constructor and
        // the tests create in it.
        Host.Scenes.Register("S", _ => { });
        Scene = Host.Scenes.Load("S")!;
        var season = new SeasonSystem(data, new GymGameDynamicModel(new Tarvolin.Core.Json.JsonSystem(
            new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory()))));
        season.Init();
        View = Scene.CreateObject("MainGym").AddComponent<GymView>();
        // The view gets its layouts and the initialised season system before Init hands it the gym
        // to draw.
        View.Load(new GymLayoutLibrary(GymBundle.Content), season);
        Gym = new NewGameModelFactory(data, new GeneratorModelFactory(new IncomeBonuses(data)), new RandomSource(1)).CreateMainGym();
        View.Init(Gym);
        View.RefreshVisuals();

        var cameraObject = Scene.CreateObject("GameCamera");
        // Seen from 24 up and 18.7 back from its target, the camera looks down at about 52
        // degrees, so a point's height changes where it lands on the screen.
        cameraObject.Transform.Position = new Vector3(0f, 24f, -20.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, -1.8f));
        Camera = cameraObject.AddComponent<WorldCamera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 13f;

        Currency = new CurrencySystem(data);
        Actions = new ShownGymAreaActions(Currency);
        // The actions are attached to the view before the select system starts listening, so that
        // the first tap already finds the gym it refers to.
        Actions.Attach(View);
        Select = new SelectSystem(Host, Menus, Actions, Assertions) { gameCamera = Camera };
        Select.Init();
        // Runs one frame over the finished scene before a test sends its first tap.
        Host.Step();
    }

    /// <summary>
    /// Host, Menus and Assertions have initialisers, which run before the constructor's body; that
    /// is why the body can use them at once.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public Scene Scene { get; }
    public GymView View { get; }
    public GymModel Gym { get; }
    public WorldCamera Camera { get; }
    public CurrencySystem Currency { get; }
    public ShownGymAreaActions Actions { get; }
    public RecordingMenus Menus { get; } = new();
    public RecordingAssertions Assertions { get; } = new();
    public SelectSystem Select { get; }

    /// <summary>Where a place of the layout is on the screen.</summary>
    public Vector2 ScreenPointOf(string placeId)
    {
        // An id without a position throws at Value, so a misspelt place fails here and does not
        // pass for a tap that opened nothing. The point is raised by 0.6 to aim above the floor,
        // and its depth is dropped.
        var point = Camera.WorldToScreenPoint(View.GetPositionFor(placeId)!.Value + new Vector3(0f, 0.6f, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>A press and release on the same frame pair at the point, as a player's tap.</summary>
    public void Tap(Vector2 point)
    {
        // Three frames: one with the press, one with the release and one with neither, so that the
        // release is over before the next tap begins.
        Host.SetPointer(point, pressed: true);
        Host.Step();
        Host.SetPointer(point, released: true);
        Host.Step();
        Host.SetPointer(point);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Records each menu opened, by a short name and its argument.</summary>
    public sealed class RecordingMenus : ISelectionMenus
    {
        /// <summary>
        /// Grows in the order of the calls and is not cleared by the rig, so a test that taps
        /// several times compares the whole history.
        /// </summary>
        public List<string> Opened { get; } = new();
        /// <summary>
        /// Opening a menu leaves this unchanged, so taps in a row are not blocked by the menus they
        /// opened; a test sets it to act as an open menu.
        /// </summary>
        public bool HasMenuVisible { get; set; }
        public void ShowAreaMenu(string areaId) => Opened.Add("Area:" + areaId);
        public void ShowEntryMenu() => Opened.Add("Entry");
        public void ShowOfficeMenu(int tab) => Opened.Add("Office:" + tab);
        public void ShowLockerMenu() => Opened.Add("Lockers");
        public void ShowParkingMenu() => Opened.Add("Parking");
        public void ShowWatchVIPVideoPopup(string vipId) => Opened.Add("Vip:" + vipId);
        public void ShowEliteMenu() => Opened.Add("Elite");
        /// <summary>
        /// Tab 1 with area SKI_ERG is recorded as "SeasonOffice:1:SKI_ERG".
        /// </summary>
        public void ShowSeasonOfficeMenu(int tab, string areaId) => Opened.Add("SeasonOffice:" + tab + ":" + areaId);
        public void ShowStatueInfoPopup(string statueId) => Opened.Add("Statue:" + statueId);
    }

    /// <summary>Keeps the message of every failed check.</summary>
    public sealed class RecordingAssertions : IAssertionSystem
    {
        public List<string> Failed { get; } = new();
        /// <summary>
        /// Hands the outcome back, so code that branches on a check takes its failure path, while
        /// nothing is thrown and the error mode has no effect.
        /// </summary>
        private bool Check(bool holds, string message) { if (!holds) Failed.Add(message); return holds; }
        /// <summary>
        /// Object.Equals takes two nulls as equal and compares boxed values with their type, so a
        /// boxed 1 and a boxed 1f differ.
        /// </summary>
        public bool IsEqual(object? expected, object? received, string errorMessage, EErrorMode mode) => Check(Equals(expected, received), errorMessage);
        public bool IsEqual(int expected, int received, string errorMessage, EErrorMode mode) => Check(expected == received, errorMessage);
        /// <summary>
        /// Exact comparison without a tolerance; NaN fails even against itself.
        /// </summary>
        public bool IsEqual(float expected, float received, string errorMessage, EErrorMode mode) => Check(expected == received, errorMessage);
        public bool IsEqual(string? expected, string? received, string errorMessage, EErrorMode mode) => Check(expected == received, errorMessage);
        public bool IsNotEqual(object? expected, object? received, string errorMessage, EErrorMode mode) => Check(!Equals(expected, received), errorMessage);
        public bool IsNotEqual(int expected, int received, string errorMessage, EErrorMode mode) => Check(expected != received, errorMessage);
        public bool IsNotEqual(float expected, float received, string errorMessage, EErrorMode mode) => Check(expected != received, errorMessage);
        public bool IsNotEqual(string? expected, string? received, string errorMessage, EErrorMode mode) => Check(expected != received, errorMessage);
        public bool IsTrue(bool received, string errorMessage, EErrorMode mode) => Check(received, errorMessage);
        public bool IsFalse(bool received, string errorMessage, EErrorMode mode) => Check(!received, errorMessage);
    }
}
