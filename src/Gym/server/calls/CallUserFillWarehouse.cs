using Newtonsoft.Json;

namespace Tarvolin.Server;

/// <summary>
/// "User/FillWarehouse": fills the warehouse of a resource up to its capacity for premium
/// currency, priced by the server; the reply's "player" carries the new amounts.
/// </summary>
public class CallUserFillWarehouse : CallSessionBinded
{
    public const string COMMAND = "User/FillWarehouse";

    public UserModel player;

    public CallUserFillWarehouse(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings) =>
        this.player = player;

    public override void OnInject() => command = COMMAND;

    [JsonIgnore] public string resource { set => AddParameter("resource", value); }

    /// <summary>How full to fill, in percent of the capacity; the server fills completely when it is not sent.</summary>
    [JsonIgnore] public float percentage { set => AddParameter<float>("percentage", value); }

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallUserFillWarehouse>(callFactory, container);
}
