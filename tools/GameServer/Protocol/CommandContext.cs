using GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace GameServer.Protocol;

/// <summary>What a command handler is given: the verified request parameters and the server's state.</summary>
public sealed class CommandContext
{
    public CommandContext(JObject data, GameDatabase database, GameServerOptions options, GameDataBundle bundle, ServerClock clock)
    {
        Data = data;
        Database = database;
        Options = options;
        Bundle = bundle;
        Clock = clock;
    }

    public JObject Data { get; }
    public GameDatabase Database { get; }
    public GameServerOptions Options { get; }
    public GameDataBundle Bundle { get; }
    public ServerClock Clock { get; }

    /// <summary>A text parameter, or null when it is absent or not a scalar.</summary>
    public string? Text(string name) => Data[name] is JValue { Value: not null } value ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>The user of the request's "session", or null when the session is unknown.</summary>
    public string? SessionUser() => Text("session") is { Length: > 0 } session ? Database.FindSessionUser(session) : null;
}
