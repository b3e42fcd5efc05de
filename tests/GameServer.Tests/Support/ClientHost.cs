using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Scenes;
using Tarvolin.Core.Json;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Util;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;
using Tarvolin.Services.Analytics;
using Tarvolin.Template;
using Tarvolin.Template.Social;
using Tarvolin.Template.Warehouses;
using Tarvolin.Template.Data;

namespace GameServer.Tests.Support;

/// <summary>
/// The game's client side on a headless host: one scene whose container holds the core services and
/// the server connection, pointed at a reference server. Frames are stepped until a condition holds,
/// waiting for loopback replies between frames rather than sleeping.
/// </summary>
public sealed class ClientHost : IDisposable
{
    public const string SCENE = "Client";

    /// <param name="gameData">The game-data installer; the core's records unless a test needs the game's own.</param>
    /// <param name="extra">Installed last, so a test's binding (a recording analytics) is the one resolved.</param>
    /// <param name="overrides">A test's fakes for bindings the installers make, installed after them.</param>
    public ClientHost(string baseAddress, string dataFolder, Installer? gameData = null, Installer? extra = null,
        Action<IServiceCollection>? overrides = null)
    {
        Host = new HeadlessHost(new HostOptions { DataDirectory = dataFolder, ContentDirectory = GameServerOptions.FindContentRoot() });
        Settings = CoreServerSettingsLoader.Load(Host.Resources.Root);
        Settings.UseBaseAddress(baseAddress);
        Host.Scenes.Register(SCENE, scene => scene.Install(
            new DIMessageBusInstaller(),
            new DiClanSystemInstaller(),
            new DIJsonInstaller(),
            new DIAnalyticsInstaller(),
            new DiAssertionSystemInstaller(),
            gameData ?? new DIGameDataInstaller<CoreGameStaticModel, CoreGameDynamicModel>(),
            new DICoreServerInstaller(Settings),
            new DIPremiumPricingInstaller(),
            new DIWarehousesInstaller(),
            new DICharacterInstaller(),
            new DIItemInstaller(),
            new DIChestInstaller(),
            new DIBuildingInstaller(),
            new DIBuildingServiceInstaller(),
            new DIBuildingsEventsDispatcher(),
            new Tarvolin.Engines.Gacha.DIGachaInstaller(),
            new DIQuestsSystemInstaller(),
            new DISalesInstaller(),
            new DIRankingInstaller(),
            new Tarvolin.Template.DIStatisticsSystemInstaller(),
            new DIInboxSystemInstaller(),
            new DIFriendSystemInstaller(),
            new Tarvolin.Server.Clans.DiClanOperationsInstaller(),
            new DiCombatLogInstaller(),
            extra ?? new DelegateInstaller(_ => { }),
            new OverrideInstaller(overrides ?? (_ => { }))));
        Scene = Host.Scenes.Load(SCENE)!;
    }

    public HeadlessHost Host { get; }
    public CoreServerSettings Settings { get; }
    public Scene Scene { get; }

    public T Get<T>() where T : notnull => Scene.Services!.GetRequiredService<T>();

    /// <summary>Steps frames until the condition holds; false after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
                return true;
            Host.Step();
            // Loopback replies arrive on the thread pool and are posted to the main loop.
            Host.Scheduler.WaitForPost(TimeSpan.FromMilliseconds(20));
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Preferences.Save();
        Host.Dispose();
    }
}
