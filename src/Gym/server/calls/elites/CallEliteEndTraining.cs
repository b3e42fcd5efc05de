using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>"Elite/EndTraining": ends a training whose time is over; the reply carries the raised attribute.</summary>
public sealed class CallEliteEndTraining : CallEliteBase
{
    public const string COMMAND = "Elite/EndTraining";

    public CallEliteEndTraining(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings, player, dynamicData)
    {
    }

    protected override string Command => COMMAND;

    public sealed class Factory(CallFactory callFactory, IServiceProvider container) : CallCreator<CallEliteEndTraining>(callFactory, container);
}
