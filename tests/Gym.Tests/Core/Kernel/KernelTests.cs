/*
 * Drives a real Kernel through boot, scene changes, preparations and cancellations in a headless
 * host that the tests advance themselves. The constructor registers a builder for each scene and
 * loads Boot, whose builder creates the kernel and the loading screen; most tests then call Boot()
 * to initialise the kernel and clear the log. Builders give controlled scenes an enter and an exit
 * graph of recording tasks, which write to the shared _log, so the order of graphs can be
 * asserted. Names must go into _held before the scene that uses them is built.
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;

namespace Gym.Tests.Core.Kernel;

/// <summary>
/// EngineLog is static and one test here switches it off, so the class shares a collection with
/// other tests that read the log: xUnit does not run the classes of one collection in parallel.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class KernelTests : IDisposable
{
    private const int BOOT_ID = 0;
    private const int GAME_ID = 1;
    private const int PLAIN_ID = 2;
    private const int MENU_ID = 3;
    private const int ARENA_ID = 4;
    private const int BACKDROP_ID = 5;

    private readonly LogCapture _capture = new();
    /// <summary>
    /// An asynchronous load is spread over several frames, which leaves the tests time to act while
    /// it is still under way.
    /// </summary>
    private readonly HeadlessHost _host = new(new HostOptions { AsyncSceneLoadFrames = 4 });
    /// <summary>
    /// One bus serves the task managers of all graphs and the subscription that logs the end of
    /// loading, so both end up in the same log.
    /// </summary>
    private readonly MessageBus _bus = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Holds one scene for each path through the kernel. Plain and Backdrop are additive and have
    /// no controller, so entering them leaves the current scene as it is; Game and Menu are
    /// additive with a controller; Arena is a single load that would replace what is loaded. The
    /// kernel receives this same object, so a test can change a setting before Initialize.
    /// </summary>
    private readonly KernelSettings _settings = new()
    {
        initialSceneId = BOOT_ID,
        scenes =
        {
            new SceneModel { sceneName = "Boot", id = BOOT_ID, sceneControllerName = "BootScene", loadType = SceneModel.LOAD_TYPE.SYNC },
            new SceneModel { sceneName = "Game", id = GAME_ID, sceneControllerName = "GameScene", loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC },
            new SceneModel { sceneName = "Plain", id = PLAIN_ID, loadType = SceneModel.LOAD_TYPE.ADDITIVE_SYNC },
            new SceneModel { sceneName = "Menu", id = MENU_ID, sceneControllerName = "MenuScene", loadType = SceneModel.LOAD_TYPE.ADDITIVE_SYNC },
            new SceneModel { sceneName = "Arena", id = ARENA_ID, sceneControllerName = "ArenaScene", loadType = SceneModel.LOAD_TYPE.ASYNC },
            new SceneModel { sceneName = "Backdrop", id = BACKDROP_ID, loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC },
        },
    };

    /// <summary>
    /// Filled while scenes are built, so a task of a scene not yet loaded has no entry, and waiting
    /// code has to check for the key first. Building a scene again replaces its entries.
    /// </summary>
    private readonly Dictionary<string, RecordingTask> _tasks = new();
    /// <summary>
    /// Task names whose tasks are to be held once started, which freezes a change inside its graph.
    /// </summary>
    private readonly HashSet<string> _held = new();
    private Tarvolin.Core.Kernel.Kernel _kernel = null!;
    private FakeLoadingScreen _screen = null!;

    public KernelTests()
    {
        _host.Scenes.Register("Boot", BuildBoot);
        _host.Scenes.Register("Game", scene => BuildControlled(scene, "GameScene"));
        _host.Scenes.Register("Menu", scene => BuildControlled(scene, "MenuScene"));
        _host.Scenes.Register("Plain", scene => scene.CreateObject("PlainRoot"));
        _host.Scenes.Register("Arena", scene => BuildControlled(scene, "ArenaScene"));
        _host.Scenes.Register("Backdrop", scene => scene.CreateObject("BackdropRoot"));
        // Loading Boot runs BuildBoot, which sets _kernel and _screen, so the builders must be
        // registered by now. The kernel itself is not initialised yet, and a test can still alter
        // settings.
        _host.Scenes.Load("Boot");
        _bus.Subscribe<LoadingEndEvent>(e => _log.Add("loading end " + e.scene));
    }

    public void Dispose()
    {
        _host.Dispose();
        _capture.Dispose();
    }

    /// <summary>
    /// Installs the container first, then adds the kernel with its boot graph, the loading screen
    /// and the scene's own controller. The settings are both bound in the container and assigned to
    /// the kernel, as one and the same instance.
    /// </summary>
    private void BuildBoot(Scene scene)
    {
        scene.Install(new DelegateInstaller(services => services
            .AddSingleton(_settings)
            .AddSingleton(sp => new SceneLoad(sp.GetRequiredService<Host>()))));
        var kernelObject = scene.CreateObject("Kernel");
        _kernel = kernelObject.AddComponent<Tarvolin.Core.Kernel.Kernel>();
        _kernel.settings = _settings;
        _kernel.tasks = Graph(scene, "BootTasks", ("boot step", true));
        _screen = scene.CreateObject("Loading").AddComponent<FakeLoadingScreen>();
        _screen.Kernel = _kernel;
        BuildControlled(scene, "BootScene");
    }

    /// <summary>
    /// The controller's object carries the name that the settings give as sceneControllerName, so
    /// the two must stay equal. Each graph gets one task, named after the controller, such as
    /// "GameScene enter", and that name is what the log and _tasks show.
    /// </summary>
    private void BuildControlled(Scene scene, string controllerName)
    {
        // Boot already has a context from BuildBoot; the other scenes get an empty one here.
        if (scene.Context is null) scene.Install();
        var controller = scene.CreateObject(controllerName).AddComponent<SceneController>();
        controller.enterTasks = Graph(scene, controllerName + "Enter", (controllerName + " enter", true));
        controller.exitTasks = Graph(scene, controllerName + "Exit", (controllerName + " exit", true));
    }

    /// <summary>
    /// Builds a manager with one child object per task and files each task in _tasks under its
    /// name.
    /// </summary>
    private TaskManager Graph(Scene scene, string name, params (string Name, bool Boot)[] tasks)
    {
        var holder = scene.CreateObject(name);
        var manager = holder.AddComponent<TaskManager>();
        manager.bus = _bus;
        foreach (var (taskName, boot) in tasks)
        {
            var task = holder.CreateChild(taskName).AddComponent<RecordingTask>();
            task.Log = _log;
            task.isBoot = boot;
            // Read once, at creation: adding a name to _held later has no effect on a task already
            // built.
            task.Hold = _held.Contains(taskName);
            manager.tasks.Add(task);
            _tasks[taskName] = task;
        }
        return manager;
    }

    /// <summary>
    /// Brings the kernel to rest in the Boot scene. Clearing the log afterwards means that Starts
    /// shows only what the test itself causes; the captured engine messages are kept.
    /// </summary>
    private void Boot()
    {
        _kernel.Initialize();
        Assert.True(_host.RunUntil(() => _tasks["BootScene enter"].IsCompleted, 30));
        _log.Clear();
    }

    /// <summary>
    /// Evaluated afresh at each read, so it reflects the log at that moment, without lines such as
    /// "loading end Boot".
    /// </summary>
    private IEnumerable<string> Starts => _log.Where(l => l.StartsWith("start"));

    // The names of the scenes loaded from now on, in their order.
    private List<string> RecordLoads()
    {
        var loads = new List<string>();
        // A scene built twice appears twice, which is how the tests below detect a repeated load.
        // The list keeps growing after it is returned.
        _host.Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);
        return loads;
    }

    [Fact]
    public void The_boot_runs_the_boot_graph_then_the_current_scene_enter_graph()
    {
        _kernel.Initialize();
        _host.RunUntil(() => _tasks["BootScene enter"].IsCompleted, 30);

        Assert.Equal(new[] { "start boot step", "loading end Boot", "start BootScene enter" }, _log.Take(3));
        Assert.Equal("Boot", _kernel.currentScene!.sceneName);
        DebugBuild.AssertLogged("#Kernel# Kernel initialized. Start tasks can now be started.", _capture.Messages(LogLevel.Info));
        DebugBuild.AssertLogged("#Kernel# Starting kernel initial tasks.", _capture.Messages(LogLevel.Info));
    }

    [Fact]
    public void Release_style_settings_switch_the_engine_log_off_at_start()
    {
        // Has to be set before Initialize, since the kernel applies it while starting.
        _settings.keepEngineLogInDevelopmentBuild = false;

        _kernel.Initialize();
        EngineLog.LogError("hidden after the kernel's start");

        Assert.False(EngineLog.Enabled);
        Assert.DoesNotContain("hidden after the kernel's start", _capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_active_scene_missing_from_the_settings_is_warned_about_and_the_enter_step_fails_softly()
    {
        // Removes Boot's entry while Boot stays the active scene, so the kernel finds no model for
        // the scene it starts in.
        _settings.scenes.RemoveAt(0);

        _kernel.Initialize();
        _host.RunFor(0.2f);

        DebugBuild.AssertLogged("The initial scene isn't defined in KernelSettings. Add it to fix the error.", _capture.Messages(LogLevel.Warning));
        DebugBuild.AssertLogged(_capture.Messages(LogLevel.Warning), m => m.StartsWith("Unable to enter current scene from kernel: "));
        // The boot graph still completes; only the step that enters the current scene fails, with
        // a warning and no exception.
        Assert.True(_tasks["boot step"].IsCompleted);
    }

    [Fact]
    public void Entering_behind_a_loading_screen_waits_for_its_show_then_exits_loads_enters_and_hides_it()
    {
        Boot();

        _kernel.EnterScene(GAME_ID, _screen);
        // The flags are set within the call, before any frame runs, so a caller can rely on them
        // at once.
        Assert.True(_kernel.changingMainScene);
        Assert.True(_kernel.enterMainSceneLocked);
        Assert.Equal(1, _screen.Shows);

        _host.RunFor(0.5f);
        // Not even the exit graph may start until the screen covers the view, or the player would
        // see the old scene being taken down.
        Assert.Empty(Starts);
        Assert.False(_host.Scenes.IsLoaded("Game"));

        _screen.FinishShowing();
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        Assert.Equal(new[] { "start BootScene exit", "start GameScene enter" }, Starts);
        Assert.True(_host.Scenes.IsLoaded("Game"));
        Assert.Equal(1, _screen.Hides);
        Assert.Equal("Game", _kernel.currentScene!.sceneName);
        Assert.Equal("Boot", _kernel.previousScene!.sceneName);
        Assert.False(_kernel.enterMainSceneLocked);
    }

    [Fact]
    public void The_loading_screen_progress_follows_the_load_and_ends_at_one_before_the_enter_graph()
    {
        Boot();
        // Holding the enter task keeps the change from finishing, so the last progress value seen
        // is the one reported before the enter graph.
        _held.Add("GameScene enter");
        _screen.ShowInstantly();
        // Drops values reported before the change, which would spoil the order checked below.
        _screen.ProgressSeen.Clear();

        _kernel.EnterScene(GAME_ID, _screen);
        Assert.True(_host.RunUntil(() => _tasks.TryGetValue("GameScene enter", out var enter) && enter.Starts > 0, 60));

        Assert.Equal(1f, _screen.ProgressSeen.Last());
        // A value strictly between 0 and 1 shows that the bar follows the load and does not just
        // jump to its end.
        Assert.Contains(_screen.ProgressSeen, p => p > 0f && p < 1f);
        // A sequence equal to its sorted self never falls.
        Assert.Equal(_screen.ProgressSeen.OrderBy(p => p), _screen.ProgressSeen);
        // The enter graph is still held, and the screen is hidden only once that graph is done.
        Assert.Equal(0, _screen.Hides);
    }

    [Fact]
    public void An_already_visible_loading_screen_is_not_waited_for()
    {
        Boot();
        _screen.ShowInstantly();

        _kernel.EnterScene(GAME_ID, _screen);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        // The screen is neither shown again nor waited for, since FinishShowing is not called here
        // and the change still ends.
        Assert.Equal(0, _screen.Shows);
        Assert.Equal(new[] { "start BootScene exit", "start GameScene enter" }, Starts);
    }

    [Fact]
    public void A_second_change_while_the_first_is_loading_is_refused()
    {
        Boot();
        _kernel.EnterScene(GAME_ID, null);

        // The first change still holds the lock, so this request is dropped with an error and not
        // queued: Menu stays unloaded even after Game has been entered.
        _kernel.EnterScene(MENU_ID, null);

        DebugBuild.AssertLogged("EnterScene ignored, already changing scene", _capture.Messages(LogLevel.Error));
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));
        Assert.Equal("Game", _kernel.currentScene!.sceneName);
        Assert.False(_host.Scenes.IsLoaded("Menu"));
    }

    [Fact]
    public void A_change_arriving_during_the_enter_graph_cancels_the_first_and_starts_over()
    {
        Boot();
        _held.Add("GameScene enter");
        _screen.ShowInstantly();
        _kernel.EnterScene(GAME_ID, _screen);
        Assert.True(_host.RunUntil(() => _tasks.ContainsKey("GameScene enter") && _tasks["GameScene enter"].Starts > 0, 60));
        Assert.True(_kernel.changingMainScene);
        // The lock covers the change only up to the enter graph. From then on changingMainScene is
        // still true, but a new change is accepted.
        Assert.False(_kernel.enterMainSceneLocked);

        _kernel.EnterScene(MENU_ID, null);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        Assert.Equal("Menu", _kernel.currentScene!.sceneName);
        // Game had already become the current scene, so it counts as the previous one and its exit
        // graph runs, although its enter graph never completed.
        Assert.Equal("Game", _kernel.previousScene!.sceneName);
        Assert.Equal(new[] { "start BootScene exit", "start GameScene enter", "start GameScene exit", "start MenuScene enter" }, Starts);
        // The cancelled change never reached its end, so it did not hide its loading screen.
        Assert.Equal(0, _screen.Hides);
    }

    [Fact]
    public void A_plain_additive_scene_loads_even_while_a_change_is_locked_and_the_current_scene_stays()
    {
        Boot();
        _kernel.EnterScene(GAME_ID, null);
        Assert.True(_kernel.enterMainSceneLocked);

        // Plain is additive and has no controller, so it does not count as a change of the main
        // scene and passes the lock. Its load is synchronous, and one step is enough.
        _kernel.EnterScene(PLAIN_ID, null);
        _host.Step();

        Assert.True(_host.Scenes.IsLoaded("Plain"));
        // The current scene is the target of the main change, Game, and not the scene added beside
        // it.
        Assert.Equal("Game", _kernel.currentScene!.sceneName);
        Assert.DoesNotContain("EnterScene ignored, already changing scene", _capture.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_a_plain_additive_scene_that_is_being_prepared_or_loaded_builds_it_no_second_time(bool whilePreparing)
    {
        Boot();
        var loads = RecordLoads();
        Assert.True(_kernel.PrepareScene(_settings.GetSceneById(BACKDROP_ID)!));
        // One row enters while the preparation is still loading, the other after the scene is
        // there; neither may cause a second load.
        if (whilePreparing) Assert.True(_kernel.IsPreparing("Backdrop"));
        else Assert.True(_host.RunUntil(() => _host.Scenes.IsLoaded("Backdrop"), 60));

        _kernel.EnterScene(BACKDROP_ID, null);
        // Gives a mistaken second load time to finish and show up in the list.
        _host.RunFor(0.5f);

        Assert.Equal(new[] { "Backdrop" }, loads);
        Assert.Single(_host.Scenes.LoadedScenes, scene => scene.Name == "Backdrop");
        Assert.Equal("Boot", _kernel.currentScene!.sceneName);
    }

    [Fact]
    public void Entering_a_loaded_scene_skips_the_load_and_goes_to_its_enter_graph()
    {
        Boot();
        // Loaded through the host, behind the kernel's back. The counter is attached afterwards,
        // so it counts only loads that the change itself would cause.
        _host.Scenes.Load("Menu", LoadSceneMode.Additive);
        var loads = 0;
        _host.Scenes.SceneLoaded += (_, _) => loads++;

        _kernel.EnterScene(MENU_ID, null);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        Assert.Equal(0, loads);
        Assert.Contains("start MenuScene enter", _log);
    }

    [Fact]
    public void Entering_the_initial_scene_runs_the_old_exit_graph_but_not_the_initial_enter_graph()
    {
        Boot();
        _kernel.EnterScene(MENU_ID, null);
        _host.RunUntil(() => !_kernel.changingMainScene, 60);
        _log.Clear();

        // Boot is the initial scene of the settings. Menu was added beside it, so it is still
        // loaded and its enter graph, which ran at boot, is not started again.
        _kernel.EnterScene(BOOT_ID, null);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        Assert.Equal(new[] { "start MenuScene exit" }, Starts);
    }

    [Fact]
    public void An_unknown_scene_id_is_an_error_and_changes_nothing()
    {
        Boot();

        _kernel.EnterScene(42, _screen);

        DebugBuild.AssertLogged("The scene doesn't exist, id: 42", _capture.Messages(LogLevel.Error));
        Assert.False(_kernel.changingMainScene);
        // The id is looked up before anything else happens, so the loading screen never appears
        // for a change that cannot take place.
        Assert.Equal(0, _screen.Shows);
    }

    [Fact]
    public void Restarting_a_scene_cancelled_while_loading_releases_the_lock()
    {
        Boot();
        _kernel.EnterScene(GAME_ID, null);
        Assert.True(_kernel.enterMainSceneLocked);

        _kernel.RestartScene();
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));
        // This second change is the proof: with the lock still held it would be refused, and Boot
        // would stay the current scene.
        _kernel.EnterScene(MENU_ID, null);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        Assert.Equal("Menu", _kernel.currentScene!.sceneName);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_single_load_cancelled_midway_never_replaces_the_scenes_entered_after_it(bool behindLoadingScreen, bool restart)
    {
        Boot();
        var arena = _settings.GetSceneById(ARENA_ID)!;
        if (behindLoadingScreen) _screen.ShowInstantly();
        _kernel.EnterScene(ARENA_ID, behindLoadingScreen ? _screen : null);
        // Progress above zero means that the load is really under way; cancelling earlier would
        // not test a load stopped midway.
        Assert.True(_host.RunUntil(() => arena.loadProgress > 0f, 60));

        // A restart goes back to the scene left; a cancel lets the caller enter another one.
        if (restart)
        {
            _kernel.RestartScene();
        }
        else
        {
            _kernel.CancelSceneChange();
            _kernel.EnterScene(MENU_ID, null);
        }
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));
        // Leaves time for the cancelled load to finish, if it were still alive. As a single load
        // it would then replace Boot, and the kernel with it.
        _host.RunFor(0.5f);

        Assert.False(_host.Scenes.IsLoaded("Arena"));
        Assert.True(_host.Scenes.IsLoaded("Boot"));
        // A restart leads back to Boot and never loads Menu, while a cancel followed by EnterScene
        // ends in Menu. Both leave Boot loaded.
        Assert.Equal(restart ? "Boot" : "Menu", _kernel.currentScene!.sceneName);
        Assert.Equal(!restart, _host.Scenes.IsLoaded("Menu"));
        Assert.DoesNotContain("start ArenaScene enter", _log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_prepared_scene_is_built_once_ahead_of_its_change_which_waits_for_that_load_instead_of_loading_again(bool enterWhilePreparing)
    {
        Boot();
        var loads = RecordLoads();
        _screen.ShowInstantly();
        _screen.ProgressSeen.Clear();

        Assert.True(_kernel.PrepareScene(_settings.GetSceneById(GAME_ID)!));
        // A preparation is no scene change: nothing locks, no graph runs, the current scene stays.
        Assert.True(_kernel.IsPreparing("Game"));
        Assert.False(_kernel.changingMainScene);
        Assert.False(_kernel.enterMainSceneLocked);
        Assert.Equal("Boot", _kernel.currentScene!.sceneName);
        // One row lets the preparation finish before the change, the other enters at once and
        // makes the change wait for the running load.
        if (!enterWhilePreparing)
        {
            Assert.True(_host.RunUntil(() => _host.Scenes.IsLoaded("Game"), 60));
            _host.RunFor(0.2f);
            // The scene is loaded by now, yet its enter graph waits for a real change.
            Assert.Empty(Starts);
            Assert.False(_kernel.IsPreparing("Game"));
        }

        _kernel.EnterScene(GAME_ID, _screen);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        // The preparation and the change share one load.
        Assert.Single(loads, name => name == "Game");
        Assert.Single(_host.Scenes.LoadedScenes, scene => scene.Name == "Game");
        Assert.Equal(new[] { "start BootScene exit", "start GameScene enter" }, Starts);
        Assert.Equal("Game", _kernel.currentScene!.sceneName);
        // Checked only when the change had a load to wait for; with the scene already there, no
        // final progress is demanded.
        if (enterWhilePreparing) Assert.Equal(1f, _screen.ProgressSeen.Last());
    }

    [Fact]
    public void A_scene_that_is_loaded_being_prepared_or_not_additive_is_not_prepared_again()
    {
        Boot();
        var loads = RecordLoads();
        _host.Scenes.Load("Menu", LoadSceneMode.Additive);
        // Forgets the Menu load made as preparation for the test, so the list holds only what the
        // kernel causes.
        loads.Clear();

        Assert.True(_kernel.PrepareScene(_settings.GetSceneById(GAME_ID)!));
        // The first preparation is still running, so the same scene is refused; Menu below is
        // refused because it is already loaded.
        Assert.False(_kernel.PrepareScene(_settings.GetSceneById(GAME_ID)!));
        Assert.False(_kernel.PrepareScene(_settings.GetSceneById(MENU_ID)!));
        // A single load would replace the loaded scenes, the kernel's among them: it is left to its change.
        Assert.False(_kernel.PrepareScene(_settings.GetSceneById(ARENA_ID)!));
        _host.RunFor(0.5f);

        Assert.Equal(new[] { "Game" }, loads);
        Assert.True(_host.Scenes.IsLoaded("Boot"));
        DebugBuild.AssertLogged("#Kernel# The scene Arena is not additive and is loaded only by its scene change", _capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Stopping_the_kernel_withdraws_a_preparation_so_that_its_scene_never_appears_after_a_restart_began()
    {
        Boot();
        Assert.True(_kernel.PrepareScene(_settings.GetSceneById(GAME_ID)!));
        // The change now waits on the load that the preparation started, so stopping has to end
        // both the change and that shared load.
        _kernel.EnterScene(GAME_ID, null);
        Assert.True(_kernel.enterMainSceneLocked);

        _kernel.StopTasks();
        _kernel.CancelSceneChange();
        // A load that had survived the stop would complete within this time and bring up Game.
        _host.RunFor(0.5f);

        Assert.False(_host.Scenes.IsLoaded("Game"));
        Assert.False(_kernel.IsPreparing("Game"));
        Assert.DoesNotContain("start GameScene enter", _log);
        // The next change loads the scene itself.
        _kernel.EnterScene(GAME_ID, null);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));
        Assert.Contains("start GameScene enter", _log);
    }

    [Theory]
    [InlineData("", "Game")]
    [InlineData("Plain", "Plain")]
    public void The_prepare_task_prepares_the_named_scene_or_else_the_one_the_splash_enters_and_completes_at_once(string sceneName, string prepared)
    {
        Boot();
        // Names the scene to use when the task has no scene name of its own. In the "Plain" row it
        // stays set to Game, which shows that the task's name comes first.
        _settings.splashSceneId = GAME_ID;
        var holder = _host.Scenes.ActiveScene!.CreateObject("PrepareTask");
        var task = new TaskPrepareScene();
        // The task is created by hand, so it is given its kernel here, before it is started.
        task.Load(_kernel);
        task.sceneName = sceneName;
        holder.AddComponent(task);
        var manager = holder.AddComponent<TaskManager>();
        manager.tasks.Add(task);

        manager.StartTasks();
        // The task does not wait for the load it starts, so the graph moves on while the scene is
        // prepared in the background.
        Assert.True(task.IsCompleted);
        Assert.True(_host.RunUntil(() => _host.Scenes.IsLoaded(prepared), 60));

        Assert.False(_kernel.changingMainScene);
        Assert.Equal("Boot", _kernel.currentScene!.sceneName);
        Assert.Empty(Starts);
    }

    [Fact]
    public void The_enter_scene_task_prefers_the_name_over_the_id()
    {
        Boot();
        var holder = _host.Scenes.ActiveScene!.CreateObject("EnterTask");
        var task = new TaskEnterScene();
        task.Load(_kernel);
        task.sceneName = "Menu";
        // Name and id point to different scenes on purpose: ending in Menu shows that the id was
        // ignored.
        task.sceneId = GAME_ID;
        holder.AddComponent(task);
        var manager = holder.AddComponent<TaskManager>();
        manager.tasks.Add(task);

        manager.StartTasks();
        // The task completes on asking for the change, whose end has to be awaited separately.
        Assert.True(task.IsCompleted);
        Assert.True(_host.RunUntil(() => !_kernel.changingMainScene, 60));

        Assert.Equal("Menu", _kernel.currentScene!.sceneName);
    }
}
