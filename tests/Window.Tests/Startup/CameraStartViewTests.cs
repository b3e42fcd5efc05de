using System.Numerics;
using GymApp.Startup;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;
using Tarvolin.Core.Kernel;
using Tarvolin.Menus.Home.Contents;
using Tarvolin.People.Cameras;
using Window.Tests.Support;

namespace Window.Tests.Startup;

/// <summary>
/// The world camera's authored start view and bounds on the real start: the gym's floor is on the screen
/// and its edges lie clear of the home screen's columns, so a tap on a plot reaches the plot; panned as far
/// right as the bounds let it, the camera shows the whole elite room beside the gym; and no plot of the start view lies
/// under the video bonus's running timer, the widest thing of the left column.
/// </summary>
public class CameraStartViewTests
{
    // The main gym's floor (content/layouts/Gym.json): 12 wide, 18 deep, centred on the gym's origin.
    private const float HALF_WIDTH = 6f;
    private const float HALF_DEPTH = 9f;
    private static readonly Vector3[] FLOOR =
        [new(-HALF_WIDTH, 0f, -HALF_DEPTH), new(-HALF_WIDTH, 0f, HALF_DEPTH), new(HALF_WIDTH, 0f, HALF_DEPTH), new(HALF_WIDTH, 0f, -HALF_DEPTH)];
    // The elite room (the same layout's "eliteRoom": x 9, z 5, 4 wide, 6 deep), east of the floor.
    private static readonly Vector3[] ELITE_ROOM = [new(7f, 0f, 2f), new(7f, 0f, 8f), new(11f, 0f, 8f), new(11f, 0f, 2f)];
    private const int EDGE_SAMPLES = 12;

    [Fact]
    public void At_the_start_and_the_left_bound_no_button_lies_over_the_floors_edge_and_the_right_bound_shows_the_elite_room()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path });
        HeadlessStart.StartGame(host);
        var splash = SplashScreen.Find(host.Scenes)!;
        Assert.True(host.RunUntil(() => splash.Root?.ActiveSelf != true, 60 * 20));
        host.RunFor(0.5f);
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var cameraObject = scene.Find("GameCamera")!;
        var camera = cameraObject.GetComponent<Camera>()!;
        var movement = cameraObject.GetComponent<CameraMovementController>()!;
        var start = cameraObject.Transform.Position;

        // Right of the start the view slides over the elite room, and the floor's left part goes under the left column.
        foreach (var x in new[] { start.X, movement.CameraBoundA.X })
        {
            cameraObject.Transform.Position = start with { X = x };
            foreach (var point in Edge(camera, FLOOR))
            {
                if (x == start.X)
                {
                    Assert.InRange(point.X, 0f, host.Ui.Size.X);
                    Assert.InRange(point.Y, 0f, host.Ui.Size.Y);
                }
                Assert.False(host.UiInput.IsPointerOverUi(point), "the floor's edge at " + point + " is under a button with the camera at x " + x);
            }
        }

        cameraObject.Transform.Position = start;
        var timer = RunningVideoBonusTimer(host.Ui.Size);
        foreach (var point in Floor(camera))
            Assert.False(timer.Contains(point), "the floor at " + point + " is under the running video bonus timer " + timer);

        cameraObject.Transform.Position = start with { X = movement.CameraBoundB.X };
        foreach (var point in Edge(camera, ELITE_ROOM))
        {
            Assert.InRange(point.X, 0f, host.Ui.Size.X);
            Assert.InRange(point.Y, 0f, host.Ui.Size.Y);
        }
        host.Shutdown();
    }

    /// <summary>The video bonus's timer as it shows while the bonus runs, in screen pixels (the home canvas fits the screen whole).</summary>
    private static UiRect RunningVideoBonusTimer(Vector2 screen)
    {
        var scale = new CanvasScaler { Mode = CanvasScaleMode.Expand }.ScaleFactor(screen);
        var size = MainMenuVideoBonusContent.SIZE;
        var left = (MainMenuVideoBonusContent.POSITION.X - size / 2f) * scale;
        var top = (-MainMenuVideoBonusContent.POSITION.Y - size / 2f) * scale;
        return new UiRect(left, top, MainMenuVideoBonusContent.EXPANDED_WIDTH * scale, size * scale);
    }

    /// <summary>Screen points on a grid over the whole floor.</summary>
    private static IEnumerable<Vector2> Floor(Camera camera)
    {
        for (var i = 0; i <= EDGE_SAMPLES; i++)
        for (var j = 0; j <= EDGE_SAMPLES; j++)
        {
            var world = new Vector3(-HALF_WIDTH + 2f * HALF_WIDTH * i / EDGE_SAMPLES, 0f, -HALF_DEPTH + 2f * HALF_DEPTH * j / EDGE_SAMPLES);
            var screen = camera.WorldToScreenPoint(world);
            yield return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>Screen points along a ground rectangle's four edges, given by its corners.</summary>
    private static IEnumerable<Vector2> Edge(Camera camera, Vector3[] corners)
    {
        for (var side = 0; side < corners.Length; side++)
        for (var i = 0; i < EDGE_SAMPLES; i++)
        {
            var world = Vector3.Lerp(corners[side], corners[(side + 1) % corners.Length], i / (float)EDGE_SAMPLES);
            var screen = camera.WorldToScreenPoint(world);
            yield return new Vector2(screen.X, screen.Y);
        }
    }
}
