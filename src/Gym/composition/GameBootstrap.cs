using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Json;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Kernel.Composition;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Template;
using Tarvolin.Template.Social;
using Tarvolin.Template.Warehouses;
using Tarvolin.UI.Framework.Stack;

namespace Tarvolin.Composition;

/// <summary>
/// The game's composition root: reads content/, registers a builder for every scene of the kernel
/// settings and loads the initial scene, whose container initialises the kernel and becomes the
/// parent of every later scene's container (which so sees the kernel's services, the same
/// instances); the kernel then runs the boot graph behind the loading screen and enters the next scene.
/// Usage: <c>new GameBootstrap(host).Start()</c>, then run the host.
/// </summary>
public sealed class GameBootstrap : ICompositionRoot
{
    private readonly Host _host;
    private readonly ComponentCatalog _components;
    private readonly InstallerCatalog _installers = new();
    private readonly Dictionary<string, List<Func<Installer>>> _extraInstallers = new(StringComparer.Ordinal);
    private readonly List<Type> _manyBound = new(ManyBoundServices.TYPES);
    private readonly List<SceneModel> _extraScenes = new();
    private int? _splashSceneId;
    private IServiceProvider? _kernelServices;
    private System.Threading.Tasks.Task<GameContent?>? _contentRead;

    /// <param name="host">The platform host (window or headless).</param>
    /// <param name="components">The component types scenes may name; the kernel's own by default.</param>
    public GameBootstrap(Host host, ComponentCatalog? components = null)
    {
        _host = host;
        _components = components ?? KernelComponents.Create();
        // Registered before the start, so that a development composition may hand the assertions its own settings.
        _installers.Register(nameof(DiAssertionSystemInstaller), () => new DiAssertionSystemInstaller());
    }

    /// <summary>The content read at start; null before <see cref="Start"/> or when it could not be read.</summary>
    public GameContent? Content { get; private set; }

    /// <summary>The kernel once the initial scene is built.</summary>
    public Kernel? Kernel { get; private set; }

    /// <summary>The kernel's container (the initial scene's).</summary>
    public IServiceProvider? KernelServices => _kernelServices;

    /// <summary>Problems met while building scenes (also logged).</summary>
    public List<string> Problems { get; } = new();

    /// <summary>The host the scenes are built on.</summary>
    public Host Host => _host;

    /// <summary>The component types scenes may name; other subsystems add theirs before <see cref="Start"/>.</summary>
    public ComponentCatalog Components => _components;

    /// <summary>
    /// Adds a scene that the kernel settings do not list (its file is read from content/scenes like the others);
    /// with <paramref name="enterFromSplash"/> the splash enters it in place of the game's scene.
    /// </summary>
    public void AddScene(SceneModel scene, bool enterFromSplash)
    {
        _extraScenes.Add(scene);
        if (enterFromSplash) _splashSceneId = scene.id;
    }

    /// <summary>The installers scenes may name; other subsystems add theirs before <see cref="Start"/>.</summary>
    public InstallerCatalog Installers => _installers;

    /// <summary>Adds an installer to a scene's container, after the ones its file names.</summary>
    public void AddInstaller(string sceneName, Func<Installer> create)
    {
        if (!_extraInstallers.TryGetValue(sceneName, out var list)) _extraInstallers[sceneName] = list = new List<Func<Installer>>();
        list.Add(create);
    }

    /// <inheritdoc/>
    public void DeclareManyBound(Type serviceType)
    {
        if (!_manyBound.Contains(serviceType)) _manyBound.Add(serviceType);
    }

    /// <summary>
    /// Starts reading content/ on a worker thread (the files and their JSON, nothing of the host's), so that the caller
    /// can do something else meanwhile, such as opening the window; <see cref="Start"/> then takes what it read. Scenes
    /// must be added before. Calling it again does nothing.
    /// </summary>
    public void BeginContentRead()
    {
        if (_contentRead is not null || Content is not null) return;
        var resources = _host.Resources;
        var extraScenes = _extraScenes.ToArray();
        _contentRead = System.Threading.Tasks.Task.Run(() => GameContent.Load(resources, extraScenes));
    }

    /// <summary>Reads content/ (or takes what <see cref="BeginContentRead"/> read) and loads the initial scene; false (logged) when the content is unusable.</summary>
    public bool Start()
    {
        // A failure of the worker's read is the read's own: it logs and yields no content, as on this thread.
        Content = _contentRead is { } read ? read.GetAwaiter().GetResult() : GameContent.Load(_host.Resources, _extraScenes);
        _contentRead = null;
        if (Content is null) return false;
        if (_splashSceneId is { } splashScene) Content.Kernel.splashSceneId = splashScene;
        RegisterInstallers(Content);

        var composer = new SceneComposer(_components, _installers, _manyBound);
        foreach (var (name, file) in Content.Scenes)
        {
            _host.Scenes.Register(name, scene =>
            {
                var extra = _extraInstallers.TryGetValue(name, out var list) ? list.Select(create => create()) : null;
                composer.Build(scene, file, extra);
                Problems.AddRange(composer.Problems);
            });
        }

        var initial = Content.Kernel.GetSceneById(Content.Kernel.initialSceneId);
        if (initial is null)
        {
            EngineLog.LogError("#Kernel# The kernel settings hold no scene with the initial id " + Content.Kernel.initialSceneId);
            return false;
        }
        // The initial scene's services become the kernel's: every later scene's container falls back to them.
        _host.Scenes.SceneLoaded += OnSceneLoaded;
        _host.Scenes.Load(initial.sceneName, LoadSceneMode.Single);
        _host.Scenes.SceneLoaded -= OnSceneLoaded;
        return Kernel is not null;

        void OnSceneLoaded(Scene scene, LoadSceneMode _)
        {
            if (scene.Name != initial.sceneName || _kernelServices is not null) return;
            _kernelServices = scene.Services;
            _host.Scenes.ParentContext = scene.Context;
            Kernel = scene.Services?.GetService(typeof(Kernel)) as Kernel;
        }
    }

    private void RegisterInstallers(GameContent content)
    {
        _installers
            .Register(nameof(DIKernelInstaller), () => new DIKernelInstaller(content.Kernel))
            .Register(nameof(DITaskManagerInstaller), () => new DITaskManagerInstaller(content.Tasks))
            .Register(nameof(DIMessageBusInstaller), () => new DIMessageBusInstaller())
            .Register(nameof(DIJsonInstaller), () => new DIJsonInstaller())
            .Register(nameof(DiClanSystemInstaller), () => new DiClanSystemInstaller())
            .Register(nameof(DiCombatLogInstaller), () => new DiCombatLogInstaller())
            .Register(nameof(DIAnalyticsInstaller), () => new DIAnalyticsInstaller())
            .Register(nameof(DILocalizationInstaller), () => new DILocalizationInstaller())
            .Register(nameof(DIBundleInstaller), () => new DIBundleInstaller())
            .Register(nameof(DIWarehousesInstaller), () => new DIWarehousesInstaller())
            .Register(nameof(DICharacterInstaller), () => new DICharacterInstaller())
            .Register(nameof(DIItemInstaller), () => new DIItemInstaller())
            .Register(nameof(DIChestInstaller), () => new DIChestInstaller())
            .Register(nameof(DIPlayerInstaller), () => new DIPlayerInstaller())
            .Register(nameof(DISalesInstaller), () => new DISalesInstaller())
            .Register(nameof(DIQuestsSystemInstaller), () => new DIQuestsSystemInstaller())
            .Register(nameof(DISeasonsInstaller), () => new DISeasonsInstaller())
            .Register(nameof(DIStatisticsSystemInstaller), () => new DIStatisticsSystemInstaller())
            .Register(nameof(DIInboxSystemInstaller), () => new DIInboxSystemInstaller())
            .Register(nameof(DIRankingInstaller), () => new DIRankingInstaller())
            .Register(nameof(DIFriendSystemInstaller), () => new DIFriendSystemInstaller())
            .Register(nameof(DIBuildingServiceInstaller), () => new DIBuildingServiceInstaller())
            .Register(nameof(DICharacterServiceInstaller), () => new DICharacterServiceInstaller())
            .Register(nameof(AudioInstaller), () => new AudioInstaller(content.Audio.music, content.Audio.sounds))
            .Register(nameof(DIAudioSystemInstaller), () => new DIAudioSystemInstaller())
            .Register(nameof(DIUIInstaller), () => new DIUIInstaller());
    }
}
