/*
 * Boots the game's kernel on a headless host and follows it from Start to the entered Game scene.
 * Most tests use a bootstrap over OfflineBootContent, which needs no server; one composes the
 * authored content, and one points at a folder that does not exist. A recorder added as an extra
 * kernel installer notes the loading events, while LogCapture holds the log for checks on errors.
 * Start must come before the kernel, its services or its scene objects are used, and RunUntil then
 * drives the host until the scene change is done.
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Json;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Composition;
using Tarvolin.UI.Shell.Layers;

namespace Gym.Tests.Core.Kernel.Composition;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because a
/// test here asserts that no error was logged.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class GameBootstrapTests : IDisposable
{
    /// <summary>Made when the kernel's container is built, before the kernel starts, to hear the loading events.</summary>
    private sealed class LoadingRecorder
    {
        public LoadingRecorder(IMessageBus bus, List<string> log)
        {
            bus.Subscribe<LoadingStartEvent>(_ => log.Add("loading start"));
            bus.Subscribe<LoadingEndEvent>(e => log.Add("loading end " + e.scene));
        }
    }

    private readonly LogCapture _capture = new();
    private readonly OfflineBootContent _content = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _log = new();
    private readonly GameBootstrap _bootstrap;

    public GameBootstrapTests()
    {
        // The content copy is complete by now, because field initializers run before this body;
        // the host is pointed at that copy.
        _host = new HeadlessHost(new HostOptions { ContentDirectory = _content.Path });
        _bootstrap = new GameBootstrap(_host);
        // The screen's layers come with the UI shell; this boot composes the kernel alone.
        _bootstrap.AddInstaller(DIScreenLayersInstaller.SCENE, () => new DIScreenLayersInstaller());
        _bootstrap.AddInstaller("Kernel", () => new DelegateInstaller(services =>
        {
            // Nothing asks for the recorder, so NonLazy is what gets it made. Without that it
            // would never subscribe and the log would stay empty.
            services.AddSingleton(sp => new LoadingRecorder(sp.GetRequiredService<IMessageBus>(), _log));
            services.NonLazy<LoadingRecorder>();
        }));
    }

    public void Dispose()
    {
        // The host goes before the content folder it was given, and the capture goes last, so it
        // is still in place while the others shut down.
        _host.Dispose();
        _content.Dispose();
        _capture.Dispose();
    }

    [Fact]
    public void The_authored_game_content_names_only_known_installers_and_components_once_the_server_connection_is_composed()
    {
        // This host gets no content directory of its own, unlike the shared one, so it uses the
        // authored content and not the offline copy.
        using var host = new HeadlessHost();
        var components = GameComposition.Components();
        // Nothing listens there: the test only builds the kernel's scene, it does not wait for the login.
        var bootstrap = GameComposition.CreateBootstrap(host, host.Resources.Root, "http://127.0.0.1:9/");

        Assert.True(bootstrap.Start());
        Assert.Empty(bootstrap.Problems);
        Assert.Contains(bootstrap.Content!.Kernel.scenes, s => s.sceneName == "Game" && s.id == SplashScreen.ENTER_SCENE_ID);
        // The game scene is entered only after the login; build its file beside the kernel's to check it too.
        var composer = new SceneComposer(components, bootstrap.Installers);
        // The scene is registered under a name of its own, and the additive load leaves the
        // kernel's scene in place beside it.
        host.Scenes.Register("GameCheck", scene => composer.Build(scene, bootstrap.Content.Scenes["Game"]));
        host.Scenes.Load("GameCheck", Platform.Scenes.LoadSceneMode.Additive);
        // This composer belongs to the test and keeps its own list of problems, so the earlier
        // check of the bootstrap's list does not cover it.
        Assert.Empty(composer.Problems);
        Assert.NotNull(host.Scenes.FindObject("GameCamera")!.GetComponent<Platform.Rendering.Camera>());
        Assert.NotNull(host.Scenes.GetSceneByName("GameCheck")!.Find("MainGym")!.GetComponent<Tarvolin.Gym.Views.GymView>());
    }

    [Fact]
    public void The_content_loads_and_names_only_known_scenes_installers_and_components()
    {
        var content = GameContent.Load(_host.Resources);

        Assert.NotNull(content);
        // The loaded scenes must match the kernel's scene list in both names and order.
        Assert.Equal(content!.Kernel.scenes.Select(s => s.sceneName), content.Scenes.Keys);
        Assert.Contains(content.Kernel.scenes, s => s.sceneName == "Game");
        Assert.True(_bootstrap.Start());
        Assert.True(_host.RunUntil(() => _host.Scenes.IsLoaded("Game"), 600));
        Assert.Empty(_bootstrap.Problems);
        Assert.Empty(_capture.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boot_shows_the_loading_screen_with_progress_then_enters_the_empty_game_scene(bool contentReadAhead)
    {
        // Read ahead, the content comes from a worker while the caller does something else (the window opens).
        if (contentReadAhead) _bootstrap.BeginContentRead();
        Assert.True(_bootstrap.Start());
        var kernel = _bootstrap.Kernel!;
        // The loading screen is an object of the kernel's scene, so it can be found only after
        // Start has built that scene.
        var screen = _host.Scenes.FindObject("LoadingScreen")!.GetComponent<DefaultLoadingScreen>()!;
        var progress = new List<float>();
        Assert.Contains(screen.Root!, _host.Ui.Canvases);
        var drawn = new List<int>();

        // The condition doubles as a sampler: each check records the bar's fill and the number of
        // drawn items. It holds only once Game is loaded, the scene change is over and the opacity
        // is exactly 0, so the fade has finished before the assertions below.
        Assert.True(_host.RunUntil(() =>
        {
            progress.Add(screen.Fill!.FillAmount);
            drawn.Add(new Platform.UI.UiDrawList().Build(_host.Ui).Count);
            return _host.Scenes.IsLoaded("Game") && !kernel.changingMainScene && screen.Opacity == 0f;
        }, 600));

        // Only the first two entries are compared, so loading events from later scenes do not
        // matter.
        Assert.Equal(new[] { "loading start", "loading end Kernel" }, _log.Take(2));
        // A value strictly between the bounds shows that the bar moved in steps and did not jump
        // from empty to full.
        Assert.Contains(progress, p => p > 0.2f && p < 0.8f);
        Assert.Contains(1f, progress);
        // While shown, the panel, the title, the bar, its fill and the percentage are drawn; once hidden, nothing.
        Assert.True(drawn.Max() >= 4);
        Assert.Empty(new Platform.UI.UiDrawList().Build(_host.Ui));
        Assert.False(screen.IsVisible);
        Assert.False(screen.Root!.ActiveSelf);
        Assert.Equal("Game", kernel.currentScene!.sceneName);
        Assert.Equal("Game", _host.Scenes.ActiveScene!.Name);
        // After the change the kernel's injection system must point at the context of Game and no
        // longer at the kernel's own.
        Assert.Same(_host.Scenes.GetSceneByName("Game")!.Context, _bootstrap.KernelServices!.GetRequiredService<InjectionSystem>().Context);
    }

    [Fact]
    public void Every_scene_shares_the_kernel_bus_and_the_json_system_works_from_the_kernel_container()
    {
        Assert.True(_bootstrap.Start());
        _host.RunUntil(() => _host.Scenes.IsLoaded("Game"), 600);

        var kernelBus = _bootstrap.KernelServices!.GetRequiredService<IMessageBus>();
        var gameBus = _host.Scenes.GetSceneByName("Game")!.Services!.GetRequiredService<IMessageBus>();
        var json = _bootstrap.KernelServices!.GetRequiredService<IJsonSystem>();

        // Both containers must give the same instance, or a message published in the scene would
        // not reach subscribers in the kernel.
        Assert.Same(kernelBus, gameBus);
        Assert.Same(kernelBus, ((MessageBusController)_bootstrap.KernelServices!.GetRequiredService<IMessageBusGlobalSubscriber>()).LocalBus);
        Assert.Equal("{\"a\":1}", json.SerializeObject(new { a = 1 }));
        Assert.Same(_bootstrap.KernelServices!.GetRequiredService<ISoundService>(), _host.Scenes.GetSceneByName("Game")!.Services!.GetRequiredService<ISoundService>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_content_refuses_to_start_with_a_clear_error(bool contentReadAhead)
    {
        // The folder name is unique and the folder is never created, so the content is certain to
        // be missing.
        using var empty = new HeadlessHost(new HostOptions { ContentDirectory = Path.Combine(Path.GetTempPath(), "no-content-" + Guid.NewGuid().ToString("N")) });
        var bootstrap = new GameBootstrap(empty);
        // A read that fails ahead of time must not throw here; it has to surface in Start, with
        // the same false result and message as a direct read.
        if (contentReadAhead) bootstrap.BeginContentRead();

        Assert.False(bootstrap.Start());
        Assert.Contains("#Kernel# The content file settings/kernel.json is missing", _capture.Messages(LogLevel.Error));
    }
}
