using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Server;
using Tarvolin.Template.Social;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Server.Support;

/// <summary>
/// The server connection's real services in a container, with fakes for the network, the device
/// clock, the preferences and the built-in texts. <see cref="Frame"/> runs one frame of the ticked services.
/// </summary>
public sealed class ServerRig : IDisposable
{
    public const string PASS_PHRASE = "A1b2C3d4E5f6G7h8I9j0";
    public const string SECRET = "rig-secret";

    private readonly ServiceProvider _provider;
    private readonly ITickable[] _tickables;

    /// <param name="configure">The rig's extra installers and the bindings no installer makes.</param>
    /// <param name="overrides">The test's fakes for bindings the real installers make, installed after the rig's own fakes.</param>
    public ServerRig(Action<IServiceCollection>? configure = null, IWebRequester? requester = null, ITextPreferences? preferences = null,
        Action<IServiceCollection>? overrides = null)
    {
        Settings = new CoreServerSettings { _serverHash = StringCipher.Encrypt(SECRET, PASS_PHRASE), _passPhrase = PASS_PHRASE };
        Settings.UseBaseAddress("http://game.test/");
        Preferences = preferences ?? new MemoryTextPreferences();
        var services = new ServiceCollection();
        // What the kernel's other installers would bind.
        var bus = new MessageBusController(new MessageBus());
        services.AddSingleton<IMessageBusGlobalSubscriber>(bus);
        services.AddSingleton<IMessageBus>(bus);
        services.AddSingleton<IJsonSystem>(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        services.AddSingleton<IAnalyticsProvider>(Analytics);
        services.AddSingleton<IAssertionSystem>(sp => new AssertionSystem(new AssertionSystemSettings(), Analytics));
        services.AddSingleton<IDeviceClock>(Clock);
        services.AddSingleton(new FrameTime());
        configure?.Invoke(services);
        new DIGameDataInstaller<CoreGameStaticModel, CoreGameDynamicModel>().InstallBindings(services);
        new DICoreServerInstaller(Settings).InstallBindings(services);
        // The network, the preferences, the built-in texts, the bundle cache and the image folder are the rig's.
        new OverrideInstaller(fakes =>
        {
            fakes.AddSingleton<IWebRequester>(requester ?? Network);
            fakes.AddSingleton(Preferences);
            fakes.AddSingleton<IBuiltInTexts>(BuiltIn);
            fakes.AddSingleton<IGameDataCache>(BundleCache);
            fakes.AddSingleton(new GameVariableImageFolder(Path.Combine(Path.GetTempPath(), "gym-images-" + Guid.NewGuid().ToString("N"))));
            overrides?.Invoke(fakes);
        }).InstallBindings(services);
        _provider = services.BuildServiceProvider();
        foreach (var eager in _provider.GetServices<EagerService>())
            _provider.GetService(eager.ServiceType);
        foreach (var initializable in _provider.GetServices<IInitializable>().Distinct())
            initializable.Initialize();
        _tickables = _provider.GetServices<ITickable>().Distinct().ToArray();
        Bus = bus;
    }

    public CoreServerSettings Settings { get; }
    public FakeWebRequester Network { get; } = new();
    public FakeDeviceClock Clock { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public FakeBuiltInTexts BuiltIn { get; } = new();
    public MemoryGameDataCache BundleCache { get; } = new();
    public ITextPreferences Preferences { get; }
    public MessageBusController Bus { get; }

    public T Get<T>() where T : notnull => _provider.GetRequiredService<T>();

    public WebCallJsonEngine Engine => Get<WebCallJsonEngine>();
    public CallFactory Calls => Get<CallFactory>();
    public CoreGameStaticModel StaticData => Get<CoreGameStaticModel>();
    public CoreGameDynamicModel DynamicData => Get<CoreGameDynamicModel>();
    public UserModel User => Get<UserModel>();

    /// <summary>Runs the ticked services once, like one frame of the host.</summary>
    public void Frame()
    {
        foreach (var tickable in _tickables)
            tickable.Tick();
    }

    /// <summary>Runs frames until the condition holds; false after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Records every event of type T published through the bus front.</summary>
    public List<T> Record<T>() where T : IMessageBusEvent
    {
        var seen = new List<T>();
        Bus.Subscribe<T>(seen.Add);
        return seen;
    }

    public void Dispose() => _provider.Dispose();
}
