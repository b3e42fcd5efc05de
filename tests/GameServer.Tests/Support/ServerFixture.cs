using GameServer;
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>A reference server on a free loopback port with a temporary database, deleted on dispose.</summary>
public sealed class ServerFixture : IDisposable
{
    public const string SECRET = "test-secret";

    private readonly string _folder;
    private readonly HttpClient _http = new();

    public ServerFixture(Action<GameServerOptions>? configure = null)
    {
        _folder = Path.Combine(Path.GetTempPath(), "gym-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Options = GameServerOptions.Load(GameServerOptions.FindContentRoot());
        Options.SigningSecret = SECRET;
        configure?.Invoke(Options);
        Server = new EmbeddedGameServer(Options);
        BaseAddress = Server.Start(DatabasePath);
    }

    public GameServerOptions Options { get; }
    public EmbeddedGameServer Server { get; private set; }
    public string BaseAddress { get; private set; }
    public string DatabasePath => Path.Combine(_folder, "server.db");

    /// <summary>Stops the server and starts a new one on the same database file, as after a crash and a restart.</summary>
    public void Restart()
    {
        Server.Stop();
        Server = new EmbeddedGameServer(Options);
        BaseAddress = Server.Start(DatabasePath);
    }

    /// <summary>Posts a signed command (or one signed with <paramref name="signature"/>) and parses the reply.</summary>
    public JObject Post(string command, JObject data, string? signature = null)
    {
        string text = data.ToString(Newtonsoft.Json.Formatting.None);
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["data"] = text,
            ["data2"] = signature ?? new RequestSignature(SECRET).Sign(text),
        });
        var response = _http.PostAsync(BaseAddress + "index.php/" + command, form).GetAwaiter().GetResult();
        return JObject.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    public (int Status, string Body) Get(string path)
    {
        var response = _http.GetAsync(BaseAddress + path).GetAwaiter().GetResult();
        return ((int)response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        _http.Dispose();
        Server.Stop();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A file still held by the OS is left to the temp cleaner.
        }
    }
}
