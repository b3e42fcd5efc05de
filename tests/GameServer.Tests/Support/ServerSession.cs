using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>A user registered straight on a reference server, posting commands with its session.</summary>
public sealed class ServerSession
{
    private readonly ServerFixture _fixture;

    public ServerSession(ServerFixture fixture)
    {
        _fixture = fixture;
        JObject registered = fixture.Post("User/Register", Common(new JObject()));
        Session = (string)registered["session"]!;
        IdUser = (string)registered["player"]!["id_user"]!;
    }

    public string Session { get; }
    public string IdUser { get; }

    /// <summary>The parameters every request carries.</summary>
    public static JObject Common(JObject data)
    {
        data["version"] = 0.1;
        data["protocol_version"] = 2;
        data["os"] = "ANDROID";
        data["time_zone_diff"] = 0;
        return data;
    }

    /// <summary>Posts a command with this user's session (or <paramref name="session"/>) and the given parameters.</summary>
    public JObject Post(string command, JObject parameters, string? session = null)
    {
        parameters["session"] = session ?? Session;
        return _fixture.Post(command, Common(parameters));
    }

    public JObject StoredResources() => JObject.Parse(_fixture.Server.Database!.FindUser(IdUser)!.ResourcesJson);
}
