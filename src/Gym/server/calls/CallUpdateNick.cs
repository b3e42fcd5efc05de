/*
 * Requests a new nick: the call gets its command and session in OnInject, so the caller has only
 * nick to set before sending.
 */
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"User/UpdateNick": gives the user a new display name; the reply's "player" carries it.</summary>
public class CallUpdateNick : CallBase
{
    public const string COMMAND = "User/UpdateNick";

    /// <summary>
    /// Json.NET matches members by name, so this field has to keep the name of the reply's
    /// "player".
    /// </summary>
    public UserModel player;

    private readonly CoreServerSettings _serverSettings;

    public CallUpdateNick(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services)
    {
        _serverSettings = serverSettings;
        this.player = player;
    }

    public override void OnInject()
    {
        command = COMMAND;
        AddParameter("session", _serverSettings.session);
    }

    [JsonIgnore] public string nick { set => AddParameter("nick", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUpdateNick>(callFactory, container);
}
