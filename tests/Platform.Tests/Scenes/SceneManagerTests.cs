/*
 * Exercises scene loading, unloading, component search, templates and persistent services through
 * a headless host, built anew for each test because xUnit makes one class instance per test. The
 * constructor registers three scene builders, each making one root object with a logging
 * component, and those components write their life-cycle calls into one shared log. Tests drive
 * the host by hand: a synchronous load takes effect before the call returns, while asynchronous
 * loads and unloads take effect within Step, so the number of steps is part of what is checked.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Tests.Hosting;

namespace Platform.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// Three load frames set the size of a progress step: 0.9 / 3 = 0.3, which the async load test
    /// relies on.
    /// </summary>
    private readonly HeadlessHost _host = new(new HostOptions { AsyncSceneLoadFrames = 3 });
    private readonly CallLog _log = new();

    public SceneManagerTests()
    {
        // The label equals the scene name, so an entry such as "Boot.OnDestroy" tells which
        // scene's component was destroyed.
        foreach (var name in new[] { "Boot", "Game", "Season" })
            _host.Scenes.Register(name, scene => scene.CreateObject(name + "Root").AddComponent(new LoggingComponent { Log = _log, Label = name }));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes_and_an_additive_one_keeps_them()
    {
        _host.Scenes.Load("Boot");
        _host.Scenes.Load("Game", LoadSceneMode.Additive);
        Assert.True(_host.Scenes.IsLoaded("Boot"));
        Assert.True(_host.Scenes.IsLoaded("Game"));
        Assert.Equal("Boot", _host.Scenes.ActiveScene?.Name);

        // The default mode is a single load, so both earlier scenes must go, including the one
        // that was added.
        _host.Scenes.Load("Season");

        Assert.False(_host.Scenes.IsLoaded("Boot"));
        Assert.False(_host.Scenes.IsLoaded("Game"));
        Assert.Equal("Season", _host.Scenes.ActiveScene?.Name);
        Assert.Contains("Boot.OnDestroy", _log.Entries);
    }

    /// <summary>
    /// No registered builder adds this type, so a search can find it only in the scene where the
    /// test puts it.
    /// </summary>
    private sealed class OnlyInGame : Component;

    [Fact]
    public void Component_search_looks_through_every_loaded_scene_not_only_the_active_one()
    {
        _host.Scenes.Load("Boot");
        var game = _host.Scenes.Load("Game", LoadSceneMode.Additive)!;
        var onlyInGame = game.CreateObject("Extra").AddComponent<OnlyInGame>();
        // Boot is still active here, so finding the component below shows that the search goes
        // beyond the active scene.
        Assert.Equal("Boot", _host.Scenes.ActiveScene?.Name);

        Assert.Same(onlyInGame, _host.Scenes.FindComponent<OnlyInGame>());
        // The labels come back in load order.
        Assert.Equal(["Boot", "Game"], _host.Scenes.FindComponents<LoggingComponent>().Select(c => c.Label));
    }

    [Fact]
    public void Objects_moved_to_the_persistent_scene_survive_single_loads()
    {
        _host.Scenes.Load("Boot");
        var kernel = _host.CreateObject("Kernel");
        // The move has to come before the single load, which destroys the objects of the scenes it
        // replaces.
        _host.Scenes.DontDestroyOnLoad(kernel);

        _host.Scenes.Load("Game");

        Assert.False(kernel.IsDestroyed);
        Assert.True(kernel.ActiveInHierarchy);
        Assert.Same(_host.Scenes.Persistent, kernel.Scene);
    }

    [Fact]
    public void An_async_load_reports_progress_over_later_frames_and_waits_for_activation()
    {
        _host.Scenes.Load("Boot");
        var operation = _host.Scenes.LoadAsync("Game", LoadSceneMode.Additive)!;
        // Held back before the first step, so the load can use up its frames without being
        // activated.
        operation.AllowSceneActivation = false;
        // The first value is taken before any step, so the list ends with six: one initial and
        // five after steps.
        var progress = new List<float> { operation.Progress };
        for (var i = 0; i < 5; i++)
        {
            _host.Step();
            progress.Add(operation.Progress);
        }
        Assert.False(operation.IsDone);
        Assert.False(_host.Scenes.IsLoaded("Game"));

        var completed = 0;
        // Subscribed after the loading frames but before activation, so the count catches the
        // completion itself.
        operation.Completed += _ => completed++;
        operation.AllowSceneActivation = true;
        _host.Step();

        // Steps 1 to 3 add 0.3 each, and steps 4 and 5 stay at 0.9 because activation is held
        // back. Rounding removes the float error that would upset an exact comparison.
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress.Select(p => MathF.Round(p, 3)));
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completed);
        Assert.Same(_host.Scenes.GetSceneByName("Game"), operation.Scene);
        Assert.True(_host.Scenes.IsLoaded("Boot"));
    }

    [Fact]
    public void A_cancelled_load_is_never_built_and_ends_done_without_a_scene()
    {
        _host.Scenes.Load("Boot");
        // This is a single load, which would have replaced Boot had it run. Boot still being
        // loaded at the end shows that the cancelled load had no effect.
        var cancelled = _host.Scenes.LoadAsync("Game")!;
        var next = _host.Scenes.LoadAsync("Season", LoadSceneMode.Additive)!;
        // The cancel comes after one step, fewer than the three load frames, so the load cannot
        // have finished yet.
        _host.Step();

        Assert.True(_host.Scenes.CancelLoad(cancelled));
        Assert.False(_host.Scenes.CancelLoad(cancelled));
        // Six steps are twice the three load frames, enough for the second load to finish even if
        // it starts only after the cancel.
        for (var i = 0; i < 6; i++) _host.Step();

        Assert.True(cancelled.IsDone);
        Assert.True(cancelled.IsCancelled);
        Assert.Null(cancelled.Scene);
        Assert.False(_host.Scenes.IsLoaded("Game"));
        Assert.True(_host.Scenes.IsLoaded("Boot"));
        Assert.True(next.IsDone);
        Assert.False(_host.Scenes.CancelLoad(next));
    }

    [Fact]
    public void Unloading_destroys_the_scene_and_moves_the_active_scene_on()
    {
        _host.Scenes.Load("Boot");
        _host.Scenes.Load("Game", LoadSceneMode.Additive);
        var unloaded = new List<string>();
        _host.Scenes.SceneUnloaded += s => unloaded.Add(s.Name);

        var operation = _host.Scenes.UnloadAsync("Boot")!;
        // The unload request is carried out in the next step, so the scene still counts as loaded
        // here.
        Assert.True(_host.Scenes.IsLoaded("Boot"));
        _host.Step();

        Assert.True(operation.IsDone);
        Assert.False(_host.Scenes.IsLoaded("Boot"));
        Assert.Equal("Game", _host.Scenes.ActiveScene?.Name);
        Assert.Equal(["Boot"], unloaded);
        // Unloading a scene that is no longer loaded answers false and does not throw.
        Assert.False(_host.Scenes.Unload("Boot"));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_log_line()
    {
        using var capture = new LogCapture();

        // Each of the three calls answers null for an unregistered name, so callers must check the
        // result.
        Assert.Null(_host.Scenes.Load("Nowhere"));
        Assert.Null(_host.Scenes.LoadAsync("Nowhere"));
        Assert.Null(_host.Scenes.UnloadAsync("Nowhere"));
        Assert.Contains(capture.Entries, e => e.Message.Contains("Nowhere"));
    }

    [Fact]
    public void A_builder_that_throws_leaves_what_it_built_loaded_and_logs()
    {
        using var capture = new LogCapture();
        // The builder makes one object and then throws, so a single root shows that work done
        // before the exception is kept.
        _host.Scenes.Register("Broken", scene =>
        {
            scene.CreateObject("half");
            throw new InvalidOperationException("bad scene data");
        });

        var scene = _host.Scenes.Load("Broken");

        Assert.NotNull(scene);
        Assert.Single(scene!.RootObjects);
        Assert.Contains(capture.Entries, e => e.Message.Contains("bad scene data"));
    }

    [Fact]
    public void Templates_build_fresh_objects_and_clones_copy_components_and_children()
    {
        _host.Scenes.Load("Boot");
        _host.Templates.Register("Machine", o =>
        {
            o.AddComponent(new LoggingComponent { Log = _log, Label = "m" });
            o.CreateChild("Seat").Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
        });

        var first = _host.Templates.Instantiate("Machine")!;
        var clone = _host.Templates.Clone(first);

        Assert.Equal("Machine", first.TemplateName);
        Assert.NotNull(clone.Transform.Find("Seat"));
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), clone.Transform.Find("Seat")!.LocalPosition);
        var copied = clone.GetComponent<LoggingComponent>()!;
        Assert.NotSame(first.GetComponent<LoggingComponent>(), copied);
        // The copied component must belong to the clone, not to the object it was copied from.
        Assert.Same(clone, copied.SceneObject);
        // One Awake comes from the instance and one from the clone. Registering the template adds
        // none, and the copy writes to the same log because its Log value is carried over.
        Assert.Equal(2, _log.Entries.Count(e => e == "m.Awake"));
        Assert.Null(_host.Templates.Instantiate("Missing"));
    }

    [Fact]
    public void Cloned_engine_components_get_their_own_state()
    {
        _host.Scenes.Load("Boot");
        var original = _host.CreateObject("Machine");
        original.LayerName = "Gameplay";
        original.AddComponent<Platform.Rendering.BoxCollider>();
        var animation = original.AddComponent<Platform.Animation.ClipAnimation>();
        animation.AddClip(new Platform.Animation.AnimationClip("use", 1f));
        animation.Play("use");

        var copy = _host.Templates.Clone(original);
        copy.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        _host.Step();

        // One shape for each collider: together with the next check this shows that the clone
        // registered a shape of its own.
        Assert.Equal(2, _host.PickShapes.Shapes.Count);
        Assert.NotSame(original.GetComponent<Platform.Rendering.BoxCollider>()!.Shape, copy.GetComponent<Platform.Rendering.BoxCollider>()!.Shape);
        var copiedAnimation = copy.GetComponent<Platform.Animation.ClipAnimation>()!;
        Assert.NotSame(animation["use"], copiedAnimation["use"]);
        // The clone has the clip but does not inherit playback, while the original goes on
        // playing.
        Assert.False(copiedAnimation.IsPlaying);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void Services_installed_on_the_persistent_scene_are_initialised_at_once()
    {
        var initialised = false;
        _host.Scenes.Persistent.Install(new Platform.Injection.DelegateInstaller(s =>
            s.AddSingleton<Platform.Injection.IInitializable>(new Init(() => initialised = true))));

        // No step or scene load runs after Install, so Initialize must have been called within it.
        Assert.True(initialised);
        Assert.False(_host.Scenes.Persistent.Install());
    }

    /// <summary>
    /// Wraps a delegate as an initializable service, so the test can see the call through a
    /// captured variable.
    /// </summary>
    private sealed class Init(Action run) : Platform.Injection.IInitializable
    {
        public void Initialize() => run();
    }
}
