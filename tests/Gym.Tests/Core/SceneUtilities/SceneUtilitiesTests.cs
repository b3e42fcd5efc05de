/*
 * Runs the scene utilities in a headless host: colour lookup, path events, snapshot camera,
 * particle playback and the camera image effect. Each test class loads a fresh scene in its
 * constructor and disposes the host afterwards. Tests build objects in that scene, then step the
 * host by hand, so frame counts and step lengths decide how much time the components see. A last
 * check looks the utilities up by class name in the game's component catalogue.
 */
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
        // The nested braces add to the list that the library already holds; they do not assign a
        // new one, so colors must not be null after construction.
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
        // Both events name waypoint 1, and the order in which they are added here is the order
        // expected in the log.
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.Message, parameter = "hello" });
        applicator._animationEventsOnWaypoints.Add(new DoPathApplicator.EventOnWaypoint { wayPointNumber = 1, eventType = DoPathApplicator.eCustomEvent.DisableShadows });
        applicator.Load(_host.Tweens);
        pathObject.AddComponent(applicator);
        var target = new RecordingTarget(_scene.CreateObject("Runner").Transform);

        Assert.NotNull(applicator.PlayTo(target));
        // 150 frames of 1/60 s make 2.5 s, enough for two loops even if each takes the full
        // duration of one second.
        for (var frame = 0; frame < 150; frame++) _host.Step(1f / 60f);

        // Two events on each of two passes give four entries, with the pair kept together in each
        // pass.
        Assert.Equal(new[] { "Message hello", "Disable shadows", "Message hello", "Disable shadows" }, target.Log);
    }

    [Fact]
    public void A_snapshot_with_no_exposure_keeps_the_camera_on_for_one_frame()
    {
        var cameraObject = _scene.CreateObject("Snapshot");
        var camera = cameraObject.AddComponent<Platform.Rendering.Camera>();
        var snapshot = cameraObject.AddComponent<SnapshotCamera>();
        // Adding the snapshot component has already switched the camera off, so it does not draw
        // until a snapshot is asked for.
        Assert.False(camera.Enabled);

        // No exposure is set, so the camera comes on inside the call and the very next step turns
        // it off and closes the snapshot.
        snapshot.TakeSnapshot();
        Assert.True(camera.Enabled);
        _host.Step();
        Assert.False(camera.Enabled);
        Assert.False(snapshot.IsOpen);
    }

    [Fact]
    public void A_snapshot_camera_draws_into_its_texture_of_the_screens_size_divided_never_onto_the_screen()
    {
        var cameraObject = _scene.CreateObject("Snapshot");
        var camera = cameraObject.AddComponent<Platform.Rendering.Camera>();
        // The object is inactive while the component is added and configured, so the divisor of 4
        // is already set when activation follows. The texture is then expected to have TargetSize,
        // before any snapshot is taken.
        cameraObject.SetActive(false);
        var snapshot = cameraObject.AddComponent<SnapshotCamera>();
        snapshot.resolutionDownsampling = 4;
        cameraObject.SetActive(true);

        var texture = Assert.IsType<Platform.Rendering.RenderTexture>(camera.TargetTexture);
        Assert.Same(snapshot.targetTexture, texture);
        Assert.Equal(snapshot.TargetSize, (texture.Width, texture.Height));
        snapshot.TakeSnapshot();
        // Checked after the snapshot was started, since that is when the camera is enabled and
        // could be taken for the main one.
        Assert.NotSame(camera, _host.Renderers.MainCamera);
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
        // 300 frames are 5 s, far beyond the 1.5 s of one run (1 s of emission plus 0.5 s of
        // particle life), so an object still active must be looping.
        for (var frame = 0; frame < 300; frame++) _host.Step(1f / 60f);
        Assert.True(effectObject.ActiveSelf);

        // Stop takes effect within the call: the object is inactive before another frame is
        // stepped.
        behaviour.Stop();
        Assert.False(effectObject.ActiveSelf);

        emitter.Loop = false;
        behaviour.Play();
        // 100 frames are about 1.67 s, just past the 1.5 s that the last particle of a single run
        // can live. Lengthening Duration or StartLifetime means raising this count too.
        for (var frame = 0; frame < 100; frame++) _host.Step(1f / 60f);
        Assert.False(effectObject.ActiveSelf);
    }

    /// <summary>
    /// Turns each path event into a line of text, so a test can compare kind, parameter and order
    /// in one assert. GetTransform leaves no entry because it is a query, not an event.
    /// </summary>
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

/// <summary>The full-screen image effect and where scenes find the scene utilities.</summary>
public sealed class CameraImageEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public CameraImageEffectTests()
    {
        _host.Scenes.Register("S", scene => scene.Install());
        _scene = _host.Scenes.Load("S")!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_effect_is_on_its_camera_while_enabled_and_gone_when_disabled()
    {
        var cameraObject = _scene.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Platform.Rendering.Camera>();
        var material = new Platform.Rendering.EffectMaterial { Multiply = new Color(200, 100, 50) };
        var effect = cameraObject.AddComponent(new CameraImageEffect { EffectMaterial = material });
        Assert.Same(material, camera.ImageEffect);

        // The camera must hold the material exactly as long as the effect is enabled, so disabling
        // clears the reference and enabling puts the same instance back.
        effect.Enabled = false;
        Assert.Null(camera.ImageEffect);
        effect.Enabled = true;
        Assert.Same(material, camera.ImageEffect);
    }

    /// <summary>
    /// Channels are scaled by multiplier / 255 before the addition. In the second row 200 * 128 /
    /// 255 is about 100.4 and is expected as 100; in the third 200 + 100 = 300 stops at 255.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 120, 120)] // white times, black plus: unchanged
    [InlineData(128, 255, 255, 0, 0, 0, 200, 100)] // half the red
    [InlineData(255, 255, 255, 100, 0, 0, 200, 255)] // plus 100 red, clamped
    public void A_pixel_through_the_material_is_multiplied_then_lifted(byte mr, byte mg, byte mb, byte ar, byte ag, byte ab, byte red, byte expectedRed)
    {
        var material = new Platform.Rendering.EffectMaterial { Multiply = new Color(mr, mg, mb), Add = new Color(ar, ag, ab) };

        var pixel = material.Apply(new Color(red, 40, 80));

        Assert.Equal(expectedRed, pixel.R);
        // The rows leave green and blue at times 255 and plus 0, so 40 and 80 must come through
        // unchanged and a mix-up of channels would show.
        Assert.Equal(40, pixel.G);
        Assert.Equal(80, pixel.B);
    }

    /// <summary>
    /// Using nameof ties each row to its class name: if a class is renamed, the catalogue must know
    /// it under the new name or the lookup fails here.
    /// </summary>
    [Theory]
    [InlineData(nameof(ParticleBehaviour))]
    [InlineData(nameof(DoPathInstance))]
    [InlineData(nameof(DoPathApplicator))]
    [InlineData(nameof(SnapshotCamera))]
    [InlineData(nameof(CameraImageEffect))]
    [InlineData(nameof(SetupTargetFrameRate))]
    public void A_scene_file_may_name_each_scene_utility(string name) =>
        Assert.NotNull(Tarvolin.Composition.GameComposition.Components().Find(name));
}
