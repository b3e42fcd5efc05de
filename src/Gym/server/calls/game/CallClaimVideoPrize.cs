/*
 * Claims the video gem prize through CallGameGrant, which gives each request its own id and
 * requires "player" in the reply, so the new total comes from the server.
 */
namespace Tarvolin.Server;

/// <summary>"/User/ClaimVideoPrize": the video power-up's gem prize; the server grants the gems.</summary>
public sealed class CallClaimVideoPrize : CallGameGrant
{
    public const string COMMAND = "/User/ClaimVideoPrize";

    public CallClaimVideoPrize(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings, player)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallClaimVideoPrize>(callFactory, container);
}
