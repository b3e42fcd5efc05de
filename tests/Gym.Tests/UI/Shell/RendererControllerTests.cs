using System.Numerics;
using Gym.Tests.Support;
using Platform.Rendering;
using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.UI.Shell.Previews;

namespace Gym.Tests.UI.Shell;

[Collection(EngineLogCollection.NAME)]
public sealed class RendererControllerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly ShellFixture _shell = new();
    private readonly RendererController _renderer;

    public RendererControllerTests()
    {
        var content = new ResourceFolder(ResourceFolder.Locate());
        // A scene with a container, as the game's: what a render places takes its services from it.
        _shell.Host.Scenes.Register("Previews", scene => scene.Install());
        var previews = _shell.Host.Scenes.Load("Previews")!;
        _renderer = RigContainer.Add<RendererController>(previews.CreateObject(RendererController.OBJECT_NAME),
            new FromResourcesFolderProvider(content), new Platform.Mathematics.RandomSource(7));
    }

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_zone_preview_is_read_from_the_zone_folder_by_its_lower_case_id_and_level()
    {
        _renderer.RenderExercise("RUNNING", 3);

        Assert.Equal("Gym/Renders/Exercises/RUNNING/render_running_lvl_3", _renderer.LastTemplatePath);
    }

    [Fact]
    public void A_missing_template_leaves_the_stage_empty_and_the_camera_on()
    {
        _renderer.RenderExercise("RUNNING", 3);
        _shell.Host.Step();

        Assert.Equal(0, _renderer.ExercisePosition.ChildCount);
        Assert.True(_renderer.PreviewCamera.Enabled);
        Assert.Same(_renderer.Texture, _renderer.PreviewCamera.TargetTexture);
    }

    [Fact]
    public void Two_renders_in_a_row_leave_only_the_second_template_on_the_stage()
    {
        _renderer.RenderLockerRoom();
        _renderer.RenderBike();
        _shell.Host.Step();

        Assert.Equal(1, _renderer.ExercisePosition.ChildCount);
        Assert.Equal("render_bike", _renderer.ExercisePosition.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void Only_the_first_person_of_a_zone_preview_is_dressed_and_the_rest_keeps_its_authored_colours()
    {
        _renderer.RenderExercise("RUNNING", 1);
        _shell.Host.Step();

        var parts = _renderer.ExercisePosition.GetChild(0).Children.Select(c => c.SceneObject.GetComponent<PrimitiveRenderer>()!).ToList();
        var waiting = parts.Single(p => p.SceneObject.Name == "Waiting");
        Assert.Equal(new Platform.Graphics.Color(90, 200, 120), waiting.Color);
        Assert.Equal(5, parts.Count);
    }

    [Fact]
    public void Disposing_switches_the_camera_off_and_empties_the_stage()
    {
        _renderer.RenderLockerRoom();
        _shell.Host.Step();

        _renderer.Dispose();
        _shell.Host.Step();

        Assert.False(_renderer.PreviewCamera.Enabled);
        Assert.Equal(0, _renderer.ExercisePosition.ChildCount);
    }

    [Fact]
    public void A_rinks_preview_runs_each_runner_round_its_lane_from_the_path_start_and_a_new_render_stops_them()
    {
        _renderer.RenderClass("RUNNING_TRACK", 3);
        var views = _renderer.ExercisePosition.GetChild(0).SceneObject.GetComponentsInChildren<RinkRenderView>().ToList();
        Assert.Equal(3, views.Count);
        var starts = views.Select(v => v.GetTransform().Position).ToList();
        Assert.All(views, view => Assert.Equal(view._path!.GetPathStartPoint(), view.GetTransform().Position));

        _shell.Run(1.5f);

        var stage = RendererController.STAGE_POSITION;
        for (var i = 0; i < views.Count; i++)
        {
            var now = views[i].GetTransform().Position;
            Assert.True(Vector3.Distance(starts[i], now) > 0.5f, "runner " + i + " did not run");
            Assert.InRange(now.Y - stage.Y, 0.6f, 0.7f);
            Assert.InRange(MathF.Abs(now.X - stage.X), 0f, 2.2f);
        }
        Assert.All(views, view => Assert.Contains("run", view.ClipsAsked));

        _renderer.RenderLockerRoom();
        _shell.Host.Step();
        Assert.DoesNotContain(_renderer.ExercisePosition.Children, child => child.SceneObject.Name.StartsWith("render_running_track", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_authored_preview_template_reads()
    {
        var root = Path.Combine(ResourceFolder.Locate(), "Gym", "Renders");
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.NotEmpty(PreviewTemplate.Parse(File.ReadAllText(file), out _)!.Parts));
    }
}
