/*
 * Checks what RendererController puts on its preview stage for zones, classes, rinks, the locker
 * room and the bike. Each test asks for a render and then inspects the children of
 * ExercisePosition, the preview camera or the template path last tried. The constructor uses the
 * real content folder, so the tests also cover the authored templates and the areas listed in the
 * bundle. Most tests step the host after a render, because a template that has been replaced
 * leaves the stage with the frame.
 */
using System.Numerics;
using Gym.Tests.Support;
using Platform.Rendering;
using Platform.Resources;
using Tarvolin.Core.Assets;
using Tarvolin.UI.Shell.Previews;
using Tarvolin.Gym.Views;
using Gym.Tests.Gym.Support;
using Platform.Diagnostics;

namespace Gym.Tests.UI.Shell;

/// <summary>
/// The missing-template test counts log lines, so it must not overlap with the other classes that
/// capture the log; xUnit runs one collection's classes in turn.
/// </summary>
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
        // The random source has a fixed seed, so random choices come out the same on each run.
        _renderer = RigContainer.Add<RendererController>(previews.CreateObject(RendererController.OBJECT_NAME),
            new FromResourcesFolderProvider(content), new Platform.Mathematics.RandomSource(7), new GymLayoutLibrary(content));
    }

    public void Dispose()
    {
        _shell.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void A_zone_preview_is_read_from_the_zone_folder_by_its_lower_case_id_and_level()
    {
        // The id is used in two ways: as given for the folder, RUNNING, and in lower case for the
        // file name, render_running_lvl_3.
        _renderer.RenderExercise("RUNNING", 3);

        Assert.Equal("Gym/Renders/Exercises/RUNNING/render_running_lvl_3", _renderer.LastTemplatePath);
    }

    [Fact]
    public void A_missing_template_is_logged_once_and_falls_back_to_the_gyms_own_machines_on_the_preview_layer()
    {
        // Opened twice on purpose: the second opening must fall back again but add no second
        // warning.
        _renderer.RenderExercise("BENCHPRESS", 2);
        _renderer.RenderExercise("BENCHPRESS", 2);
        _shell.Host.Step();

        // Once for the two openings in a debug build; a release build compiles the game's log lines away.
        Assert.Equal(DebugBuild.IS_DEBUG ? 1 : 0, _log.Messages(LogLevel.Warning).Count(line => line.Contains("render_benchpress_lvl_2", StringComparison.Ordinal)));
        var root = Assert.Single(_renderer.ExercisePosition.Children).SceneObject;
        Assert.Equal("render_benchpress_generic", root.Name);
        // The bench press is an authored model: its parts stand in the preview as in the gym.
        Assert.Equal(GenericAreaPreview.PLACES, root.GetComponentsInChildren<PrimitiveRenderer>().Count(r => r.SceneObject.Name == "UprightLeft"));
        var layer = root.Layer;
        Assert.All(root.GetComponentsInChildren<PrimitiveRenderer>(), r => Assert.Equal(layer, r.SceneObject.Layer));
        // A layer is a bit number in the culling mask: layer 5, for instance, is the bit 1 << 5 =
        // 32. A non-zero result means the camera draws the layer the preview stands on.
        Assert.NotEqual(0, _renderer.PreviewCamera.CullingMask & (1 << layer));
        Assert.True(_renderer.PreviewCamera.Enabled);
        Assert.Same(_renderer.Texture, _renderer.PreviewCamera.TargetTexture);
    }

    /// <summary>Every area the bundle lists, main gym and season, at each of its products, as the area menu asks for it.</summary>
    public static TheoryData<string, string, int> EveryAreaAndProduct()
    {
        var data = new TheoryData<string, string, int>();
        var bundle = GymBundle.Load();
        // Main gym and season generators are kept in separate tables of the bundle, so they are
        // joined here; a new area is covered as soon as it is in one of them.
        foreach (var generator in bundle.GetGenerators().Values.Concat(bundle.SeasonGeneratorTable.Values))
        {
            // Entries are left out, as the test below knows zones, rinks and classes but no
            // preview for an entry.
            if (generator.controller == "EntryController") continue;
            // Products count from 1. Three bonus levels give 1, 2 and 3; an area without bonus
            // levels still gets product 1 through the Max.
            for (var product = 1; product <= Math.Max(1, generator.bonusAtLevel.Count); product++) data.Add(generator.id, generator.controller, product);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryAreaAndProduct))]
    public void Every_area_of_the_bundle_previews_something_drawn_in_front_of_the_camera_with_someone_in_it(string areaId, string controller, int product)
    {
        // The controller name decides the call: zones go through RenderExercise, the rest through
        // RenderClass, with rinks marked by their own kind.
        if (controller == "ZoneController") _renderer.RenderExercise(areaId, product);
        else _renderer.RenderClass(areaId, product, controller == "RinkController" ? AreaPreviewKind.Rink : AreaPreviewKind.Class);
        _shell.Host.Step();

        var root = Assert.Single(_renderer.ExercisePosition.Children).SceneObject;
        var drawn = root.GetComponentsInChildren<PrimitiveRenderer>();
        Assert.True(drawn.Count >= 3, areaId + " " + product + " draws " + drawn.Count + " shapes");
        // People are drawn with capsules, so one capsule is the sign that somebody is in the
        // preview.
        Assert.Contains(drawn, r => r.Shape == PrimitiveShape.Capsule);
        // Within the camera's view of the stage: nothing centred off to a side where the square would clip it.
        var stage = RendererController.STAGE_POSITION;
        Assert.All(drawn, r => Assert.InRange(r.SceneObject.Transform.Position.X - stage.X, -2.3f, 2.3f));
    }

    [Fact]
    public void Two_renders_in_a_row_leave_only_the_second_template_on_the_stage()
    {
        _renderer.RenderLockerRoom();
        _renderer.RenderBike();
        // The replaced locker room is still being removed until the host has stepped; counting the
        // children before that could find both.
        _shell.Host.Step();

        Assert.Equal(1, _renderer.ExercisePosition.ChildCount);
        Assert.Equal("render_bike", _renderer.ExercisePosition.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void Only_the_first_person_of_a_zone_preview_is_dressed_and_the_rest_keeps_its_authored_colours()
    {
        _renderer.RenderExercise("RUNNING", 1);
        _shell.Host.Step();

        // Looks at the direct children of the template alone and expects a primitive renderer on
        // each one; a child without it would break the lookup of the name below.
        var parts = _renderer.ExercisePosition.GetChild(0).Children.Select(c => c.SceneObject.GetComponent<PrimitiveRenderer>()!).ToList();
        var waiting = parts.Single(p => p.SceneObject.Name == "Waiting");
        // Waiting is not the first person, so the colour from its template must survive the
        // dressing.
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
        // Product 3 puts three runners on the track, each with its own path, and the starts are
        // noted before any time has run.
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
            // Height is measured from the stage, which need not lie at the world's origin; the
            // narrow range shows that a runner stays level while it moves.
            Assert.InRange(now.Y - stage.Y, 0.6f, 0.7f);
            Assert.InRange(MathF.Abs(now.X - stage.X), 0f, 2.2f);
        }
        Assert.All(views, view => Assert.Contains("run", view.ClipsAsked));

        // Another render takes the runners away with their template, and the step lets that
        // removal happen before the children are searched.
        _renderer.RenderLockerRoom();
        _shell.Host.Step();
        Assert.DoesNotContain(_renderer.ExercisePosition.Children, child => child.SceneObject.Name.StartsWith("render_running_track", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_authored_preview_template_reads()
    {
        var root = Path.Combine(ResourceFolder.Locate(), "Gym", "Renders");
        // Searches all subfolders, so a new template is checked without being listed here.
        // NotEmpty guards against a wrong folder, where Assert.All would pass over nothing.
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.NotEmpty(PreviewTemplate.Parse(File.ReadAllText(file), out _)!.Parts));
    }
}
