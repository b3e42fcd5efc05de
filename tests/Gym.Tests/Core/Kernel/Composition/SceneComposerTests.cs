using Gym.Tests.Support;
using Newtonsoft.Json;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Core.Tasking;

namespace Gym.Tests.Core.Kernel.Composition;

[Collection(EngineLogCollection.NAME)]
public sealed class SceneComposerTests : IDisposable
{
    private readonly LogCapture _capture = new();
    private readonly HeadlessHost _host = new();
    private readonly SceneComposer _composer = new(ComponentCatalog.CreateDefault().Register<RecordingTask>(), new InstallerCatalog());

    public void Dispose()
    {
        _host.Dispose();
        _capture.Dispose();
    }

    private void Build(string json)
    {
        var file = JsonConvert.DeserializeObject<SceneFile>(json)!;
        _host.Scenes.Register("S", scene => _composer.Build(scene, file));
        _host.Scenes.Load("S");
    }

    [Fact]
    public void Fields_and_references_anywhere_in_the_scene_are_set_after_every_object_exists()
    {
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
        Assert.Equal(new Tarvolin.Core.Tasking.Task?[] { wait, null }, a.dependencies);
        Assert.Equal(2.5f, wait.secondsToWait);
        Assert.Same(manager.SceneObject, manager.taskContainer);
        Assert.Empty(_composer.Problems);
    }

    [Fact]
    public void Unknown_types_installers_fields_and_dangling_references_are_logged_and_skipped()
    {
        var composer = new SceneComposer(ComponentCatalog.CreateDefault(), new InstallerCatalog());
        var file = JsonConvert.DeserializeObject<SceneFile>("""
            { "installers": [ "DINothingInstaller" ],
              "objects": [ { "name": "A", "components": [
                { "type": "System.IO.File" },
                { "type": "TaskWait", "secondsToWait": "soon", "colour": 3, "dependencies": [ "Ghost" ] } ] } ] }
            """)!;
        _host.Scenes.Register("S", scene => composer.Build(scene, file));
        _host.Scenes.Load("S");

        Assert.Equal(5, composer.Problems.Count);
        Assert.Contains(composer.Problems, p => p.Contains("unknown installer 'DINothingInstaller'"));
        Assert.Contains(composer.Problems, p => p.Contains("unknown component type 'System.IO.File'"));
        Assert.Contains(composer.Problems, p => p.Contains("no field named 'colour'"));
        Assert.Contains(composer.Problems, p => p.Contains("'secondsToWait' could not be read"));
        Assert.Contains(composer.Problems, p => p.Contains("names the object 'Ghost'"));
        var wait = _host.Scenes.FindObject("A")!.GetComponent<TaskWait>()!;
        Assert.Equal(0f, wait.secondsToWait);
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
        var off = Assert.Single(task.dependencies);
        Assert.NotNull(off);
        Assert.False(off!.SceneObject.ActiveSelf);
    }
}
