using System.Numerics;
using Gym.Tests.Gym.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Input;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Tarvolin.People.Cameras;
using WorldCamera = Platform.Rendering.Camera;

namespace Gym.Tests.People.Camera;

/// <summary>
/// A headless world camera as the Game scene has it: orthographic, 30 units from the ground point it
/// looks at (clip planes 0.3 and 60.3), with the movement and zoom components and bounds of ±10 in x and
/// -30..-14 in z around the initial position (0, 24, -18).
/// </summary>
public sealed class WorldCameraRig : IDisposable
{
    public static readonly Vector3 START = new(0f, 24f, -18f);
    public static readonly CameraBoundsData BOUNDS = new(new Vector3(-10f, 24f, -30f), new Vector3(10f, 24f, -14f), START);

    public WorldCameraRig()
    {
        Host = new HeadlessHost();
        // The camera's container: what the Game scene gives it (the host's gestures, tweens and time come with every scene).
        Host.Scenes.Register("Camera", scene => scene.Install(new DelegateInstaller(services => services
            .AddSingleton(new GymLayoutLibrary(GymBundle.Content))
            .AddSingleton<ISeasonSystem>(new SmallGym.FakeSeason()))));
        var cameraObject = Host.Scenes.Load("Camera")!.CreateObject("GameCamera");
        cameraObject.Transform.Position = START;
        cameraObject.Transform.LookAt(Vector3.Zero);
        Camera = cameraObject.AddComponent<WorldCamera>();
        Camera.Orthographic = true;
        Camera.NearClip = 0.3f;
        Camera.FarClip = 60.3f;
        Camera.OrthographicSize = 13f;
        Movement = cameraObject.AddComponent<CameraMovementController>();
        Movement.SetBounds(BOUNDS, null);
        Zoom = cameraObject.AddComponent<CameraZoomController>();
        Zoom.cameraMovement = Movement;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public WorldCamera Camera { get; }
    public CameraMovementController Movement { get; }
    public CameraZoomController Zoom { get; }

    public Vector3 Position => Camera.Transform.Position;

    public static Vector2 Centre => new(270f, 480f);

    public static Gesture Finger(Vector2 position, Vector2? start = null, bool overUi = false, int touches = 1) =>
        new() { Position = position, StartPosition = start ?? position, IsOverUi = overUi, TouchCount = touches };

    /// <summary>A swipe from the centre by <paramref name="drag"/> pixels, straight to its end in one event.</summary>
    public void Swipe(Vector2 drag, bool overUi = false)
    {
        Movement.OnSwipeStart(Finger(Centre, overUi: overUi));
        Movement.OnSwipe(Finger(Centre + drag, Centre));
    }

    public void Dispose() => Host.Dispose();
}
