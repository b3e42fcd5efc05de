using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "User/UpdateLink": links a signed-in social account to the session's user. "id" carries the sign-in token; the server takes the user from the session, not from "idUser".
/// </summary>
public class CallUpdateLink : CallSessionAtCreation
{
    public const string COMMAND = "User/UpdateLink";

    public UserModel player;

    public CallUpdateLink(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings)
    {
        this.player = player;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string id { set => AddParameter("id", value); }
    [JsonIgnore] public string idUser { set => AddParameter("idUser", value); }
    [JsonIgnore] public string socialNetwork { set => AddParameter("socialNetwork", value); }
    [JsonIgnore] public string realName { set => AddParameter("realName", value); }
    [JsonIgnore] public string email { set => AddParameter("email", value); }
    [JsonIgnore] public string extra { set => AddParameter("extra", value); }
    [JsonIgnore] public bool forceOverride { set => AddParameter<bool>("forceOverride", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUpdateLink>(callFactory, container);
}
