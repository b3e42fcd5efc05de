using System.Numerics;
using GymApp.Startup;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Raylib.Drawing.World;
using Platform.Scenes;
using Tarvolin.Tutorial.Overlay;
using Tarvolin.Tutorial.Systems;
using Window.Tests.Support;
using WorldCamera = Platform.Rendering.Camera;

namespace Window.Tests.Tutorial;

/// <summary>
/// The world pointer stands on the world point it shows, where the window's renderer draws that point: on a still view
/// and on every frame of a camera move (the camera's tween advances after the frame's ticks).
/// </summary>
public sealed class WorldPointerPlacementTests
{
    // Half a pixel of rounding either way; the fault this catches was tens of pixels.
    private const float TOLERANCE_PX = 1.5f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1000)]
    public void The_pointer_sits_where_the_renderer_draws_its_point_still_and_through_a_camera_move(int width, int height)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder.Path, ScreenWidth = width, ScreenHeight = height });
        HeadlessStart.StartGame(host);
        var scene = host.Scenes.GetSceneByName(GameStartupStage.GAME_SCENE)!;
        var system = scene.Services!.GetRequiredService<TutorialSystem>();
        var overlay = scene.Services!.GetRequiredService<TutorialOverlay>();
        var camera = scene.Find(TutorialStage.CAMERA_OBJECT)!.GetComponent<WorldCamera>()!;
        var target = scene.Find("MainGym/Places/RUNNING")!.Transform.Position;
        host.RunFor(1f);

        // As while a script plays: the overlay's canvas is on the screen.
        overlay.SetScriptPlaying(true);
        system.ShowWorldPointer(target, null);
        host.RunFor(0.5f);
        var still = Offset(overlay, camera, target, host);
        Assert.True(still < TOLERANCE_PX, "still view: the pointer is " + still + " px off its point");

        // Far enough that the point moves a good part of the screen during the second's move.
        system.MoveCamera(target + new Vector3(6f, 0f, 6f), 1f, null);
        var worst = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            worst = Math.Max(worst, Offset(overlay, camera, target, host));
        }
        Assert.True(worst < TOLERANCE_PX, "camera move: the pointer was up to " + worst + " px off its point");
        Assert.True(Offset(overlay, camera, target, host) < TOLERANCE_PX);
    }

    // Pixels between the pointer's centre on the screen and where the renderer draws the point.
    private static float Offset(TutorialOverlay overlay, WorldCamera camera, Vector3 world, Host host)
    {
        var drawn = WorldRenderer.ProjectToPicture(camera, world, new Vector2(host.Screen.Width, host.Screen.Height));
        return Vector2.Distance(overlay.WorldPointer.ScreenCentre, drawn);
    }
}
