using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "User/UpdateToken": uploads the push-messaging token of this install for the user made in the constructor.
/// </summary>
public class CallUserUpdateToken : CallSessionAtConstruction
{
    public const string COMMAND = "User/UpdateToken";

    public string session = "";

    public CallUserUpdateToken(CallServices services, CoreServerSettings serverSettings, UserModel user) : base(services, serverSettings)
    {
        AddParameter("id_user", user.id_user);
        AddParameter("platform", OS);
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string token { set => AddParameter("token", value); }
    [JsonIgnore] public string language { set => AddParameter("language", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUserUpdateToken>(callFactory, container);
}
