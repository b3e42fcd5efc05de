using System.Numerics;
using Platform.Graphics;
using Platform.Hosting;
using Platform.Particles;
using Platform.Scenes;
using Tarvolin.Core.SceneUtilities;

namespace Gym.Tests.Core.SceneUtilities;

public sealed class SceneUtilitiesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public SceneUtilitiesTests()
    {
        _host.Scenes.Register("S", scene => scene.Install());
        _scene = _host.Scenes.Load("S")!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_colour_library_without_the_key_gives_white()
    {
        var library = new ColorLibrary { colors = { new ColorLibrary.ColorLibraryNode { key = "VIP", color = Color.Red } } };

        Assert.Equal(Color.Red, library.GetAssociatedColor("VIP"));
        Assert.Equal(Color.White, library.GetAssociatedColor("NONE"));
    }

    [Fact]
    public void A_waypoint_with_two_events_runs_both_in_order_each_time_the_path_passes_it()
    {
        var pathObject = _scene.CreateObject("Path");
        var path = pathObject.AddComponent<DoPathInstance>();
        path.duration = 1f;
        path.loops = 2;
        path.waypoints.AddRange(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) });
        var applicator = new DoPathApplicator();
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.Message, parameter = "hello" });
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.DisableShadows });
        applicator.Load(_host.Tweens);
        pathObject.AddComponent(applicator);
        var target = new RecordingTarget(_scene.CreateObject("Runner").Transform);

        Assert.NotNull(applicator.PlayTo(target));
        for (var frame = 0; frame < 150; frame++) _host.Step(1f / 60f);

        Assert.Equal(new[] { "Message hello", "Disable shadows", "Message hello", "Disable shadows" }, target.Log);
    }

    [Fact]
    public void A_snapshot_with_no_exposure_keeps_the_camera_on_for_one_frame()
    {
        var cameraObject = _scene.CreateObject("Snapshot");
        var camera = cameraObject.AddComponent<Platform.Rendering.Camera>();
        var snapshot = cameraObject.AddComponent<SnapshotCamera>();
        Assert.False(camera.Enabled);

        snapshot.TakeSnapshot();
        Assert.True(camera.Enabled);
        _host.Step();
        Assert.False(camera.Enabled);
        Assert.False(snapshot.IsOpen);
    }

    [Fact]
    public void A_looping_effect_plays_until_stopped_and_a_single_run_switches_itself_off()
    {
        var effectObject = _scene.CreateObject("Effect");
        var emitter = effectObject.AddComponent<ParticleEmitter>();
        emitter.Duration = 1f;
        emitter.StartLifetime = 0.5f;
        var behaviour = effectObject.AddComponent<ParticleBehaviour>();

        behaviour.Play();
        for (var frame = 0; frame < 300; frame++) _host.Step(1f / 60f);
        Assert.True(effectObject.ActiveSelf);

        behaviour.Stop();
        Assert.False(effectObject.ActiveSelf);

        emitter.Loop = false;
        behaviour.Play();
        for (var frame = 0; frame < 100; frame++) _host.Step(1f / 60f);
        Assert.False(effectObject.ActiveSelf);
    }

    private sealed class RecordingTarget(Transform transform) : IPathTarget
    {
        public readonly List<string> Log = new();
        public Transform GetTransform() => transform;
        public void PlayAnimation(string clip) => Log.Add("Animation " + clip);
        public void ProcessMessage(string message) => Log.Add("Message " + message);
        public void EnableShadows() => Log.Add("Enable shadows");
        public void DisableShadows() => Log.Add("Disable shadows");
    }
}
