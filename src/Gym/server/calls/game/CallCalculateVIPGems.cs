/*
 * Asks how many gems this VIP visit is worth; paying them out is the separate CallClaimVIPGems
 * request.
 */
namespace Tarvolin.Server;

/// <summary>"/User/DroneKill": the gems the server grants for this VIP visit ("prizeGems").</summary>
public sealed class CallCalculateVIPGems : CallSessionBinded
{
    public const string COMMAND = "/User/DroneKill";

    /// <summary>
    /// Stays 0 until a reply sets it, so read it only after success.
    /// </summary>
    public int prizeGems;

    public CallCalculateVIPGems(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    public override void OnInject() => command = COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallCalculateVIPGems>(callFactory, container);
}
