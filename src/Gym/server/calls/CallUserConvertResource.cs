/*
 * Requests a resource conversion: the caller sets resource and amount on a created call, and the
 * inherited Call adds the session when it is sent.
 */
using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>"User/ConvertResource": buys an amount of a resource with premium currency on the server.</summary>
public class CallUserConvertResource : CallSessionBinded
{
    public const string COMMAND = "User/ConvertResource";

    public UserModel player;

    public CallUserConvertResource(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings) =>
        this.player = player;

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string resource { set => AddParameter("resource", value); }
    /// <summary>
    /// Goes through the generic overload as an int; the text parameters use the non-generic one.
    /// </summary>
    [JsonIgnore] public int amount { set => AddParameter<int>("amount", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUserConvertResource>(callFactory, container);
}
