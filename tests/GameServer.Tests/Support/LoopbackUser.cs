using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Tests.Support;

/// <summary>
/// A second user registered on a server that a client also uses, posting signed commands with the
/// secret of the authored settings (the one the client signs with).
/// </summary>
public sealed class LoopbackUser : IDisposable
{
    private readonly HttpClient _http = new();
    private readonly string _baseAddress;
    private readonly RequestSignature _signature = new(GameServerOptions.Load(GameServerOptions.FindContentRoot()).SigningSecret);

    public LoopbackUser(string baseAddress)
    {
        _baseAddress = baseAddress;
        JObject registered = Send("User/Register", ServerSession.Common(new JObject()));
        Session = (string)registered["session"]!;
        IdUser = (string)registered["player"]!["id_user"]!;
    }

    public string Session { get; }
    public string IdUser { get; }

    public JObject Post(string command, JObject parameters)
    {
        parameters["session"] = Session;
        return Send(command, ServerSession.Common(parameters));
    }

    private JObject Send(string command, JObject data)
    {
        string text = data.ToString(Newtonsoft.Json.Formatting.None);
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["data"] = text, ["data2"] = _signature.Sign(text) });
        var response = _http.PostAsync(_baseAddress + "index.php/" + command, form).GetAwaiter().GetResult();
        return JObject.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    public void Dispose() => _http.Dispose();
}
