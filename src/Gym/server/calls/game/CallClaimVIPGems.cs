namespace Tarvolin.Server;

/// <summary>"/User/DroneClaim": pays the VIP visit's gems; the reply's "player" carries the new total.</summary>
public sealed class CallClaimVIPGems : CallSessionBinded
{
    public const string COMMAND = "/User/DroneClaim";

    public UserModel player;

    public CallClaimVIPGems(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings) =>
        this.player = player;

    public override void OnInject() => command = COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallClaimVIPGems>(callFactory, container);
}
