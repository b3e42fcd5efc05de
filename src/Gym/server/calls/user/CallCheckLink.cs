using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "User/CheckLink": asks whether a signed-in social account is linked to a user. "id" carries the sign-in token, which the server verifies, never a bare account id.
/// </summary>
public class CallCheckLink : CallSessionAtCreation
{
    public const string COMMAND = "User/CheckLink";

    public UserModel player;
    public int playerLevel;

    public CallCheckLink(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings)
    {
        this.player = player;
    }

    protected override string Command => COMMAND;

    [JsonIgnore] public string id { set => AddParameter("id", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCheckLink>(callFactory, container);
}
