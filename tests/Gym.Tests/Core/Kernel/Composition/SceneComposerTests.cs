/*
 * Feeds scene JSON to SceneComposer and inspects the scene that a headless host holds afterwards.
 * Composing runs inside a build callback registered as "S", so nothing exists until that scene is
 * loaded, and every assertion about it comes after the load. Tests of objects, fields and
 * references read the composer's Problems list. Tests of installers go through BuildWith, which
 * makes a composer of its own, and read the scene's container and the problems of its context
 * instead. The small weather types make the winning binding visible as a word, "sun" or "fog".
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Newtonsoft.Json;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Core.Tasking;
using Tarvolin.Composition;

namespace Gym.Tests.Core.Kernel.Composition;

[Collection(EngineLogCollection.NAME)]
public sealed class SceneComposerTests : IDisposable
{
    private readonly LogCapture _capture = new();
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The JSON names components by catalogue entry, so RecordingTask has to be registered on top
    /// of the kernel's components or it would be reported as an unknown type. The installer
    /// catalogue is empty, so scenes built with this composer cannot name installers.
    /// </summary>
    private readonly SceneComposer _composer = new(KernelComponents.Create().Register<RecordingTask>(), new InstallerCatalog());

    public void Dispose()
    {
        // The host goes first, so its shutdown still happens while the capture exists.
        _host.Dispose();
        _capture.Dispose();
    }

    /// <summary>
    /// Parses the JSON at once but composes only when Load invokes the callback. Tests reach the
    /// result through the host's scenes and read faults from _composer.Problems. A second scene in
    /// one test would need another name than "S".
    /// </summary>
    private void Build(string json)
    {
        var file = JsonConvert.DeserializeObject<SceneFile>(json)!;
        _host.Scenes.Register("S", scene => _composer.Build(scene, file));
        _host.Scenes.Load("S");
    }

    [Fact]
    public void Fields_and_references_anywhere_in_the_scene_are_set_after_every_object_exists()
    {
        // A stands before Holder and refers to its child B, so the reference can resolve only if
        // the composer sets fields after it has created all objects.
        Build("""
            { "objects": [
              { "name": "A", "components": [ { "type": "RecordingTask", "isBoot": true, "dependencies": [ "Holder/B", null ] } ] },
              { "name": "Holder", "components": [ { "type": "TaskManager", "taskContainer": "Holder" } ],
                "children": [ { "name": "B", "components": [ { "type": "TaskWait", "secondsToWait": 2.5 } ] } ] }
            ] }
            """);

        Assert.Empty(_composer.Problems);
        var a = _host.Scenes.FindObject("A")!.GetComponent<RecordingTask>()!;
        var wait = _host.Scenes.FindObject("Holder/B")!.GetComponent<TaskWait>()!;
        var manager = _host.Scenes.FindObject("Holder")!.GetComponent<TaskManager>()!;

        Assert.True(a.isBoot);
        // The path "Holder/B" names an object, but the field holds tasks, so it receives that
        // object's TaskWait. The null entry keeps its slot, which leaves two elements rather than
        // one.
        Assert.Equal(new Tarvolin.Core.Tasking.Task?[] { wait, null }, a.dependencies);
        Assert.Equal(2.5f, wait.secondsToWait);
        // The same kind of path yields the object itself here, because the field's type is a scene
        // object and not a component.
        Assert.Same(manager.SceneObject, manager.taskContainer);
        Assert.Empty(_composer.Problems);
    }

    [Fact]
    public void Objects_are_placed_relative_to_their_parent_and_a_look_at_point_turns_them_to_face_it()
    {
        Build("""
            { "objects": [
              { "name": "Room", "position": { "x": 1, "y": 0, "z": 0 }, "scale": { "x": 2, "y": 2, "z": 2 },
                "children": [ { "name": "Desk", "position": { "x": 0, "y": 0, "z": 1 }, "eulerAngles": { "x": 0, "y": 90, "z": 0 } } ] },
              { "name": "Eye", "position": { "x": 0, "y": 5, "z": -5 }, "lookAt": { "x": 0, "y": 0, "z": 0 },
                "components": [ { "type": "Camera", "FieldOfView": 40, "Background": { "R": 1, "G": 2, "B": 3, "A": 255 } } ] }
            ] }
            """);

        Assert.Empty(_composer.Problems);
        var desk = _host.Scenes.FindObject("Room/Desk")!.Transform;
        // The world position is the parent's position plus the local one multiplied by the
        // parent's scale: (1,0,0) + 2 * (0,0,1) = (1,0,2).
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 2f), desk.Position);
        Assert.Equal(90f, desk.LocalEulerAngles.Y, 3);
        var eye = _host.Scenes.FindObject("Eye")!;
        // From (0,5,-5) to the origin the direction is (0,-5,5). Divided by its length, the square
        // root of 50, it gives 0, -0.7071 and 0.7071, the square root of a half.
        var forward = eye.Transform.Forward;
        Assert.Equal(0f, forward.X, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), forward.Y, 3);
        Assert.Equal(MathF.Sqrt(0.5f), forward.Z, 3);
        var camera = eye.GetComponent<Platform.Rendering.Camera>()!;
        Assert.Equal(40f, camera.FieldOfView);
        Assert.Equal(new Platform.Graphics.Color(1, 2, 3), camera.Background);
    }

    [Fact]
    public void Unknown_types_installers_fields_and_dangling_references_are_logged_and_skipped()
    {
        var composer = new SceneComposer(KernelComponents.Create(), new InstallerCatalog());
        var file = JsonConvert.DeserializeObject<SceneFile>("""
            { "installers": [ "DINothingInstaller" ],
              "objects": [ { "name": "A", "components": [
                { "type": "System.IO.File" },
                { "type": "TaskWait", "secondsToWait": "soon", "colour": 3, "dependencies": [ "Ghost" ] } ] } ] }
            """)!;
        _host.Scenes.Register("S", scene => composer.Build(scene, file));
        _host.Scenes.Load("S");

        // One problem is expected for each of the five faults: the installer, the type, the
        // unknown field, the unreadable value and the missing object. The exact count also catches
        // a fault that is reported twice.
        Assert.Equal(5, composer.Problems.Count);
        Assert.Contains(composer.Problems, p => p.Contains("unknown installer 'DINothingInstaller'"));
        // This is a real .NET type, so its refusal shows that names are looked up in the catalogue
        // and not among the loaded types.
        Assert.Contains(composer.Problems, p => p.Contains("unknown component type 'System.IO.File'"));
        Assert.Contains(composer.Problems, p => p.Contains("no field named 'colour'"));
        Assert.Contains(composer.Problems, p => p.Contains("'secondsToWait' could not be read"));
        Assert.Contains(composer.Problems, p => p.Contains("names the object 'Ghost'"));
        var wait = _host.Scenes.FindObject("A")!.GetComponent<TaskWait>()!;
        // An unreadable value costs only its own field: the component is still added and the field
        // stays at zero.
        Assert.Equal(0f, wait.secondsToWait);
    }

    private interface IWeather { string Sky { get; } }

    private sealed class Sun : IWeather { public string Sky => "sun"; }

    private sealed class Fog : IWeather { public string Sky => "fog"; }

    private sealed class WeatherInstaller : Platform.Injection.Installer
    {
        /// <summary>
        /// A plain Add appends a binding even when IWeather already has one, which is how the tests
        /// below produce duplicates.
        /// </summary>
        public override void InstallBindings(IServiceCollection services) => services.AddSingleton<IWeather, Sun>();
    }

    private sealed class WeatherStandIns : Platform.Injection.Installer
    {
        /// <summary>
        /// TryAdd does nothing once IWeather has a binding, so the result depends on running after
        /// the installers it backs up.
        /// </summary>
        public override void InstallBindings(IServiceCollection services) => services.TryAddSingleton<IWeather, Fog>();
    }

    // A stand-in bound with a plain Add beside its feature, as before the stand-ins had their own installer.
    private sealed class FogInstaller : Platform.Injection.Installer
    {
        public override void InstallBindings(IServiceCollection services) => services.AddSingleton<IWeather, Fog>();
    }

    /// <summary>
    /// Composes a scene with the installers the JSON names plus those passed as extra, and returns
    /// it so that a test can read its container. An installer must be registered here under its
    /// class name before a test's JSON can use it.
    /// </summary>
    private Platform.Scenes.Scene BuildWith(string json, params Platform.Injection.Installer[] extra)
    {
        var installers = new InstallerCatalog()
            .Register(nameof(WeatherInstaller), () => new WeatherInstaller())
            .Register(nameof(WeatherStandIns), () => new WeatherStandIns())
            .Register(nameof(FogInstaller), () => new FogInstaller());
        var composer = new SceneComposer(KernelComponents.Create(), installers);
        var file = JsonConvert.DeserializeObject<SceneFile>(json)!;
        _host.Scenes.Register("S", scene => composer.Build(scene, file, extra));
        return _host.Scenes.Load("S")!;
    }

    [Theory]
    [InlineData("""{ "installers": [ "WeatherInstaller" ], "standIns": "WeatherStandIns" }""", "sun")]
    [InlineData("""{ "installers": [], "standIns": "WeatherStandIns" }""", "fog")]
    public void The_stand_ins_run_last_and_fill_only_what_no_installer_bound(string json, string sky)
    {
        var scene = BuildWith(json);

        Assert.Equal(sky, scene.Services!.GetRequiredService<IWeather>().Sky);
        Assert.Empty(scene.Context!.Problems);
    }

    [Fact]
    public void The_stand_ins_run_after_the_installers_added_by_code_too()
    {
        var scene = BuildWith("""{ "standIns": "WeatherStandIns" }""", new WeatherInstaller());

        Assert.Equal("sun", scene.Services!.GetRequiredService<IWeather>().Sky);
        Assert.Empty(scene.Context!.Problems);
    }

    [Fact]
    public void A_stand_in_bound_beside_its_feature_is_reported_naming_both_installers()
    {
        var scene = BuildWith("""{ "installers": [ "FogInstaller", "WeatherInstaller" ] }""");

        var problem = Assert.Single(scene.Context!.Problems);
        // The message names the installers in the order they ran, so swapping them in the JSON
        // changes the expected text.
        Assert.Contains("IWeather is bound 2 times, by FogInstaller and WeatherInstaller", problem);
        Assert.Contains(_capture.Messages(Platform.Diagnostics.LogLevel.Error), m => m.Contains("by FogInstaller and WeatherInstaller"));
    }

    // A test's fake for a feature's binding: added by code as a plain Add it is a second binding; as an override it takes the binding's place.
    [Theory]
    [InlineData(false, "IWeather is bound 2 times, by WeatherInstaller and FogInstaller")]
    [InlineData(true, null)]
    public void A_fake_added_after_the_feature_replaces_its_binding_only_through_an_override(bool asOverride, string? problem)
    {
        Platform.Injection.Installer fake = asOverride ? new OverrideInstaller(s => s.AddSingleton<IWeather, Fog>()) : new FogInstaller();
        var scene = BuildWith("""{ "installers": [ "WeatherInstaller" ], "standIns": "WeatherStandIns" }""", fake);

        // Fog wins in both rows, because the last of two bindings is the one resolved. Only the
        // problem list tells a replacement from a duplicate.
        Assert.Equal("fog", scene.Services!.GetRequiredService<IWeather>().Sky);
        if (problem is null) Assert.Empty(scene.Context!.Problems);
        else Assert.Contains(problem, Assert.Single(scene.Context!.Problems));
    }

    [Fact]
    public void An_override_of_a_service_no_installer_bound_is_refused()
    {
        // An empty collection is enough, with no scene or host: the override needs an earlier
        // binding to replace, so it has to run after the installer that makes one.
        var services = new ServiceCollection();

        var refused = Assert.Throws<InvalidOperationException>(() => new OverrideInstaller(s => s.AddSingleton<IWeather, Fog>()).InstallBindings(services));
        Assert.Contains("IWeather replaces nothing", refused.Message);
    }

    [Fact]
    public void Objects_authored_inactive_are_switched_off_after_their_references_resolved()
    {
        Build("""
            { "objects": [
              { "name": "Waiting", "components": [ { "type": "TaskWait", "dependencies": [ "Off" ] } ] },
              { "name": "Off", "active": false, "components": [ { "type": "TaskWait" } ] }
            ] }
            """);

        var task = _host.Scenes.FindObject("Waiting")!.GetComponent<TaskWait>()!;
        // Off is reached through the dependency and not by its path, which shows that the resolved
        // reference leads to the very object that was switched off.
        var off = Assert.Single(task.dependencies);
        Assert.NotNull(off);
        Assert.False(off!.SceneObject.ActiveSelf);
    }
}
