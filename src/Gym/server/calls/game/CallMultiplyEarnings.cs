namespace Tarvolin.Server;

/// <summary>"/User/MultiplyEarnings": the gem price of multiplying the offline earnings; the server takes the gems.</summary>
public sealed class CallMultiplyEarnings : CallGameGrant
{
    public const string COMMAND = "/User/MultiplyEarnings";

    public CallMultiplyEarnings(CallServices services, CoreServerSettings serverSettings, UserModel player) : base(services, serverSettings, player)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallMultiplyEarnings>(callFactory, container);
}
