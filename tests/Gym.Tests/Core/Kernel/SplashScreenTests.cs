/*
 * Tests the splash screen in a headless host, from the login error popups to the progress bar, the
 * backdrop and the fade. The constructor loads a boot scene with the services, then creates the
 * kernel, the splash and the task that shows it. Most tests call ShowInstantly first, trigger
 * something through the bus, a routine or host time, and then look up elements by path under the
 * splash's root. Animations advance only while the host runs, so the values checked depend on the
 * seconds run so far.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Links;
using Platform.Localization;
using Platform.Rendering;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Splash;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Screen;
using Tarvolin.Server;
using Tarvolin.UI.Shell.Layers;

namespace Gym.Tests.Core.Kernel;

public sealed class SplashScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MessageBusController _bus = new(new MessageBus());
    private readonly Tarvolin.Core.Kernel.Kernel _kernel;
    private readonly SplashScreen _splash;
    private readonly TaskRefreshSplashScreen _task;
    private readonly RecordingLinks _links = new();

    public SplashScreenTests()
    {
        var localization = new LocalizationTable();
        // The texts are set by hand, so the expected strings do not depend on the authored sheets.
        localization.Set("EN", "UI", SplashScreenState.FORCE_UPDATE_KEY, "Version {0} is too old, please update");
        localization.Set("EN", "UI", SplashScreenState.FORCE_UPDATE_BUTTON_KEY, "UPDATE");
        _host.Scenes.Register("Boot", scene => scene.Install(new DelegateInstaller(services =>
        {
            services.AddSingleton<IMessageBusGlobalSubscriber>(_bus);
            services.AddSingleton(new GameSettings { APP_VERSION = 1.5f, URL_GOOGLE_PLAY = "https://store.example/gym" });
            services.AddSingleton<IUrlOpener>(_links);
            services.AddSingleton(localization);
            services.AddSingleton(sp => new SceneLoad(sp.GetRequiredService<Host>()));
            services.AddSingleton(new KernelSettings());
            // Resolved late through the field, because the kernel is created only after this scene
            // has loaded.
            services.AddSingleton(sp => _kernel!);
            services.AddSingleton<IScreenLayers>(new ScreenLayers());
        })));
        _host.Scenes.Register("Game", _ => { });
        _host.Scenes.Load("Boot");
        _kernel = _host.CreateObject("Kernel").AddComponent<Tarvolin.Core.Kernel.Kernel>();
        // Id 1 matters: the splash task starts the change to this scene, and the bar reads its
        // load progress.
        _kernel.settings.scenes.Add(new SceneModel { sceneName = "Game", id = 1, loadType = SceneModel.LOAD_TYPE.ADDITIVE_ASYNC, sceneControllerName = "None" });
        _splash = _host.CreateObject("Splash").AddComponent<SplashScreen>();
        _task = _host.CreateObject("TaskRefreshSplashScreen").AddComponent<TaskRefreshSplashScreen>();
        _task.splashScreen = _splash;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The path is relative to the splash's root. A wrong path gives null, which fails at the
    /// caller's first use of it.
    /// </summary>
    private UiElement Find(string path) => _splash.Root!.Find(path)!;

    [Fact]
    public void A_login_error_shows_three_lines_in_the_error_popup()
    {
        _splash.ShowInstantly();
        // The first number is shown as the result and the second as the error code.
        _bus.Notify(new LoginErrorEvent(2, 100));

        Assert.True(Find("Panel/ErrorPopup").ActiveSelf);
        Assert.Equal("LOGIN ERROR\nResult = 2\nError code = 100", Find("Panel/ErrorPopup/Text").GetComponent<Label>()!.Text);
        Assert.False(Find("Panel/ForcedUpdatePopup").ActiveSelf);
    }

    [Fact]
    public void A_refused_version_opens_the_forced_update_popup_and_no_error_popup()
    {
        _splash.ShowInstantly();
        // The result is 2 as for an ordinary login error, so the error code alone selects the
        // popup.
        _bus.Notify(new LoginErrorEvent(2, ErrorCodes.ClientVersionRequireUpdate));

        Assert.True(Find("Panel/ForcedUpdatePopup").ActiveSelf);
        Assert.Equal("Version 1.5 is too old, please update", Find("Panel/ForcedUpdatePopup/Text").GetComponent<Label>()!.Text);
        Assert.False(Find("Panel/ErrorPopup").ActiveSelf);
    }

    [Fact]
    public void The_forced_update_popup_fades_its_background_in_and_rises_into_place_from_below()
    {
        _splash.ShowInstantly();
        var popup = Find("Panel/ForcedUpdatePopup");
        // Read before the event, because opening the popup moves it below its resting place.
        var rest = popup.AnchoredPosition;
        _bus.Notify(new LoginErrorEvent(2, ErrorCodes.ClientVersionRequireUpdate));
        var background = Find("Panel/ForcedUpdateBackground").GetComponent<CanvasGroup>()!;

        Assert.True(background.Element.ActiveSelf);
        Assert.Equal(0f, background.Alpha);
        Assert.Equal(rest.Y - SplashScreen.FORCED_UPDATE_RISE, popup.AnchoredPosition.Y, 3);
        // The rise starts after a short delay, so at 0.05 seconds the popup has not moved. At 0.35
        // it has arrived while the background is still fading, and by 0.65 the fade is complete.
        _host.RunFor(0.05f);
        Assert.Equal(rest.Y - SplashScreen.FORCED_UPDATE_RISE, popup.AnchoredPosition.Y, 3);
        _host.RunFor(0.3f);
        Assert.Equal(rest.Y, popup.AnchoredPosition.Y, 3);
        Assert.InRange(background.Alpha, 0.3f, 0.99f);
        _host.RunFor(0.3f);
        Assert.Equal(1f, background.Alpha, 3);
    }

    [Fact]
    public void The_forced_update_popup_s_button_opens_the_store_page_once_however_often_the_popup_opened()
    {
        _splash.ShowInstantly();
        _bus.Notify(new LoginErrorEvent(2, ErrorCodes.ClientVersionRequireUpdate));
        // Opened twice on purpose: if each opening added its own click handler, one click would
        // record the address twice.
        _bus.Notify(new LoginErrorEvent(2, ErrorCodes.ClientVersionRequireUpdate));

        Assert.Equal("UPDATE", Find("Panel/ForcedUpdatePopup/DownloadButton/Text").GetComponent<Label>()!.Text);
        Find("Panel/ForcedUpdatePopup/DownloadButton").GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(new[] { "https://store.example/gym" }, _links.Opened);
    }

    [Fact]
    public void The_step_shows_the_splash_at_once_with_the_enter_button_hidden_and_starts_the_scene_change()
    {
        var graph = _host.CreateObject("Graph").AddComponent<Tarvolin.Core.Tasking.TaskManager>();
        graph.tasks.Add(_task);
        graph.StartTasks();
        _host.Step();

        Assert.True(_task.IsCompleted);
        Assert.True(_splash.IsVisible);
        Assert.True(_splash.Root!.ActiveSelf);
        Assert.False(Find("Panel/EnterButton").ActiveSelf);
        // The scene change may already have finished within the step, so a loaded scene counts as
        // well as a running change.
        Assert.True(_kernel.changingMainScene || _host.Scenes.IsLoaded("Game"));
    }

    [Fact]
    public void The_bar_follows_the_load_progress_of_scene_one_and_the_user_info_is_shown()
    {
        _splash.ShowInstantly();
        _splash.RefreshUserInfo("v1.5", "U42");
        // Written straight into the scene's settings; the splash picks it up in the next step.
        _kernel.settings.GetSceneById(1)!.loadProgress = 0.4f;
        _host.Step();

        Assert.Equal(0.4f, _splash.State.Progress, 3);
        Assert.Equal("v1.5", Find("Panel/Version").GetComponent<Label>()!.Text);
        Assert.Equal("U42", Find("Panel/UserId").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_error_popup_stays_once_shown_and_unlock_brings_the_enter_button_back()
    {
        var state = new SplashScreenState();
        state.BeforeShow();
        state.ShowError("x");
        // Unlock brings its own text, which replaces the one from ShowError.
        state.Unlock("y");
        Assert.Equal("y", state.ErrorText);
        Assert.True(state.EnterButtonVisible);
    }

    [Fact]
    public void The_shown_splash_draws_its_title_and_version_over_the_picture_of_its_own_camera_and_turning_dumbbell()
    {
        var dumbbell = _splash.SceneObject.Transform.Find("SplashBackdrop/Dumbbell")!.SceneObject;
        // The backdrop is inactive until the splash is shown, so its dumbbell is inactive too.
        Assert.False(dumbbell.ActiveInHierarchy);

        _splash.ShowInstantly();
        var before = dumbbell.Transform.Rotation;
        _host.RunFor(0.5f);

        // The commands are in drawing order, so a lower index lies further back.
        var commands = new UiDrawList().Build(_host.Ui).ToList();
        // A text command is split into runs, which are joined to compare whole strings.
        var texts = commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => string.Concat(c.Runs!.Select(r => r.Text))).ToList();
        Assert.Contains("GYM GAME", texts);
        Assert.Contains("v1.5", texts);
        Assert.NotEqual(before, dumbbell.Transform.Rotation);
        var picture = SplashCamera().TargetTexture;
        Assert.NotNull(picture);
        var drawn = commands.FindIndex(c => c.Kind == UiDrawKind.Texture && c.Texture == picture);
        // FindIndex gives -1 when nothing matches, so the lower bound of 0 requires that the
        // picture is drawn at all. The upper bound places it before the first text; with that text
        // at index 4, the picture may be at 0 to 3.
        Assert.InRange(drawn, 0, commands.FindIndex(c => c.Kind == UiDrawKind.Text) - 1);
    }

    private Camera SplashCamera() =>
        _splash.SceneObject.Transform.Find("SplashBackdrop/Camera")!.SceneObject.GetComponent<Camera>()!;

    [Fact]
    public void The_shown_splash_covers_the_whole_screen_opaquely_over_every_other_canvas()
    {
        // The rival canvas is on the same sorting layer at popup order, and its image fills it, so
        // it would take the touch at (10, 10) if the splash did not lie above it.
        var game = new Canvas("GameScreen") { SortingLayerName = ScreenLayers.SORTING_LAYER, SortOrder = ScreenLayers.POPUPS };
        game.AddChild(new UiElement("Button")).Stretch();
        game.Children[0].AddComponent(new Image());
        _host.Ui.AddCanvas(game);
        _splash.ShowInstantly();
        _host.Step();

        Assert.Same(_splash.Root, _host.Ui.SortingRootsBackToFront().Last());
        Assert.Equal(255, _splash.Root!.Find("Panel")!.GetComponent<Image>()!.Color.A);
        Assert.Same(_splash.Root, _host.UiInput.Raycast(new System.Numerics.Vector2(10, 10))!.Canvas);
    }

    [Fact]
    public void The_splash_camera_sees_only_its_backdrop_so_a_scene_loading_behind_it_stays_hidden()
    {
        _splash.ShowInstantly();
        var camera = SplashCamera();
        var dumbbell = _splash.SceneObject.Transform.Find("SplashBackdrop/Dumbbell")!.SceneObject;
        var sceneProp = _host.CreateObject("Bench");

        // A layer's number is its bit in the mask, so layer 3 is tested with 8. The dumbbell's bit
        // must be set, and that of an ordinary new object must not.
        Assert.NotEqual(0, camera.CullingMask & (1 << dumbbell.Layer));
        Assert.Equal(0, camera.CullingMask & (1 << sceneProp.Layer));
    }

    [Fact]
    public void With_a_boot_graph_the_bar_fills_its_share_with_the_boot_then_the_rest_with_the_scene_load()
    {
        var graph = _host.CreateObject("Boot").AddComponent<Tarvolin.Core.Tasking.TaskManager>();
        // The 1.2 second wait cannot be over after 0.8 seconds, so the boot is still running at
        // the first check and the bar must lie well inside its share.
        foreach (var seconds in new[] { 0.4f, 1.2f })
        {
            var wait = _host.CreateObject("Wait").AddComponent<Tarvolin.Core.Tasking.TaskWait>();
            wait.isBoot = true;
            wait.secondsToWait = seconds;
            graph.tasks.Add(wait);
        }
        // The splash needs the graph to count the boot; without one, the other tests see no boot
        // share.
        _splash.bootTasks = graph;
        _splash.ShowInstantly();
        graph.StartTasks();

        _host.RunFor(0.8f);
        Assert.InRange(_splash.DisplayedProgress, 0.1f, SplashScreen.BOOT_SHARE - 0.1f);
        Assert.True(_host.RunUntil(() => graph.bootCompleted, 200));
        _splash.Progress = 0.5f;
        // The scene load fills only what the boot left over. With a share of 0.6, for example,
        // half a load would show 0.6 + 0.4 * 0.5 = 0.8.
        Assert.Equal(SplashScreen.BOOT_SHARE + (1f - SplashScreen.BOOT_SHARE) * 0.5f, _splash.DisplayedProgress, 3);
    }

    [Fact]
    public void The_fade_out_takes_the_backdrop_away_at_once_and_the_canvas_after_its_seconds()
    {
        _splash.ShowInstantly();
        _host.StartRoutine(_splash.FadeOut(1f));
        _host.RunFor(0.5f);

        // The camera stops at the start of the fade, while the canvas is still about half visible.
        // The wide alpha range allows for the size of the frame steps.
        Assert.False(SplashCamera().IsActiveAndEnabled);
        Assert.InRange(_splash.canvasGroup!.Alpha, 0.3f, 0.7f);
        _host.RunFor(0.6f);
        Assert.Equal(0f, _splash.canvasGroup!.Alpha);
        Assert.False(_splash.Root!.ActiveSelf);
        // At the end the root is inactive, not just transparent, so no draw commands remain.
        Assert.Empty(new UiDrawList().Build(_host.Ui));
    }

    [Fact]
    public void A_fade_of_a_hidden_splash_ends_at_once_and_one_running_ends_when_another_fade_hides_it()
    {
        // An iterator's body runs only on MoveNext. A false on the first call means that the fade
        // of a hidden splash does not wait even one frame.
        Assert.False(_splash.FadeOut(1f).MoveNext());

        _splash.ShowInstantly();
        var welcomeBack = _host.StartRoutine(_splash.FadeOut(0.4f));
        // Both fades work on the same canvas. The 0.4 second one hides it, and the 1 second one
        // must notice and end by 0.6, before its own time is up.
        var later = _host.StartRoutine(_splash.FadeOut(1f));
        _host.RunFor(0.6f);

        Assert.False(welcomeBack.IsRunning);
        Assert.False(later.IsRunning);
        Assert.False(_splash.Root!.ActiveSelf);
        Assert.False(_splash.FadeOut(1f).MoveNext());
    }

    private sealed class RecordingLinks : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        /// <summary>
        /// Records the address instead of opening it and returns true, so the caller sees a
        /// success.
        /// </summary>
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
