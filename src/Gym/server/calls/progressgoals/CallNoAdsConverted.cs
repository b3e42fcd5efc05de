/*
 * Reports the no-ads conversion with a command and no parameters of its own, so
 * ProgressGoalsSystem can create it and send it in a single expression without setting anything
 * first.
 */
namespace Tarvolin.Server;

/// <summary>"/ProgressGoal/NoAdsConverted": the player bought the no-ads state.</summary>
public sealed class CallNoAdsConverted : CallSessionBinded
{
    public const string COMMAND = "/ProgressGoal/NoAdsConverted";

    public CallNoAdsConverted(CallServices services, CoreServerSettings serverSettings) : base(services, serverSettings)
    {
    }

    public override void OnInject() => command = COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallNoAdsConverted>(callFactory, container);
}
