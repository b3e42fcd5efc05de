using System.Net.Sockets;
using GameServer;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Server;
using Tarvolin.Composition;

namespace GymApp.Startup;

/// <summary>
/// The game's start: the reference game server in-process on a free loopback port (unless a server
/// address is configured), then the kernel from the authored content with the server connection's
/// installers and steps. The kernel shows the splash, logs in or registers and enters the "Game"
/// scene behind it. Complete once that scene has been entered, or once the login has failed (the
/// splash then shows the error and the game goes no further).
/// The embedded server starts on a worker thread on a socket that already listens, so the kernel is
/// built (and the window opens) meanwhile; the login's request waits in the socket's backlog until the
/// server answers it.
/// </summary>
public sealed class GameStartupStage : IStartupStage
{
    public const string GAME_SCENE = "Game";

    /// <summary>The embedded server's database, under the application data folder.</summary>
    public const string SERVER_DATABASE = "Server/gameserver.db";

    /// <summary>How long a headless frame waits for a reply from the network before it runs anyway.</summary>
    private static readonly TimeSpan OUTSIDE_WORK_WAIT = TimeSpan.FromMilliseconds(2);

    private readonly Action<GameBootstrap>? _configure;
    private readonly Action<GameServerOptions>? _configureServer;
    private Host? _host;
    private IMessageBusGlobalSubscriber? _bus;
    private System.Threading.Tasks.Task? _serverStart;
    private IFrameTicker? _serverStartWatch;

    /// <summary>The embedded server while it runs; null when a server address is configured or after quitting.</summary>
    public EmbeddedGameServer? Server { get; private set; }

    /// <summary>The composition root, once <see cref="Begin"/> has run.</summary>
    public GameBootstrap? Bootstrap { get; private set; }

    public string? Failure { get; private set; }

    public bool IsComplete => Failure is not null || TaskFadeOutSplashScreen.HasEntered(Bootstrap?.Kernel, EnteredScene);

    // The scene the splash enters: the game's, unless the composition named another (the examples, in development).
    private string EnteredScene =>
        Bootstrap?.Content?.Kernel is { } settings && settings.GetSceneById(settings.splashSceneId) is { } scene ? scene.sceneName : GAME_SCENE;

    /// <param name="configure">Runs on the composition before it starts (development tools add theirs).</param>
    /// <param name="configureServer">Runs on the embedded server's options before it starts (the examples' data set).</param>
    public GameStartupStage(Action<GameBootstrap>? configure = null, Action<GameServerOptions>? configureServer = null)
    {
        _configure = configure;
        _configureServer = configureServer;
    }

    public void Begin(Host host)
    {
        _host = host;
        var content = host.Resources.Root;
        Socket? listening = null;
        string? embeddedAddress = null;
        if (!CoreServerSettingsLoader.HasConfiguredServer(content))
        {
            listening = OpenServerSocket();
            if (listening is null) return;
            embeddedAddress = EmbeddedGameServer.AddressOf(listening);
        }

        Bootstrap = GameComposition.CreateBootstrap(host, content, embeddedAddress);
        _configure?.Invoke(Bootstrap);
        // The window opens (0.3-0.5 s under software GL) and the server's settings are read while a worker reads the
        // content (0.06-0.1 s, most of it the JSON library's first use); the kernel is built after.
        Bootstrap.BeginContentRead();
        if (listening is not null && !StartServer(host, content, listening)) return;
        host.Start();
        if (!Bootstrap.Start())
        {
            Fail("the game's content could not be read from " + content);
            return;
        }
        _bus = Bootstrap.KernelServices?.GetService(typeof(IMessageBusGlobalSubscriber)) as IMessageBusGlobalSubscriber;
        _bus?.Subscribe<LoginErrorEvent>(OnLoginError);
        // The login refuses to start on preferences it could not read, and may say so while the kernel is still
        // being built, before the subscription above.
        if (host.Preferences.ReadError is not null)
            Fail(LoginFlow.PREFERENCES_UNREADABLE_TEXT.Replace('\n', ' ') + WhyPreferencesUnreadable());
    }

    public void AwaitOutsideWork()
    {
        if (!IsComplete) _host?.Scheduler.WaitForPost(OUTSIDE_WORK_WAIT);
    }

    // The socket the embedded server will answer on, bound and listening now, so its address is known before the server runs.
    private Socket? OpenServerSocket()
    {
        try
        {
            return EmbeddedGameServer.OpenLoopbackListener();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Fail("the embedded game server could not start: " + exception.Message);
            return null;
        }
    }

    private bool StartServer(Host host, string content, Socket listening)
    {
        var database = Path.Combine(host.DataDirectory, SERVER_DATABASE);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(database)!);
            var options = GameServerOptions.Load(content);
            _configureServer?.Invoke(options);
            // The embedded server verifies the receipts of this install's local store.
            if (options.StoreReceiptKey.Length == 0)
                options.StoreReceiptKey = Tarvolin.Services.Purchases.Store.StoreReceiptKey.LoadOrCreate(host.DataDirectory);
            // ... and the tokens of its local sign-in.
            if (options.SignInKey.Length == 0)
                options.SignInKey = Tarvolin.Services.SignIn.SignInKey.LoadOrCreate(host.DataDirectory);
            var server = new EmbeddedGameServer(options);
            var address = EmbeddedGameServer.AddressOf(listening);
            Server = server;
            host.ApplicationQuitting += StopServer;
            _serverStart = System.Threading.Tasks.Task.Run(() =>
            {
                try
                {
                    server.Start(database, listening);
                }
                catch
                {
                    // Refuses the connections waiting for it, so the login fails at once instead of waiting.
                    listening.Dispose();
                    throw;
                }
            });
            _serverStartWatch = new DelegateTicker(_ => ObserveServerStart());
            host.AddTicker(_serverStartWatch);
            // The first request through the client and through the server runs code for the first time on both sides
            // (0.1-0.15 s): asked now, while the server starts, it waits in the backlog and leaves both ready, and the
            // connection open, for the login. The geo-IP stand-in is the cheapest answer and the game's own first call.
            host.Http.Get(address + EmbeddedGameServer.GEOIP_PATH);
            EngineLog.Log("#Server# The embedded game server listens on " + address);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            listening.Dispose();
            Fail("the embedded game server could not start: " + exception.Message);
            return false;
        }
    }

    /// <summary>Once the server's start has ended: says what it mended, or fails the start-up with its reason.</summary>
    private void ObserveServerStart()
    {
        if (_serverStart is not { IsCompleted: true } start) return;
        _serverStart = null;
        if (_serverStartWatch is not null) _host?.RemoveTicker(_serverStartWatch);
        _serverStartWatch = null;
        if (start.Exception is { } failure)
            Fail("the embedded game server could not start: " + (failure.InnerException ?? failure).Message);
        else if (Server?.DatabaseRecovery is { } recovery)
            EngineLog.LogError("#Server# " + recovery);
    }

    private void StopServer()
    {
        _bus?.UnSubscribe<LoginErrorEvent>(OnLoginError);
        _bus = null;
        try
        {
            _serverStart?.Wait();
        }
        catch (AggregateException)
        {
            // Reported by ObserveServerStart when a frame saw it; nothing to stop.
        }
        Server?.Stop();
        Server = null;
    }

    private void OnLoginError(LoginErrorEvent error) =>
        Fail(error.message is { Length: > 0 } message ? message.Replace('\n', ' ') + WhyPreferencesUnreadable() : "the login failed: result " + error.result + ", error code " + error.errorCode
            + " (" + ErrorCodesInverse.GetStringFromCode(error.errorCode, "unknown") + ")");

    private string WhyPreferencesUnreadable() => _host?.Preferences.ReadError is { } readError ? " (" + readError + ")" : "";

    private void Fail(string reason)
    {
        Failure ??= reason;
        EngineLog.LogError("Start-up failed: " + reason);
    }
}
