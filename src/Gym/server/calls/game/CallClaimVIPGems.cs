namespace Tarvolin.Server;

/// <summary>"/User/DroneClaim": pays the VIP visit's gems; the reply's "player" carries the new total.</summary>
public sealed class CallClaimVIPGems : CallSessionBinded
{
    public const string COMMAND = "/User/DroneClaim";

    public UserModel player;

    public CallClaimVIPGems(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings) =>
        this.player = player;

    public override void OnInject() => command = COMMAND;

    /// <summary>The gems are the reply's new total; a success without it pays nothing here.</summary>
    public override IReadOnlyList<string> RequiredReplyMembers => REQUIRED_MEMBERS;

    private static readonly string[] REQUIRED_MEMBERS = ["player"];

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallClaimVIPGems>(callFactory, container);
}
