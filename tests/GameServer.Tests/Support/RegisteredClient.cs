using GameServer.Protocol;
using Tarvolin.Server;

namespace GameServer.Tests.Support;

/// <summary>
/// The real client and the real reference server over loopback, in a temporary folder deleted on
/// dispose: the server runs on the authored settings (changed by <c>configure</c> where a test needs
/// it), and <see cref="Register"/> logs the client in as a new user.
/// </summary>
public sealed class RegisteredClient : IDisposable
{
    private readonly string _folder;

    /// <param name="folderPrefix">The start of the temporary folder's name, telling the suites' folders apart.</param>
    /// <param name="configure">Changes the server's settings before it starts.</param>
    /// <param name="gameData">The client's game-data installer (the core's records by default).</param>
    /// <param name="extra">Installed last into the client's container.</param>
    /// <param name="overrides">The test's fakes for bindings of the client's installers.</param>
    public RegisteredClient(string folderPrefix, Action<GameServerOptions>? configure = null, Platform.Injection.Installer? gameData = null,
        Platform.Injection.Installer? extra = null, Action<Microsoft.Extensions.DependencyInjection.IServiceCollection>? overrides = null)
    {
        _folder = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var options = GameServerOptions.Load(GameServerOptions.FindContentRoot());
        configure?.Invoke(options);
        Server = new EmbeddedGameServer(options);
        Server.Start(Path.Combine(_folder, "server.db"));
        Client = new ClientHost(Server.BaseAddress, Path.Combine(_folder, "app"), gameData, extra, overrides);
    }

    public EmbeddedGameServer Server { get; }
    public ClientHost Client { get; }

    /// <summary>Runs the client's login flow to its end: a first start, so the server registers a new user.</summary>
    public void Register()
    {
        bool registered = false;
        Client.Get<LoginFlow>().Start(() => registered = true);
        Assert.True(Client.RunUntil(() => registered));
    }

    public void Dispose()
    {
        Client.Dispose();
        Server.Stop();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}
